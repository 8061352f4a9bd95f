using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Graphics;

/// <summary>
/// Something a camera draws in the world. Cameras draw renderers by sorting layer, then sorting order, then
/// creation, and only those on a node whose layer is in their mask.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The node's world matrix seen from the front: x and y of its axes and position.</summary>
    public static Matrix3x2 Flatten(Matrix4x4 world) =>
        new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);

    /// <summary>Local points of the node to world points; negative scale or a half turn about y mirror it.</summary>
    public Matrix3x2 LocalToWorld => Flatten(Node.WorldMatrix);

    /// <summary>Adds this renderer's quads; reads the scene and changes nothing.</summary>
    public abstract void Draw(in WorldView view);

    protected override void OnEnable() => RendererSet.Of(App).Add(this);

    protected override void OnDisable() => RendererSet.Of(App).Remove(this);
}
