using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Skills;

/// <summary>
/// The shots of the volley and the burst, "Skills/KiBlastUltimate_{Colour}": a great Ki blast that no ordinary blast
/// can put out, faster than a thrown one, gone at its first contact or after its life like any blast.
/// </summary>
public static class UltimateTemplates
{
    public const string UltimateBlastLook = "KiBlastUltimate";

    /// <summary>Radius of its collider: the core and the first ring of its look.</summary>
    public const float UltimateBlastRadius = 13f;

    public const float UltimateBlastSpeed = 620f;

    /// <summary>Seconds before a shot that met nothing goes back to the pool; well past the arena's width.</summary>
    public const float UltimateBlastLife = 2.5f;

    public static string UltimateBlastPath(string colour) => $"{SkillTemplates.PathPrefix}{UltimateBlastLook}_{colour}";

    public static void Register(Resources resources, IReadOnlyDictionary<string, EffectRecipe> recipes)
    {
        if (!recipes.TryGetValue(UltimateBlastLook, out var recipe) || recipe.variants == null)
            return;
        foreach (var colour in recipe.variants.Keys)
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
}
