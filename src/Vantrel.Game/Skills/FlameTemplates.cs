using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Skills;

/// <summary>
/// One fire skill as a fighter's record would name it: its template, the caster's clip with the moment in it that the
/// skill leaves the hands (the move's launch time), where it starts from the caster (the move's offset, which its
/// look is drawn for), and its launch sound.
/// </summary>
public sealed record FlameSkill(
    string Name,
    string ColoursOf,
    string CasterClip,
    float LaunchAt,
    Vector3 Offset,
    string Sound
)
{
    public string PathOf(string colour) => $"{SkillTemplates.PathPrefix}{Name}_{colour}";
}

/// <summary>
/// The fire skills' templates "Skills/{Name}_{Colour}": the fire ball, the ground strike and the flame rush in each
/// of its modes. Each has a skeleton on the fire skills' rig whose clips time its phases, with one look for each clip
/// (<see cref="ClipLooks"/>), and a life of its own, so that one no move takes back still leaves play.
/// </summary>
public static class FlameTemplates
{
    public const string Rig = "Rigs/skill_flames.json";
    public const string SkeletonName = "Skeleton";

    public static readonly FlameSkill FireBall = new(
        nameof(SkillFireBullet),
        "SkillFireBulletLoop",
        "Skill_Ultimate_2",
        0.7f,
        new(30f, 10f, 0f),
        "Sounds/Skills/fire-ball.json"
    );
    public static readonly FlameSkill GroundStrike = new(
        nameof(SkillSpecial),
        "SkillSpecialEnd",
        "Skill_Ultimate_4",
        0.64f,
        new(24f, -30f, 0f),
        "Sounds/Skills/ground-strike.json"
    );
    public static readonly FlameSkill Placed = new(
        "FireAcePlaced",
        "FireAcePlacedBurst",
        "Skill_Ultimate_4",
        0.64f,
        new(28f, 10f, 0f),
        "Sounds/Skills/flame-pillar.json"
    );
    public static readonly FlameSkill Rush = new(
        "FireAceRush",
        "FireAceRush",
        "Skill_Ultimate_3",
        0.42f,
        new(18f, 0f, 0f),
        "Sounds/Skills/flame-rush.json"
    );
    public static readonly FlameSkill Flight = new(
        "FireAceFlight",
        "FireAceFlightStartHeld",
        "Skill_Ultimate_2",
        0.7f,
        new(30f, 6f, 0f),
        "Sounds/Skills/flame-rush.json"
    );
    public static readonly FlameSkill Teleport = new(
        "FireAceTeleport",
        "FireAceTeleport",
        "Skill_Ultimate_1",
        0.68f,
        Vector3.Zero,
        "Sounds/Skills/flame-burst.json"
    );

    public static IReadOnlyList<FlameSkill> All { get; } = [FireBall, GroundStrike, Placed, Rush, Flight, Teleport];

    /// <summary>Seconds each stays in play at most when no move takes it back.</summary>
    public const float BallLife = 4f,
        StrikeLife = 3.5f,
        RushLife = 3f;

    public const float BallRadius = 14f,
        BallSpeed = 320f,
        BallWidening = 24f;

    /// <summary>The strike rises from the opponent's feet: its root sits this far under the opponent's root.</summary>
    public const float StrikeBelow = 30f;
    public static readonly Vector2 StrikeSize = new(56f, 92f);

    public const float TimedHitGap = 0.11f;

    /// <summary>
    /// The most that the timed rows of a fighter who casts these may push: the fire holds its victim where it
    /// stands, and a harder push carries the victim out of the flames before the final hit.
    /// </summary>
    public const float HoldingPush = 10f;

    /// <summary>Under <see cref="TimedHitGap"/>, so that no delayed hit lands after the final one.</summary>
    public const float DelayedHit = 0.1f;

    public const float PillarHeight = 90f,
        PillarWidth = 44f,
        RushSpeed = 420f,
        RushReach = 50f,
        RushHeight = 56f,
        FlightSpeed = 300f,
        FlightHeight = 64f,
        TeleportDistance = 32f,
        TeleportReach = 44f,
        TeleportDelay = 0.1f;

    public static IEnumerable<string> Colours(FlameSkill skill, IReadOnlyDictionary<string, EffectRecipe> recipes) =>
        SkillTemplates.Colours(recipes, skill.ColoursOf);

    public static void Register(Resources resources, IReadOnlyDictionary<string, EffectRecipe> recipes)
    {
        foreach (var skill in All)
        {
            foreach (var colour in Colours(skill, recipes))
            {
                string path = skill.PathOf(colour);
                resources.Register(path, () => Make(resources, skill, path, colour));
            }
        }
    }

    private static Node Make(Resources resources, FlameSkill skill, string path, string colour)
    {
        var root = new Node(path[(path.LastIndexOf('/') + 1)..]) { Layer = SkillTemplates.SkillLayer };
        if (skill == FireBall)
            FireBallParts(resources, root, colour);
        else if (skill == GroundStrike)
            GroundStrikeParts(resources, root, colour);
        else
            FlameRushParts(resources, skill, root, colour);
        return root;
    }

