using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.UI.Typesetting;

/// <summary>How laid-out text is painted: where it sits in its box, and an outline and drop shadow for headings.</summary>
public sealed record TextStyle
{
    public Alignment Alignment { get; init; } = Alignment.MiddleCenter;

    public Color OutlineColor { get; init; } = Color.Clear;

    /// <summary>In canvas units; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public Color ShadowColor { get; init; } = Color.Clear;

    /// <summary>In canvas units, y up; zero for none.</summary>
    public Vector2 ShadowOffset { get; init; }

    /// <summary>Slants the letters (0.2 for the slanted headings).</summary>
    public float Skew { get; init; }

    /// <summary>How far drawn pixels may reach beyond the box, in canvas units.</summary>
    public float Margin => OutlineWidth + MathF.Max(MathF.Abs(ShadowOffset.X), MathF.Abs(ShadowOffset.Y)) + 2f;
}
