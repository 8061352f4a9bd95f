/*
 * Adds up frame time while a press is held and invokes the button's click listeners whenever the
 * sum reaches the rate. A press restarts the sum, and a button that is not interactable pauses it.
 */
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>Repeats a button's click every <see cref="RateTime"/> seconds while it is held, at most once a frame.</summary>
public sealed class HoldToTriggerButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public float RateTime { get; set; } = 0.15f;

    public Button? mButton { get; private set; }

    public bool mOnHold { get; private set; }

    public float mHoldingTime { get; private set; }

    protected override void Awake() => mButton = GetComponent<Button>();

    public void OnPointerDown(PointerData pointer)
    {
        mHoldingTime = 0f;
        mOnHold = mButton != null && mButton.IsInteractable;
    }

    public void OnPointerUp(PointerData pointer) => mOnHold = false;

    protected override void Update()
    {
        if (!mOnHold || mButton == null || !mButton.IsInteractable)
            return;
        mHoldingTime += Time.DeltaTime;
        if (mHoldingTime >= RateTime)
        {
            // Carries the remainder over so the pace does not drift: 0.16 against a rate of 0.15
            // leaves 0.01.
            mHoldingTime -= RateTime;
            mButton.OnClick.Invoke();
        }
    }
}
