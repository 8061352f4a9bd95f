using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.UI;

public enum Transition
{
    None,

    /// <summary>The target's colour is multiplied by the look of the state.</summary>
    ColorTint,

    /// <summary>The target shows another sprite while pressed or disabled.</summary>
    SpriteSwap,
}

/// <summary>
/// A widget that takes the pointer: interactable or not (by itself and by the canvas groups above), with a
/// normal, hovered, pressed and disabled look. Its hit area is at least <see cref="MinimumHitSize"/> each way.
/// </summary>
public abstract class Selectable
    : Scenes.Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    public const float MinimumHitSize = 44f;

    private Graphic? _target;
    private UiSprite? _normalSprite;
    private bool _lookApplied;

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, live, and not inside an inert group.</summary>
    public bool IsInteractable => Interactable && IsLive && CanvasGroup.AllowsInteraction(Node);

    /// <summary>The widget whose look changes: the image on the same node unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= GetComponent<Graphic>();
        set => _target = value;
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color HoverColor { get; set; } = new(1.08f, 1.08f, 1.08f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.6f, 0.7f);

    public UiSprite? PressedSprite { get; set; }

    public UiSprite? DisabledSprite { get; set; }

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>The colour the target is drawn with, before the tint of the state.</summary>
    public Color BaseColor { get; set; } = Color.White;

    public virtual void OnPointerDown(PointerData pointer)
    {
        IsPressed = true;
        IsHovered = true;
    }

    public virtual void OnPointerUp(PointerData pointer) => IsPressed = false;

    public void OnPointerEnter(PointerData pointer) => IsHovered = true;

    public void OnPointerExit(PointerData pointer) => IsHovered = false;

    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }

    /// <summary>Applies the state's look to the target; run before each picture.</summary>
    protected internal override void LateUpdate() => ApplyLook();

    public void ApplyLook()
    {
        var target = TargetGraphic;
        if (target == null)
            return;
        if (!_lookApplied)
        {
            BaseColor = target.Color;
            _normalSprite = (target as Image)?.Sprite;
            _lookApplied = true;
        }
        bool enabled = IsInteractable;
        bool pressed = enabled && IsPressed && IsHovered;
        switch (Transition)
        {
            case Transition.ColorTint:
                var tint =
                    !enabled ? DisabledColor
                    : pressed ? PressedColor
                    : IsHovered ? HoverColor
                    : NormalColor;
                target.Color = Clamp(BaseColor * tint);
                break;
            case Transition.SpriteSwap when target is Image image:
                image.Sprite =
                    !enabled ? DisabledSprite ?? _normalSprite
                    : pressed ? PressedSprite ?? _normalSprite
                    : _normalSprite;
                break;
        }
    }

    private static Color Clamp(Color color) =>
        new(MathF.Min(color.R, 1f), MathF.Min(color.G, 1f), MathF.Min(color.B, 1f), MathF.Min(color.A, 1f));
}
