/*
 * Checks the size at which an SVG sprite is turned into pixels, and that a canvas node keeps its
 * place when it changes parent. The SVG tests write a small plate to a temporary folder, point an
 * ArtCache at it and call Resolve with a canvas scale, a rectangle and a fit. The texture's width
 * then shows which size was chosen. The folder has a fresh name for each case and is deleted even
 * when an assertion fails.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine.UI;

public sealed class SvgSpriteTests
{
    /// <summary>
    /// The plate is 100 × 40 with a plain fill, so expected widths follow from 100 times the chosen
    /// scale.
    /// </summary>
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
            // At half a canvas unit per SVG unit the plate is 50 wide, and its borders of 10 and
            // 20 become 5 and 10.
            var sprite = UiSprite.FromSvg("plate.svg", new Vector4(10, 20, 10, 20), unitsPerSvgUnit: 0.5f);
            var drawn = sprite.Resolve(art, screen.CanvasScale, new Vector2(300, 20), SpriteFit.Sliced)!;
            // 50 canvas units wide at the screen's scale, to the cache's next size step.
            Assert.InRange(drawn.Texture.Width, 50 * screen.CanvasScale, 50 * screen.CanvasScale * 1.42f);
            // The border is held in texture pixels; dividing by pixels per unit gives canvas
            // units, which must not change with the screen's scale.
            var border = drawn.Border / drawn.PixelsPerUnit;
            Assert.Equal(
                new[] { 5f, 10f, 5f, 10f },
                new[] { border.X, border.Y, border.Z, border.W },
                (a, b) => MathF.Abs(a - b) < 1e-3f
            );
            // The same request must give the very same object, which shows that the cache was used
            // and nothing was painted again.
            Assert.Same(drawn, sprite.Resolve(art, screen.CanvasScale, new Vector2(300, 20), SpriteFit.Sliced));
            var simple = sprite.Resolve(art, screen.CanvasScale, new Vector2(300, 120), SpriteFit.Stretch)!;
            Assert.True(simple.Texture.Width >= 300 * screen.CanvasScale);
            Assert.Null(UiSprite.FromSvg("missing.svg").Resolve(art, 1f, Vector2.One, SpriteFit.Stretch));
            // An SVG sprite has no single texture, only the ones Resolve gives for a size, so
            // reading the property throws.
            Assert.Throws<InvalidOperationException>(() => sprite.Texture);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The plate is 100 × 40. A picture that keeps its shape is painted at the part of the rectangle it fills, and one
    // stretched far along one side at most twice as finely along it as across; sizes round up to the cache's steps.
    [Theory]
    [InlineData(SpriteFit.Stretch, 300f, 120f, 362)]
    [InlineData(SpriteFit.Stretch, 1000f, 20f, 128)]
    [InlineData(SpriteFit.KeepShape, 300f, 300f, 362)]
    [InlineData(SpriteFit.KeepShape, 300f, 60f, 181)]
    [InlineData(SpriteFit.Sliced, 1000f, 20f, 128)]
    public void An_svg_is_rasterised_no_larger_than_it_shows(SpriteFit fit, float width, float height, int texture)
    {
        string folder = Path.Combine(Path.GetTempPath(), "vantrel-svg-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var art = new ArtCache(name => Path.Combine(folder, name));
            WriteSvg(folder);
            var drawn = UiSprite.FromSvg("plate.svg").Resolve(art, 1f, new Vector2(width, height), fit)!;
            // Stretched to 1000 × 20, the plate is scaled by 0.5 across, so by at most 1 along:
            // 100 pixels, rounded up to 128. Keeping its shape in 300 × 60, it is scaled by 1.5:
            // 150 pixels, rounded up to 181.
            Assert.Equal(texture, drawn.Texture.Width);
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
        // The holder was stretched before it had a parent and takes the canvas's size only now.
        // The corner's pivot follows its anchor, so its centre is 10 + 20 = 30 in from the top
        // right.
        holder.SetParent(ui.Canvas.Node);
        Assert.Equal(new Vector2(960 - 30, 540 - 30), corner.WorldCenter);
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
    }
}
