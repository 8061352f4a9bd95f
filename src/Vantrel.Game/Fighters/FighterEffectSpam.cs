using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Fighters;

/// <summary>
/// Places a fighter's effects through the battle's shared pool "InGameEffect": auras, dust, sparks and every
/// template its states and skills spawn. Offsets are given for a fighter facing right and turn into world
/// positions through the anchor "SpamEffPoint" on the body, so they mirror and lean with it. Without the pool (a
/// fighter outside a battle scene) nothing is spawned.
/// </summary>
public sealed class FighterEffectSpam : Component
{
    public const string PoolName = "InGameEffect";
    public const string AnchorName = "SpamEffPoint";
    public const string SpriteName = "SPRITE";

    /// <summary>After-images made ahead: a dash leaves several at once.</summary>
    public const int GhostsAhead = 10;

    /// <summary>How far below the root a fighter's feet stand (it is centred on its root, 60 tall).</summary>
    public const float FeetY = -30f;

    public Node? _trans;
    public Node? _spriteTrans;
    public Node? _tmpTrans;
    public AudioHandle? audioHandle;

    public string ghostPrefab = AfterImageLook.GhostPath;
    public FighterEffectItem auraPrefab = Item("KiAura", 0, 0);
    public FighterEffectItem chargeKiGround1Prefab = Item("ChargeKiGround1", 0, FeetY);
    public FighterEffectItem chargeKiGround2Prefab = Item("ChargeKiGround2", 0, FeetY);
    public FighterEffectItem tranformAuraPrefab = Item("TransformAura", 0, 0);
    public FighterEffectItem superAuraFx = Item("SuperAura", 0, 0);
    public FighterEffectItem jumpFXPrefab = Item("JumpFX", 0, FeetY);
    public FighterEffectItem moveFXPrefab = Item("MoveFX", -8, FeetY);
    public FighterEffectItem smokeFXPrefab = Item("SmokeFX", 10, FeetY + 4);
    public FighterEffectItem groundSmash = Item("GroundSmash", 0, FeetY);

    /// <summary>The block spark.</summary>
    public FighterEffectItem? blockFxPrefab = Item("BlockFX", 0, 0);

    /// <summary>The extra aura of the fighters that carry one; none by default.</summary>
    public FighterEffectItem? UltraFXPrefab;

    public SpawnPool? effectPool;

    /// <summary>The aura objects shown now: Ki auras, their ground effects, the transformation aura.</summary>
    public List<Node> objectSpawn = [];

    public Vector3 effectScaleSize = Vector3.One;

    /// <summary>Shown while Ki is full; made once at set-up and switched on and off.</summary>
    public Node? mSuperAuraFXGO;

    private readonly Dictionary<string, Vector3> _templateScales = new(StringComparer.Ordinal);

    private SpawnPool? Pool => effectPool is { IsDestroyed: false } pool ? pool : PoolManager.Of(App).Find(PoolName);

    private Node Body => _trans ?? Node;

    public static FighterEffectItem Item(string effect, float x, float y) =>
        new() { prefab = EffectTemplates.PathOf(effect), offset = new Vector3(x, y, 0f) };

    // ----- set-up -----

    public void Init()
    {
        objectSpawn = [];
        audioHandle = GetComponent<AudioHandle>();
        _trans = Node.ChildCount > 0 ? Node.GetChild(0) : Node;
        _spriteTrans = _trans.Find(SpriteName) ?? _trans;
        _tmpTrans = new Node(AnchorName, _trans) { LocalPosition = Vector3.Zero, LocalScale = Vector3.One };
        effectPool = PoolManager.Of(App).Find(PoolName);
        AddNewPrefab(ghostPrefab, GhostsAhead, 0);
        foreach (
            var item in new[]
            {
                auraPrefab,
                tranformAuraPrefab,
                chargeKiGround1Prefab,
                chargeKiGround2Prefab,
                jumpFXPrefab,
                smokeFXPrefab,
                moveFXPrefab,
                groundSmash,
                blockFxPrefab,
            }
        )
        {
            if (item?.prefab != null)
                AddNewPrefab(item.prefab, 1, 0);
        }
        AddSuperAuraFX();
    }

    /// <summary>The super aura, made once on the body and kept switched off until Ki is full.</summary>
    private void AddSuperAuraFX()
    {
        mSuperAuraFXGO = MakeOutsidePool(superAuraFx);
        mSuperAuraFXGO?.SetActive(false);
    }

    /// <summary>An aura that lives on the body for the whole battle, placed at its offset and scaled.</summary>
    private Node? MakeOutsidePool(FighterEffectItem? item)
    {
        if (item?.prefab == null || !App.Resources.HasTemplate(item.prefab))
            return null;
        var node = App.Resources.Instantiate(item.prefab);
        node.Position = CalculatorSpawnPosition(item.offset);
        node.Rotation = (_tmpTrans ?? Body).Rotation;
        node.LocalScale *= effectScaleSize;
        node.SetParent(Body, keepWorldPosition: true);
        return node;
    }

    public void AddUltraFX() => MakeOutsidePool(UltraFXPrefab);

    /// <summary>Another, active copy of the super aura on the body.</summary>
    public Node? ActiveSuperAuraFX() => MakeOutsidePool(superAuraFx);

    // ----- the pool -----

