using SkiaSharp;
using Svg.Skia;

namespace Vantrel.Engine.Graphics;

/// <summary>A parsed SVG file, ready to be rasterised at any size on any thread.</summary>
internal sealed class SvgArt : IDisposable
{
    private readonly SKSvg _svg;
    private readonly SKPicture _picture;

    private SvgArt(SKSvg svg, SKPicture picture)
    {
        _svg = svg;
        _picture = picture;
        Bounds = picture.CullRect;
    }

    public SKRect Bounds { get; }

    /// <summary>Height over width of the drawing.</summary>
    public float Aspect => Bounds.Height / Bounds.Width;

    public static SvgArt Load(string fullPath)
    {
        if (!File.Exists(fullPath))
            throw new FileNotFoundException($"No SVG at {fullPath}.");
        var svg = new SKSvg();
        var picture = svg.Load(fullPath);
        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            svg.Dispose();
            throw new InvalidDataException($"{fullPath} holds no drawing.");
        }
        return new SvgArt(svg, picture);
    }

    /// <summary>Draws the SVG into a new texture <paramref name="width"/> pixels wide, keeping its shape.</summary>
    public unsafe Texture Rasterize(string name, int width)
    {
        int height = Math.Max(1, (int)MathF.Round(width * Aspect));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / Bounds.Width, height / Bounds.Height);
            canvas.Translate(-Bounds.Left, -Bounds.Top);
            canvas.DrawPicture(_picture);
        }
        var pixels = new byte[width * height * 4];
        var straight = info.WithAlphaType(SKAlphaType.Unpremul);
        using var source = bitmap.PeekPixels();
        fixed (byte* target = pixels)
        {
            if (!source.ReadPixels(straight, (IntPtr)target, width * 4, 0, 0))
                throw new InvalidOperationException($"Reading back {name} failed.");
        }
        return new Texture($"{name}@{width}", width, height, pixels);
    }

    public void Dispose() => _svg.Dispose();
}
