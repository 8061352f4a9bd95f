using SkiaSharp;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.UI.Typesetting;

/// <summary>Paints laid-out text into a texture the size of its box (plus a margin) at a number of pixels per canvas unit.</summary>
public static class TextRaster
{
    public static Texture Render(string name, LaidOutText text, UiRect box, TextStyle style, float pixelsPerUnit)
    {
        float margin = style.Margin;
        int width = Math.Max(1, (int)MathF.Ceiling((box.Width + 2 * margin) * pixelsPerUnit));
        int height = Math.Max(1, (int)MathF.Ceiling((box.Height + 2 * margin) * pixelsPerUnit));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(pixelsPerUnit);
            canvas.Translate(margin, margin);
            if (style.ShadowOffset != System.Numerics.Vector2.Zero && style.ShadowColor.A > 0)
                Paint(canvas, text, box, style, Layer.Shadow);
            if (style.OutlineWidth > 0 && style.OutlineColor.A > 0)
                Paint(canvas, text, box, style, Layer.Outline);
            Paint(canvas, text, box, style, Layer.Fill);
        }
        return new Texture(name, width, height, Unpremultiply(bitmap.Bytes));
    }

    private enum Layer
    {
        Shadow,
        Outline,
        Fill,
    }

    private static void Paint(SKCanvas canvas, LaidOutText text, UiRect box, TextStyle style, Layer layer)
    {
        var fonts = UiFonts.Current;
        float top = (box.Height - text.Height) * (1f - style.Alignment.Y);
        using var paint = new SKPaint { IsAntialias = true };
        if (layer == Layer.Outline)
        {
            paint.Style = SKPaintStyle.Stroke;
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
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a is 0 or 255)
                continue;
            pixels[i] = (byte)Math.Min(255, pixels[i] * 255 / a);
            pixels[i + 1] = (byte)Math.Min(255, pixels[i + 1] * 255 / a);
            pixels[i + 2] = (byte)Math.Min(255, pixels[i + 2] * 255 / a);
        }
        return pixels;
    }
}
