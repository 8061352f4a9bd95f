/*
 * Runs an endless routine, started on enabling, that fades and slides a child image while the
 * widget itself pulses. The child and its resting position are looked up once and shared by every
 * later round.
 */
using System.Collections;
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Engine.Tweening;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>A sweep of light across a highlighted widget, with a small pulse, every <see cref="Interval"/> seconds.</summary>
public sealed class UIFlashFX : Component
{
    public const string FlashChildName = "UIFlashFX";

    public float Duration { get; set; } = 0.6f;

    public float Interval { get; set; } = 2f;

    public Image? mFlashFX { get; private set; }

    public Vector2 mFXInitPos { get; private set; }

    protected override void OnEnable()
    {
        // Read only once, because on a later enabling the image could stand partway through a
        // slide.
        if (mFlashFX == null && Node.FindDeep(FlashChildName) is { } child && child.GetComponent<Image>() is { } image)
        {
            mFlashFX = image;
            mFXInitPos = image.RectTransform.AnchoredPosition;
        }
        if (mFlashFX != null)
            StartRoutine(Flash());
    }

    private IEnumerator Flash()
    {
        // A random delay of up to a second keeps several widgets from flashing in step.
        yield return Wait.Seconds(App.DecorRandom.Range(0f, 1f));
        var image = mFlashFX!;
        var rect = image.RectTransform;
        while (true)
        {
            Tweens.Kill(image);
            image.Color = Color.White.WithAlpha(0f);
            // Two half-length loops fill the duration: with 0.6, alpha rises for 0.3 seconds and
            // falls for 0.3.
            image.TweenFade(0.8f, Duration * 0.5f).SetLoops(2, LoopType.Yoyo);
            Tweens.Kill(rect);
            rect.AnchoredPosition = mFXInitPos;
            // Ends at the mirrored point, so a start at (-100, 0) sweeps to (100, 0).
            Tweens
                .To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, -mFXInitPos, Duration)
                .SetTarget(rect);
            Node.KillTweens();
            Node.TweenScale(1.1f, Duration * 0.5f).SetEase(Ease.OutCubic).SetLoops(2, LoopType.Yoyo);
            yield return Wait.Seconds(Interval);
        }
    }
}
