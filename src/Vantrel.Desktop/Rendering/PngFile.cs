/*
 * Copies RGBA bytes into a Skia image, encodes it in memory and only then touches the disk.
 */
using SkiaSharp;

namespace Vantrel.Desktop.Rendering;

public static class PngFile
{
    /// <summary>Writes RGBA bytes (straight alpha, rows top down) as a PNG.</summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image =
            SKImage.FromPixelCopy(info, rgba) ?? throw new InvalidOperationException("No picture to save.");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Without GetFullPath, a bare name such as shot.png would give an empty folder, which
        // CreateDirectory refuses.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
            Directory.CreateDirectory(folder);
        // An existing file at the path is overwritten.
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
