using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Skills;

/// <summary>
/// The bullet emitters in their three modes, their bullets, and the explosions, as pooled skill templates
/// "Skills/{Kind}_{Colour}" ("Skills/SkillFireBulletManager_{Mode}_{Colour}" for the emitters). Each template's
/// colours are those its effect recipe names. Their clips come from one small rig, their looks from the recipes.
/// </summary>
public static class EmitterTemplates
{
    public const string RigPath = "Rigs/emitter_skills.json";

    public enum Mode
    {
        Stream,
        Single,
        Spray,
    }

    // ----- the explosions -----

    /// <summary>The growing circle: 10 units of radius per unit of scale, from 1 to 8.</summary>
    public const float CircleRadius = 10f,
        CircleScalePerSecond = 5f,
        CircleRadiusPerSecond = 50f,
        CircleMinScale = 1f,
        CircleMaxScale = 8f;

    /// <summary>The burst's reach, and how long it lasts at the end of its 1.1 s clip (the recipe's burst layers start at 0.7 s).</summary>
    public const float BurstRadius = 60f,
        BurstSeconds = 0.4f;

    /// <summary>Seconds from its launch until a skill that its launcher does not take back leaves play by itself.</summary>
    public const float CircleLife = 3f,
        BurstLife = 2.5f,
        FlourishLife = 1.2f;

    // ----- the emitters and their bullets -----

    public static readonly IReadOnlyDictionary<Mode, EmitterTuning> Tunings = new Dictionary<Mode, EmitterTuning>
    {
        [Mode.Stream] = new("emit_stream", 0.35f, 1.3f, 0.12f, 3.2f, 520f, new Vector2(14, 8), false, "emitter-stream"),
        [Mode.Single] = new("emit_single", 0.45f, 0f, 0f, 2.3f, 560f, new Vector2(40, 14), true, "emitter-single"),
        [Mode.Spray] = new("emit_spray", 0.3f, 0f, 0f, 3f, 460f, new Vector2(14, 10), false, "emitter-spray"),
    };

    /// <summary>
    /// How fast the spray's spawn point turns. Its splinters take the opposite of the spawn point's turn, so a spray
    /// aimed down from the air starts as far above the line and sweeps down through it.
    /// </summary>
    public const float SprayDegreesPerSecond = 32f;

    /// <summary>How far the muzzle jitters across the line: a little for the stream, so the spray scatters.</summary>
    public const float StreamRecoil = 3f,
        SprayScatter = 10f;

    public const float BulletTimeToHit = 0.04f;

    public const string CircleLook = nameof(SkillExplosionCircle);
    public const string BurstLook = nameof(SkillExplosionCircleOneHit);
    public const string FlourishLook = nameof(MutiHitSkill);
    public const string EmitterLook = nameof(SkillFireBulletManager);
    public const string BulletLook = nameof(SkillBulletMove);

    public static string CirclePath(string colour) => $"{SkillTemplates.PathPrefix}{CircleLook}_{colour}";

    public static string BurstPath(string colour) => $"{SkillTemplates.PathPrefix}{BurstLook}_{colour}";

    public static string FlourishPath(string colour) => $"{SkillTemplates.PathPrefix}{FlourishLook}_{colour}";

    public static string EmitterPath(Mode mode, string colour) =>
        $"{SkillTemplates.PathPrefix}{EmitterLook}_{mode}_{colour}";

    public static string BulletPath(Mode mode, string colour) =>
        $"{SkillTemplates.PathPrefix}{BulletLook}_{mode}_{colour}";

    /// <summary>Every template made here, with the colours its recipe names.</summary>
    public static IEnumerable<string> Paths(IReadOnlyDictionary<string, EffectRecipe> recipes)
    {
        foreach (var colour in SkillTemplates.Colours(recipes, CircleLook))
            yield return CirclePath(colour);
        foreach (var colour in SkillTemplates.Colours(recipes, BurstLook))
            yield return BurstPath(colour);
        foreach (var colour in SkillTemplates.Colours(recipes, FlourishLook))
            yield return FlourishPath(colour);
        foreach (var mode in Enum.GetValues<Mode>())
        {
            foreach (var colour in SkillTemplates.Colours(recipes, $"{EmitterLook}{mode}"))
                yield return EmitterPath(mode, colour);
        }
    }

    public static void Register(Resources resources, IReadOnlyDictionary<string, EffectRecipe> recipes)
    {
        foreach (var colour in SkillTemplates.Colours(recipes, CircleLook))
            resources.Register(CirclePath(colour), () => Circle(resources, colour));
        foreach (var colour in SkillTemplates.Colours(recipes, BurstLook))
            resources.Register(BurstPath(colour), () => Burst(resources, colour));
        foreach (var colour in SkillTemplates.Colours(recipes, FlourishLook))
            resources.Register(FlourishPath(colour), () => Flourish(resources, colour));
        foreach (var mode in Enum.GetValues<Mode>())
        {
            foreach (var colour in SkillTemplates.Colours(recipes, $"{EmitterLook}{mode}"))
            {
                resources.Register(EmitterPath(mode, colour), () => Emitter(resources, mode, colour));
                resources.Register(BulletPath(mode, colour), () => Bullet(resources, mode, colour));
            }
        }
    }

    private static string LookOf(string recipe, string colour) => EffectTemplates.PathOf($"{recipe}_{colour}");

