using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>A rectangle centred on the offset, in the node's own units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The box as it lies in the world, squared to the axes: the centre and size of its four corners' span.</summary>
    public (Vector2 Centre, Vector2 Size) WorldBounds()
    {
        var world = Node.WorldMatrix;
        var half = Size * 0.5f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 4; corner++)
        {
            var sign = new Vector2((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f);
            var p = Vector3.Transform(new Vector3(Offset + sign * half, 0f), world);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return ((min + max) * 0.5f, max - min);
    }

    internal override WorldShape ToWorld()
    {
        var world = Node.WorldMatrix;
        var center = Vector3.Transform(new Vector3(Offset, 0f), world);
        var halfX = Vector3.TransformNormal(new Vector3(Size.X * 0.5f, 0f, 0f), world);
        var halfY = Vector3.TransformNormal(new Vector3(0f, Size.Y * 0.5f, 0f), world);
        return WorldShape.Box(
            new Vector2(center.X, center.Y),
            new Vector2(halfX.X, halfX.Y),
            new Vector2(halfY.X, halfY.Y)
        );
    }
}
