using System.Numerics;
using Vantrel.Desktop.Rendering;
using Vantrel.Engine.Graphics;

namespace Vantrel.Tests.Desktop;

public sealed class OffscreenRendererTests
{
    private const int Size = 40;
    private readonly Texture _white = Texture.MakeWhite();
    private readonly DrawList _list = new();

    public OffscreenRendererTests() => _list.Begin(Size, Size);

    private static (byte R, byte G, byte B) At(byte[] rgba, int x, int y)
    {
        int i = (y * Size + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    private byte[] Render()
    {
        using var renderer = new OffscreenRenderer(Size, Size);
        return renderer.Render(_list);
    }

    [Fact]
    public void A_red_quad_is_red_where_it_lies_and_the_clear_colour_elsewhere()
    {
        _list.ClearColor = Color.FromHex("#10142B");
        _list.AddRect(_white, BlendMode.Alpha, 10, 10, 20, 20, Color.FromHex("#FF0000"));
        var picture = Render();
        Assert.Equal((255, 0, 0), At(picture, 20, 20));
        Assert.Equal((0x10, 0x14, 0x2B), At(picture, 5, 5));
    }

    // Added light is the same in any order, so each texture's additive quads are drawn in one batch while only added
    // light lies between; a quad blended over them keeps its place, and what follows it starts afresh.
    [Fact]
    public void Added_light_with_one_texture_is_drawn_in_one_batch_and_adds_up_the_same()
    {
        var red = new Texture("red", 1, 1, [255, 0, 0, 255]);
        var green = new Texture("green", 1, 1, [0, 255, 0, 255]);
        var dim = new Color(1f, 1f, 1f, 0.25f);
        _list.AddRect(red, BlendMode.Additive, 0, 0, 20, 20, dim);
        _list.AddRect(green, BlendMode.Additive, 0, 0, 20, 20, dim);
        _list.AddRect(red, BlendMode.Additive, 0, 0, 20, 20, dim);
        _list.AddRect(green, BlendMode.Additive, 10, 0, 10, 20, dim);
        _list.AddRect(_white, BlendMode.Alpha, 30, 0, 10, 10, Color.White);
        _list.AddRect(red, BlendMode.Additive, 0, 20, 20, 20, dim);
        var picture = Render();

        Assert.Equal(
            [("red", 12), ("green", 12), ("white", 6), ("red", 6)],
            _list.Batches.Select(b => (b.Texture.Name, b.IndexCount))
        );
        // Each batch's indices still name its own quads, in the order they came.
        Assert.Equal([0, 1, 2, 0, 2, 3, 8, 9, 10, 8, 10, 11], _list.Indices[..12].ToArray());
        Assert.InRange(At(picture, 5, 5).R, 126, 129); // two quarters of red
        Assert.InRange(At(picture, 5, 5).G, 62, 66);
        Assert.InRange(At(picture, 15, 5).G, 126, 129);
        Assert.InRange(At(picture, 5, 30).R, 62, 66);
    }

    [Fact]
    public void Alpha_blends_and_additive_brightens()
    {
        _list.AddRect(_white, BlendMode.Alpha, 0, 0, Size, Size, new Color(0.5f, 0f, 0f));
        _list.AddRect(_white, BlendMode.Alpha, 0, 0, 20, Size, new Color(0f, 0f, 1f, 0.5f));
        _list.AddRect(_white, BlendMode.Additive, 20, 0, 20, Size, new Color(0.25f, 1f, 0f, 0.5f));
        var picture = Render();
        var blended = At(picture, 10, 10);
        var added = At(picture, 30, 10);
        Assert.InRange(blended.R, 62, 66);
        Assert.InRange(blended.B, 126, 129);
        Assert.InRange(added.R, 155, 161); // 128 + 0.25 × 0.5 × 255
        Assert.InRange(added.G, 126, 129);
    }

    [Fact]
    public void A_clipped_quad_draws_only_inside_its_clip()
    {
        _list.Clip = new PixelRect(0, 0, 20, 20);
        _list.AddRect(_white, BlendMode.Alpha, 0, 0, Size, Size, Color.White);
        var picture = Render();
        Assert.Equal((255, 255, 255), At(picture, 10, 10));
        Assert.Equal((0, 0, 0), At(picture, 30, 10));
        Assert.Equal((0, 0, 0), At(picture, 10, 30));
    }

    [Theory]
    [InlineData(true, 255, 0)]
    [InlineData(false, 0, 255)]
    public void Texture_coordinates_past_the_edge_repeat_only_when_wrapped(bool wrap, byte red, byte blue)
    {
        var stripes = new Texture("stripes", 2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);
        _list.AddQuad(
            stripes,
            BlendMode.Alpha,
            new(0, 0),
            new(Size, 0),
            new(Size, Size),
            new(0, Size),
            new(0, 0),
            new(2, 0),
            new(2, 1),
            new(0, 1),
            Color.White,
            wrap
        );
        var picture = Render();
        // The third of four stripes: red again when the picture repeats, the edge's blue when it is clamped.
        var third = At(picture, 25, 20);
        Assert.Equal((red, blue), (third.R, third.B));
    }

    // The arena's sky as a close view frames it, far past the window on a large texture, and a beam's tiled body
    // facing left later in the same frame: the body must not change how the sky is drawn (it went black).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_large_upright_backdrop_is_drawn_whole_whatever_tiled_quad_follows_it(bool tiledStrip)
    {
        const int width = 1280,
            height = 720;
        var list = new DrawList();
        list.Begin(width, height);
        var sky = Solid("sky", 2048, 1024, 0, 200, 0);
        var band = Solid("band", 256, 128, 200, 200, 200);
        list.AddQuad(
            sky,
            BlendMode.Alpha,
            new(-1633, -773),
            new(2913, -773),
            new(2913, 1500),
            new(-1633, 1500),
            new(0, 0),
            new(1, 0),
            new(1, 1),
            new(0, 1),
            Color.White
        );
        if (tiledStrip)
            list.AddQuad(
                band,
                BlendMode.Alpha,
                new(814, 436),
                new(662, 436),
                new(662, 284),
                new(814, 284),
                new(0.13f, 0),
                new(1.38f, 0),
                new(1.38f, 1),
                new(0.13f, 1),
                new Color(1f, 0.77f, 0.24f, 0.95f),
                wrap: true
            );
        using var renderer = new OffscreenRenderer(width, height);
        var picture = renderer.Render(list);
        int at = (150 * width + 400) * 4;
        Assert.Equal((0, 200, 0), (picture[at], picture[at + 1], picture[at + 2]));
    }

    private static Texture Solid(string name, int width, int height, byte r, byte g, byte b)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, 255);
        return new Texture(name, width, height, pixels) { Opaque = true };
    }

