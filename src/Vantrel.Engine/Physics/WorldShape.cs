using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A shape in world space: a box as its centre and two half-edge vectors (a parallelogram, so that any transform
/// keeps it exact), or a circle.
/// </summary>
internal readonly struct WorldShape
{
    private const float Degenerate = 1e-12f;

    private WorldShape(bool isCircle, Vector2 center, Vector2 halfX, Vector2 halfY, float radius)
    {
        IsCircle = isCircle;
        Center = center;
        HalfX = halfX;
        HalfY = halfY;
        Radius = radius;
    }

    public bool IsCircle { get; }

    public Vector2 Center { get; }

    public Vector2 HalfX { get; }

    public Vector2 HalfY { get; }

    public float Radius { get; }

    public static WorldShape Box(Vector2 center, Vector2 halfX, Vector2 halfY) => new(false, center, halfX, halfY, 0f);

    public static WorldShape Circle(Vector2 center, float radius) =>
        new(true, center, Vector2.Zero, Vector2.Zero, MathF.Abs(radius));

    /// <summary>Half the width and height of the axis-aligned box around the shape.</summary>
    public Vector2 Extent =>
        IsCircle
            ? new Vector2(Radius)
            : new Vector2(MathF.Abs(HalfX.X) + MathF.Abs(HalfY.X), MathF.Abs(HalfX.Y) + MathF.Abs(HalfY.Y));

    /// <summary>Twice the signed area of the box's frame; near zero when it is flattened to a line or a point.</summary>
    public float Frame => Cross(HalfX, HalfY);

    public bool HasArea => MathF.Abs(Frame) > Degenerate;

    /// <summary>A world point in the box's own coordinates, where the box spans -1 to 1 on both axes.</summary>
    public Vector2 ToLocal(Vector2 point) => ToLocalDirection(point - Center);

    public Vector2 ToLocalDirection(Vector2 direction)
    {
        float frame = Frame;
        return new Vector2(Cross(direction, HalfY) / frame, Cross(HalfX, direction) / frame);
    }

    public Vector2 ToWorld(Vector2 local) => Center + local.X * HalfX + local.Y * HalfY;

    public Vector2 Corner(int index) =>
        index switch
        {
            0 => Center - HalfX - HalfY,
            1 => Center + HalfX - HalfY,
            2 => Center + HalfX + HalfY,
            _ => Center - HalfX + HalfY,
        };

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
