using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Skills;

/// <summary>
/// The pooled templates of the one-hit bullets, the power orb and the finger beam, "Skills/{Kind}_{Colour}" (the
/// one-hit skill in two modes, "OneHitSkillBox" and "OneHitSkillCircle"), one for each colour of its look.
/// </summary>
public static class BulletTemplates
{
    public const string RigPath = "Rigs/bullets.json";
    public const string SoundFolder = "Sounds/Skills/";
    public const string BurstSound = "bullet-burst";

    /// <summary>Seconds after which a bullet that found nobody goes back by itself, whoever launched it.</summary>
    public const float BulletLife = 6f;

    /// <summary>The finger beam is a flourish of a counter; it is gone soon after the counter ends.</summary>
    public const float FingerBeamLife = 1f;

    public const string OneHitBox = "OneHitSkillBox";
    public const string OneHitCircle = "OneHitSkillCircle";
    public const string Chase = nameof(SkillBulletChaseEnemy);
    public const string Follow = nameof(SkillBulletFollowEnemy);
    public const string Orb = nameof(PowerOrb);
    public const string Finger = nameof(FingerBeam);

    /// <summary>The squall: a tall blow that rolls straight on.</summary>
    public static readonly Vector2 SquallBox = new(36f, 56f);
    public const float SquallSpeed = 320f;

    public const float WhirlRadius = 18f,
        WhirlSpeed = 360f;

    /// <summary>The dart runs its curve in this many seconds, bending up by 40 to 90 over the middle.</summary>
    public const float DartRadius = 10f,
        DartCurveSpeed = 1.1f,
        DartLowest = -90f,
        DartHighest = -40f;

    public const float SpindleRadius = 16f,
        SpindleSpeed = 300f,
        SpindleGrowth = 0.6f,
        SpindleExtraGrowTime = 0.25f;

    /// <summary>The flight starts this long before the start clip ends, so that a blow never seems to hang.</summary>
    public const float FlightLead = 0.1f;

    public const float ContactToHit = 0.15f;

    public static readonly Vector2 OrbBox = new(40f, 40f);
    public const float OrbSpeed = 240f,
        OrbGrowIn = 0.4f;

    public const float FingerStartWidth = 8f,
        FingerMidWidth = 24f,
        FingerEndWidth = 12f,
        FingerHeight = 8f,
        FingerSpeed = 900f;

    public static string PathOf(string kind, string colour) => $"{SkillTemplates.PathPrefix}{kind}_{colour}";

    /// <summary>Every template's path, for the tests and the workbench.</summary>
    public static IEnumerable<string> Paths(IReadOnlyDictionary<string, EffectRecipe> recipes) =>
        from kind in new[] { OneHitBox, OneHitCircle, Chase, Follow, Orb }
        from colour in SkillTemplates.Colours(recipes, kind)
        select PathOf(kind, colour);

    public static IEnumerable<string> FingerBeamPaths(IReadOnlyDictionary<string, EffectRecipe> recipes) =>
        SkillTemplates.Colours(recipes, Finger + "Mid").Select(colour => PathOf(Finger, colour));

    public static void Register(Resources resources, IReadOnlyDictionary<string, EffectRecipe> recipes)
    {
        foreach (var colour in SkillTemplates.Colours(recipes, OneHitBox))
            resources.Register(PathOf(OneHitBox, colour), () => Squall(resources, colour));
        foreach (var colour in SkillTemplates.Colours(recipes, OneHitCircle))
            resources.Register(PathOf(OneHitCircle, colour), () => Whirl(resources, colour));
        foreach (var colour in SkillTemplates.Colours(recipes, Chase))
            resources.Register(PathOf(Chase, colour), () => Dart(resources, colour));
        foreach (var colour in SkillTemplates.Colours(recipes, Follow))
            resources.Register(PathOf(Follow, colour), () => Spindle(resources, colour));
        foreach (var colour in SkillTemplates.Colours(recipes, Orb))
            resources.Register(PathOf(Orb, colour), () => PowerOrbOf(resources, colour));
        foreach (var colour in SkillTemplates.Colours(recipes, Finger + "Mid"))
            resources.Register(PathOf(Finger, colour), () => Needle(resources, colour));
    }

    private static Node Squall(Resources resources, string colour)
    {
        var root = Root(OneHitBox, colour);
        root.AddComponent<BoxCollider2D>().Size = SquallBox;
        var skill = Bullet<OneHitSkill>(resources, root, OneHitBox, colour, "squall", "squall");
        skill.isCircleCollider = false;
        skill.moveSpeed = SquallSpeed;
        skill.minusTimeAnimation = FlightLead;
        return root;
    }

    private static Node Whirl(Resources resources, string colour)
    {
        var root = Root(OneHitCircle, colour);
        root.AddComponent<CircleCollider2D>().Radius = WhirlRadius;
        var skill = Bullet<OneHitSkill>(resources, root, OneHitCircle, colour, "whirl", "whirl");
        skill.isCircleCollider = true;
        skill.moveSpeed = WhirlSpeed;
        skill.minusTimeAnimation = FlightLead;
        return root;
    }

