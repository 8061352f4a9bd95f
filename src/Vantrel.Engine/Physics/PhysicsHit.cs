using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A collider that a query met: the contact point (on the collider's boundary or inside the overlap) and its
/// distance from the query's centre or the ray's origin (0 for a ray that starts inside).
/// </summary>
public readonly record struct PhysicsHit(Collider2D Collider, Vector2 Point, float Distance)
{
    public Node Node => Collider.Node;
}
