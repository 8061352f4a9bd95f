/*
 * Switches a node between its scale at wake and a fixed held scale as pointer events arrive. A
 * press on an interactable button sets the hold flag, and only while it is set do exit and enter
 * shrink and regrow the node. Release and disabling both clear the flag and restore the base.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>Grows a button while a finger holds it down on it, and shrinks it back when the finger leaves or lifts.</summary>
public sealed class HoldToScaleButton
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    /// <summary>
    /// Replaces the base scale, not multiplies it: a button based at 0.5 goes to 1.2 while held.
    /// </summary>
    public Vector3 ScaleValue { get; set; } = new(1.2f, 1.2f, 1.2f);

    public Vector3 mBaseScale { get; private set; }

    public bool mOnHold { get; private set; }

    public Button? mButton { get; private set; }

    protected override void Awake()
    {
        mBaseScale = Node.LocalScale;
        mButton = GetComponent<Button>();
    }

    public void OnPointerDown(PointerData pointer)
    {
        mOnHold = mButton != null && mButton.IsInteractable;
        if (mOnHold)
            Node.LocalScale = ScaleValue;
    }

    public void OnPointerExit(PointerData pointer)
    {
        if (mOnHold)
            Node.LocalScale = mBaseScale;
    }

    public void OnPointerEnter(PointerData pointer)
    {
        if (mOnHold)
            Node.LocalScale = ScaleValue;
    }

    public void OnPointerUp(PointerData pointer) => Release();

    /// <summary>
    /// Ends a hold cut short by disabling, so the button does not return enlarged.
    /// </summary>
    protected override void OnDisable() => Release();

    private void Release()
    {
        mOnHold = false;
        Node.LocalScale = mBaseScale;
    }
}