    private static void FireBallParts(Resources resources, Node root, string colour)
    {
        root.AddComponent<CircleCollider2D>().Radius = BallRadius;
        var ball = root.AddComponent<SkillFireBullet>();
        ball.skeletonAnimationName01 = "fireball_start";
        ball.skeletonAnimationName02 = "fireball_loop";
        ball.skeletonAnimationName03 = "fireball_end";
        ball.moveSpeed = BallSpeed;
        ball.expandSpeed = BallWidening;
        ball.timeToHit = TimedHitGap;
        ball.lifeTime = BallLife;
        Skeleton(
            resources,
            root,
            colour,
            ("fireball_start", "SkillFireBulletStart"),
            ("fireball_loop", "SkillFireBulletLoop"),
            ("fireball_end", "SkillFireBulletEnd")
        );
    }

    private static void GroundStrikeParts(Resources resources, Node root, string colour)
    {
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = StrikeSize;
        box.Offset = new Vector2(0f, StrikeSize.Y / 2f);
        var strike = root.AddComponent<SkillSpecial>();
        strike.skeletonAnimationName01 = "groundstrike_start";
        strike.skeletonAnimationName02 = "groundstrike_end";
        strike.valueBottom = StrikeBelow;
        strike.timeToHit = TimedHitGap;
        strike.lifeTime = StrikeLife;
        Skeleton(
            resources,
            root,
            colour,
            ("groundstrike_start", "SkillSpecialStart"),
            ("groundstrike_start" + ClipLooks.HeldSuffix, "SkillSpecialStartHeld"),
            ("groundstrike_end", "SkillSpecialEnd")
        );
    }

    private static void FlameRushParts(Resources resources, FlameSkill skill, Node root, string colour)
    {
        var start = new Node("StartPoint", root);
        var end = new Node("EndPoint", root);
        var ace = root.AddComponent<FireAce>();
        ace.startPoint = start;
        ace.endPoint = end;
        ace.V3scale = Vector3.One;
        ace.timeToHit = TimedHitGap;
        ace.lifeTime = RushLife;
        if (skill == Placed)
        {
            // A pillar: the box stands up from the opponent's feet.
            start.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            end.LocalPosition = new Vector3(0f, PillarHeight, 0f);
            ace.height = PillarWidth;
            ace.isStartTwoSkill = ace.isAceSkill = true;
            ace.valueBottom = StrikeBelow;
            ace.timeToEndMove = DelayedHit;
            ace.starAnimationName01 = "flamerush_placed_start";
            ace.starAnimationName02 = "flamerush_placed_burst";
            Skeleton(
                resources,
                root,
                colour,
                ("flamerush_placed_start", "FireAcePlacedStart"),
                ("flamerush_placed_start" + ClipLooks.HeldSuffix, "FireAcePlacedHeld"),
                ("flamerush_placed_burst", "FireAcePlacedBurst")
            );
        }
        else if (skill == Rush)
        {
            // The hits come a moment after the first touch, so the rush drives on into its victim and wraps it.
            start.LocalPosition = new Vector3(-RushReach / 4f, 0f, 0f);
            end.LocalPosition = new Vector3(RushReach, 0f, 0f);
            ace.height = RushHeight;
            ace.isRushedForward = ace.isAceSkill = true;
            ace.timeToEndMove = DelayedHit;
            ace.speed = RushSpeed;
            ace.starAnimationName01 = ace.starAnimationName02 = "flamerush_rush";
            Skeleton(
                resources,
                root,
                colour,
                ("flamerush_rush", "FireAceRush"),
                ("flamerush_rush" + ClipLooks.HeldSuffix, "FireAceRushHeld")
            );
        }
        else if (skill == Flight)
        {
            start.LocalPosition = new Vector3(-FlightHeight / 3f, 0f, 0f);
            end.LocalPosition = new Vector3(FlightHeight / 4f, 0f, 0f);
            ace.height = FlightHeight;
            ace.isStartTwoSkill = true;
            ace.speed = FlightSpeed;
            ace.starAnimationName01 = "flamerush_flight_start";
            Skeleton(
                resources,
                root,
                colour,
                ("flamerush_flight_start", "FireAceFlightStart"),
                ("flamerush_flight_start" + ClipLooks.HeldSuffix, "FireAceFlightStartHeld")
            );
        }
        else
        {
            end.LocalPosition = new Vector3(TeleportReach, 0f, 0f);
            ace.height = RushHeight;
            ace.isDashSkill = true;
            ace.valueDistance = TeleportDistance;
            ace.timeToAction = TeleportDelay;
            ace.starAnimationName01 = "flamerush_teleport";
            Skeleton(
                resources,
                root,
                colour,
                ("flamerush_teleport", "FireAceTeleport"),
                ("flamerush_teleport" + ClipLooks.HeldSuffix, "FireAceTeleportHeld")
            );
        }
    }

    /// <summary>The skeleton on the fire skills' rig, with a look for each of its clips.</summary>
    private static void Skeleton(
        Resources resources,
        Node root,
        string colour,
        params (string Clip, string Look)[] looks
    )
    {
        var node = new Node(SkeletonName, root);
        node.AddComponent<SkeletonAnimation>().Initialize(SkeletonLibrary.Load(App.Current, Rig));
        foreach (var (clip, look) in looks)
            resources.Instantiate(EffectTemplates.PathOf($"{look}_{colour}"), node).Name = clip;
        node.AddComponent<ClipLooks>();
    }
}
