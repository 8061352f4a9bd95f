using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Battle.Arena;

/// <summary>
/// Keeps a backdrop layer offset from its rest place by the main camera's position times <see cref="factor"/>: 0 is
/// fixed to the world, 1 travels with the camera, so far layers drift less than the view and read as distance.
/// </summary>
public sealed class ParallaxLayer : Component
{
    public Vector2 factor;

    /// <summary>Where the layer sits when the camera is at the world's origin.</summary>
    public Vector3 restPosition;

    protected override void Awake() => restPosition = Node.LocalPosition;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera != null)
            Follow(camera.Node.Position);
    }

    public void Follow(Vector3 cameraPosition) =>
        Node.LocalPosition = restPosition + new Vector3(cameraPosition.X * factor.X, cameraPosition.Y * factor.Y, 0f);
}
