using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Skills;

/// <summary>
/// The rush and teleport strikes as pooled templates: "Skills/SkillMoveForward_Rush_{Colour}" (a charge that carries
/// its caster into the opponent), "Skills/SkillMoveForward_Growing_{Colour}" (a lance that shoots out from the hands)
/// and "Skills/SkillDask_{Colour}" (vanish, land beside the opponent, cut). Each returns to its pool by itself a while
/// after its clips are over, so that whatever launches it, it leaves play.
/// </summary>
public static class StrikeTemplates
{
    public const string RushMode = "Rush";
    public const string GrowingMode = "Growing";

    /// <summary>Seconds after its launch that a strike goes back to the pool, whoever launched it: past all its clips.</summary>
    public const float LifeTime = 4f;

    public const string RushSound = "Sounds/Skills/strike-rush.json";
    public const string LanceSound = "Sounds/Skills/strike-lance.json";
    public const string SlashSound = "Sounds/Skills/strike-slash.json";

    /// <summary>The caster's clips of the rush and of the teleport strike.</summary>
    public const string CasterRushLoop = "Skill_Rush_Loop",
        CasterRushEnd = "Skill_Rush_End",
        CasterDaskSlash = "Skill_Dask_Slash";

    // The rush: its front 60 ahead of the start, a box 46 high; it charges at 540 a second and hits every 0.12 s.
    public const float RushReach = 60f,
        RushHeight = 46f,
        RushSpeed = 540f,
        RushGap = 0.12f,
        RushStartSeconds = 0.3f,
        RushLoopSeconds = 0.9f,
        RushEndSeconds = 0.45f;

    // The lance: from 16 out to 190 ahead, 30 high, the step growing by 140 a second; hits every 0.12 s.
    public const float LanceHome = 16f,
        LanceReach = 190f,
        LanceHeight = 30f,
        LanceGrowth = 140f,
        LanceGap = 0.12f,
        LanceSeconds = 1.3f,
        LanceActiveSeconds = 1.0f,
        LanceShaftArt = 200f;

    // The teleport strike: a box of 60 × 66 centred 36 ahead, on the opponent it lands 36 from; hits every 0.08 s in the
    // last 0.55 s of its 0.6 s cut.
    public static readonly Vector2 DaskBox = new(60f, 66f);
    public const float DaskReachX = 36f,
        DaskDistance = 36f,
        DaskGap = 0.08f,
        DaskVanishSeconds = 0.28f,
        DaskSlashSeconds = 0.6f,
        DaskScanSeconds = 0.55f;

    public static string RushPath(string colour) =>
        $"{SkillTemplates.PathPrefix}{nameof(SkillMoveForward)}_{RushMode}_{colour}";

    public static string GrowingPath(string colour) =>
        $"{SkillTemplates.PathPrefix}{nameof(SkillMoveForward)}_{GrowingMode}_{colour}";

    public static string DaskPath(string colour) => $"{SkillTemplates.PathPrefix}{nameof(SkillDask)}_{colour}";

    private static string Look(string name, string colour) => EffectTemplates.PathOf($"{name}_{colour}");

    public static void Register(Resources resources, IReadOnlyDictionary<string, EffectRecipe> recipes)
    {
        foreach (var colour in SkillTemplates.Colours(recipes, "SkillMoveForwardRushLoop"))
            resources.Register(RushPath(colour), () => Rush(resources, colour));
        foreach (var colour in SkillTemplates.Colours(recipes, "SkillMoveForwardGrowingShaft"))
            resources.Register(GrowingPath(colour), () => Growing(resources, colour));
        foreach (var colour in SkillTemplates.Colours(recipes, "SkillDaskSlash"))
            resources.Register(DaskPath(colour), () => Dask(resources, colour));
    }

    /// <summary>Every strike template there is, for the tests and the workbench.</summary>
    public static IEnumerable<string> Paths(IReadOnlyDictionary<string, EffectRecipe> recipes) =>
        [
            .. SkillTemplates.Colours(recipes, "SkillMoveForwardRushLoop").Select(RushPath),
            .. SkillTemplates.Colours(recipes, "SkillMoveForwardGrowingShaft").Select(GrowingPath),
            .. SkillTemplates.Colours(recipes, "SkillDaskSlash").Select(DaskPath),
        ];

    private static Node Root(string path) =>
        new(path[(path.LastIndexOf('/') + 1)..]) { Layer = SkillTemplates.SkillLayer };

    private static AudioSource Sound(Node root, string recipe)
    {
        var source = root.AddComponent<AudioSource>();
        source.Clip = AudioSystem.Of(App.Current).Clips.Load(recipe);
        source.Volume = SoundData.DefaultVolume;
        return source;
    }

