/*
 * Turns JSON recipes into node trees that the game can instantiate by path. Register loads the
 * recipes through Recipes and hands Resources one factory per effect and per colour variant; the
 * nodes are built only when a factory runs Create. Create puts the whole-effect behaviours on a
 * root node, and AddLayer hangs one sprite node per recipe layer below it. The class keeps no
 * state, but the factories of an effect and its variants capture the same recipe object, so
 * changing a loaded recipe would change what they build later.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>
/// The fighters' and skills' effects as templates "Effects/{name}", built from the recipe files in "Effects/Recipes/"
/// (one per family of effects; a name may stand in only one of them): a root with
/// its life (<see cref="AutoDestroyFX"/>), drift, follow and spin, and one additive layer per recipe layer, each with
/// an <see cref="EffectPulse"/>.
/// </summary>
public static class EffectTemplates
{
    public const string RecipeFolder = "Effects/Recipes";
    public const string PathPrefix = "Effects/";
    public const string ArtFolder = "Art/Effects/";
    /// <summary>
    /// EffectWarmth compares against this too and skips such layers, since they have no SVG to
    /// rasterise.
    /// </summary>
    public const string GlowArt = "glow";

    /// <summary>Effects draw over the fighters; layers marked "behind" just under them.</summary>
    public const int SortingLayer = 10;
    public const int BehindSortingLayer = -10;

    /// <summary>
    /// Register and FighterEffectSpam.Item both build their keys here, so a spawned path matches
    /// the registered one.
    /// </summary>
    public static string PathOf(string name) => PathPrefix + name;

    /// <summary>Every recipe of every file in the recipe folder, read once per app.</summary>
    public static IReadOnlyDictionary<string, EffectRecipe> Recipes(Resources resources)
    {
        var all = new Dictionary<string, EffectRecipe>();
        foreach (string file in RecipeFiles(resources))
        {
            foreach (var (name, recipe) in resources.LoadJson<Dictionary<string, EffectRecipe>>(file))
            {
                // Files come in ordinal order, so a clash is reported against the later file, and
                // nothing has been registered by then.
                if (!all.TryAdd(name, recipe))
                    throw new ContentException(file, name, "this effect is already named in another recipe file");
            }
        }
        return all;
    }

    /// <summary>The recipe files, by name, so that the order never depends on the file system.</summary>
    public static IEnumerable<string> RecipeFiles(Resources resources)
    {
        string folder = resources.FullPath(RecipeFolder);
        // Without the folder there are no recipes, and Register adds nothing instead of failing.
        if (!Directory.Exists(folder))
            return [];
        return Directory
            .GetFiles(folder, "*.json")
            .Select(full => $"{RecipeFolder}/{Path.GetFileName(full)}")
            .Order(StringComparer.Ordinal);
    }

    public static void Register(Resources resources)
    {
        foreach (var (name, recipe) in Recipes(resources))
        {
            resources.Register(PathOf(name), () => Create(name, recipe, Color.White));
            foreach (var (suffix, hex) in recipe.variants ?? [])
            {
                var tint = Color.FromHex(hex);
                // A variant "red" of "KiAura" becomes "Effects/KiAura_red": the same recipe, with
                // its own tint instead of white.
                string variant = $"{name}_{suffix}";
                resources.Register(PathOf(variant), () => Create(variant, recipe, tint));
            }
        }
    }

    public static Node Create(string name, EffectRecipe recipe, Color tint)
    {
        var root = new Node(name);
        if (recipe.lifeTime > 0f)
            root.AddComponent<AutoDestroyFX>().lifeTime = recipe.lifeTime;
        // A null or one-number direction gives no drift; numbers past the second are ignored.
        if (recipe.move is { Length: >= 2 } move)
        {
            var drift = root.AddComponent<AutoMoveFX>();
            drift.moveDirection = new Vector3(move[0], move[1], 0f);
            drift.speed = recipe.moveSpeed;
        }
        if (recipe.follow)
            root.AddComponent<RotateFollow>();
        // Rotate rewrites its node's angles each frame and RotateFollow its node's rotation, so
        // the spin gets a child node of its own; on one node they would overwrite each other.
        var spinner = root;
        if (recipe.rotate)
        {
            spinner = new Node("Spin", root);
            spinner.AddComponent<Rotate>();
        }
        // Each sortingOrder spans a hundred draw orders: with 2, the fourth layer gets 203 and is
        // named "Layer3". More than 100 layers would run into the next span.
        for (int i = 0; i < recipe.layers.Length; i++)
            AddLayer(spinner, recipe.layers[i], recipe.sortingOrder * 100 + i, tint);
        root.AddComponent<EffectLook>();
        return root;
    }

    /// <summary>
    /// The offset, pivot, size, textureScale and scale arrays need at least two numbers each; a
    /// shorter one throws when the template is built, not when it is registered.
    /// </summary>
    private static void AddLayer(Node parent, EffectLayerRecipe layer, int order, Color tint)
    {
        var node = new Node($"Layer{order % 100}", parent)
        {
            LocalPosition = new Vector3(layer.offset[0], layer.offset[1], 0f),
            LocalEulerAngles = new Vector3(0f, 0f, layer.rotation),
        };
        var renderer = node.AddComponent<SpriteRenderer>();
        var pivot = new Vector2(layer.pivot[0], layer.pivot[1]);
        renderer.Sprite =
            layer.art == GlowArt
                ? Sprite.FromTexture(ArtCache.For(App.Current).Glow, layer.size[0], layer.size[1], pivot)
                : Sprite.FromSvg(ArtFolder + layer.art + ".svg", layer.size[0], layer.size[1], pivot);
        renderer.Material.Blend = layer.additive ? BlendMode.Additive : BlendMode.Alpha;
        renderer.Material.TextureScale = new Vector2(layer.textureScale[0], layer.textureScale[1]);
        renderer.FlipX = layer.flipX;
        renderer.SortingLayer = layer.behind ? BehindSortingLayer : SortingLayer;
        renderer.SortingOrder = order;
        if (layer.scroll != 0f)
            node.AddComponent<ScrollTexture>().scrollSpeed = layer.scroll;

        var pulse = node.AddComponent<EffectPulse>();
        pulse.color = Color.FromHex(layer.color).WithAlpha(layer.alpha);
        pulse.tinted = layer.tinted;
        pulse.tint = tint;
        pulse.delay = layer.delay;
        pulse.duration = layer.duration;
        pulse.repeat = layer.repeat;
        pulse.randomTurn = layer.randomTurn;
        // The first number may be the larger, for a layer that shrinks; EffectWarmth takes the
        // minimum and maximum of the two.
        pulse.scaleFrom = layer.scale[0];
        pulse.scaleTo = layer.scale[1];
        pulse.fadeIn = layer.fadeIn;
        pulse.fadeOut = layer.fadeOut;
        pulse.flicker = layer.flicker;
        pulse.flickerRate = layer.flickerRate;
        pulse.pulse = layer.pulse;
        pulse.period = layer.period;
        pulse.spin = layer.spin;
        pulse.squash = layer.squash;
    }
}
