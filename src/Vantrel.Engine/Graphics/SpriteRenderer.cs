using System.Numerics;

namespace Vantrel.Engine.Graphics;

/// <summary>Draws a sprite on its node with a tint, mirroring and a material.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    private static readonly Vector2 Uv0 = new(0, 0),
        Uv1 = new(1, 0),
        Uv2 = new(1, 1),
        Uv3 = new(0, 1);

    /// <summary>How far a sprite stretched along one side is rasterised for that side; beyond, it is magnified.</summary>
    public const float MaxStretch = 2f;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the art about its pivot, across the vertical.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the art about its pivot, across the horizontal.</summary>
    public bool FlipY { get; set; }

    /// <summary>
    /// The share of its drawn size that SVG art is rasterised at: below 1 the art is drawn magnified, which soft art
    /// (a sky, haze) bears unseen at a fraction of the memory and fill.
    /// </summary>
    public float ArtScale { get; set; } = 1f;

    /// <summary>This renderer's own material; set it to share one between renderers.</summary>
    public Material Material { get; set; } = new();

    /// <summary>The four corners in world units, going round from the art's top left.</summary>
    public (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) WorldCorners()
    {
        var (a, b, c, d) = LocalCorners(Sprite!);
        var m = LocalToWorld;
        return (Vector2.Transform(a, m), Vector2.Transform(b, m), Vector2.Transform(c, m), Vector2.Transform(d, m));
    }

    public override void Draw(in WorldView view)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f)
            return;
        var (a, b, c, d) = LocalCorners(sprite);
        var m = LocalToWorld * view.WorldToPixel;
        Vector2 p0 = Vector2.Transform(a, m),
            p1 = Vector2.Transform(b, m),
            p2 = Vector2.Transform(c, m),
            p3 = Vector2.Transform(d, m);
        var material = Material;
        var texture = sprite.Texture;
        if (texture == null && sprite.Svg != null)
        {
            // One repeat of a tiled texture covers only a part of the quad.
            float width = Vector2.Distance(p0, p1) / Math.Max(1e-3f, MathF.Abs(material.TextureScale.X));
            float height = Vector2.Distance(p0, p3) / Math.Max(1e-3f, MathF.Abs(material.TextureScale.Y));
            texture = view.Art.GetStretched(sprite.Svg, width * ArtScale, height * ArtScale, MaxStretch);
        }
        if (texture == null)
            return;
        if (material.Grey)
            texture = texture.Grey;
        view.List.AddQuad(
            texture,
            material.Blend,
            p0,
            p1,
            p2,
            p3,
            material.MapUv(Uv0),
            material.MapUv(Uv1),
            material.MapUv(Uv2),
            material.MapUv(Uv3),
            Color,
            material.Wraps
        );
    }

    private (Vector2, Vector2, Vector2, Vector2) LocalCorners(Sprite sprite)
    {
        float left = -sprite.Pivot.X * sprite.Size.X,
            right = (1f - sprite.Pivot.X) * sprite.Size.X;
        float bottom = -sprite.Pivot.Y * sprite.Size.Y,
            top = (1f - sprite.Pivot.Y) * sprite.Size.Y;
        if (FlipX)
            (left, right) = (-left, -right);
        if (FlipY)
            (top, bottom) = (-top, -bottom);
        return (new(left, top), new(right, top), new(right, bottom), new(left, bottom));
    }
}
