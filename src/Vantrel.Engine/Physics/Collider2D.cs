using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A flat shape on a node for queries to find, placed by the node's world transform (position, turn about z,
/// scale, mirroring). It counts only while enabled on an active node.
/// </summary>
public abstract class Collider2D : Component
{
    internal int RegistryIndex = -1;

    /// <summary>The shape's centre in the node's own units.</summary>
    public Vector2 Offset { get; set; }

    protected sealed override void OnEnable() => PhysicsWorld.Of(App).Add(this);

    protected sealed override void OnDisable() => PhysicsWorld.Of(App).Remove(this);

    internal abstract WorldShape ToWorld();
}