    /// <summary>
    /// Registers a template in the pool once; later registrations keep the first one's settings. A template that
    /// does not exist is left out, and nothing is spawned of it.
    /// </summary>
    public void AddNewPrefab(string template, int preloadAmount, int limitAmount)
    {
        var pool = Pool;
        if (pool != null && !pool.HasTemplate(template) && App.Resources.HasTemplate(template))
            pool.Register(template, preloadAmount);
    }

    /// <summary>An instance of a template where the template puts it, or null when there is no pool.</summary>
    public Node? SpawnPrefab(string template)
    {
        var pool = Pool;
        if (pool == null)
            return null;
        AddNewPrefab(template, 0, 0);
        return pool.HasTemplate(template) ? pool.Spawn(template) : null;
    }

    /// <summary>An instance of a template at a world position, or null when there is no pool.</summary>
    public Node? SpawnEffect(string template, Vector3 position)
    {
        var pool = Pool;
        if (pool == null)
            return null;
        AddNewPrefab(template, 0, 0);
        return pool.HasTemplate(template) ? pool.Spawn(template, position, Quaternion.Identity) : null;
    }

    public void DespawnPrefab(Node instance) => Pool?.Despawn(instance);

    public void Despawn(Node instance, float time) => Pool?.Despawn(instance, time);

    public void DespawnPrefabs(IEnumerable<Node> instances)
    {
        foreach (var instance in instances.ToArray())
            DespawnPrefab(instance);
    }

    // ----- auras -----

    public void ShowAura(bool isShow, bool isOnGround, Color auraColor)
    {
        if (!isShow)
        {
            audioHandle?.StopSoundSmooth(SoundIndex.KI_CHARGE_LOOP);
            ClearAuras();
            return;
        }
        audioHandle?.PlaySound(SoundIndex.KI_CHARGE_START);
        audioHandle?.PlaySound(SoundIndex.KI_CHARGE_LOOP);
        var aura = SpawnAura(auraPrefab, auraColor);
        if (aura != null && _spriteTrans != null)
            aura.GetComponent<RotateFollow>()?.SetTarget(Body, _spriteTrans);
        if (isOnGround)
        {
            Track(SpawnAtOffset(chargeKiGround1Prefab));
            Track(SpawnAtOffset(chargeKiGround2Prefab));
        }
    }

    public void ShowAuraTranform(bool isShow, Color auraColor)
    {
        if (!isShow)
            ClearAuras();
        else
            SpawnAura(tranformAuraPrefab, auraColor);
    }

    /// <summary>The super aura on or off; nothing before it exists.</summary>
    public void ShowSuperFX(bool isShow) => mSuperAuraFXGO?.SetActive(isShow);

    private Node? SpawnAura(FighterEffectItem item, Color tint)
    {
        if (item.prefab == null)
            return null;
        var aura = SpawnEffect(item.prefab, (_spriteTrans ?? Body).Position);
        if (aura == null)
            return null;
        if (!_templateScales.TryGetValue(item.prefab, out var scale))
            _templateScales[item.prefab] = scale = aura.LocalScale;
        aura.LocalRotation = Body.LocalRotation;
        aura.LocalScale = scale * effectScaleSize;
        EffectLook.TintOf(aura, tint);
        return Track(aura);
    }

    private Node? Track(Node? node)
    {
        if (node != null)
            objectSpawn.Add(node);
        return node;
    }

    private void ClearAuras()
    {
        DespawnPrefabs(objectSpawn);
        objectSpawn.Clear();
    }

    // ----- dust and sparks -----

    public void SpawnJumpFX()
    {
        audioHandle?.PlaySound(SoundIndex.JUMP);
        SpawnAtOffset(jumpFXPrefab);
    }

    /// <summary>Walking dust; mirrored when the fighter walks the other way.</summary>
    public void SpawnMoveFX(bool isFlip)
    {
        var dust = SpawnAtOffset(moveFXPrefab);
        if (dust == null)
            return;
        var scale = dust.LocalScale;
        dust.LocalScale = new Vector3(MathF.Abs(scale.X) * (isFlip ? -1f : 1f), scale.Y, scale.Z);
    }

    public void SpawnSmokeFX() => SpawnAtOffset(smokeFXPrefab);

    public void SpawnBlockFX(Vector3 position)
    {
        if (blockFxPrefab?.prefab is { } template)
            SpawnEffect(template, position);
    }

    /// <summary>Registered for older fighter templates; nothing is shown.</summary>
    public void SpawnGroundSmashFX() { }

    public void SetBodySize(Vector3 size) { }

    private Node? SpawnAtOffset(FighterEffectItem? item) =>
        item?.prefab == null ? null : SpawnEffect(item.prefab, CalculatorSpawnPosition(item.offset));

    // ----- offsets -----

    /// <summary>The world position of an offset in the body's frame: mirrored and leaned with the body.</summary>
    public Vector3 CalculatorSpawnPosition(Vector3 offset)
    {
        if (_tmpTrans == null)
            return Body.TransformPoint(offset);
        _tmpTrans.LocalPosition = offset;
        return _tmpTrans.Position;
    }

    /// <summary>The body's position plus an offset, not mirrored.</summary>
    public Vector3 CalculatorSpawnPosition2(Vector3 offset) => Body.Position + offset;
}
