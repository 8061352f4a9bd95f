using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Core.Boot;
using Vantrel.Playtest;
using Vantrel.Tests.Game.Content;

namespace Vantrel.Tests.Game.Battle.Arena;

/// <summary>Every arena of the arena table, as a battle builds it and as the battle camera can frame it.</summary>
public sealed class ArenaTests
{
    [Theory]
    [MemberData(nameof(ArenaContent.Names), MemberType = typeof(ArenaContent))]
    public void Each_arena_is_tagged_with_its_bounds_and_spawns_the_fighters_160_apart_on_the_ground(string name)
    {
        using var game = Playthrough.New(GameScenes.Configure);
        var map = ArenaStage.Open(game.App, name).Map;

        Assert.Equal(MapInfo.Tag, map.Node.Tag);
        Assert.InRange(map.right - map.left, 850f, 950f);
        Assert.InRange(map.sky - map.ground, 360f, 400f);
        var p1 = map.p1SpawmPoint!.Position;
        var p2 = map.p2SpawmPoint!.Position;
        Assert.Equal(160f, p2.X - p1.X);
        Assert.Equal((map.ground, map.ground), (p1.Y, p2.Y));
        Assert.True(p1.X > map.left && p2.X < map.right);
    }

    /// <summary>Each arena at the narrowest, the usual and the widest window, close and zoomed out.</summary>
    public static TheoryData<string, int, int, float> Views()
    {
        var views = new TheoryData<string, int, int, float>();
        foreach (string name in ArenaContent.Table().Select(row => row.prefab))
        {
            foreach (var (width, height) in new[] { (160, 120), (214, 120), (280, 120) })
            {
                views.Add(name, width, height, 130f);
                views.Add(name, width, height, 175f);
            }
        }
        return views;
    }

    /// <summary>
    /// At every corner the battle camera can reach (and the ultimate's close-up on a fighter at the bounds' corners),
    /// nothing of the clear colour shows, the side edges of every layer lie beyond the view, and each distant layer's
    /// foot is hidden behind the floor or below the view.
    /// </summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void No_edge_of_the_backdrop_shows_wherever_the_camera_frames(string name, int width, int height, float size)
    {
        using var game = Playthrough.New(GameScenes.Configure);
        game.Resize(width, height);
        var stage = ArenaStage.Open(game.App, name);
        float aspect = game.App.Screen.Aspect;
        var views = ArenaStage
            .Extremes(stage.Map, size, aspect)
            .Select(view => (view.Name, view.Centre, Size: size))
            .Concat(ArenaStage.CutIns(stage.Map).Select(view => (view.Name, view.Centre, Size: ArenaStage.CutInSize)));

        foreach (var (view, centre, viewSize) in views)
        {
            stage.Look(centre, viewSize);
            var picture = Picture.Of(game.App);
            int gaps = GapPixels(picture);
            Assert.True(gaps == 0, $"{name} {view}: the clear colour shows in {gaps} pixels");
            AssertLayersCover(stage, centre, viewSize * aspect, viewSize, $"{name} {view}");
        }
    }

    /// <summary>
    /// The backdrop stays under the fighters and their energy: in the opening view almost nothing of it is as bright as
    /// an effect's white core, and its tones keep to a narrower band than a fighter's flat colour against its dark
    /// outline.
    /// </summary>
    [Theory]
    [MemberData(nameof(ArenaContent.Names), MemberType = typeof(ArenaContent))]
    public void The_backdrop_is_lower_in_contrast_than_the_fighters_and_dimmer_than_energy(string name)
    {
        using var game = Playthrough.New(GameScenes.Configure);
        game.Resize(320, 180);
        var stage = ArenaStage.Open(game.App, name);
        var p1 = stage.Map.p1SpawmPoint!.Position;
        var p2 = stage.Map.p2SpawmPoint!.Position;
        var aim = new Vector2((p1.X + p2.X) / 2f, (p1.Y + p2.Y) / 2f);
        stage.Look(ArenaStage.Framed(stage.Map, aim, 130f, game.App.Screen.Aspect), 130f);

        var light = Lightness(Picture.Of(game.App));
        float glaring = light.Count(l => l > EnergyCore) / (float)light.Length;
        float spread = light[(int)(light.Length * 0.95f)] - light[(int)(light.Length * 0.05f)];
        Assert.True(glaring < 0.003f, $"{name}: {glaring:P2} of the view is as bright as energy");
        Assert.True(spread < BackdropSpread, $"{name}: its tones span {spread:F2} of the range");
    }

    /// <summary>An effect's core is white; nothing of the backdrop but a pinpoint light comes near it.</summary>
    private const float EnergyCore = 0.93f;

    /// <summary>The tones a backdrop may span: well short of a fighter's light fills against its dark outline.</summary>
    private const float BackdropSpread = 0.6f;

    private static float[] Lightness(Picture picture)
    {
        var values = new float[picture.Width * picture.Height];
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                var p = picture.PixelAt(x, y);
                values[y * picture.Width + x] = 0.2126f * p.R + 0.7152f * p.G + 0.0722f * p.B;
            }
        }
        Array.Sort(values);
        return values;
    }

    private static void AssertLayersCover(ArenaStage stage, Vector2 centre, float hw, float hh, string view)
    {
        var layers = stage.Map.Node.GetComponentsInChildren<SpriteRenderer>();
        var floor = layers[^1];
        float floorTop = floor.WorldCorners().TopLeft.Y;
        foreach (var layer in layers)
        {
            var (topLeft, _, bottomRight, _) = layer.WorldCorners();
            string what = $"{view}: {layer.Node.Name}";
            Assert.True(topLeft.X < centre.X - hw && bottomRight.X > centre.X + hw, $"{what} shows a side edge");
            float hiddenBelow = layer == floor ? centre.Y - hh : Math.Max(centre.Y - hh, floorTop);
            Assert.True(bottomRight.Y < hiddenBelow, $"{what} shows its foot");
        }
        var sky = layers[0].WorldCorners();
        Assert.True(sky.TopLeft.Y > centre.Y + hh, $"{view}: the sky ends inside the view");
    }

    private static int GapPixels(Picture picture)
    {
        int count = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                var pixel = picture.PixelAt(x, y);
                if (pixel.R > 0.9f && pixel.G < 0.15f && pixel.B > 0.9f)
                    count++;
            }
        }
        return count;
    }
}