    [Fact]
    public void A_changed_texture_is_uploaded_again_and_a_released_one_is_freed()
    {
        var texture = new Texture("dot", 1, 1, [255, 0, 0, 255]);
        using var renderer = new OffscreenRenderer(Size, Size);
        _list.AddRect(texture, BlendMode.Alpha, 0, 0, Size, Size, Color.White);
        Assert.Equal((255, 0, 0), At(renderer.Render(_list), 5, 5));
        texture.Pixels[0] = 0;
        texture.Pixels[1] = 255;
        texture.MarkChanged();
        Assert.Equal((0, 255, 0), At(renderer.Render(_list), 5, 5));
        Assert.Equal(1, renderer.CachedTextureCount);
        texture.Release();
        Assert.Equal((0, 0, 0), At(renderer.Render(_list), 5, 5));
        Assert.Equal(0, renderer.CachedTextureCount);
    }

    [Fact]
    public void Art_that_can_be_painted_again_lets_its_bytes_go_once_uploaded_and_a_changing_texture_keeps_them()
    {
        int paints = 0;
        byte[] Red()
        {
            paints++;
            return [255, 0, 0, 255];
        }
        var art = new Texture("art", 1, 1, Red(), Red);
        var changing = new Texture("dot", 1, 1, [0, 0, 255, 255]);
        using var renderer = new OffscreenRenderer(Size, Size);
        _list.AddRect(art, BlendMode.Alpha, 0, 0, Size / 2, Size, Color.White);
        _list.AddRect(changing, BlendMode.Alpha, Size / 2, 0, Size / 2, Size, Color.White);
        var picture = renderer.Render(_list);
        Assert.Equal(((255, 0, 0), (0, 0, 255)), (At(picture, 5, 5), At(picture, 30, 5)));
        Assert.Equal((false, true), (art.HoldsPixels, changing.HoldsPixels));

        // Drawn again from the renderer's own copy, with nothing painted anew.
        Assert.Equal((255, 0, 0), At(renderer.Render(_list), 5, 5));
        Assert.Equal(1, paints);
        // Its grey twin is made from bytes painted again for it, and lets them go in turn.
        Assert.Equal([76, 76, 76, 255], art.Grey.Pixels);
        Assert.Equal((2, false), (paints, art.HoldsPixels));
    }

