using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Skills;

/// <summary>
/// The ultimate moves' own shots. "Skills/KiBlastUltimate_{Colour}", for the volley and the burst: a great Ki blast
/// that no ordinary blast can put out, faster than a thrown one, gone at its first contact or after its life like any
/// blast. "Skills/TavoSkill_{Colour}", for the aimed shot: an orb that swells in place, flies, and bursts on the
/// fighter it meets before it hits; one that meets nobody goes back to the pool after its life, counted from its
/// launch.
/// </summary>
public static class UltimateTemplates
{
    public const string UltimateBlastLook = "KiBlastUltimate";

    /// <summary>Radius of its collider: the core and the first ring of its look.</summary>
    public const float UltimateBlastRadius = 13f;

    public const float UltimateBlastSpeed = 620f;

    /// <summary>Seconds before a shot that met nothing goes back to the pool; well past the arena's width.</summary>
    public const float UltimateBlastLife = 2.5f;

    public const string TavoLook = "TavoOrb";
    public const string TavoRig = "Effects/Rigs/tavo_orb.json";
    public const float TavoRadius = 14f,
        TavoSpeed = 420f,
        TavoLife = 3f;

    public static string UltimateBlastPath(string colour) => $"{SkillTemplates.PathPrefix}{UltimateBlastLook}_{colour}";

    public static string TavoPath(string colour) => $"{SkillTemplates.PathPrefix}{nameof(TavoSkill)}_{colour}";

    public static void Register(Resources resources, IReadOnlyDictionary<string, EffectRecipe> recipes)
    {
        foreach (var colour in SkillTemplates.Colours(recipes, TavoLook))
        {
            string path = TavoPath(colour);
            var tint = Vantrel.Engine.Graphics.Color.FromHex(recipes[TavoLook].variants![colour]);
            resources.Register(path, () => Tavo(resources, path, colour, tint));
        }
        foreach (var colour in SkillTemplates.Colours(recipes, UltimateBlastLook))
        {
            string path = UltimateBlastPath(colour);
            string look = EffectTemplates.PathOf($"{UltimateBlastLook}_{colour}");
            resources.Register(
                path,
                () =>
                {
                    var root = SkillTemplates.Blast<KiBlast>(resources, path, look, UltimateBlastRadius);
                    var blast = root.GetComponent<KiBlast>()!;
                    blast.IsSuperSkill = true;
                    blast.moveSpeed = UltimateBlastSpeed;
                    blast.lifeTime = UltimateBlastLife;
                    return root;
                }
            );
        }
    }

    /// <summary>The orb: the blast's root with its skill, its animated orb and its glow.</summary>
    private static Node Tavo(Resources resources, string path, string colour, Vantrel.Engine.Graphics.Color tint)
    {
        var root = SkillTemplates.Blast<TavoSkill>(
            resources,
            path,
            EffectTemplates.PathOf($"{TavoLook}_{colour}"),
            TavoRadius
        );
        var orb = new Node("Orb", root);
        var skeleton = orb.AddComponent<SkeletonAnimation>();
        skeleton.Initialize(SkeletonLibrary.Load(App.Current, TavoRig), "default");
        skeleton.Color = tint;
        skeleton.SortingLayer = EffectTemplates.SortingLayer;
        skeleton.SortingOrder = 250;
        var tavo = root.GetComponent<TavoSkill>()!;
        tavo.isTavo = true;
        tavo.IsSuperSkill = true;
        tavo.moveSpeed = TavoSpeed;
        tavo.lifeTime = TavoLife;
        return root;
    }
}
