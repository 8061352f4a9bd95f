/*
 * Renders a horizontally filled image without a sprite and measures the drawn quad, so the fill is
 * checked in pixels rather than through properties.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine.UI;

public sealed class ImageTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 100f)]
    [InlineData(1f, 400f)]
    public void A_plain_colour_bar_fills_as_far_as_its_amount(float amount, float pixels)
    {
        using var ui = new UiFixture();
        var bar = RectTransform.Create("Bar", ui.Canvas.Node).Place(new(0, 0), new(300, 30), new(0, 0), new(0, 0));
        var image = Graphic.Add<Image>(bar.Node);
        image.Kind = ImageKind.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = amount;
        var list = new DrawList();
        ui.App.Renderer.Render(ui.App, list);
        // An empty bar may draw no vertices at all, which counts as width 0. Otherwise the first
        // two vertices span the quad's width: a quarter of 400 pixels is 100.
        float width = list.VertexCount == 0 ? 0f : list.Vertices[1].X - list.Vertices[0].X;
        // 300 canvas units are 400 pixels on the fixture's window.
        Assert.Equal(pixels, width, 1);
    }
}
