using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Input;

/// <summary>
/// The panel that holds the stick and the buttons. <see cref="Show"/> slides and fades it in; after
/// <see cref="IdleSeconds"/> with no control used it dims, until a control is used or <see cref="WakeUp"/> is called.
/// Its timing runs on real time, so it still works while the game's time stands still.
/// </summary>
public sealed class TouchControlPanel : Component
{
    public const float ShowSeconds = 0.35f;
    public const float ShowRise = 60f;
    public const float IdleSeconds = 5f;
    public const float IdleAlpha = 0.35f;

    /// <summary>Alpha change per second while dimming or waking.</summary>
    private const float FadeRate = 3f;

    private CanvasGroup _group = null!;
    private float _showElapsed = ShowSeconds;
    private float _idle;
    private Vector2 _restPosition;

    public bool IsShowing => _showElapsed < ShowSeconds;

    /// <summary>The standard panel over a canvas: the stick region on the left, the five buttons on the right.</summary>
    public static TouchControlPanel Create(Node canvas, float pixelsPerUnit)
    {
        var cyan = Color.FromHex("#3DDCFF");
        var gold = Color.FromHex("#FFC53D");
        var red = Color.FromHex("#FF4D5E");
        var rect = RectTransform.Create("TouchControls", canvas).Stretch();
        var panel = rect.Node.AddComponent<TouchControlPanel>();
        VirtualJoystick.Create(rect.Node, new Vector2(0.45f, 0.75f), new Vector2(160f, 140f), pixelsPerUnit, cyan);
        VirtualButton.Create(
            rect.Node,
            TouchControls.Attack,
            "ATK",
            new Vector2(-120f, 115f),
            130f,
            gold,
            pixelsPerUnit
        );
        VirtualButton.Create(
            rect.Node,
            TouchControls.Block,
            "BLOCK",
            new Vector2(-262f, 70f),
            92f,
            cyan,
            pixelsPerUnit
        );
        VirtualButton.Create(rect.Node, TouchControls.Ki, "KI", new Vector2(-248f, 196f), 92f, cyan, pixelsPerUnit);
        VirtualButton.Create(
            rect.Node,
            TouchControls.Charge,
            "CHARGE",
            new Vector2(-390f, 86f),
            92f,
            gold,
            pixelsPerUnit
        );
        VirtualButton.Create(
            rect.Node,
            TouchControls.Teleport,
            "TELEPORT",
            new Vector2(-104f, 262f),
            84f,
            red,
            pixelsPerUnit
        );
        return panel;
    }

    /// <summary>A control by its name ("DynamicRegion", "Joystick-0", "ATK-Button" …), or null.</summary>
    public Node? Control(string name) => Node.FindDeep(name);

    protected override void Awake()
    {
        _group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        _restPosition = RectTransform.Of(Node).AnchoredPosition;
    }

    /// <summary>Activates the panel and plays its show animation: it rises into place as it fades in.</summary>
    public void Show()
    {
        Node.SetActive(true);
        _showElapsed = 0f;
        _idle = 0f;
        Apply();
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>Keeps the controls from dimming, as if one had just been used.</summary>
    public void WakeUp() => _idle = 0f;

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        var controls = TouchControls.Of(App);
        if (controls.LastActiveFrame == Time.FrameCount)
            _idle = 0f;
        else
            _idle += dt;
        if (_showElapsed < ShowSeconds)
        {
            _showElapsed = MathF.Min(ShowSeconds, _showElapsed + dt);
            Apply();
            return;
        }
        float target = _idle >= IdleSeconds ? IdleAlpha : 1f;
        float step = FadeRate * dt;
        _group.Alpha =
            MathF.Abs(target - _group.Alpha) <= step ? target : _group.Alpha + MathF.Sign(target - _group.Alpha) * step;
    }

    private void Apply()
    {
        float t = _showElapsed / ShowSeconds;
        float eased = 1f - (1f - t) * (1f - t);
        _group.Alpha = eased;
        RectTransform.Of(Node).AnchoredPosition = _restPosition + new Vector2(0f, -ShowRise * (1f - eased));
    }
}