    /// <summary>A skill's root on the skills' layer with its clock, its sound and its look.</summary>
    private static Node Root(Resources resources, string path, string look, string? sound)
    {
        var root = new Node(path[(path.LastIndexOf('/') + 1)..]) { Layer = SkillTemplates.SkillLayer };
        root.AddComponent<SkeletonAnimation>().Initialize(RigPath);
        if (sound != null)
            SkillSoundCue.Add(root, sound);
        resources.Instantiate(look, root).Name = SkillLook.LookName;
        return root;
    }

    private static Node Circle(Resources resources, string colour)
    {
        var root = Root(resources, CirclePath(colour), LookOf(CircleLook, colour), "explosion-circle");
        root.AddComponent<CircleCollider2D>().Radius = CircleRadius;
        var skill = root.AddComponent<SkillExplosionCircle>();
        skill.skeletonAnimationName = "explosion_loop";
        skill.isExpand = true;
        skill.speedScaleThisObject = CircleScalePerSecond;
        skill.speed = CircleRadiusPerSecond;
        skill.minScale = CircleMinScale;
        skill.maxScale = CircleMaxScale;
        skill.lifeTime = CircleLife;
        return root;
    }

    private static Node Burst(Resources resources, string colour)
    {
        var root = Root(resources, BurstPath(colour), LookOf(BurstLook, colour), "explosion-burst");
        root.AddComponent<CircleCollider2D>().Radius = BurstRadius;
        var skill = root.AddComponent<SkillExplosionCircleOneHit>();
        skill.skeletonAnimationName = "explosion_burst";
        skill.minusTimeAnimation = BurstSeconds;
        skill.lifeTime = BurstLife;
        return root;
    }

    private static Node Flourish(Resources resources, string colour)
    {
        var root = Root(resources, FlourishPath(colour), LookOf(FlourishLook, colour), "flourish");
        var skill = root.AddComponent<MutiHitSkill>();
        skill.skeletonAnimationNameStart = "flourish";
        skill.lifeTime = FlourishLife;
        return root;
    }

    /// <summary>
    /// The emitter: its look at the root; the spawn point (the bullets' first parent, shown while it emits) with its
    /// muzzle and the muzzle's flash.
    /// </summary>
    private static Node Emitter(Resources resources, Mode mode, string colour)
    {
        var tuning = Tunings[mode];
        var path = EmitterPath(mode, colour);
        var root = Root(resources, path, LookOf($"{EmitterLook}{mode}", colour), tuning.Sound);
        var skill = root.AddComponent<SkillFireBulletManager>();
        var spawn = new Node("SpawnBulletPos", root);
        var muzzle = new Node("Muzzle", spawn);
        resources.Instantiate(LookOf($"{EmitterLook}Muzzle", colour), muzzle);
        skill.bullet = BulletPath(mode, colour);
        skill.SpawnBulletPos = spawn;
        skill.posSpawnBullet = muzzle;
        skill.skeletonAnimationName = tuning.Clip;
        skill.timeToActive = tuning.TimeToActive;
        skill.timeToEndSpawnBullet = tuning.TimeToEnd;
        skill.timeToCreateBullet = tuning.Gap;
        skill.isOneBullet = mode == Mode.Single;
        skill.isRotation = mode == Mode.Spray;
        if (mode == Mode.Spray)
        {
            var turn = spawn.AddComponent<SkillRotation>();
            turn.skillFireBulletManager = skill;
            turn.speedRotation = SprayDegreesPerSecond;
        }
        if (mode != Mode.Single)
        {
            float shake = mode == Mode.Spray ? SprayScatter : StreamRecoil;
            var recoil = muzzle.AddComponent<SkillRecoilBullet>();
            recoil.minY = -shake;
            recoil.maxY = shake;
        }
        skill.lifeTime = tuning.Life;
        return root;
    }

    /// <summary>A bullet whose tip is its root: the box behind the tip, the flight's look and the end flash.</summary>
    private static Node Bullet(Resources resources, Mode mode, string colour)
    {
        var tuning = Tunings[mode];
        var root = Root(resources, BulletPath(mode, colour), LookOf($"{BulletLook}{mode}", colour), null);
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = tuning.BulletSize;
        box.Offset = new Vector2(-tuning.BulletSize.X / 2f, 0f);
        var end = resources.Instantiate(LookOf($"{BulletLook}End", colour), root);
        end.Name = SkillBulletMove.EndLookName;
        end.SetActive(false);
        var bullet = root.AddComponent<SkillBulletMove>();
        bullet.kiBlue = LookOf($"{BulletLook}Impact", colour);
        bullet.skeletonAnimationName01 = "bullet_fly";
        bullet.skeletonAnimationName02 = "bullet_end";
        bullet.moveSpeed = tuning.BulletSpeed;
        bullet.timeToHit = BulletTimeToHit;
        bullet.isOneHit = tuning.OneHit;
        return root;
    }
}

/// <summary>One emitter mode as tuned: its clip, its times, its life, and its bullet's speed, box and row.</summary>
public sealed record EmitterTuning(
    string Clip,
    float TimeToActive,
    float TimeToEnd,
    float Gap,
    float Life,
    float BulletSpeed,
    Vector2 BulletSize,
    bool OneHit,
    string Sound
);
