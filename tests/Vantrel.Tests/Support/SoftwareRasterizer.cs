/*
 * Renders a DrawList to a bitmap without a display, batch by batch in list order so that blending
 * comes out right. Images made from textures are kept for the length of one Render call and
 * disposed at its end. Render leaves the bitmap to its caller, while SavePng renders, encodes,
 * writes the file and disposes everything itself.
 */
using SkiaSharp;
using Vantrel.Engine.Graphics;

namespace Vantrel.Tests.Support;

/// <summary>
/// Draws a draw list into a bitmap without a display, close enough to the window's renderer for looking at
/// pictures: textured triangles times vertex colour, alpha or additive, with wrap and clip.
/// </summary>
public static class SoftwareRasterizer
{
    public static SKBitmap Render(DrawList list)
    {
        var bitmap = new SKBitmap(
            new SKImageInfo(list.PixelWidth, list.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ToSk(list.ClearColor));
        var images = new Dictionary<Texture, SKImage>();
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var batch in list.Batches)
        {
            // Checked before the size and pixels are read, so a batch whose texture has been
            // released is left out of the picture.
            if (batch.Texture.IsReleased)
                continue;
            if (!images.TryGetValue(batch.Texture, out var image))
            {
                var info = new SKImageInfo(
                    batch.Texture.Width,
                    batch.Texture.Height,
                    SKColorType.Rgba8888,
                    SKAlphaType.Unpremul
                );
                // The image owns a copy of the pixels, read as straight alpha, although the target
                // bitmap is premultiplied.
                image = SKImage.FromPixelCopy(info, batch.Texture.Pixels);
                images[batch.Texture] = image;
            }
            int count = batch.IndexCount;
            var positions = new SKPoint[count];
            var uvs = new SKPoint[count];
            var colors = new SKColor[count];
            for (int i = 0; i < count; i++)
            {
                // Batches share one vertex list and one index list; FirstIndex is where this
                // batch's run of indices starts.
                var v = vertices[indices[batch.FirstIndex + i]];
                positions[i] = new SKPoint(v.X, v.Y);
                // Texture coordinates are scaled to pixels for the shader: V 0.25 on an image 128
                // high becomes 32.
                uvs[i] = new SKPoint(v.U * image.Width, v.V * image.Height);
                colors[i] = ToSk(new Color(v.R, v.G, v.B, v.A));
            }
            var tile = batch.Wrap ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            using var shader = image.ToShader(
                tile,
                tile,
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            using var paint = new SKPaint
            {
                Shader = shader,
                BlendMode = batch.Blend == BlendMode.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
            };
            // Keeps the clip to this batch, since clips on a canvas only ever shrink until
            // restored.
            canvas.Save();
            if (batch.Clip is { } clip)
                canvas.ClipRect(new SKRect(clip.X, clip.Y, clip.X + clip.Width, clip.Y + clip.Height));
            // Modulate multiplies the texture by the vertex colour; the paint's own blend mode
            // then puts the product onto the canvas.
            canvas.DrawVertices(SKVertexMode.Triangles, positions, uvs, colors, SKBlendMode.Modulate, null, paint);
            canvas.Restore();
        }
        foreach (var image in images.Values)
            image.Dispose();
        return bitmap;
    }

    public static void SavePng(DrawList list, string path)
    {
        using var bitmap = Render(list);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces an existing file, but the folder must already be there.
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static SKColor ToSk(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);
}
