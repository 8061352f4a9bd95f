using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>A circle centred on the offset; an uneven scale stretches its radius by the larger of x and y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape ToWorld()
    {
        var world = Node.WorldMatrix;
        var center = Vector3.Transform(new Vector3(Offset, 0f), world);
        var axisX = Vector3.TransformNormal(Vector3.UnitX, world);
        var axisY = Vector3.TransformNormal(Vector3.UnitY, world);
        float scale = MathF.Max(new Vector2(axisX.X, axisX.Y).Length(), new Vector2(axisY.X, axisY.Y).Length());
        return WorldShape.Circle(new Vector2(center.X, center.Y), Radius * scale);
    }
}
