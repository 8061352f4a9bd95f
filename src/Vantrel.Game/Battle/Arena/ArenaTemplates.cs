using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle.CameraRig;

namespace Vantrel.Game.Battle.Arena;

/// <summary>
/// The arenas' templates, "Map/{name}" for each layout in "Arenas/{name}.json": a root tagged "MAP" with its
/// <see cref="MapInfo"/>, the two spawn points, and the backdrop layers behind everything else.
/// </summary>
public static class ArenaTemplates
{
    public const string PathFormat = "Map/{0}";
    public const string LayoutFolder = "Arenas";

    /// <summary>The backdrop draws before fighters, effects and anything else in the world.</summary>
    public const int SortingLayer = -100;

    /// <summary>
    /// How much a soft layer is magnified at the camera's widest framing: one texture size step, which no blur or
    /// gradient shows.
    /// </summary>
    public static readonly float SoftMagnification = MathF.Sqrt(2f);

    public static string PathOf(string name) => string.Format(PathFormat, name);

    public static string LayoutFile(string name) => $"{LayoutFolder}/{name}.json";

    public static void Register(Resources resources)
    {
        string folder = resources.FullPath(LayoutFolder);
        if (!Directory.Exists(folder))
            return;
        foreach (string file in Directory.EnumerateFiles(folder, "*.json"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            resources.Register(
                PathOf(name),
                () => Create(App.Current.Resources.LoadJson<ArenaLayout>(LayoutFile(name)))
            );
        }
    }

    public static Node Create(ArenaLayout layout)
    {
        var root = new Node("Map") { Tag = MapInfo.Tag };
        var map = root.AddComponent<MapInfo>();
        map.left = layout.left;
        map.right = layout.right;
        map.sky = layout.sky;
        map.ground = layout.ground;
        map.p1SpawmPoint = new Node("P1SpawnPoint", root) { LocalPosition = ToVector(layout.p1Spawn) };
        map.p2SpawmPoint = new Node("P2SpawnPoint", root) { LocalPosition = ToVector(layout.p2Spawn) };

        var backdrop = new Node("Backdrop", root);
        for (int i = 0; i < layout.layers.Length; i++)
        {
            var layer = layout.layers[i];
            var node = new Node(layer.name, backdrop) { LocalPosition = ToVector(layer.position) };
            var renderer = node.AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite.FromSvg(
                layer.art,
                layer.size[0],
                layer.size[1],
                new Vector2(layer.pivot[0], layer.pivot[1])
            );
            renderer.SortingLayer = SortingLayer;
            renderer.SortingOrder = i;
            var factor = new Vector2(layer.factor[0], layer.factor[1]);
            if (factor != Vector2.Zero)
            {
                var parallax = node.AddComponent<ParallaxLayer>();
                parallax.factor = factor;
                if (layer.soft)
                    parallax.detailSize = CameraFxHandle.FarSize * SoftMagnification;
            }
        }
        return root;
    }

    private static Vector3 ToVector(float[] xy) => new(xy[0], xy[1], 0f);
}
