using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters.AI;

namespace Vantrel.Game.Fighters;

/// <summary>
/// The two fighter templates: "Characters/PLAYER" and "Characters/AI". A root with the controller, mover, animator,
/// effect spawner and sound bank; the body box "BODY" (first child) holding "SPRITE" with both rigs, "SHADOW" and the
/// melee hitbox "ATK_COLLIDER". The match controller picks the rig by skeleton index when it builds the fighter.
/// </summary>
public static class FighterTemplates
{
    public const string PlayerPath = "Characters/PLAYER";
    public const string AiPath = "Characters/AI";

    /// <summary>The bodies' physics layers; each side's masks name the other's.</summary>
    public const int PlayerBodyLayer = 8;
    public const int AiBodyLayer = 9;

    public static readonly Vector2 BodySize = new(20f, 60f);

    /// <summary>
    /// The melee hitbox, in front of the chest, for a fighter facing right. Its far edge is the shortest reach of a
    /// combo's fist or boot on its "Hit" pose, so a hit only lands where the strike is drawn touching the body.
    /// </summary>
    public static readonly Vector2 AttackBoxSize = new(34f, 44f);
    public static readonly Vector3 AttackBoxOffset = new(15f, 4f, 0f);

    private static readonly Vector3 Feet = new(0f, -BodySize.Y / 2f, 0f);

    /// <summary>Where a fighter's root goes for its feet to rest on a point of the floor: it is centred on its body.</summary>
    public static Vector3 StandingOn(Vector3 floorPoint) => floorPoint - Feet;

    public static void Register(Resources resources)
    {
        resources.Register(PlayerPath, () => Create<PlayerControl>("PLAYER", PlayerBodyLayer, AiBodyLayer));
        resources.Register(AiPath, CreateComputer);
    }

    /// <summary>The computer's fighter carries its decisions beside its controller.</summary>
    private static Node CreateComputer()
    {
        var root = Create<NpcControl>("AI", AiBodyLayer, PlayerBodyLayer);
        root.AddComponent<AIControl>();
        return root;
    }

    public static Node Create<T>(string name, int layer, int opponentLayer)
        where T : BaseCharacter, new()
    {
        var opMask = PhysicsWorld.MaskOf(opponentLayer);
        var root = new Node(name);
        var body = new Node("BODY", root) { Layer = layer };
        body.AddComponent<BoxCollider2D>().Size = BodySize;
        body.AddComponent<HitboxArea>();
        var sprite = new Node("SPRITE", body);
        foreach (string rig in FighterRigs.Paths)
        {
            var node = new Node(Path.GetFileNameWithoutExtension(rig), sprite);
            node.AddComponent<SkeletonAnimation>().Initialize(rig);
            new Node("GHOST", node).AddComponent<GhostTrail>();
        }
        MakeShadow(body);
        var attack = new Node(SkeletonAnimator.AttackColliderName, body) { LocalPosition = AttackBoxOffset };
        attack.AddComponent<BoxCollider2D>().Size = AttackBoxSize;
        attack.AddComponent<CheckAtkCollider>().opMask = opMask;
        attack.SetActive(false);

        // The mover comes first: its contact flags are fresh when the states read them.
        var mover = root.AddComponent<FighterMoveController2D>();
        mover.EnemyMask = opMask;
        mover.colliderSize = BodySize;
        root.AddComponent<T>().opMask = opMask;
        root.AddComponent<SkeletonAnimator>();
        root.AddComponent<AudioHandle>();
        SetEffects(root.AddComponent<FighterEffectSpam>());
        return root;
    }

    private static void MakeShadow(Node body)
    {
        var shadow = new Node("SHADOW", body) { LocalPosition = Feet };
        var renderer = shadow.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(ArtCache.For(App.Current).Glow, 46f, 12f, new Vector2(0.5f, 0.5f));
        renderer.Color = Color.FromHex("#0A0E2099");
        renderer.SortingOrder = -1;
    }

    private static void SetEffects(FighterEffectSpam spam)
    {
        spam.auraPrefab = Item("KiAura");
        spam.tranformAuraPrefab = Item("TransformAura");
        spam.superAuraFx = Item("SuperAura");
        spam.UltraFXPrefab = Item("UltraFX");
        spam.jumpFXPrefab = Item("JumpFX", Feet);
        spam.moveFXPrefab = Item("MoveFX", Feet + new Vector3(-8f, 2f, 0f));
        spam.smokeFXPrefab = Item("SmokeFX", Feet + new Vector3(8f, 2f, 0f));
        spam.groundSmash = Item("GroundSmash", Feet);
        spam.blockFxPrefab = Item("BlockFX");
    }

    private static FighterEffectItem Item(string effect, Vector3 offset = default) =>
        new() { prefab = Effects.EffectTemplates.PathOf(effect), offset = offset };
}