    // A menu over others paints its solid ground over the whole window: what lies beneath is left out, and the
    // picture is the same as when it is painted and covered. Anything short of a full opaque cover hides nothing.
    [Theory]
    [InlineData("cover", 0, 0, Size, 1f, true)]
    [InlineData("larger than the window", -5, -5, Size + 10, 1f, true)]
    [InlineData("see-through", 0, 0, Size, 0.5f, false)]
    [InlineData("short of an edge", 0, 1, Size, 1f, false)]
    public void Whatever_a_full_opaque_quad_covers_is_left_out_and_the_picture_is_the_same(
        string cover,
        float at,
        float top,
        float side,
        float alpha,
        bool hides
    )
    {
        var beneath = new Texture("beneath", 1, 1, [255, 0, 0, 255]);
        using var renderer = new OffscreenRenderer(Size, Size);
        _list.AddRect(beneath, BlendMode.Alpha, 0, 0, Size, Size, Color.White);
        _list.AddRect(_white, BlendMode.Alpha, at, top, side, side, new Color(0f, 0f, 1f, alpha));
        _list.AddRect(_white, BlendMode.Alpha, 0, 0, 10, 10, Color.FromHex("#00FF00"));
        var picture = renderer.Render(_list);

        Assert.Equal((hides ? 6 : 0, hides), (_list.CoveredIndex, _list.Covered));
        Assert.Equal(hides ? 1 : 2, renderer.CachedTextureCount);
        Assert.Equal((0, 255, 0), At(picture, 5, 5));
        var behind = At(picture, 20, 20);
        if (hides)
            Assert.Equal((0, 0, 255), behind);
        else
            Assert.True(behind.R > 0 || At(picture, 20, 0).R > 0, $"{cover}: the red beneath should show");
    }

    [Theory]
    [InlineData("added light", BlendMode.Additive, false, true)]
    [InlineData("clipped", BlendMode.Alpha, true, true)]
    [InlineData("art that may have holes", BlendMode.Alpha, false, false)]
    public void A_quad_that_may_let_anything_through_covers_nothing(
        string cover,
        BlendMode blend,
        bool clipped,
        bool solid
    )
    {
        var texture = solid ? _white : new Texture("art", 1, 1, [255, 255, 255, 255]);
        if (clipped)
            _list.Clip = new PixelRect(0, 0, Size, Size - 1);
        _list.AddRect(_white, BlendMode.Alpha, 0, 0, Size, Size, Color.White);
        _list.AddRect(texture, blend, 0, 0, Size, Size, Color.White);
        Assert.True(_list.CoveredIndex == 0, cover);
    }

    // A backdrop's solid ground along its foot (or a solid band along its top) hides the rows of whatever lies
    // beneath where only the band shows; the band starts one art row inside the solid rows, so the picture is the same
    // as with the beneath drawn whole. Anything that may let the beneath through there hides nothing.
    [Theory]
    [InlineData("ground to the window's foot", false, false, 0f, 0f, 1f, BlendMode.Alpha, 0, 20)]
    [InlineData("ground reaching past the window", false, false, -8f, 10f, 1f, BlendMode.Alpha, 0, 21)]
    [InlineData("art turned upside down", true, true, 0f, 0f, 1f, BlendMode.Alpha, 0, 20)]
    [InlineData("a solid band along the top", true, false, 0f, 0f, 1f, BlendMode.Alpha, 20, 20)]
    [InlineData("ground short of the foot", false, false, 0f, -1f, 1f, BlendMode.Alpha, null, 0)]
    [InlineData("see-through", false, false, 0f, 0f, 0.5f, BlendMode.Alpha, null, 0)]
    [InlineData("added light", false, false, 0f, 0f, 1f, BlendMode.Additive, null, 0)]
    public void Rows_beneath_a_solid_band_are_clipped_away_and_the_picture_is_the_same(
        string band,
        bool solidOnTop,
        bool flipped,
        float top,
        float lower,
        float alpha,
        BlendMode blend,
        int? keptFrom,
        int keptRows
    )
    {
        // Four rows of art: one clear and three solid, the solid ones at the foot or on top.
        var rows = new byte[4 * 4 * 4];
        for (int i = 0; i < rows.Length; i += 4)
        {
            bool solid = solidOnTop ? i < 48 : i >= 16;
            (rows[i], rows[i + 1], rows[i + 2], rows[i + 3]) = (0, 0, 255, (byte)(solid ? 255 : 0));
        }
        var known = new Texture("band", 4, 4, rows) { OpaqueRows = solidOnTop ? (3, 0) : (0, 3) };
        var unknown = new Texture("band?", 4, 4, rows);
        var red = new Texture("beneath", 1, 1, [255, 0, 0, 255]);
        byte[] Draw(Texture art)
        {
            _list.Begin(Size, Size);
            _list.AddRect(red, BlendMode.Alpha, 0, 0, Size, Size, Color.White);
            float y0 = top,
                y1 = Size + lower;
            var (uvTop, uvBottom) = flipped ? (1f, 0f) : (0f, 1f);
            _list.AddQuad(
                art,
                blend,
                new(0, y0),
                new(Size, y0),
                new(Size, y1),
                new(0, y1),
                new(0, uvTop),
                new(1, uvTop),
                new(1, uvBottom),
                new(0, uvBottom),
                Color.White.WithAlpha(alpha)
            );
            return Render();
        }

        var whole = Draw(unknown);
        Assert.Null(_list.Batches[0].Clip);
        var clipped = Draw(known);
        PixelRect? expected = keptFrom is { } from ? new PixelRect(0, from, Size, keptRows) : null;
        Assert.True(_list.Batches[0].Clip == expected, $"{band}: {_list.Batches[0].Clip}");
        Assert.Equal(whole, clipped);
    }

