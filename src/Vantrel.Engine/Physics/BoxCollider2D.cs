using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>A rectangle centred on the offset, in the node's own units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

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
