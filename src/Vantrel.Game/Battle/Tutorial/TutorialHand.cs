using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Battle.Tutorial;

/// <summary>
/// The hand at a highlighted control. <see cref="StateIndex"/> picks its motion: 0 taps, 1 drags from side to side,
/// 2 presses and holds while a ring fills. It moves on real time, so that it still shows what to do while the
/// tutorial holds time still.
/// </summary>
public sealed class TutorialHand : Component
{
    public const float TapPeriod = 0.9f;
    public const float DragPeriod = 1.6f;
    public const float HoldPeriod = 1.8f;

    /// <summary>How far the hand rises off the control between touches.</summary>
    public const float Lift = 18f;
    private const float DragReach = 46f;
    private const float RingGrow = 0.9f;

    public RectTransform Hand = null!;
    public Image Ring = null!;
    public int StateIndex;

    /// <summary>How far the hand's art reaches below the point it shows, at its furthest from the control.</summary>
    public float Reach => Hand.Size.Y * Hand.Pivot.Y + Lift;

    private float _t;
    private int _shown = -1;

    protected override void Update()
    {
        if (_shown != StateIndex)
        {
            _shown = StateIndex;
            _t = 0f;
        }
        _t += Time.UnscaledDeltaTime;
        var (offset, ring, ringAlpha) = StateIndex switch
        {
            1 => Drag(_t % DragPeriod / DragPeriod),
            2 => Hold(_t % HoldPeriod / HoldPeriod),
            _ => Tap(_t % TapPeriod / TapPeriod),
        };
        Hand.AnchoredPosition = offset;
        Ring.Node.LocalScale = new Vector3(ring);
        Ring.Color = Ring.Color with { A = ringAlpha };
    }

    /// <summary>Down in the first fifth, a ripple spreads from the touch, then the hand lifts again.</summary>
    private static (Vector2, float, float) Tap(float p)
    {
        float down =
            p < 0.2f ? p / 0.2f
            : p < 0.35f ? 1f
            : MathF.Max(0f, 1f - (p - 0.35f) / 0.3f);
        float ripple = p < 0.2f ? 0f : (p - 0.2f) / 0.8f;
        return (new(0f, -Lift * (1f - down)), 0.6f + RingGrow * ripple, p < 0.2f ? 0f : 1f - ripple);
    }

    /// <summary>Pressed the whole time, pushing right and back, with the ring under the finger.</summary>
    private static (Vector2, float, float) Drag(float p)
    {
        float x = MathF.Sin(p * MathF.Tau) * DragReach;
        return (new(x, 0f), 0.8f, 0.8f);
    }

    /// <summary>Goes down, stays while the ring grows full, then lets go.</summary>
    private static (Vector2, float, float) Hold(float p)
    {
        float down =
            p < 0.12f ? p / 0.12f
            : p < 0.85f ? 1f
            : 1f - (p - 0.85f) / 0.15f;
        float fill = p < 0.12f ? 0f : MathF.Min(1f, (p - 0.12f) / 0.7f);
        return (new(0f, -Lift * (1f - down)), 0.5f + 0.7f * fill, p < 0.85f ? 0.4f + 0.6f * fill : 1f - down);
    }
}
