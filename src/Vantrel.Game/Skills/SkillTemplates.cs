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

    public const string BrasqLook = "Brasq";

    /// <summary>The beam's parts along its length, its hit thickness and its growth, in world units.</summary>
    public const float BeamStartWidth = 12f,
        BeamMidWidth = 32f,
        BeamEndWidth = 18f,
        BeamHeight = 32f,
        BeamSpeed = 600f;

    public static string BrasqPath(string colour) => $"{PathPrefix}{nameof(Brasq)}_{colour}";

    public static string KiBlastPath(string colour) => $"{PathPrefix}{nameof(KiBlast)}_{colour}";

    public static string CounterKiPath(string colour) => $"{PathPrefix}{nameof(CounterKi)}_{colour}";

    public static void Register(Resources resources)
    {
        var recipes = EffectTemplates.Recipes(resources);
        foreach (var colour in Colours(recipes, KiBlastLook))
        {
            string look = EffectTemplates.PathOf($"{KiBlastLook}_{colour}");
            resources.Register(
                KiBlastPath(colour),
                () => Blast<KiBlast>(resources, KiBlastPath(colour), look, BlastRadius)
            );
        }
        foreach (var colour in Colours(recipes, BrasqLook + "Mid"))
            resources.Register(BrasqPath(colour), () => Beam(resources, BrasqPath(colour), colour));
        foreach (var colour in Colours(recipes, CounterBlastLook))
        {
            string look = EffectTemplates.PathOf($"{CounterBlastLook}_{colour}");
            resources.Register(
                CounterKiPath(colour),
                () => Blast<CounterKi>(resources, CounterKiPath(colour), look, CounterBlastRadius)
            );
        }
        StrikeTemplates.Register(resources, recipes);
        FlameTemplates.Register(resources, recipes);
        BulletTemplates.Register(resources, recipes);
        EmitterTemplates.Register(resources, recipes);
        UltimateTemplates.Register(resources, recipes);
    }

    /// <summary>The colours an effect recipe comes in: every skill template is made in each colour of its look.</summary>
    public static IEnumerable<string> Colours(IReadOnlyDictionary<string, EffectRecipe> recipes, string look) =>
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

    /// <summary>
    /// A beam: the start point at the root with the flare, the middle just past it, the end point with the head and
    /// the clash knot; the box collider along it carries the beam tag.
    /// </summary>
    public static Node Beam(Resources resources, string path, string colour)
    {
        var root = new Node(path[(path.LastIndexOf('/') + 1)..]) { Layer = SkillLayer, Tag = BaseSkill.KiBeamTag };
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(BeamStartWidth + BeamEndWidth, BeamHeight);
        var start = new Node("StartPoint", root);
        var mid = new Node("MidPoint", start) { LocalPosition = new Vector3(BeamStartWidth, 0f, 0f) };
        var end = new Node("EndPoint", root);
        resources.Instantiate(EffectTemplates.PathOf($"{BrasqLook}Start_{colour}"), start);
        resources.Instantiate(EffectTemplates.PathOf($"{BrasqLook}Mid_{colour}"), mid);
        resources.Instantiate(EffectTemplates.PathOf($"{BrasqLook}End_{colour}"), end);
        var knot = resources.Instantiate(EffectTemplates.PathOf($"{BrasqLook}Knot_{colour}"), end);
        knot.Name = Brasq.KnotName;
        knot.SetActive(false);
        var beam = root.AddComponent<Brasq>();
        beam.startPoint = start;
        beam.midPoint = mid;
        beam.endPoint = end;
        beam.height = BeamHeight;
        beam.moveSpeed = BeamSpeed;
        beam.startSprWidth = BeamStartWidth;
        beam.midSprWidth = BeamMidWidth;
        beam.endSprWidth = BeamEndWidth;
        beam.knot = knot;
        return root;
    }
}
