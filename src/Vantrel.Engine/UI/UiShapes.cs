/*
 * Rasterises a ringed disc with Skia into a new texture on each call, so the caller should keep
 * the returned sprite.
 */
using SkiaSharp;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI.Typesetting;

namespace Vantrel.Engine.UI;

/// <summary>Plain shapes painted at the screen's density, for widgets that have no art of their own.</summary>
public static class UiShapes
{
    /// <summary>A filled disc with a ring, <paramref name="units"/> canvas units across.</summary>
    public static UiSprite Disc(float units, float pixelsPerUnit, Color fill, Color ring, float ringUnits)
    {
        // Rounded up to whole pixels, at least 4: 10.5 units at 2 pixels per unit give 21.
        int size = Math.Max(4, (int)MathF.Ceiling(units * pixelsPerUnit));
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            float half = size / 2f,
                ringPx = ringUnits * pixelsPerUnit;
            using var paint = new SKPaint { IsAntialias = true, Color = Sk(fill) };
            // The stroke straddles this radius, so half the ring plus one pixel keeps its soft
            // edge inside the bitmap: at size 40 with a 4 pixel ring, the radius is 17 and the
            // ring spans 15 to 19 of 20.
            canvas.DrawCircle(half, half, half - ringPx / 2f - 1f, paint);
            if (ringPx > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = ringPx;
                paint.Color = Sk(ring);
                canvas.DrawCircle(half, half, half - ringPx / 2f - 1f, paint);
            }
        }
        var texture = new Texture("disc", size, size, TextRaster.Unpremultiply(bitmap.Bytes));
        return new UiSprite(texture, PixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>
    /// Clamps before scaling, as a channel above 1 would overflow the byte; 0.5 becomes 128.
    /// </summary>
    internal static SKColor Sk(Color color) =>
        new(
            (byte)MathF.Round(Math.Clamp(color.R, 0, 1) * 255),
            (byte)MathF.Round(Math.Clamp(color.G, 0, 1) * 255),
            (byte)MathF.Round(Math.Clamp(color.B, 0, 1) * 255),
            (byte)MathF.Round(Math.Clamp(color.A, 0, 1) * 255)
        );
}
