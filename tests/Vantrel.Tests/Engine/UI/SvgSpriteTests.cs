using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine.UI;

public sealed class SvgSpriteTests
{
    private static string WriteSvg(string folder)
    {
        string path = Path.Combine(folder, "plate.svg");
        File.WriteAllText(
            path,
            """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="40" viewBox="0 0 100 40"><rect width="100" height="40" fill="#FFC53D"/></svg>"""
        );
        return path;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void A_sliced_svg_is_rasterised_at_the_screens_scale_with_its_borders_in_canvas_units(int width, int height)
    {
        string folder = Path.Combine(Path.GetTempPath(), "vantrel-svg-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var art = new ArtCache(name => Path.Combine(folder, name));
            WriteSvg(folder);
            var screen = new ScreenInfo();
            screen.Resize(width, height, 1f);
            var sprite = UiSprite.FromSvg("plate.svg", new Vector4(10, 20, 10, 20), unitsPerSvgUnit: 0.5f);
            var drawn = sprite.Resolve(art, screen.CanvasScale, new Vector2(300, 20), sliced: true)!;
            // 50 canvas units wide at the screen's scale, to the cache's next size step.
            Assert.InRange(drawn.Texture.Width, 50 * screen.CanvasScale, 50 * screen.CanvasScale * 1.42f);
            var border = drawn.Border / drawn.PixelsPerUnit;
            Assert.Equal(
                new[] { 5f, 10f, 5f, 10f },
                new[] { border.X, border.Y, border.Z, border.W },
                (a, b) => MathF.Abs(a - b) < 1e-3f
            );
            Assert.Same(drawn, sprite.Resolve(art, screen.CanvasScale, new Vector2(300, 20), sliced: true));
            var simple = sprite.Resolve(art, screen.CanvasScale, new Vector2(300, 120), sliced: false)!;
            Assert.True(simple.Texture.Width >= 300 * screen.CanvasScale);
            Assert.Null(UiSprite.FromSvg("missing.svg").Resolve(art, 1f, Vector2.One, sliced: false));
            Assert.Throws<InvalidOperationException>(() => sprite.Texture);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_canvas_node_moved_to_another_parent_keeps_its_anchored_place()
    {
        using var ui = new UiFixture();
        var holder = new global::Vantrel.Engine.Scenes.Node("Holder");
        RectTransform.Of(holder).Stretch();
        var corner = RectTransform.Create("Corner", holder).Place(new(1, 1), new(40, 40), new(-10, -10));
        holder.SetParent(ui.Canvas.Node);
        Assert.Equal(new Vector2(960 - 30, 540 - 30), corner.WorldCenter);
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
    }
}
