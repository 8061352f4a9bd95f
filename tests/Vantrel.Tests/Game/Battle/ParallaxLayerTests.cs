using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle.Arena;
using Vantrel.Tests.Engine;

namespace Vantrel.Tests.Game.Battle;

public sealed class ParallaxLayerTests
{
    // Soft art keeps the texture the camera's widest framing shows it at, however close the camera comes; sharp
    // art is painted again as it grows.
    [Theory]
    [InlineData(175f, new[] { 181, 181, 181 })]
    [InlineData(0f, new[] { 181, 256, 512 })]
    public void Soft_art_keeps_the_texture_of_the_widest_framing_as_the_camera_closes_in(float detailSize, int[] widths)
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var camera = new Node("camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        var layer = new Node("sky");
        var renderer = layer.AddComponent<SpriteRenderer>();
        // 80 units across: at 720 pixels for 350 units, 165 pixels, which rounds up to the 181 step.
        renderer.Sprite = Sprite.FromSvg("Fixtures/Rig/parts/gem.svg", 80f, 80f);
        var parallax = layer.AddComponent<ParallaxLayer>();
        parallax.factor = new Vector2(0.5f, 0.5f);
        parallax.detailSize = detailSize;
        var drawn = new List<int>();
        foreach (float size in new[] { 175f, 130f, 70f })
        {
            camera.OrthographicSize = size;
            app.Step();
            var list = new DrawList();
            app.Renderer.Render(app, list);
            drawn.Add(list.Batches.Single(b => b.Texture.Name.StartsWith("Fixtures/")).Texture.Width);
        }
        Assert.Equal(widths, drawn);
    }
}
