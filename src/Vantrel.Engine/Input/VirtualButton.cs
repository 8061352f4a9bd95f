using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Input;

/// <summary>A named on-screen button of the touch controls. Each finger on it holds it; it shows its key.</summary>
public sealed class VirtualButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedScale = 0.9f;

    private readonly HashSet<long> _holders = [];
    private int _presses;
    private Texture? _disc;

    public string ButtonName { get; set; } = "";

    public bool IsHeldByPointer => _holders.Count > 0;

    /// <summary>The image that lights up while the button is held.</summary>
    public Image? Face { get; set; }

    public Color FaceColor { get; set; } = new(0.82f, 0.84f, 0.9f, 0.85f);

    /// <summary>
    /// A round button with its key small under its icon; without an icon, its action's name stands in the icon's place.
    /// </summary>
    public static VirtualButton Create(
        Node parent,
        string buttonName,
        string label,
        Vector2 centreFromLowerRight,
        float diameter,
        Color accent,
        float pixelsPerUnit,
        UiSprite? icon = null
    )
    {
        var rect = RectTransform.Create($"{buttonName}-Button", parent);
        rect.Place(new Vector2(1f, 0f), new Vector2(diameter), centreFromLowerRight, new Vector2(0.5f));
        var face = Graphic.Add<Image>(rect.Node);
        var disc = UiShapes.Disc(diameter, pixelsPerUnit, new Color(0.118f, 0.149f, 0.314f, 0.78f), accent, 3f);
        face.Sprite = disc;
        var button = rect.Node.AddComponent<VirtualButton>();
        button._disc = disc.Texture;
        button.ButtonName = buttonName;
        button.Face = face;
        if (icon != null)
        {
            var art = RectTransform.Create("Icon", rect.Node).Span(new Vector2(0.22f, 0.34f), new Vector2(0.78f, 0.9f));
            var iconImage = Graphic.Add<Image>(art.Node);
            iconImage.Sprite = icon;
            iconImage.PreserveAspect = true;
            iconImage.RaycastTarget = false;
        }
        else
        {
            var name = RectTransform
                .Create("Label", rect.Node)
                .Span(new Vector2(0f, 0.3f), new Vector2(1f, 0.78f), new Vector4(6, 0, 6, 0));
            var nameText = Graphic.Add<UI.Text>(name.Node);
            nameText.Content = label;
            nameText.Bold = true;
            // One word on one line: a long name shrinks to fit rather than break.
            nameText.Wrap = false;
            nameText.BestFit = true;
            nameText.FontSize = diameter >= 110 ? 24f : 17f;
            nameText.Color = new Color(0.957f, 0.965f, 1f);
        }
        var key = RectTransform.Create("Key", rect.Node).Span(new Vector2(0.1f, 0.08f), new Vector2(0.9f, 0.32f));
        var keyText = Graphic.Add<UI.Text>(key.Node);
        keyText.Content = KeyName(TouchControls.ButtonKeys[buttonName][0]);
        keyText.FontSize = 14f;
        keyText.Bold = true;
        keyText.Color = accent;
        return button;
    }

    public static string KeyName(Key key) => key == Key.Space ? "SPACE" : key.ToString().ToUpperInvariant();

    /// <summary>Presses since the last sample: a tap that ends within the frame still counts.</summary>
    internal int TakePresses()
    {
        int presses = _presses;
        _presses = 0;
        return presses;
    }

    protected override void OnEnable() => TouchControls.Of(App).Register(this);

    // The face was painted for this button alone; a battle's controls are made anew each time.
    protected override void OnDestroy() => _disc?.Release();

    protected override void OnDisable()
    {
        _holders.Clear();
        _presses = 0;
        TouchControls.Of(App).Unregister(this);
    }

    public void OnPointerDown(PointerData pointer)
    {
        if (_holders.Add(pointer.PointerId))
            _presses++;
    }

    public void OnPointerUp(PointerData pointer) => _holders.Remove(pointer.PointerId);

    protected internal override void LateUpdate()
    {
        bool held = TouchControls.Of(App).GetButton(ButtonName);
        Node.LocalScale = new Vector3(held ? PressedScale : 1f);
        if (Face != null)
            Face.Color = held ? Color.White : FaceColor;
    }
}
