using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.UI;

public enum ImageKind
{
    Simple,

    /// <summary>Nine parts: corners keep their size, edges stretch one way, the middle both.</summary>
    Sliced,

    /// <summary>Only a fraction of the picture shows, cut horizontally, vertically or round the centre.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A sprite (or flat colour) over its rectangle: simple, sliced or filled, with tint, grey and a scrolling texture offset.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    // The sprite as drawn this time: an SVG sprite's texture at the current pixel scale.
    private UiSprite? _drawn;

    public UiSprite? Sprite { get; set; }

    public ImageKind Kind { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Filled from the right (horizontal), the top (vertical) or anticlockwise (radial).</summary>
    public bool FillReversed { get; set; }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A simple image keeps its picture's shape, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws the picture in grey, as for what is locked.</summary>
    public bool Grey { get; set; }

    /// <summary>Shifts the picture across the rectangle, repeating it: scrolling backdrops.</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    protected internal override void Draw(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        var fit = Kind switch
        {
            ImageKind.Sliced => SpriteFit.Sliced,
            ImageKind.Simple when PreserveAspect => SpriteFit.KeepShape,
            _ => SpriteFit.Stretch,
        };
        _drawn = Sprite?.Resolve(ArtCache.For(App), context.Screen.CanvasScale, rect.Size, fit);
        if (Sprite != null && _drawn == null)
            return;
        var texture = TextureFor(context);
        if (_drawn == null)
        {
            // A flat colour still fills: bars are often plain.
            if (Kind == ImageKind.Filled)
                DrawFilled(context, texture, rect);
            else
                DrawPart(context, texture, rect, new(0, 0), new(1, 1));
            return;
        }
        switch (Kind)
        {
            case ImageKind.Sliced when _drawn.Border != Vector4.Zero:
                DrawSliced(context, texture, rect);
                break;
            case ImageKind.Filled:
                DrawFilled(context, texture, rect);
                break;
            default:
                DrawPart(context, texture, PreserveAspect ? Fit(rect) : rect, new(0, 0), new(1, 1));
                break;
        }
    }

    private Texture TextureFor(UiDrawContext context)
    {
        var texture = _drawn?.Texture ?? UiTextures.White(context);
        return Grey ? texture.Grey : texture;
    }

    private UiRect Fit(UiRect rect)
    {
        var size = _drawn!.Size;
        if (size.X <= 0 || size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        float scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var fitted = size * scale;
        return new(rect.Center.X - fitted.X / 2f, rect.Center.Y - fitted.Y / 2f, fitted.X, fitted.Y);
    }

    /// <summary>A part of the rectangle showing the sprite between two fractions of it (x right, y up).</summary>
    private void DrawPart(UiDrawContext context, Texture texture, UiRect part, Vector2 from, Vector2 to)
    {
        bool scrolled = TextureOffset != Vector2.Zero || TextureScale != Vector2.One;
        Vector2 uvMin,
            uvMax;
        if (_drawn == null)
        {
            (uvMin, uvMax) = (new(0.5f), new(0.5f));
        }
        else
        {
            uvMin = _drawn.Uv(from.X, from.Y);
            uvMax = _drawn.Uv(to.X, to.Y);
        }
        if (scrolled)
        {
            // Offset in picture widths, y up like the canvas.
            var shift = new Vector2(TextureOffset.X, -TextureOffset.Y);
            uvMin = uvMin * TextureScale + shift;
            uvMax = uvMax * TextureScale + shift;
        }
        context.Rect(texture, part, uvMin, uvMax, Color, scrolled);
    }

    private void DrawSliced(UiDrawContext context, Texture texture, UiRect rect)
    {
        var sprite = _drawn!;
        var area = sprite.Area;
        var border = sprite.Border / sprite.PixelsPerUnit;
        // Corners shrink together when the rectangle is smaller than the two borders.
        float shrinkX = MathF.Min(1f, rect.Width / MathF.Max(border.X + border.Z, 0.0001f));
        float shrinkY = MathF.Min(1f, rect.Height / MathF.Max(border.Y + border.W, 0.0001f));
        float[] xs = [rect.X, rect.X + border.X * shrinkX, rect.XMax - border.Z * shrinkX, rect.XMax];
        float[] ys = [rect.Y, rect.Y + border.Y * shrinkY, rect.YMax - border.W * shrinkY, rect.YMax];
        float[] fx = [0f, sprite.Border.X / area.Width, 1f - sprite.Border.Z / area.Width, 1f];
        float[] fy = [0f, sprite.Border.Y / area.Height, 1f - sprite.Border.W / area.Height, 1f];
        // Borders that meet leave the middle no texels of its own: stretch the one row (or column) where they meet.
        WidenMiddle(fx, area.Width);
        WidenMiddle(fy, area.Height);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                    continue;
                var part = UiRect.FromMinMax(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
                DrawPart(context, texture, part, new(fx[column], fy[row]), new(fx[column + 1], fy[row + 1]));
            }
        }
    }

    private static void WidenMiddle(float[] fractions, int texels)
    {
        float half = 0.5f / texels;
        if (fractions[2] - fractions[1] >= 2f * half)
            return;
        float middle = Math.Clamp((fractions[1] + fractions[2]) / 2f, half, 1f - half);
        fractions[1] = middle - half;
        fractions[2] = middle + half;
    }

    private void DrawFilled(UiDrawContext context, Texture texture, UiRect rect)
    {
        if (_fillAmount <= 0f)
            return;
        if (FillMethod == FillMethod.Radial)
        {
            DrawRadial(context, texture, rect);
            return;
        }
        float from = FillReversed ? 1f - _fillAmount : 0f,
            to = FillReversed ? 1f : _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var part = new UiRect(rect.X + rect.Width * from, rect.Y, rect.Width * (to - from), rect.Height);
            DrawPart(context, texture, part, new(from, 0), new(to, 1));
        }
        else
        {
            var part = new UiRect(rect.X, rect.Y + rect.Height * from, rect.Width, rect.Height * (to - from));
            DrawPart(context, texture, part, new(0, from), new(1, to));
        }
    }

    /// <summary>Triangles from the centre, each covering at most an eighth of the turn.</summary>
    private void DrawRadial(UiDrawContext context, Texture texture, UiRect rect)
    {
        const int Steps = 8;
        float sweep = _fillAmount * MathF.Tau;
        var centre = new Vector2(0.5f);
        for (int i = 0; i < Steps; i++)
        {
            float start = i * MathF.Tau / Steps;
            if (start >= sweep)
                break;
            float end = MathF.Min(sweep, (i + 1) * MathF.Tau / Steps);
            var a = EdgePoint(start);
            var b = EdgePoint(end);
            var mid = EdgePoint((start + end) / 2f);
            var sprite = _drawn;
            Vector2 At(Vector2 f) => rect.Min + f * rect.Size;
            Vector2 Uv(Vector2 f) => sprite?.Uv(f.X, f.Y) ?? new Vector2(0.5f);
            context.Quad(texture, At(centre), At(a), At(mid), At(b), Uv(centre), Uv(a), Uv(mid), Uv(b), Color);
        }
    }

    /// <summary>The point of the unit square's edge at an angle clockwise from the top (or anticlockwise when reversed).</summary>
    private Vector2 EdgePoint(float angle)
    {
        var direction = new Vector2(MathF.Sin(angle) * (FillReversed ? -1f : 1f), MathF.Cos(angle));
        float reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f) + direction * reach;
    }
}
