using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.UI;

/// <summary>
/// A picture for the canvas: a region of a texture, the borders that a sliced image keeps unstretched
/// (left, bottom, right, top, in texture pixels), and how many texture pixels make one canvas unit.
/// </summary>
public sealed record UiSprite(Texture Texture, Vector4 Border = default, float PixelsPerUnit = 1f)
{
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
}
