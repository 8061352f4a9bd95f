/*
 * Draws laid-out text with Skia into RGBA pixels and wraps them in a texture. Render fixes the
 * pixel size and hands the texture both the first painting and a delegate that can repeat it.
 * Raster sets up the canvas and calls Paint for the shadow, the outline and the fill in that
 * order, because later layers cover earlier ones. Skia leaves colours multiplied by alpha, so
 * Unpremultiply must run last, after all blending is done.
 */
using SkiaSharp;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.UI.Typesetting;

/// <summary>Paints laid-out text into a texture the size of its box (plus a margin) at a number of pixels per canvas unit.</summary>
public static class TextRaster
{
    /// <remarks>
    /// The bytes live outside the managed heap and go once the renderer holds them; they are painted again from the
    /// same layout if anything reads them later.
    /// </remarks>
    public static Texture Render(string name, LaidOutText text, UiRect box, TextStyle style, float pixelsPerUnit)
    {
        float margin = style.Margin;
        // The margin is added on both sides before scaling, and rounding up keeps a partly covered
        // last pixel: a box 100 wide with margin 2 at 1.5 pixels per unit gives 156.
        int width = Math.Max(1, (int)MathF.Ceiling((box.Width + 2 * margin) * pixelsPerUnit));
        int height = Math.Max(1, (int)MathF.Ceiling((box.Height + 2 * margin) * pixelsPerUnit));
        // Looked up once and captured, so a later repaint uses the same fonts without asking for
        // the current app again.
        var fonts = UiFonts.Current;
        PixelBlock Paint() => Raster(fonts, text, box, style, pixelsPerUnit, width, height);
        return new Texture(name, width, height, Paint(), Paint);
    }

    private static PixelBlock Raster(
        UiFonts fonts,
        LaidOutText text,
        UiRect box,
        TextStyle style,
        float pixelsPerUnit,
        int width,
        int height
    )
    {
        var pixels = new PixelBlock(width * height * 4);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap();
        // Skia draws straight into the block's memory, so the block must outlive the bitmap; it is
        // returned to the caller, while the bitmap is disposed here.
        bitmap.InstallPixels(info, pixels.Address, width * 4);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(pixelsPerUnit);
            // Coming after the scale, this shift is in canvas units: a margin of 2 at 1.5 pixels
            // per unit moves the box's corner by 3 pixels.
            canvas.Translate(style.Margin, style.Margin);
            if (style.ShadowOffset != System.Numerics.Vector2.Zero && style.ShadowColor.A > 0)
                Paint(canvas, fonts, text, box, style, Layer.Shadow);
            if (style.OutlineWidth > 0 && style.OutlineColor.A > 0)
                Paint(canvas, fonts, text, box, style, Layer.Outline);
            Paint(canvas, fonts, text, box, style, Layer.Fill);
        }
        Unpremultiply(pixels.Span);
        return pixels;
    }

    private enum Layer
    {
        Shadow,
        Outline,
        Fill,
    }

    private static void Paint(
        SKCanvas canvas,
        UiFonts fonts,
        LaidOutText text,
        UiRect box,
        TextStyle style,
        Layer layer
    )
    {
        // Alignment.Y is 1 at the top while canvas y grows downwards, hence the flip: a text 24
        // high in a box of 40 starts at 8 when centred and at 0 when top aligned.
        float top = (box.Height - text.Height) * (1f - style.Alignment.Y);
        using var paint = new SKPaint { IsAntialias = true };
        if (layer == Layer.Outline)
        {
            paint.Style = SKPaintStyle.Stroke;
            // A stroke is centred on the letter's edge, so twice the width is needed to show
            // OutlineWidth outside it; the fill is painted over the inner half.
            paint.StrokeWidth = style.OutlineWidth * 2f;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        float dx = layer == Layer.Shadow ? style.ShadowOffset.X : 0f;
        float dy = layer == Layer.Shadow ? -style.ShadowOffset.Y : 0f;
        foreach (var line in text.Lines)
        {
            float left = (box.Width - line.Width) * style.Alignment.X;
            foreach (var placed in line.Runs)
            {
                // The layout's own scale has to be used here, or the glyphs would not match the
                // positions and widths measured with it.
                using var font = TextLayout.MakeFont(fonts, placed.Run, text.Scale);
                font.SkewX = -style.Skew;
                paint.Color = layer switch
                {
                    Layer.Shadow => ToSk(style.ShadowColor),
                    Layer.Outline => ToSk(style.OutlineColor),
                    _ => ToSk(placed.Run.Color),
                };
                canvas.DrawText(
                    placed.Run.Text,
                    left + placed.X + dx,
                    top + line.Baseline + dy,
                    SKTextAlign.Left,
                    font,
                    paint
                );
            }
            top += line.Height;
        }
    }

    private static SKColor ToSk(Color color) =>
        new(
            (byte)MathF.Round(Math.Clamp(color.R, 0, 1) * 255),
            (byte)MathF.Round(Math.Clamp(color.G, 0, 1) * 255),
            (byte)MathF.Round(Math.Clamp(color.B, 0, 1) * 255),
            (byte)MathF.Round(Math.Clamp(color.A, 0, 1) * 255)
        );

    /// <summary>Textures hold straight alpha.</summary>
    internal static byte[] Unpremultiply(byte[] pixels)
    {
        Unpremultiply(pixels.AsSpan());
        return pixels;
    }

    private static void Unpremultiply(Span<byte> pixels)
    {
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            // Alpha 0 would divide by zero and 255 changes nothing. In between, a channel of 64 at
            // alpha 128 becomes 64 * 255 / 128 = 127.
            if (a is 0 or 255)
                continue;
            pixels[i] = (byte)Math.Min(255, pixels[i] * 255 / a);
            pixels[i + 1] = (byte)Math.Min(255, pixels[i + 1] * 255 / a);
            pixels[i + 2] = (byte)Math.Min(255, pixels[i + 2] * 255 / a);
        }
    }
}
