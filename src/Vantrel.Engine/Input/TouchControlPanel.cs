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

    /// <summary>
    /// Where each button sits, in canvas units from the lower right corner, and how wide it is. The attack button
    /// takes the corner, guard and charge run along the bottom edge and Ki and teleport up the side, all below the
    /// fighters' feet or outside them, so that the common views of a fight stay clear.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (Vector2 Centre, float Diameter)> ButtonPlaces = new Dictionary<
        string,
        (Vector2, float)
    >
    {
        [TouchControls.Attack] = (new Vector2(-80f, 80f), 116f),
        [TouchControls.Block] = (new Vector2(-194f, 44f), 76f),
        [TouchControls.Charge] = (new Vector2(-282f, 44f), 76f),
        [TouchControls.Ki] = (new Vector2(-68f, 200f), 80f),
        [TouchControls.Teleport] = (new Vector2(-68f, 298f), 72f),
    };

    /// <summary>The stick's resting place from the lower left corner, and the share of the canvas it works on.</summary>
    public static readonly Vector2 StickRest = new(86f, 92f);
    public static readonly Vector2 StickRegion = new(0.45f, 0.75f);

    /// <summary>
    /// The standard panel over a canvas: the stick region on the left, the five buttons on the right. Each control
    /// shows the art <paramref name="icon"/> gives for its name (the stick's is <see cref="VirtualJoystick.StickName"/>).
    /// </summary>
    public static TouchControlPanel Create(Node canvas, float pixelsPerUnit, Func<string, UiSprite?>? icon = null)
    {
        var cyan = Color.FromHex("#3DDCFF");
        var gold = Color.FromHex("#FFC53D");
        var red = Color.FromHex("#FF4D5E");
        var rect = RectTransform.Create("TouchControls", canvas).Stretch();
        var panel = rect.Node.AddComponent<TouchControlPanel>();
        VirtualJoystick.Create(
            rect.Node,
            StickRegion,
            StickRest,
            pixelsPerUnit,
            cyan,
            icon?.Invoke(VirtualJoystick.StickName)
        );
        (string Name, Color Accent)[] buttons =
        [
            (TouchControls.Attack, gold),
            (TouchControls.Block, cyan),
            (TouchControls.Ki, cyan),
            (TouchControls.Charge, gold),
            (TouchControls.Teleport, red),
        ];
        foreach (var (name, accent) in buttons)
        {
            var (centre, diameter) = ButtonPlaces[name];
            VirtualButton.Create(rect.Node, name, name, centre, diameter, accent, pixelsPerUnit, icon?.Invoke(name));
        }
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
