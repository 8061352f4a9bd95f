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

    // Filled afresh each frame; kept so that the walk makes no new list.
    private readonly List<Graphic> _graphics = [];

    public Button Button { get; internal set; } = null!;

    /// <summary>Gold (the main action), cyan or red.</summary>
    public ButtonStyle Style { get; internal set; }

    /// <summary>The label or icon that rides on the face.</summary>
    public RectTransform? Face { get; internal set; }

    public Color FaceColor { get; set; } = Color.White;

    /// <summary>Looks disabled but still answers a tap, for an offer that can only say why not (no video ready).</summary>
    public bool Dimmed { get; set; }

    protected override void LateUpdate()
    {
        // After the button's own look, which would put its normal face back every frame.
        if (Dimmed && Button.DisabledSprite != null && Button.TargetGraphic is Image face)
            face.Sprite = Button.DisabledSprite;
        if (Face == null)
            return;
        if (!_rested)
        {
            _restPosition = Face.AnchoredPosition;
            _rested = true;
        }
        bool pressed = Button.IsInteractable && Button.IsPressed && Button.IsHovered;
        bool enabled = Button.IsInteractable && !Dimmed;
        Face.AnchoredPosition = _restPosition - new Vector2(0, pressed ? Theme.PressDepth : 0f);
        var tint = enabled ? FaceColor : Theme.DisabledText;
        _graphics.Clear();
        Face.Node.GetComponentsInChildren(_graphics);
        foreach (var graphic in _graphics)
            graphic.Color = graphic is Image ? (enabled ? Color.White : Color.White.WithAlpha(0.45f)) : tint;
    }
}
