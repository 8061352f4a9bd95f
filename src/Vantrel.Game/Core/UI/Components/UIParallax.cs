/*
 * Finds the image at start, then sets its texture offset each frame; only X is overwritten, so a Y
 * set through the property stays.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>Scrolls its image's picture sideways with game time: drifting skies behind menus.</summary>
public sealed class UIParallax : Component
{
    private Vector2 _offset;

    public float speed { get; set; } = 0.5f;

    public Vector2 offset
    {
        get => _offset;
        set => _offset = value;
    }

    public Image? mRenderer { get; private set; }

    protected override void Start() => mRenderer = GetComponent<Image>();

    protected override void Update()
    {
        if (mRenderer == null)
            return;
        // Computed from total time, so changing the speed at 10 seconds from 0.5 to 1 jumps from 5
        // to 10.
        _offset.X = Time.TimeF * speed;
        mRenderer.TextureOffset = _offset;
    }
}
