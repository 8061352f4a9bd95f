using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Input;

/// <summary>
/// The movement stick. It lives on a region ("DynamicRegion"): a press anywhere in it brings the stick
/// ("Joystick-0") under the finger, and dragging from there pushes it, up to <see cref="Radius"/> for full
/// deflection. On release it goes back to its resting place. One finger works it at a time.
/// </summary>
public sealed class VirtualJoystick : Component, IPointerDownHandler, IPointerUpHandler, IPointerMoveHandler
{
    public const string RegionName = "DynamicRegion";
    public const string StickName = "Joystick-0";

    public const float RingSize = 120f;
    public const float KnobSize = 60f;

    /// <summary>What the stick shows of the keys that work it.</summary>
    public const string KeyLabel = "WASD";

    private long? _pointer;
    private Vector2 _rest;
    private Vector2 _centre;
    private Texture[] _discs = [];

    /// <summary>Canvas units from the centre for a full push.</summary>
    public float Radius { get; set; } = 60f;

    public RectTransform Stick { get; private set; } = null!;

    public RectTransform Knob { get; private set; } = null!;

    public bool IsHeld => _pointer != null;

    /// <summary>The push, each axis in [-1, 1], length at most 1.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The region over the left of its parent, with the stick resting at a point of it.</summary>
    public static VirtualJoystick Create(
        Node parent,
        Vector2 regionAnchorMax,
        Vector2 restFromLowerLeft,
        float pixelsPerUnit,
        Color accent,
        UiSprite? icon = null
    )
    {
        var region = RectTransform.Create(RegionName, parent).Span(Vector2.Zero, regionAnchorMax);
        var catcher = Graphic.Add<Image>(region.Node);
        catcher.Color = Color.Clear;
        var stick = RectTransform.Create(StickName, region.Node);
        stick.Place(Vector2.Zero, new Vector2(RingSize), restFromLowerLeft, new Vector2(0.5f));
        var ring = Graphic.Add<Image>(stick.Node);
        var ringDisc = UiShapes.Disc(
            RingSize,
            pixelsPerUnit,
            new Color(0.118f, 0.149f, 0.314f, 0.55f),
            accent with
            {
                A = 0.8f,
            },
            3f
        );
        ring.Sprite = ringDisc;
        ring.RaycastTarget = false;
        // The keys that work the stick, small under its ring.
        var keys = RectTransform.Create("Key", stick.Node);
        keys.Place(new Vector2(0.5f, 0f), new Vector2(RingSize, 20f), new Vector2(0f, -4f), new Vector2(0.5f, 1f));
        var keyText = Graphic.Add<UI.Text>(keys.Node);
        keyText.Content = KeyLabel;
        keyText.FontSize = 14f;
        keyText.Bold = true;
        keyText.Color = accent;
        keyText.RaycastTarget = false;
        var knob = RectTransform.Create("Knob", stick.Node);
        knob.Place(new Vector2(0.5f), new Vector2(KnobSize), Vector2.Zero);
        var knobImage = Graphic.Add<Image>(knob.Node);
        var knobDisc = UiShapes.Disc(
            KnobSize,
            pixelsPerUnit,
            accent with
            {
                A = 0.9f,
            },
            new Color(0.957f, 0.965f, 1f),
            3f
        );
        knobImage.Sprite = knobDisc;
        knobImage.RaycastTarget = false;
        if (icon != null)
        {
            var art = RectTransform.Create("Icon", knob.Node).Span(new Vector2(0.14f), new Vector2(0.86f));
            var iconImage = Graphic.Add<Image>(art.Node);
            iconImage.Sprite = icon;
            iconImage.PreserveAspect = true;
            iconImage.RaycastTarget = false;
        }
        var joystick = region.Node.AddComponent<VirtualJoystick>();
        joystick.Stick = stick;
        joystick.Knob = knob;
        joystick._rest = restFromLowerLeft;
        joystick._discs = [ringDisc.Texture, knobDisc.Texture];
        return joystick;
    }

    protected override void OnEnable() => TouchControls.Of(App).Stick = this;

    // The ring and knob were painted for this stick alone; a battle's controls are made anew each time.
    protected override void OnDestroy()
    {
        foreach (var disc in _discs)
            disc.Release();
    }

    protected override void OnDisable()
    {
        Release();
        var controls = TouchControls.Of(App);
        if (controls.Stick == this)
            controls.Stick = null;
    }

    public void OnPointerDown(PointerData pointer)
    {
        if (_pointer != null)
            return;
        _pointer = pointer.PointerId;
        _centre = pointer.Position;
        Stick.Node.Position = new Vector3(_centre, Stick.Node.Position.Z);
        Push(pointer.Position);
    }

    public void OnPointerMove(PointerData pointer)
    {
        if (pointer.PointerId == _pointer)
            Push(pointer.Position);
    }

    public void OnPointerUp(PointerData pointer)
    {
        if (pointer.PointerId == _pointer)
            Release();
    }

    private void Push(Vector2 position)
    {
        float scale = MathF.Max(0.0001f, Node.LossyScale.X);
        var offset = (position - _centre) / scale;
        var value = offset / Radius;
        if (value.LengthSquared() > 1f)
            value = Vector2.Normalize(value);
        Value = value;
        Knob.AnchoredPosition = value * Radius;
    }

    private void Release()
    {
        _pointer = null;
        Value = Vector2.Zero;
        if (Stick != null)
        {
            Stick.AnchoredPosition = _rest;
            Knob.AnchoredPosition = Vector2.Zero;
        }
    }

    protected internal override void LateUpdate()
    {
        if (IsHeld)
            return;
        // The keyboard works the same stick, so it shows the keys' push.
        var controls = TouchControls.Of(App);
        Knob.AnchoredPosition =
            new Vector2(controls.GetAxis(TouchControls.Horizontal), controls.GetAxis(TouchControls.Vertical))
            * Radius
            * 0.8f;
    }
}