    /// <summary>Gathering at the caster, a shock front carried into the opponent, a burst on the last blow.</summary>
    public static Node Rush(Resources resources, string colour)
    {
        string path = RushPath(colour);
        var root = Root(path);
        var start = new Node("StartPoint", root);
        var end = new Node("EndPoint", root) { LocalPosition = new Vector3(RushReach, 0f, 0f) };
        var clips = root.AddComponent<SkillClips>();
        var skill = root.AddComponent<SkillMoveForward>();
        skill.lifeTime = LifeTime;
        // The loop and end clips go by the caster's clip names: the caster plays them with the skill.
        skill.skeletonAnimationNameLoop = CasterRushLoop;
        skill.skeletonAnimationNameEnd = CasterRushEnd;
        clips.Add(
            skill.skeletonAnimationNameStart,
            RushStartSeconds,
            resources.Instantiate(Look("SkillMoveForwardRushStart", colour), root)
        );
        clips.Add(
            skill.skeletonAnimationNameLoop,
            RushLoopSeconds,
            resources.Instantiate(Look("SkillMoveForwardRushLoop", colour), root)
        );
        clips.Add(
            skill.skeletonAnimationNameEnd,
            RushEndSeconds,
            resources.Instantiate(Look("SkillMoveForwardRushEnd", colour), root)
        );
        skill.startPoint = start;
        skill.endPoint = end;
        skill.height = RushHeight;
        skill.isCharacterMove = true;
        skill.moveSpeed = RushSpeed;
        skill.timeToHit = RushGap;
        skill.isPlayThreeAnim = true;
        skill.timeToEndSkill3Anim = RushLoopSeconds;
        skill.minusTimeAnimation = 0f;
        skill.launchSound = Sound(root, RushSound);
        return root;
    }

    /// <summary>A flare at the hands, a shaft stretched out to the lance head that rides on the end point.</summary>
    public static Node Growing(Resources resources, string colour)
    {
        string path = GrowingPath(colour);
        var root = Root(path);
        var start = new Node("StartPoint", root);
        var end = new Node("EndPoint", root) { LocalPosition = new Vector3(LanceHome, 0f, 0f) };
        var shaft = new Node("Shaft", root);
        var stretch = shaft.AddComponent<StretchToPoint>();
        stretch.to = end;
        stretch.length = LanceShaftArt;
        var clips = root.AddComponent<SkillClips>();
        var skill = root.AddComponent<SkillMoveForward>();
        skill.lifeTime = LifeTime;
        clips.Add(
            skill.skeletonAnimationNameStart,
            LanceSeconds,
            resources.Instantiate(Look("SkillMoveForwardGrowingShaft", colour), shaft),
            resources.Instantiate(Look("SkillMoveForwardGrowingRoot", colour), start),
            resources.Instantiate(Look("SkillMoveForwardGrowingHead", colour), end)
        );
        skill.startPoint = start;
        skill.endPoint = end;
        skill.height = LanceHeight;
        skill.isExpand = true;
        skill.valueExpandSkill = LanceGrowth;
        skill.maxClamp = LanceReach;
        skill.timeToHit = LanceGap;
        skill.minusTimeAnimation = LanceActiveSeconds;
        skill.launchSound = Sound(root, LanceSound);
        return root;
    }

    /// <summary>A tear where the caster stood, then crossing cuts over the opponent; the collider is the cut's box.</summary>
    public static Node Dask(Resources resources, string colour)
    {
        string path = DaskPath(colour);
        var root = Root(path);
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = DaskBox;
        box.Offset = new Vector2(DaskReachX, 0f);
        var clips = root.AddComponent<SkillClips>();
        var skill = root.AddComponent<SkillDask>();
        skill.lifeTime = LifeTime;
        skill.skeletonAnimationName02 = CasterDaskSlash;
        clips.Add(
            skill.skeletonAnimationName01,
            DaskVanishSeconds,
            resources.Instantiate(Look("SkillDaskVanish", colour), root)
        );
        clips.Add(
            skill.skeletonAnimationName02,
            DaskSlashSeconds,
            resources.Instantiate(Look("SkillDaskSlash", colour), root)
        );
        skill.isTwoAnim = true;
        skill.minusTimeAnimation = DaskScanSeconds;
        skill.valueDistance = DaskDistance;
        skill.valuePosSkillY = 0f;
        skill.timeToHit = DaskGap;
        skill.slashSound = Sound(root, SlashSound);
        return root;
    }
}
