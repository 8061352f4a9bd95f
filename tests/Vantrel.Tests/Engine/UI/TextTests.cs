/*
 * Covers text from markup to pixels: RichText splits a string into styled runs, TextLayout breaks
 * and scales them to fit a box, and a Text graphic paints the result into a texture. The last test
 * renders repeatedly into one draw list and compares texture objects to see when letters are
 * painted anew.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;

namespace Vantrel.Tests.Engine.UI;

public sealed class TextTests
{
    [Fact]
    public void Rich_tags_nest_and_anything_else_shows_as_written()
    {
        var red = Color.FromHex("#ff0000ff");
        // The italic tag is not known and stays as text, but the unmatched closing size tag is a
        // known one and vanishes.
        var runs = RichText.Parse(
            "<color=#ff0000ff><size=30>Drag</size></color> the <b>left</b> <i>x</i> </size>",
            Color.White,
            24
        );
        Assert.Equal(
            [
                new TextRun("Drag", red, 30, false),
                new TextRun(" the ", Color.White, 24, false),
                new TextRun("left", Color.White, 24, true),
                new TextRun(" <i>x</i> ", Color.White, 24, false),
            ],
            runs
        );
        Assert.Equal("a <color=nope>b", RichText.Strip("a <color=nope>b"));
    }

    [Fact]
    public void Text_wraps_at_spaces_and_shrinks_to_fit_but_not_under_the_floor()
    {
        using var ui = new UiFixture();
        var runs = RichText.Parse(
            "Hold Charge Button and <size=30>Press</size> KI Button to play Ultimate Skill!",
            Color.White,
            24
        );
        var wide = TextLayout.Fit(runs, 2000, 100, wrap: true, minSize: 14);
        var wrapped = TextLayout.Fit(runs, 300, 400, wrap: true, minSize: 14);
        var squeezed = TextLayout.Fit(runs, 300, 90, wrap: true, minSize: 14);
        // The box is far too small on purpose. Scaling stops at 14 / 24, about 0.583, where the 24
        // text is 14 high and the 30 word 17.5; the height may then overflow, but the width may
        // not.
        var floor = TextLayout.Fit(runs, 100, 20, wrap: true, minSize: 14);
        Assert.Equal((1, 1f), (wide.Lines.Count, wide.Scale));
        Assert.True(wrapped.Lines.Count > 1 && wrapped.Scale == 1f && wrapped.Width <= 300);
        // The space at which a line breaks must not open the next one.
        Assert.All(wrapped.Lines, line => Assert.DoesNotContain(line.Runs, run => run.Run.Text.StartsWith(' ')));
        // The upper bound below 1 proves that the text really shrank.
        Assert.InRange(squeezed.Scale, 14f / 24, 0.99f);
        Assert.True(squeezed.Height <= 90 && squeezed.Width <= 300);
        Assert.Equal(14f / 24, floor.Scale, 3);
        Assert.True(floor.Width <= 100, "at the floor, words break rather than run out of the box");
    }

    [Fact]
    public void A_text_paints_its_letters_once_and_again_only_when_it_changes()
    {
        using var ui = new UiFixture();
        var rect = RectTransform.Create("title", ui.Canvas.Node).Place(new(0.5f), new(300, 60), Vector2.Zero);
        var text = Graphic.Add<Text>(rect.Node);
        text.Content = "FIGHT";
        var list = new DrawList();
        ui.App.Renderer.Render(ui.App, list);
        var first = list.Batches.Single().Texture;
        ui.App.Renderer.Render(ui.App, list);
        Assert.Same(first, list.Batches.Single().Texture);
        var pixels = first.Pixels;
        // The fourth byte of a pixel is its alpha, so this finds at least one fully opaque pixel
        // and rules out an empty picture.
        Assert.Contains(Enumerable.Range(0, first.Width * first.Height), i => pixels[i * 4 + 3] == 255);
        // Once uploaded the letters' bytes may go; they are painted the same again if anything reads them.
        first.DropPixels();
        // This has to come before Pixels is read again, since that read paints the letters anew.
        Assert.False(first.HoldsPixels);
        Assert.Equal(pixels, first.Pixels);
        text.Content = "KO";
        ui.App.Renderer.Render(ui.App, list);
        Assert.NotSame(first, list.Batches.Single().Texture);
        // The old texture is let go by the render that replaces it, not when Content is set.
        Assert.True(first.IsReleased);
    }
}
