/*
 * Draws small scenes into a DrawList and checks the vertices and batches that come out, without a
 * display. The helpers make a camera and sprites in the app whose scope the test has entered, then
 * Render collects one frame. The background takes the first quad and the first batch, so the
 * checks on sprites skip them. Expected positions are pixels with y pointing down, worked out from
 * the camera's size and the screen's height.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Tests.Fixtures;

namespace Vantrel.Tests.Engine.Graphics;

public sealed class WorldDrawingTests
{
    /// <summary>At 1280×720 this shows 10 pixels a world unit, centred on (640, 360).</summary>
    private const float TenPixelsAUnit = 36f;

    /// <summary>
    /// Size is half the visible height in world units, so pixels a unit are the game area's height
    /// / (2 × size).
    /// </summary>
    private static Camera MakeCamera(float size = TenPixelsAUnit)
    {
        var camera = new Node("camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>
    /// The sprite is 2 by 1 units, which at ten pixels a unit covers x 630 to 650 and y 355 to 365
    /// while its node is untouched.
    /// </summary>
    private static SpriteRenderer MakeSprite(Texture texture, string name = "sprite")
    {
        var renderer = new Node(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(texture, 2f, 1f);
        return renderer;
    }

    private static DrawList Render(App app)
    {
        var list = new DrawList();
        app.Renderer.Render(app, list);
        return list;
    }

    /// <summary>The corners of the sprite's quad (after the background's four), top left first.</summary>
    private static float[] Corners(DrawList list, int quad = 1) =>
        list.Vertices.Slice(quad * 4, 4).ToArray().SelectMany(v => new[] { v.X, v.Y }).ToArray();

    /// <summary>
    /// Corners keep their order from the sprite's own top left. Moving by (1, 2) puts the centre at
    /// (650, 340), as up in the world is a smaller y. A quarter turn takes the top left corner (-1,
    /// 0.5) to (-0.5, -1), which is pixel (635, 370). The three ways to mirror must give the same
    /// corners, starting on the right.
    /// </summary>
    [Theory]
    [InlineData("moved", new float[] { 640, 335, 660, 335, 660, 345, 640, 345 })]
    [InlineData("turned", new float[] { 635, 370, 635, 350, 645, 350, 645, 370 })]
    [InlineData("negative scale", new float[] { 650, 355, 630, 355, 630, 365, 650, 365 })]
    [InlineData("half turn about y", new float[] { 650, 355, 630, 355, 630, 365, 650, 365 })]
    [InlineData("flipped", new float[] { 650, 355, 630, 355, 630, 365, 650, 365 })]
    [InlineData("stretched", new float[] { 620, 345, 660, 345, 660, 375, 620, 375 })]
    public void A_sprite_quad_follows_the_nodes_whole_transform(string how, float[] expected)
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        MakeCamera();
        var sprite = MakeSprite(Texture.MakeWhite());
        var node = sprite.Node;
        switch (how)
        {
            case "moved":
                node.LocalPosition = new(1, 2, 0);
                break;
            case "turned":
                node.LocalEulerAngles = new(0, 0, 90);
                break;
            case "negative scale":
                node.LocalScale = new(-1, 1, 1);
                break;
            case "half turn about y":
                node.LocalEulerAngles = new(0, 180, 0);
                break;
            case "flipped":
                sprite.FlipX = true;
                break;
            case "stretched":
                node.LocalScale = new(2, 3, 1);
                break;
        }
        // Rounding removes the float noise that the rotations leave.
        var corners = Corners(Render(app)).Select(c => MathF.Round(c, 3)).ToArray();
        Assert.Equal(expected, corners);
    }

    [Fact]
    public void The_material_sets_texture_offset_and_repeat_grey_and_additive_blend()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        MakeCamera();
        var art = Texture.MakeWhite();
        var tiled = MakeSprite(art);
        tiled.Material.TextureOffset = new(0.25f, 0f);
        tiled.Material.TextureScale = new(3f, 1f);
        MakeSprite(art).Material.Grey = true;
        MakeSprite(art).Material.Blend = BlendMode.Additive;

        var list = Render(app);
        // The first four vertices belong to the background. U runs from the offset 0.25 to 0.25 +
        // 3 = 3.25, while V keeps 0 to 1.
        var uvs = list.Vertices.Slice(4, 4).ToArray().Select(v => (v.U, v.V));
        Assert.Equal([(0.25f, 0f), (3.25f, 0f), (3.25f, 1f), (0.25f, 1f)], uvs);
        var batches = list.Batches.Skip(1).Select(b => (b.Texture, b.Blend, b.Wrap));
        // The three sprites share one texture, yet each needs its own batch. Wrap is expected only
        // where the coordinates leave 0 to 1, and grey is expected as another texture, not as a
        // blend.
        Assert.Equal(
            [(art, BlendMode.Alpha, true), (art.Grey, BlendMode.Alpha, false), (art, BlendMode.Additive, false)],
            batches
        );
    }

    [Fact]
    public void Cameras_draw_by_sorting_layer_then_order_then_creation_and_only_the_layers_they_see()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var camera = MakeCamera();
        // Clears bit 5 alone, so the camera sees all layers but that one.
        camera.CullingMask = ~(1 << 5);
        var made = new Dictionary<Texture, string>();
        SpriteRenderer Make(string name, int layer, int order)
        {
            // A texture of its own keeps each sprite in a separate batch and lets the batch be
            // traced back to the sprite's name.
            var texture = Texture.MakeWhite();
            made[texture] = name;
            var sprite = MakeSprite(texture, name);
            (sprite.SortingLayer, sprite.SortingOrder) = (layer, order);
            return sprite;
        }
        // The sorting layer outranks the order: "front" comes last despite -10 and "back" first
        // despite 99. "later" and "early" tie on both, so the one created first, "later", is drawn
        // first.
        Make("front", 1, -10);
        Make("later", 0, 5);
        Make("back", -1, 99);
        Make("early", 0, 5);
        Make("hidden layer", 0, 0).Node.Layer = 5;
        Make("disabled", 0, 0).Enabled = false;
        Make("first", 0, 1);

        var order = Render(app).Batches.Skip(1).Select(b => made[b.Texture]);
        Assert.Equal(["back", "first", "later", "early", "front"], order);
    }

    [Fact]
    public void The_camera_maps_the_world_into_the_game_area_between_the_bars_and_back()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        // The height of 600 allows a width of 600 × 21 / 9 = 1400, which leaves bars of 300 on
        // both sides.
        app.Screen.Resize(2000, 600, 1f);
        var camera = MakeCamera(size: 30f);
        // The world's origin is now 5 units left of the view's centre (1000, 300) and 2 above it,
        // hence pixel (950, 280).
        camera.Node.LocalPosition = new(5, -2, -30);
        MakeSprite(Texture.MakeWhite());

        // 21:9 at most: a game area 1400 wide from x = 300, ten pixels a unit.
        Assert.Equal(new Vector2(950, 280), camera.WorldToPixel(Vector3.Zero, app.Screen));
        Assert.True(camera.PixelToWorld(new(950, 280), app.Screen).Length() < 1e-4f);
        // The background's batch is included, so nothing may paint over the bars.
        Assert.All(Render(app).Batches, b => Assert.Equal(new PixelRect(300, 0, 1400, 600), b.Clip));

        // Disabling the only camera must take its pass away at once, without a step.
        camera.Enabled = false;
        Assert.Empty(app.Renderer.Passes);
    }

    [Fact]
    public void A_mirrored_skeleton_draws_every_quad_mirrored_about_its_root()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var camera = MakeCamera();
        // The camera sees layer 1 alone, which lets Quads choose the one fighter to draw.
        camera.CullingMask = 1 << 1;
        var upright = FixtureRig.Make(app, "upright", new Vector3(3, 0, 0));
        var mirrored = FixtureRig.Make(app, "mirrored", new Vector3(3, 0, 0));
        var turned = FixtureRig.Make(app, "turned", new Vector3(3, 0, 0));
        mirrored.Node.LocalScale = new(-FixtureRig.Scale, FixtureRig.Scale, 1);
        turned.Node.LocalEulerAngles = new(0, 180, 0);
        foreach (var fighter in new[] { upright, mirrored, turned })
            fighter.SetAnimation(0, "punch", loop: false);
        // All three play the same animation for the same number of steps, so their poses match and
        // only the root transform differs.
        app.Step();
        app.Step();

        float[] Quads(Node shown)
        {
            foreach (var node in new[] { upright.Node, mirrored.Node, turned.Node })
                node.Layer = node == shown ? 1 : 0;
            return Render(app).Vertices[4..].ToArray().SelectMany(v => new[] { v.X, v.Y }).ToArray();
        }
        var plain = Quads(upright.Node);
        // The root at x = 3 lies on pixel 670, and a mirrored x is 2 × 670 - x: 700 becomes 640.
        // Even indices hold x and odd ones y, which stays as it is.
        float rootX = 640 + 3 * 10;
        var expected = plain.Select((value, i) => MathF.Round(i % 2 == 0 ? 2 * rootX - value : value, 2));
        // Fourteen quads of four corners with two coordinates each; this also keeps the
        // comparisons below from passing on empty lists.
        Assert.Equal(14 * 8, plain.Length);
        Assert.Equal(expected, Quads(mirrored.Node).Select(v => MathF.Round(v, 2)));
        Assert.Equal(expected, Quads(turned.Node).Select(v => MathF.Round(v, 2)));
    }
}
