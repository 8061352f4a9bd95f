using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Playtest;
using Vantrel.Tests.Fixtures;

namespace Vantrel.Tests.Engine.Graphics;

/// <summary>Renders a small scene to a PNG in the temporary folder, for looking at.</summary>
public sealed class WorldPictureTests
{
    [Fact]
    public void Two_fighters_mid_strike_with_a_trail_a_glow_and_a_greyed_gem_render_to_a_picture()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var camera = new Node("camera").AddComponent<Camera>();
        camera.OrthographicSize = 45f;
        camera.Node.LocalPosition = new(0, 8, -30);

        var floor = new Node("floor") { LocalPosition = new(0, -30.5f, 0) }.AddComponent<SpriteRenderer>();
        floor.Sprite = Sprite.FromTexture(ArtCache.For(app).White, 400f, 14f, new Vector2(0.5f, 1f));
        floor.Color = Color.FromHex("#2A3566");
        floor.SortingLayer = -1;

        var left = FixtureRig.Make(app, "left", new Vector3(-24, 0, 0));
        var right = FixtureRig.Make(app, "right", new Vector3(26, 0, 0));
        right.Node.LocalEulerAngles = new(0, 180, 0);
        right.SetSkin("power");
        var trail = new Node("trail", left.Node).AddComponent<GhostTrail>();
        trail.IsActive = true;
        left.SetAnimation(0, "punch", loop: false);
        right.SetAnimation(0, "idle", loop: true);
        for (int i = 0; i < 9; i++)
            app.Step();
        right.SetAnimation(0, "punch", loop: false);
        for (int i = 0; i < 4; i++)
            app.Step();

        var glow = new Node("glow").AddComponent<SpriteRenderer>();
        glow.Node.Position = left.Node.TransformPoint(new Vector3(left.Skeleton.BonePosition("handFront"), 0));
        glow.Sprite = Sprite.FromTexture(ArtCache.For(app).Glow, 26f, 26f);
        glow.Color = Color.FromHex("#7CE8FF");
        glow.Material.Blend = BlendMode.Additive;
        glow.SortingOrder = 10;
        var gem = new Node("gem") { LocalPosition = new(0, 40, 0) }.AddComponent<SpriteRenderer>();
        gem.Sprite = Sprite.FromSvg("Fixtures/Rig/parts/gem.svg", 10f, 10f);
        gem.Material.Grey = true;

        var list = new DrawList();
        app.Renderer.Render(app, list);
        string path = Path.Combine(Path.GetTempPath(), "vantrel-world.png");
        Picture.Of(list).SavePng(path);

        // A close-up at four times the size shows edges and joints.
        camera.OrthographicSize = 12f;
        camera.Node.LocalPosition = new(-18, -8, -30);
        app.Renderer.Render(app, list);
        Picture.Of(list).SavePng(Path.Combine(Path.GetTempPath(), "vantrel-world-close.png"));

        Assert.Equal(0, app.Log.ErrorCount);
        Assert.True(trail.Count > 0);
        Assert.Contains(list.Batches, b => b.Blend == BlendMode.Additive);
        Assert.True(new FileInfo(path).Length > 10_000);
    }
}
