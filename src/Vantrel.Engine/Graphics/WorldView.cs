using System.Numerics;

namespace Vantrel.Engine.Graphics;

/// <summary>What a renderer needs to draw itself for one camera: the list, world to pixels, and the art.</summary>
public readonly struct WorldView(DrawList list, Matrix3x2 worldToPixel, float pixelsPerUnit, ArtCache art)
{
    public DrawList List { get; } = list;

    /// <summary>World point (y up) to window pixel (y down).</summary>
    public Matrix3x2 WorldToPixel { get; } = worldToPixel;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public ArtCache Art { get; } = art;
}
