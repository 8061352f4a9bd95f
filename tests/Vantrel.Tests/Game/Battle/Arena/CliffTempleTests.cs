/*
 * Checks the bounds, spawn points and painted backdrop of one arena. The first test reads the
 * figures of the map; the theory opens the arena in several window shapes and points the stage at
 * the extreme places a camera can take. Each view is judged twice: GapPixels searches the rendered
 * picture for uncovered pixels, and AssertLayersCover compares the layers' world corners with the
 * edges of the view.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Core.Boot;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle.Arena;

public sealed class CliffTempleTests
{
    private const string Name = "cliff_temple";

    [Fact]
    public void The_first_arena_is_tagged_with_its_bounds_and_spawns_the_fighters_160_apart_on_the_ground()
    {
        using var game = Playthrough.New(GameScenes.Configure);
        var map = ArenaStage.Open(game.App, Name).Map;

        Assert.Equal(MapInfo.Tag, map.Node.Tag);
        Assert.Equal((-450f, 450f, -30f, 350f), (map.left, map.right, map.ground, map.sky));
        var p1 = map.p1SpawmPoint!.Position;
        var p2 = map.p2SpawmPoint!.Position;
        Assert.Equal(160f, p2.X - p1.X);
        Assert.Equal((map.ground, map.ground), (p1.Y, p2.Y));
        Assert.True(p1.X > map.left && p2.X < map.right);
    }

    /// <summary>
    /// Window width and height in pixels, then half the view's height in world units. At 280 × 120
    /// and size 175 the view is 350 units high and about 817 wide, the widest case here.
    /// </summary>
    public static TheoryData<int, int, float> Views =>
        new()
        {
            { 160, 120, 130f },
            { 160, 120, 175f },
            { 214, 120, 130f },
            { 214, 120, 175f },
            { 280, 120, 130f },
            { 280, 120, 175f },
        };

    /// <summary>
    /// At every corner the battle camera can reach (and the ultimate's close-up on a fighter at the bounds' corners),
    /// nothing of the clear colour shows, the side edges of every layer lie beyond the view, and each distant layer's
    /// foot is hidden behind the floor or below the view.
    /// </summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void No_edge_of_the_backdrop_shows_wherever_the_camera_frames(int width, int height, float size)
    {
        using var game = Playthrough.New(GameScenes.Configure);
        game.Resize(width, height);
        var stage = ArenaStage.Open(game.App, Name);
        float aspect = game.App.Screen.Aspect;
        // The cut-in views carry their own size, so they ignore the size of the theory row but
        // still vary with the window's shape.
        var views = ArenaStage
            .Extremes(stage.Map, size, aspect)
            .Select(view => (view.Name, view.Centre, Size: size))
            .Concat(ArenaStage.CutIns(stage.Map).Select(view => (view.Name, view.Centre, Size: ArenaStage.CutInSize)));

        foreach (var (name, centre, viewSize) in views)
        {
            // The stage has to look at the place before the picture is taken, or the pixels would
            // belong to the previous view.
            stage.Look(centre, viewSize);
            var picture = Picture.Of(game.App);
            Assert.True(GapPixels(picture) == 0, $"{name}: the clear colour shows in {GapPixels(picture)} pixels");
            AssertLayersCover(stage, centre, viewSize * aspect, viewSize, name);
        }
    }

    /// <summary>
    /// Takes half the width and half the height of the view. It relies on the order of the
    /// renderers: the sky comes first and the floor last, so a layer added after the floor would be
    /// measured as the floor.
    /// </summary>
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
            // The floor must reach below the view itself, while another layer may end as soon as
            // the floor covers it. With the view's bottom at -30 and the floor's top at 0, the
            // floor must end below -30 and the others below 0.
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
                // Near-magenta counts as the clear colour: (1, 0, 1) is a gap, (1, 0.2, 1) is not.
                if (pixel.R > 0.9f && pixel.G < 0.15f && pixel.B > 0.9f)
                    count++;
            }
        }
        return count;
    }
}
