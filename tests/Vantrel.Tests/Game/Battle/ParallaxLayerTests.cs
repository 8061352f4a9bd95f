using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle.Arena;
using Vantrel.Tests.Engine;

namespace Vantrel.Tests.Game.Battle;

public sealed class ParallaxLayerTests
{
    // Soft art keeps the texture the camera's widest framing shows it at from its first picture on, however close
    // the camera comes; sharp art is painted as large as it shows (and a larger texture is kept while it suffices).
    [Theory]
    [InlineData(175f, new[] { 181, 181, 181, 181 })]
    [InlineData(0f, new[] { 256, 256, 256, 512 })]
    public void Soft_art_keeps_the_texture_of_the_widest_framing_as_the_camera_closes_in(float detailSize, int[] widths)
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var camera = new Node("camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.OrthographicSize = 130f;
        // Built as an arena is, and drawn once before any frame runs, as a scene just loaded can be.
        app.Build(() =>
        {
            var layer = new Node("sky");
            var renderer = layer.AddComponent<SpriteRenderer>();
            // 80 units across: at 720 pixels for 350 units, 165 pixels, which rounds up to the 181 step.
            renderer.Sprite = Sprite.FromSvg("Fixtures/Rig/parts/gem.svg", 80f, 80f);
            var parallax = layer.AddComponent<ParallaxLayer>();
            parallax.factor = new Vector2(0.5f, 0.5f);
            parallax.detailSize = detailSize;
            return layer;
        });
        int Drawn()
        {
            var list = new DrawList();
            app.Renderer.Render(app, list);
            return list.Batches.Single(b => b.Texture.Name.StartsWith("Fixtures/")).Texture.Width;
        }
        var drawn = new List<int> { Drawn() };
        foreach (float size in new[] { 175f, 130f, 70f })
        {
            camera.OrthographicSize = size;
            app.Step();
            drawn.Add(Drawn());
        }
        Assert.Equal(widths, drawn);
    }

    // A soft layer is blurred, so a taller window shows no more of it: from 720 rows up it keeps the texture a
    // 1280x720 window paints, while sharp art still grows with the window.
    [Theory]
    [InlineData(175f, 181)]
    [InlineData(0f, 181)]
    public void A_taller_window_paints_soft_art_no_larger_than_720_rows_do(float detailSize, int widthAt720)
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var camera = new Node("camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        // At the widest framing, 80 units of 350 across 720 rows: 165 pixels, the 181 step.
        camera.OrthographicSize = 175f;
        app.Build(() =>
        {
            var layer = new Node("sky");
            var renderer = layer.AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite.FromSvg("Fixtures/Rig/parts/gem.svg", 80f, 80f);
            var parallax = layer.AddComponent<ParallaxLayer>();
            parallax.factor = new Vector2(0.5f, 0.5f);
            parallax.detailSize = detailSize;
            return layer;
        });
        int Drawn()
        {
            app.Step();
            var list = new DrawList();
            app.Renderer.Render(app, list);
            return list.Batches.Single(b => b.Texture.Name.StartsWith("Fixtures/")).Texture.Width;
        }
        Assert.Equal(widthAt720, Drawn());
        app.Screen.Resize(1280, 960, 1f);
        int tall = Drawn();
        if (detailSize > 0f)
            Assert.Equal(widthAt720, tall);
        else
            Assert.True(tall > widthAt720, $"sharp art stayed at {tall} px in a taller window");
        app.Screen.Resize(1280, 1440, 1f);
        if (detailSize > 0f)
            Assert.Equal(widthAt720, Drawn());
    }
}