    // The rows of a list scrolled away: drawn into no pixel, they are left out of the frame, yet their textures are
    // uploaded ahead so that scrolling them in uploads nothing.
    [Fact]
    public void Quads_outside_the_window_or_their_clip_are_left_out_and_their_textures_uploaded_ahead()
    {
        var above = new Texture("above", 1, 1, [255, 0, 0, 255]);
        var beside = new Texture("beside", 1, 1, [0, 255, 0, 255]);
        var edge = new Texture("edge", 1, 1, [0, 0, 255, 255]);
        _list.Clip = new PixelRect(0, 10, Size, 20);
        _list.AddRect(above, BlendMode.Alpha, 0, -5, Size, 14, Color.White);
        _list.AddRect(edge, BlendMode.Alpha, 0, 29, Size, 5, Color.White);
        _list.Clip = null;
        _list.AddRect(beside, BlendMode.Alpha, Size + 1, 0, 10, Size, Color.White);
        using var renderer = new OffscreenRenderer(Size, Size);
        // Two frames: each uploads at least one texture ahead, and more while its time budget lasts.
        renderer.Render(_list);
        var picture = renderer.Render(_list);

        Assert.Equal([above, beside], _list.LeftOut);
        Assert.Equal(edge, _list.Batches.Single().Texture);
        Assert.Equal(3, renderer.CachedTextureCount);
        Assert.Equal(((0, 0, 255), (0, 0, 0)), (At(picture, 5, 29), At(picture, 5, 5)));
    }

    [Fact]
    public void The_picture_saves_as_a_png()
    {
        using var folder = new TempFolder();
        _list.AddRect(_white, BlendMode.Alpha, 0, 0, Size, Size, Color.White);
        using var renderer = new OffscreenRenderer(Size, Size);
        renderer.RenderToPng(_list, folder.File("white.png"));
        using var bitmap = SkiaSharp.SKBitmap.Decode(folder.File("white.png"));
        Assert.Equal((Size, (SkiaSharp.SKColor)0xFFFFFFFF), (bitmap.Width, bitmap.GetPixel(3, 3)));
    }

    // A close-up draws large effects from large textures; turned, those once vanished without a word.
    [Theory]
    [InlineData(4096, 540, 0.3f)]
    [InlineData(2048, 560, 0.785f)]
    [InlineData(64, 560, 0.2f)]
    public void A_large_turned_quad_with_a_large_texture_is_drawn_whole(int textureSize, int side, float turn)
    {
        const int picture = 800;
        var pixels = new byte[textureSize * textureSize * 4];
        Array.Fill(pixels, (byte)255);
        var texture = new Texture("big", textureSize, textureSize, pixels);
        var list = new DrawList();
        list.Begin(picture, picture);
        var centre = new Vector2(picture / 2f);
        var rotation = Matrix3x2.CreateRotation(turn);
        Vector2 Corner(float x, float y) => centre + Vector2.Transform(new Vector2(x, y) * (side / 2f), rotation);
        list.AddQuad(
            texture,
            BlendMode.Additive,
            Corner(-1, -1),
            Corner(1, -1),
            Corner(1, 1),
            Corner(-1, 1),
            new(0, 0),
            new(1, 0),
            new(1, 1),
            new(0, 1),
            Color.White
        );
        using var renderer = new OffscreenRenderer(picture, picture);
        var drawn = renderer.Render(list);
        int lit = 0;
        for (int i = 0; i < drawn.Length; i += 4)
            lit += drawn[i] > 128 ? 1 : 0;
        // Whole and without seams: the lit area is the quad's own, to a pixel's width along its edges.
        Assert.InRange(lit, side * side - 4 * side, side * side + 4 * side);
    }
}
