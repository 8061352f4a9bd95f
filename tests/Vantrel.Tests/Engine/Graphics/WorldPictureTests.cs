/*
 * Builds one scene that mixes skeletons, a ghost trail, additive and grey sprites and a canvas,
 * then paints it to two PNG files in the temporary folder. The app is stepped between the stages
 * of the setup, so the order of the calls decides which poses the pictures show. The checks are
 * deliberately coarse: they confirm that the effects reached the draw list, that no errors were
 * logged and that the picture is not blank, leaving the looks to the viewer.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Engine.UI;
using Vantrel.Playtest;
using Vantrel.Tests.Engine.UI;
using Vantrel.Tests.Fixtures;

namespace Vantrel.Tests.Engine.Graphics;

/// <summary>Renders a small scene to a PNG in the temporary folder, for looking at.</summary>
public sealed class WorldPictureTests
{
    [Fact]
    public void Fighters_mid_strike_mirrored_with_a_glow_a_greyed_gem_a_sliced_button_and_rich_text_draw_with_no_display()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var camera = new Node("camera").AddComponent<Camera>();
        camera.OrthographicSize = 45f;
        camera.Node.LocalPosition = new(0, 8, -30);

        var floor = new Node("floor") { LocalPosition = new(0, -30.5f, 0) }.AddComponent<SpriteRenderer>();
        // The pivot is the middle of the top edge, so the node's y of -30.5 is the floor's
        // surface.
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
        // Started nine steps after the left fighter's punch, so the two are caught at different
        // moments of the same strike.
        right.SetAnimation(0, "punch", loop: false);
        for (int i = 0; i < 4; i++)
            app.Step();

        var glow = new Node("glow").AddComponent<SpriteRenderer>();
        // Must follow the steps above, which move the hand. The bone's position is relative to the
        // skeleton, so the node's transform takes it into the world. The glow has no parent and
        // does not follow the hand afterwards.
        glow.Node.Position = left.Node.TransformPoint(new Vector3(left.Skeleton.BonePosition("handFront"), 0));
        glow.Sprite = Sprite.FromTexture(ArtCache.For(app).Glow, 26f, 26f);
        glow.Color = Color.FromHex("#7CE8FF");
        glow.Material.Blend = BlendMode.Additive;
        glow.SortingOrder = 10;
        var gem = new Node("gem") { LocalPosition = new(0, 40, 0) }.AddComponent<SpriteRenderer>();
        gem.Sprite = Sprite.FromSvg("Fixtures/Rig/parts/gem.svg", 10f, 10f);
        gem.Material.Grey = true;

        // Over the world, a canvas with a sliced button and wrapped rich text.
        var canvas = Canvas.Create("Canvas");
        float ppu = app.Screen.CanvasScale;
        // Anchored to the bottom right corner, so the negative x offset leads back into the
        // canvas.
        var button = RectTransform.Create("Button", canvas.Node).Place(new(1, 0), new(260, 64), new(-160, 60));
        var face = Graphic.Add<Image>(button.Node);
        face.Sprite = SampleArt.SlantedPanel(Color.FromHex("#FFC53D"), Color.FromHex("#F4F6FF"), ppu);
        face.Kind = ImageKind.Sliced;
        button.Node.AddComponent<Button>();
        var label = Graphic.Add<Text>(RectTransform.Create("Label", button.Node).Stretch().Node);
        label.Content = "FIGHT";
        label.FontSize = 30;
        label.Bold = true;
        label.Color = Color.FromHex("#10142B");
        var note = Graphic.Add<Text>(
            RectTransform.Create("Note", canvas.Node).Place(new(0, 1), new(330, 90), new(190, -60)).Node
        );
        note.Content =
            "<color=#FFC53D><size=26>Hold</size></color> Charge and <color=#3DDCFF><size=26>press</size></color> Ki to unleash your ultimate!";
        note.Color = Color.FromHex("#F4F6FF");
        // A portrait on the canvas: the same rig, mirrored, animated in the skeleton phase.
        var portrait = RectTransform.Create("Portrait", canvas.Node).Place(new(0, 0), new(120, 160), new(90, 110));
        var bust = portrait.Node.AddComponent<UiSkeleton>();
        bust.Initialize(FixtureRig.Path, "power");
        bust.RigScale = 34f;
        bust.Flip = true;
        bust.SetAnimation(0, "idle", loop: true);
        // The canvas was built after the earlier steps, so this one is what moves the portrait's
        // animation past zero, as checked below.
        app.Step();

        var list = new DrawList();
        app.Renderer.Render(app, list);
        string path = Path.Combine(Path.GetTempPath(), "vantrel-world.png");
        // The picture and the batch checks are taken before the second Render, which writes into
        // the same list.
        var picture = Picture.Of(list);
        picture.SavePng(path);
        Assert.Contains(list.Batches, b => b.Blend == BlendMode.Additive);
        Assert.Contains(list.Batches, b => b.Texture.Name.EndsWith("#grey"));

        // A close-up at four times the size shows edges and joints.
        camera.OrthographicSize = 12f;
        // At 720 pixels high, size 12 gives 30 pixels a unit, about 43 units across, so the view
        // holds the left fighter at x = -24 but not the right one at 26.
        camera.Node.LocalPosition = new(-18, -8, -30);
        app.Renderer.Render(app, list);
        Picture.Of(list).SavePng(Path.Combine(Path.GetTempPath(), "vantrel-world-close.png"));

        // Missing art is logged and not thrown, so without this check a lost file would go
        // unnoticed.
        Assert.Equal(0, app.Log.ErrorCount);
        Assert.True(trail.Count > 0);
        Assert.True(new FileInfo(path).Length > 10_000);
        Assert.True(bust.State.GetCurrent(0)!.Time > 0f);
        Assert.True(picture.DistinctColours() > 500);
    }
}
