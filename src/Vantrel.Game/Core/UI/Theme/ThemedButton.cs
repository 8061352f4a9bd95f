using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>Keeps a themed button's label and icon with its face: sunk while pressed, grey while disabled.</summary>
public sealed class ThemedButton : Component
{
    private Vector2 _restPosition;
    private bool _rested;

    public Button Button { get; internal set; } = null!;

    /// <summary>The label or icon that rides on the face.</summary>
    public RectTransform? Face { get; internal set; }

    public Color FaceColor { get; set; } = Color.White;

    protected override void LateUpdate()
    {
        if (Face == null)
            return;
        if (!_rested)
        {
            _restPosition = Face.AnchoredPosition;
            _rested = true;
        }
        bool enabled = Button.IsInteractable;
        bool pressed = enabled && Button.IsPressed && Button.IsHovered;
        Face.AnchoredPosition = _restPosition - new Vector2(0, pressed ? Theme.PressDepth : 0f);
        var tint = enabled ? FaceColor : Theme.DisabledText;
        foreach (var graphic in Face.Node.GetComponentsInChildren<Graphic>())
            graphic.Color = graphic is Image ? (enabled ? Color.White : Color.White.WithAlpha(0.45f)) : tint;
    }
}
