using Vantrel.Engine.Graphics;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>
/// Gets a fight's effect art ready on a worker while the intro plays: each size step that a layer's art passes
/// through as it grows, shrinks and pulses, at the camera's scale then, smallest first and only within the art
/// cache's bound, so that the first charge, transformation, hit and Ki blast of a fight rasterise less in the frame
/// they appear without pushing out art that is drawn or warmed for the fight's transformations.
/// </summary>
public static class EffectWarmth
{
    /// <summary>The world effects every fight shows: auras, charging, transforming, hits, Ki blasts and their counters.</summary>
    public static readonly string[] FightEffects =
    [
        "KiAura",
        "ChargeKiGround1",
        "ChargeKiGround2",
        "TransformAura",
        "SuperAura",
        "JumpFX",
        "SmokeFX",
        "GroundSmash",
        "BlockFX",
        "HitLight",
        "HitHeavy",
        "KiBlast",
        "CounterBlast",
        "UltimateCharge",
    ];

    /// <summary>One layer's art with the size it is measured at in world units and the least and most scale.</summary>
    public readonly record struct Layer(string Path, float Width, float Height, float Least, float Most);

    /// <summary>The art layers of the named effects, as their recipes draw them.</summary>
    public static List<Layer> Layers(IReadOnlyDictionary<string, EffectRecipe> recipes, IEnumerable<string> effects)
    {
        var layers = new List<Layer>();
        foreach (string name in effects)
        {
            if (!recipes.TryGetValue(name, out var recipe))
                continue;
            foreach (var layer in recipe.layers)
            {
                if (layer.art == EffectTemplates.GlowArt)
                    continue;
                float least = MathF.Min(layer.scale[0], layer.scale[1]) * (1f - layer.pulse),
                    most = MathF.Max(layer.scale[0], layer.scale[1]) * (1f + layer.pulse);
                // One repeat of a tiled layer covers only a part of it, as the sprite renderer measures it.
                float across = layer.size[0] / Math.Max(1e-3f, MathF.Abs(layer.textureScale[0])),
                    down = layer.size[1] * layer.squash / Math.Max(1e-3f, MathF.Abs(layer.textureScale[1]));
                layers.Add(new Layer(EffectTemplates.ArtFolder + layer.art + ".svg", across, down, least, most));
            }
        }
        return layers;
    }

    /// <summary>The texture widths a layer is drawn at between its least and its most scale, smallest first.</summary>
    public static IEnumerable<int> Widths(Layer layer, float aspect, float pixelsPerUnit)
    {
        float across = layer.Width * pixelsPerUnit,
            down = layer.Height * pixelsPerUnit / aspect;
        // As the sprite renderer asks for a stretched quad; the need grows in proportion to the scale.
        float need = Math.Min(Math.Max(across, down), SpriteRenderer.MaxStretch * Math.Min(across, down));
        int last = ArtCache.StepWidth(need * layer.Most);
        for (int width = ArtCache.StepWidth(need * layer.Least); ; width = ArtCache.StepWidth(width * 1.2f))
        {
            yield return width;
            if (width >= last || width >= ArtCache.MaxWidth)
                yield break;
        }
    }

    /// <summary>Rasterises the layers' art on a worker, the smallest textures first, while they fit the bound.</summary>
    public static Task WarmAsync(ArtCache art, IReadOnlyList<Layer> layers, float pixelsPerUnit) =>
        Task.Run(() =>
        {
            var wanted = new SortedSet<(int Width, string Path)>();
            foreach (var layer in layers)
            {
                if (art.AspectOf(layer.Path) is { } aspect)
                {
                    foreach (int width in Widths(layer, aspect, pixelsPerUnit))
                        wanted.Add((width, layer.Path));
                }
            }
            foreach (var (width, path) in wanted)
            {
                if (!art.WarmWithinBound(path, width))
                    return;
            }
        });
}
