using System.Numerics;

namespace Vantrel.Engine.Graphics;

/// <summary>
/// A picture placed in the world: an SVG from the content folder (rasterised at the size it shows) or a ready
/// texture, its size in world units, and the pivot (0 to 1 from the bottom left) that sits on its node.
/// </summary>
public sealed record Sprite
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public string? Svg { get; init; }

    public Texture? Texture { get; init; }

    public required Vector2 Size { get; init; }

    public Vector2 Pivot { get; init; } = Centre;

    public static Sprite FromSvg(string path, float width, float height, Vector2? pivot = null) =>
        new()
        {
            Svg = path,
            Size = new(width, height),
            Pivot = pivot ?? Centre,
        };

    public static Sprite FromTexture(Texture texture, float width, float height, Vector2? pivot = null) =>
        new()
        {
            Texture = texture,
            Size = new(width, height),
            Pivot = pivot ?? Centre,
        };
}