    private static Node Dart(Resources resources, string colour)
    {
        var root = Root(Chase, colour);
        root.AddComponent<CircleCollider2D>().Radius = DartRadius;
        var skill = Bullet<SkillBulletChaseEnemy>(resources, root, Chase, colour, "dart", "dart");
        skill.moveSpeed = DartCurveSpeed;
        skill.minY = DartLowest;
        skill.maxY = DartHighest;
        return root;
    }

    private static Node Spindle(Resources resources, string colour)
    {
        var root = Root(Follow, colour);
        root.AddComponent<CircleCollider2D>().Radius = SpindleRadius;
        var skill = Bullet<SkillBulletFollowEnemy>(resources, root, Follow, colour, "spindle", "spindle");
        skill.moveSpeed = SpindleSpeed;
        skill.speedScale = SpindleGrowth;
        skill.plusTime = SpindleExtraGrowTime;
        return root;
    }

    private static Node Root(string kind, string colour) =>
        new($"{kind}_{colour}") { Layer = SkillTemplates.SkillLayer };

    /// <summary>
    /// A one-hit bullet: its glowing look moved by its own clips, a sound for its launch and one for its contact,
    /// and a life of its own for when it finds nobody.
    /// </summary>
    private static T Bullet<T>(Resources resources, Node root, string look, string colour, string clips, string sound)
        where T : OneHitBullet, new()
    {
        var art = resources.Instantiate(EffectTemplates.PathOf($"{look}_{colour}"), root);
        art.Name = "Look";
        var rig = new Node("Clips", root).AddComponent<SkeletonAnimation>();
        rig.Initialize(RigPath);
        var driver = root.AddComponent<SkeletonDrivenLook>();
        driver.skeleton = rig;
        driver.look = art;
        var skill = root.AddComponent<T>();
        skill.lifeTime = BulletLife;
        skill.skeletonAnimationNameStart = clips + "_start";
        skill.skeletonAnimationNameLoop = clips + "_loop";
        skill.skeletonAnimationNameEnd = clips + "_end";
        skill.timeToHit = ContactToHit;
        skill.launchSound = Sound(root, sound);
        skill.contactSound = Sound(root, BurstSound);
        return skill;
    }

    private static AudioSource Sound(Node root, string recipe)
    {
        var source = new Node("Sound_" + recipe, root).AddComponent<AudioSource>();
        source.Clip = AudioSystem.Of(App.Current).Clips.Load(SoundFolder + recipe + ".json");
        return source;
    }

    /// <summary>The orb: its look is its first child, which grows in the first time the orb appears.</summary>
    private static Node PowerOrbOf(Resources resources, string colour)
    {
        var root = new Node($"{Orb}_{colour}") { Layer = SkillTemplates.SkillLayer, Tag = BaseSkill.KiBeamTag };
        var art = resources.Instantiate(EffectTemplates.PathOf($"{Orb}_{colour}"), root);
        art.Name = "Look";
        root.AddComponent<BoxCollider2D>().Size = OrbBox;
        var orb = root.AddComponent<PowerOrb>();
        orb.lifeTime = BulletLife;
        orb.moveSpeed = OrbSpeed;
        orb.ScaleTime = OrbGrowIn;
        orb.launchSound = Sound(root, "orb");
        return root;
    }

    /// <summary>The finger beam: the start point with its flare, the middle just past it, the end point with the tip.</summary>
    private static Node Needle(Resources resources, string colour)
    {
        var root = new Node($"{Finger}_{colour}") { Layer = SkillTemplates.SkillLayer };
        root.AddComponent<BoxCollider2D>().Size = new Vector2(FingerStartWidth + FingerEndWidth, FingerHeight);
        var start = new Node("StartPoint", root);
        var mid = new Node("MidPoint", start) { LocalPosition = new Vector3(FingerStartWidth, 0f, 0f) };
        var end = new Node("EndPoint", root);
        resources.Instantiate(EffectTemplates.PathOf($"{Finger}Start_{colour}"), start);
        resources.Instantiate(EffectTemplates.PathOf($"{Finger}Mid_{colour}"), mid);
        resources.Instantiate(EffectTemplates.PathOf($"{Finger}End_{colour}"), end);
        var beam = root.AddComponent<FingerBeam>();
        beam.lifeTime = FingerBeamLife;
        beam.startPoint = start;
        beam.midPoint = mid;
        beam.endPoint = end;
        beam.moveSpeed = FingerSpeed;
        beam.startSprWidth = FingerStartWidth;
        beam.midSprWidth = FingerMidWidth;
        beam.endSprWidth = FingerEndWidth;
        beam.launchSound = Sound(root, "needle");
        return root;
    }
}
