using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Fighters;

/// <summary>
/// Places a fighter's effects through the battle's shared pool "InGameEffect". Without that pool (a fighter outside
/// a battle scene) nothing is spawned. Offsets are given for a fighter facing right and go through an anchor under
/// the body, so they mirror and lean with it.
/// </summary>
public sealed class FighterEffectSpam : Component
{
    public const string PoolName = "InGameEffect";
    public const string AnchorName = "SpamEffPoint";

    public FighterEffectItem? auraPrefab;
    public FighterEffectItem? chargeKiGround1Prefab;
    public FighterEffectItem? chargeKiGround2Prefab;
    public FighterEffectItem? tranformAuraPrefab;
    public FighterEffectItem? superAuraFx;
    public FighterEffectItem? jumpFXPrefab;
    public FighterEffectItem? moveFXPrefab;
    public FighterEffectItem? smokeFXPrefab;
    public FighterEffectItem? groundSmash;

    /// <summary>The block spark.</summary>
    public FighterEffectItem? blockFxPrefab;

    public FighterEffectItem? UltraFXPrefab;

    /// <summary>The aura objects shown now: Ki aura, ground effects, transformation aura.</summary>
    public readonly List<Node> objectSpawn = [];

    public Vector3 effectScaleSize = Vector3.One;

    /// <summary>Shown while Ki is full; made with the fighter.</summary>
    public Node? superAura;

    private AudioHandle? _audio;
    private Node? _trans;
    private Node? _spriteTrans;
    private Node? _tmpTrans;

    private SpawnPool? Pool => PoolManager.Of(App).Find(PoolName);

    /// <summary>Finds the body and its sprite, makes the anchor, registers the templates and makes the super aura.</summary>
    public void Init()
    {
        objectSpawn.Clear();
        _audio = GetComponent<AudioHandle>();
        _trans = Node.ChildCount > 0 ? Node.GetChild(0) : Node;
        _spriteTrans = _trans.Find("SPRITE") ?? _trans;
        _tmpTrans ??= new Node(AnchorName, _trans);
        AddNewPrefab(AfterImageLook.GhostPath, 10, 10);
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
            if (item?.prefab is { } template)
                AddNewPrefab(template, 1, 10);
        }
        if (superAura == null && superAuraFx?.prefab is { } super && App.Resources.HasTemplate(super))
        {
            superAura = MakeAttached(superAuraFx);
            superAura.SetActive(false);
        }
    }

    /// <summary>The extra aura of a few fighters: made outside the pool and shown for the whole battle.</summary>
    public void AddUltraFX()
    {
        if (UltraFXPrefab?.prefab is { } template && App.Resources.HasTemplate(template))
            MakeAttached(UltraFXPrefab);
    }

    private Node MakeAttached(FighterEffectItem item)
    {
        var node = App.Resources.Instantiate(item.prefab!);
        node.Position = AnchorAt(item.offset);
        node.Rotation = _tmpTrans!.Rotation;
        node.LocalScale *= effectScaleSize;
        node.SetParent(_trans, keepWorldPosition: true);
        return node;
    }

    /// <summary>Registers a template in the pool once; later registrations keep the first one's settings.</summary>
    public void AddNewPrefab(string template, int preloadAmount, int limitAmount)
    {
        var pool = Pool;
        if (pool != null && !pool.HasTemplate(template) && App.Resources.HasTemplate(template))
            pool.Register(template, preloadAmount);
    }

    /// <summary>An instance of a template from the pool, or null when there is no pool or no such template.</summary>
    public Node? SpawnPrefab(string? template)
    {
        var pool = Pool;
        if (pool == null || template == null)
            return null;
        AddNewPrefab(template, 0, 0);
        return pool.HasTemplate(template) ? pool.Spawn(template) : null;
    }

    /// <summary>An instance of a template at a world position, or null.</summary>
    public Node? SpawnEffect(string template, Vector3 position)
    {
        var node = SpawnPrefab(template);
        if (node != null)
            node.Position = position;
        return node;
    }

    public void DespawnPrefab(Node instance) => Pool?.Despawn(instance);

    /// <summary>The Ki aura (and on the ground its two ground effects) on, or every aura object off.</summary>
    public void ShowAura(bool isShow, bool isOnGround, Color auraColor)
    {
        if (!isShow)
        {
            _audio?.StopSoundSmooth(SoundIndex.KI_CHARGE_LOOP);
            HideAll();
            return;
        }
        _audio?.PlaySound(SoundIndex.KI_CHARGE_START);
        _audio?.PlaySound(SoundIndex.KI_CHARGE_LOOP);
        var aura = SpawnOnSprite(auraPrefab, auraColor);
        aura?.GetComponent<RotateFollow>()?.SetTarget(_trans!, _spriteTrans!);
        if (isOnGround)
        {
            SpawnAt(chargeKiGround1Prefab, keep: true);
            SpawnAt(chargeKiGround2Prefab, keep: true);
        }
    }

    /// <summary>The transformation aura on, or every aura object off (the charge loop keeps playing).</summary>
    public void ShowAuraTranform(bool isShow, Color auraColor)
    {
        if (!isShow)
        {
            HideAll();
            return;
        }
        SpawnOnSprite(tranformAuraPrefab, auraColor);
    }

    /// <summary>The super aura on or off; nothing before it exists.</summary>
    public void ShowSuperFX(bool isShow) => superAura?.SetActive(isShow);

    public void SpawnJumpFX()
    {
        _audio?.PlaySound(SoundIndex.JUMP);
        SpawnAt(jumpFXPrefab);
    }

    public void SpawnMoveFX(bool isFlip)
    {
        var dust = SpawnAt(moveFXPrefab);
        if (dust == null)
            return;
        foreach (var sprite in dust.GetComponentsInChildren<SpriteRenderer>())
            sprite.FlipX = isFlip;
    }

    public void SpawnSmokeFX() => SpawnAt(smokeFXPrefab);

    /// <summary>The ground smash is drawn by the landing clip itself.</summary>
    public void SpawnGroundSmashFX() { }

    /// <summary>Effects take their size from their own templates.</summary>
    public void SetBodySize(Vector3 size) { }

    public void SpawnBlockFX(Vector3 position)
    {
        if (blockFxPrefab?.prefab is { } template)
            SpawnEffect(template, position);
    }

    /// <summary>The world position of an offset through the anchor.</summary>
    public Vector3 CalculatorSpawnPosition(Vector3 offset) => AnchorAt(offset);

    private Vector3 AnchorAt(Vector3 offset)
    {
        if (_tmpTrans == null)
            return Node.Position + offset;
        _tmpTrans.LocalPosition = offset;
        return _tmpTrans.Position;
    }

    private Node? SpawnAt(FighterEffectItem? item, bool keep = false)
    {
        var node = SpawnPrefab(item?.prefab);
        if (node == null)
            return null;
        node.Position = AnchorAt(item!.offset);
        if (keep)
            objectSpawn.Add(node);
        return node;
    }

    private Node? SpawnOnSprite(FighterEffectItem? item, Color tint)
    {
        var node = SpawnPrefab(item?.prefab);
        if (node == null)
            return null;
        EffectLook.TintOf(node, tint);
        node.Position = (_spriteTrans ?? Node).Position;
        node.LocalRotation = (_trans ?? Node).LocalRotation;
        node.LocalScale = Vector3.One * effectScaleSize;
        objectSpawn.Add(node);
        return node;
    }

    private void HideAll()
    {
        foreach (var node in objectSpawn)
            DespawnPrefab(node);
        objectSpawn.Clear();
    }
}
