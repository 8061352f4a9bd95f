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

    /// <summary>
    /// For soft art, the camera's orthographic size up to which the art is rasterised as finely as it shows; nearer
    /// views draw that same texture magnified rather than paint it again larger. 0 keeps the art as sharp as it shows.
    /// </summary>
    public float detailSize;

    /// <summary>
    /// The game area height beyond which soft art is painted no finer: a taller window draws the texture a
    /// 720-row window paints, magnified, since the blur that makes it soft shows no more detail, and painting a blurred
    /// layer larger costs its texture and far more in the painter's working memory.
    /// </summary>
    public const float SoftDetailRows = 720f;

    private SpriteRenderer? _renderer;

    protected override void Awake()
    {
        restPosition = Node.LocalPosition;
        _renderer = Node.GetComponent<SpriteRenderer>();
        // The layer may be drawn before its first late update: painted larger then, it would stay larger.
        if (Camera.Main is { } camera)
            KeepDetail(camera);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null)
            return;
        Follow(camera.Node.Position);
        KeepDetail(camera);
    }

    private void KeepDetail(Camera camera)
    {
        if (detailSize > 0f && _renderer != null)
            _renderer.ArtScale =
                Math.Min(1f, camera.OrthographicSize / detailSize)
                * Math.Min(1f, SoftDetailRows / Math.Max(1f, App.Screen.GameHeight));
    }

    public void Follow(Vector3 cameraPosition) =>
        Node.LocalPosition = restPosition + new Vector3(cameraPosition.X * factor.X, cameraPosition.Y * factor.Y, 0f);
}
