/*
 * Paints a DrawList into a Skia bitmap on the CPU and can write a bitmap out as PNG. Render clears
 * to the list's colour and then draws the batches in list order, because later ones blend over
 * earlier ones. Each texture is converted to an image once, shared by the batches that use it, and
 * released after the last batch. The returned bitmap belongs to the caller, and SavePng does not
 * dispose it.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Vantrel.Engine.Graphics;

namespace Vantrel.Tests.Support;

/// <summary>Paints a draw list in software, triangle by triangle with texture and vertex colour, to look at in tests.</summary>
internal static class DrawListRaster
{
    public static SKBitmap Render(DrawList list)
    {
        var bitmap = new SKBitmap(list.PixelWidth, list.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        var clear = list.ClearColor;
        canvas.Clear(new SKColor(Byte(clear.R), Byte(clear.G), Byte(clear.B), Byte(clear.A)));
        var images = new Dictionary<Texture, SKImage>();
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var batch in list.Batches)
        {
            if (!images.TryGetValue(batch.Texture, out var image))
            {
                image = ToImage(batch.Texture);
                images[batch.Texture] = image;
            }
            var tile = batch.Wrap ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            using var shader = image.ToShader(
                tile,
                tile,
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)
            );
            using var paint = new SKPaint
            {
                Shader = shader,
                IsAntialias = true,
                BlendMode = batch.Blend == BlendMode.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
            };
            var positions = new SKPoint[batch.IndexCount];
            var uvs = new SKPoint[batch.IndexCount];
            var colors = new SKColor[batch.IndexCount];
            for (int i = 0; i < batch.IndexCount; i++)
            {
                // Expands the indexed triangles into flat arrays: FirstIndex 6 with IndexCount 3
                // reads indices 6, 7 and 8, and a shared corner is simply repeated.
                var v = vertices[indices[batch.FirstIndex + i]];
                positions[i] = new SKPoint(v.X, v.Y);
                // Skia samples images in pixels, so U 0.5 on a texture 64 wide becomes 32. Values
                // above 1 run past the edge, where the tile mode decides.
                uvs[i] = new SKPoint(v.U * batch.Texture.Width, v.V * batch.Texture.Height);
                colors[i] = new SKColor(Byte(v.R), Byte(v.G), Byte(v.B), Byte(v.A));
            }
            // ClipRect can only narrow the current clip, so without Save and Restore one batch's
            // clip would also cut the following ones.
            canvas.Save();
            if (batch.Clip is { } clip)
                canvas.ClipRect(new SKRect(clip.X, clip.Y, clip.X + clip.Width, clip.Y + clip.Height));
            using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, uvs, colors);
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
            canvas.Restore();
        }
        foreach (var image in images.Values)
            image.Dispose();
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static SKImage ToImage(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pinned because the pixmap holds a raw address that the garbage collector must not move.
        // FromPixelCopy takes its own copy, so the pin can go as soon as it returns.
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), texture.Width * 4);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>
    /// Out-of-range values saturate: 1.2 gives 255 and -0.1 gives 0.
    /// </summary>
    private static byte Byte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
