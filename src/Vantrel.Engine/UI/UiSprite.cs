using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.UI;

/// <summary>How a sprite fills the rectangle it is drawn in, which decides the size an SVG is rasterised at.</summary>
public enum SpriteFit
{
    /// <summary>Stretched to the rectangle.</summary>
    Stretch,

    /// <summary>As large as fits inside the rectangle in its own shape.</summary>
    KeepShape,

    /// <summary>Nine parts whose borders keep the sprite's own size.</summary>
    Sliced,
}

/// <summary>
/// A picture for the canvas: a region of a texture, the borders that a sliced image keeps unstretched
/// (left, bottom, right, top, in texture pixels), and how many texture pixels make one canvas unit.
/// A sprite made with <see cref="FromSvg"/> holds an SVG instead and gets its texture from the art cache at the
/// screen's pixel scale each time it is drawn, so that it stays sharp at any window size.
/// </summary>
public sealed record UiSprite
{
    private readonly Texture? _texture;
    private Resolved? _last;

    public UiSprite(Texture Texture, Vector4 Border = default, float PixelsPerUnit = 1f)
    {
        _texture = Texture;
        this.Border = Border;
        this.PixelsPerUnit = PixelsPerUnit;
    }

    private UiSprite(string svgPath, Vector4 svgBorder, float unitsPerSvgUnit)
    {
        SvgPath = svgPath;
        Border = svgBorder;
        UnitsPerSvgUnit = unitsPerSvgUnit;
    }

    /// <summary>
    /// An SVG from the content folder. <paramref name="border"/> is in the SVG's own units (left, bottom, right,
    /// top); one SVG unit shows as <paramref name="unitsPerSvgUnit"/> canvas units in the sliced borders and as the
    /// sprite's own size.
    /// </summary>
    public static UiSprite FromSvg(string path, Vector4 border = default, float unitsPerSvgUnit = 1f) =>
        new(path, border, unitsPerSvgUnit);

    /// <summary>The content path of the SVG, or null for a texture sprite.</summary>
    public string? SvgPath { get; }

    public float UnitsPerSvgUnit { get; } = 1f;

    /// <summary>The texture; an SVG sprite has one only through <see cref="Resolve"/>.</summary>
    public Texture Texture =>
        _texture ?? throw new InvalidOperationException($"The SVG sprite {SvgPath} has a texture only as it is drawn.");

    /// <summary>Left, bottom, right, top: texture pixels, or SVG units for an SVG sprite.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; } = 1f;

    /// <summary>The region of the texture in pixels from its top left; the whole texture when null.</summary>
    public PixelRect? Region { get; init; }

    public PixelRect Area => Region ?? new PixelRect(0, 0, Texture.Width, Texture.Height);

    /// <summary>The sprite's own size in canvas units.</summary>
    public Vector2 Size => new(Area.Width / PixelsPerUnit, Area.Height / PixelsPerUnit);

    /// <summary>A texture coordinate from a fraction across (x right, y up) of the region.</summary>
    public Vector2 Uv(float fx, float fy)
    {
        var area = Area;
        return new((area.X + fx * area.Width) / Texture.Width, (area.Y + (1f - fy) * area.Height) / Texture.Height);
    }

    /// <summary>
    /// The sprite to draw at this pixel scale: itself for a texture sprite. An SVG is rasterised at its own size
    /// when sliced (so its borders are sharp), at the part of <paramref name="drawnUnits"/> it fills when it keeps its
    /// shape, and otherwise at <paramref name="drawnUnits"/>, as a sprite stretched much further one way than the
    /// other is magnified along the stretch (a fade across the screen needs no screen-sized texture). Null when it
    /// cannot be read (the cache logs that once).
    /// </summary>
    public UiSprite? Resolve(ArtCache art, float pixelsPerCanvasUnit, Vector2 drawnUnits, SpriteFit fit)
    {
        if (SvgPath == null)
            return this;
        if (art.SizeOf(SvgPath) is not { } svgSize)
            return null;
        var wanted = Vector2.Max(drawnUnits, Vector2.One) * pixelsPerCanvasUnit;
        var texture = fit switch
        {
            SpriteFit.Sliced => art.Get(SvgPath, svgSize.X * UnitsPerSvgUnit * pixelsPerCanvasUnit),
            SpriteFit.KeepShape => art.Get(SvgPath, MathF.Min(wanted.X, wanted.Y * svgSize.X / svgSize.Y)),
            _ => art.GetStretched(SvgPath, wanted.X, wanted.Y, SpriteRenderer.MaxStretch),
        };
        if (texture == null)
            return null;
        var last = _last;
        if (last != null && last.Texture == texture)
            return last.Sprite;
        float texelsPerSvgUnit = texture.Width / svgSize.X;
        var sprite = new UiSprite(texture, Border * texelsPerSvgUnit, texelsPerSvgUnit / UnitsPerSvgUnit);
        _last = new Resolved(texture, sprite);
        return sprite;
    }

    private sealed record Resolved(Texture Texture, UiSprite Sprite);
}
