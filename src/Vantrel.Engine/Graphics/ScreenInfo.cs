using System.Numerics;

namespace Vantrel.Engine.Graphics;

/// <summary>
/// The window's size and density, and the game area inside it: as wide as the window's shape allows between
/// 4:3 and 21:9, centred, with bars beyond. The canvas is <see cref="CanvasHeight"/> units high.
/// </summary>
public sealed class ScreenInfo
{
    public const float CanvasHeight = 540f;
    public const float MinAspect = 4f / 3f;
    public const float MaxAspect = 21f / 9f;

    public ScreenInfo() => Resize(1280, 720, 1f);

    /// <summary>Window size in real pixels.</summary>
    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>Pixels per window unit (2 on a dense display).</summary>
    public float Density { get; private set; } = 1f;

    /// <summary>The game area in pixels.</summary>
    public float GameX { get; private set; }

    public float GameY { get; private set; }

    public float GameWidth { get; private set; }

    public float GameHeight { get; private set; }

    public float Aspect => GameWidth / GameHeight;

    public float CanvasWidth => CanvasHeight * Aspect;

    /// <summary>Pixels per canvas unit.</summary>
    public float CanvasScale => GameHeight / CanvasHeight;

    /// <summary>Raised after the size changes.</summary>
    public event Action? Changed;

    public void Resize(int pixelWidth, int pixelHeight, float density)
    {
        pixelWidth = Math.Max(1, pixelWidth);
        pixelHeight = Math.Max(1, pixelHeight);
        float aspect = Math.Clamp((float)pixelWidth / pixelHeight, MinAspect, MaxAspect);
        float width = pixelWidth,
            height = pixelWidth / aspect;
        if (height > pixelHeight)
        {
            height = pixelHeight;
            width = pixelHeight * aspect;
        }
        bool same = PixelWidth == pixelWidth && PixelHeight == pixelHeight && Density == density;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Density = density > 0 ? density : 1f;
        GameWidth = MathF.Round(width);
        GameHeight = MathF.Round(height);
        GameX = MathF.Floor((pixelWidth - GameWidth) / 2f);
        GameY = MathF.Floor((pixelHeight - GameHeight) / 2f);
        if (!same)
            Changed?.Invoke();
    }

    /// <summary>A window pixel (y down) as a canvas point (origin at the game area's bottom left, y up).</summary>
    public Vector2 PixelToCanvas(Vector2 pixel) =>
        new((pixel.X - GameX) / CanvasScale, (GameY + GameHeight - pixel.Y) / CanvasScale);

    public Vector2 CanvasToPixel(Vector2 canvas) =>
        new(GameX + canvas.X * CanvasScale, GameY + GameHeight - canvas.Y * CanvasScale);

    public PixelRect GameRect => new((int)GameX, (int)GameY, (int)GameWidth, (int)GameHeight);
}
