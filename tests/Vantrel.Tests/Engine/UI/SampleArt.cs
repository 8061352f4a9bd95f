/*
 * Paints two sprites in memory, a slanted panel drawn with Skia and a gradient bar filled byte by
 * byte. Both end as a Texture of four bytes a pixel with straight alpha, wrapped in a UiSprite
 * whose ppu sets how many pixels make one canvas unit.
 */
using System.Numerics;
using SkiaSharp;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;

namespace Vantrel.Tests.Engine.UI;

/// <summary>Small pieces of canvas art painted in code, for sample pictures.</summary>
internal static class SampleArt
{
    /// <summary>A slanted, bevelled panel with a light top edge, for slicing.</summary>
    public static UiSprite SlantedPanel(Color fill, Color rim, float ppu)
    {
        // The outline runs from x 20 to 94 at the top and from 2 to 76 at the bottom. Both slanted
        // sides thus stay inside the 30 pixel side borders, and the stretched middle holds only
        // level edges. The 2 pixel inset leaves room for the outer half of the 3 pixel stroke.
        const int Size = 96,
            Slant = 18,
            Border = 30;
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var path = SKPath.ParseSvgPathData(
                $"M{Slant + 2},2 L{Size - 2},2 L{Size - Slant - 2},{Size - 2} L2,{Size - 2} Z"
            );
            using var paint = new SKPaint { IsAntialias = true, Color = UiShapesColor(fill) };
            canvas.DrawPath(path, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 3;
            // The rim goes round the whole outline, and its own alpha is replaced by 0.9.
            paint.Color = UiShapesColor(rim with { A = 0.9f });
            canvas.DrawPath(path, paint);
        }
        var pixels = bitmap.Bytes;
        // Skia painted with premultiplied alpha, so the colours are divided back before they go
        // into the texture.
        var texture = new Texture("panel", Size, Size, TextRaster.Unpremultiply(pixels));
        // Top and bottom borders meet, so the slanted sides stay straight lines at any height.
        return new UiSprite(texture, new Vector4(Border, Size / 2, Border, Size / 2), PixelsPerUnit: ppu);
    }

    public static UiSprite Gradient(Color left, Color right, float ppu)
    {
        const int Width = 64;
        var pixels = new byte[Width * 4 * 4];
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Dividing by 63 rather than 64 makes the first column exactly left and the last
                // exactly right.
                var c = Color.Lerp(left, right, x / (Width - 1f));
                int i = (y * Width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (
                    (byte)(c.R * 255),
                    (byte)(c.G * 255),
                    (byte)(c.B * 255),
                    255
                );
            }
        }
        return new UiSprite(new Texture("bar", Width, 4, pixels), PixelsPerUnit: ppu);
    }

    /// <summary>
    /// Channels are expected in 0 to 1 and are cut down, not rounded: 0.5 becomes 127.
    /// </summary>
    private static SKColor UiShapesColor(Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
}
