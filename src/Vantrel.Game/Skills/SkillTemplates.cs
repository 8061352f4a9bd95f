using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Skills;

/// <summary>
/// The pooled skill templates "Skills/{Kind}_{Colour}": a root on the skills' layer with its tag, its collider and
/// its skill, and the effect look of the same colour as a child. Fighter records name them in their moves.
/// </summary>
public static class SkillTemplates
{
    public const string PathPrefix = "Skills/";

    /// <summary>Every skill lies on this layer, so each skill's scan meets the others.</summary>
    public const int SkillLayer = 12;

    /// <summary>Radius of a blast's collider: the bright core and ring of its look.</summary>
    public const float BlastRadius = 9f;

    public const float CounterBlastRadius = 14f;

    public const string KiBlastLook = "KiBlast";
    public const string CounterBlastLook = "CounterBlast";

    public static string KiBlastPath(string colour) => $"{PathPrefix}{nameof(KiBlast)}_{colour}";

    public static string CounterKiPath(string colour) => $"{PathPrefix}{nameof(CounterKi)}_{colour}";

    public static void Register(Resources resources)
    {
        if (!resources.Exists(EffectTemplates.RecipeFile))
            return;
        var recipes = EffectTemplates.Recipes(resources);
        foreach (var colour in Colours(recipes, KiBlastLook))
        {
            string look = EffectTemplates.PathOf($"{KiBlastLook}_{colour}");
            resources.Register(
                KiBlastPath(colour),
                () => Blast<KiBlast>(resources, KiBlastPath(colour), look, BlastRadius)
            );
        }
        foreach (var colour in Colours(recipes, CounterBlastLook))
        {
            string look = EffectTemplates.PathOf($"{CounterBlastLook}_{colour}");
            resources.Register(
                CounterKiPath(colour),
                () => Blast<CounterKi>(resources, CounterKiPath(colour), look, CounterBlastRadius)
            );
        }
    }

    private static IEnumerable<string> Colours(IReadOnlyDictionary<string, EffectRecipe> recipes, string look) =>
        recipes.TryGetValue(look, out var recipe) && recipe.variants != null ? recipe.variants.Keys : [];

    /// <summary>A flying blast: tagged so that other scans can ask it to go.</summary>
    public static Node Blast<T>(Resources resources, string path, string look, float radius)
        where T : BlastSkill, new()
    {
        var root = new Node(path[(path.LastIndexOf('/') + 1)..]) { Layer = SkillLayer, Tag = BaseSkill.KiBlastTag };
        var collider = root.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.Offset = Vector2.Zero;
        root.AddComponent<T>();
        resources.Instantiate(look, root);
        return root;
    }
}
