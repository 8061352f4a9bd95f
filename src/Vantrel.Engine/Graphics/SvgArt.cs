using SkiaSharp;
using Svg.Skia;

namespace Vantrel.Engine.Graphics;

/// <summary>
/// An SVG file's drawing, ready to be rasterised at any size on any thread. Only the recorded drawing is kept: the
/// parsed document behind it is many times larger and is freed as soon as the drawing is made.
/// </summary>
internal sealed class SvgArt : IDisposable
{
    private readonly SKPicture _picture;

    private SvgArt(SKPicture picture)
    {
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
        using var svg = new SKSvg();
        return FromDocument(svg, svg.Load(fullPath), fullPath);
    }

    private static SvgArt FromDocument(SKSvg svg, SKPicture? picture, string name)
    {
        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            throw new InvalidDataException($"{name} holds no drawing.");
        // A copy of the drawing that outlives the document it came from.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return new SvgArt(recorder.EndRecording());
    }

    /// <summary>Height in pixels of the SVG drawn <paramref name="width"/> pixels wide, keeping its shape.</summary>
    public int HeightAt(int width) => Math.Max(1, (int)MathF.Round(width * Aspect));

    /// <summary>Draws the SVG <paramref name="width"/> pixels wide into RGBA bytes, straight alpha.</summary>
    /// <remarks>
    /// Drawn straight into the block and turned to straight alpha where it lies, so that a screen-sized layer needs
    /// its bytes once rather than twice while it is painted.
    /// </remarks>
    public PixelBlock Paint(string name, int width)
    {
        int height = HeightAt(width);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new PixelBlock(width * height * 4);
        try
        {
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(info, pixels.Address, info.RowBytes))
                throw new InvalidOperationException($"Painting {name} found no room.");
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(width / Bounds.Width, height / Bounds.Height);
                canvas.Translate(-Bounds.Left, -Bounds.Top);
                canvas.DrawPicture(_picture);
            }
            // Each pixel is read before it is written back, so the conversion may run in place.
            using var source = bitmap.PeekPixels();
            if (!source.ReadPixels(info.WithAlphaType(SKAlphaType.Unpremul), pixels.Address, info.RowBytes, 0, 0))
                throw new InvalidOperationException($"Reading back {name} failed.");
            ForgetFilterResults();
            return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Lets go of what Skia keeps of a paint for the next one: the results of the drawing's blurs and other filters,
    /// held while the drawing lives (tens of megabytes of layers, shared by every thread). A drawing is
    /// painted once at a size and uploaded, so they are never asked for again.
    /// </summary>
    private static void ForgetFilterResults() => SKGraphics.PurgeResourceCache();

    public void Dispose() => _picture.Dispose();
}
