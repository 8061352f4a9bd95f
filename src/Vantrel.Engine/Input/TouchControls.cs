using System.Runtime.InteropServices;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Input;

/// <summary>
/// The touch controls as the game reads them: two axes and named buttons, pressed this frame or held. Fingers
/// (several at once) or the mouse work the stick and buttons on screen; the keyboard works the same controls.
/// Sampled once a frame, just after the frame's pointer events have reached the widgets.
/// </summary>
public sealed class TouchControls
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Attack = "ATK";
    public const string Ki = "KI";
    public const string Teleport = "TELEPORT";
    public const string Block = "BLOCK";
    public const string Charge = "CHARGE";
    public const string ScreenTap = "SCREEN_TAB";

    /// <summary>The keys that work each button, the first of them shown on it.</summary>
    public static readonly IReadOnlyDictionary<string, Key[]> ButtonKeys = new Dictionary<string, Key[]>
    {
        [Attack] = [Key.J],
        [Ki] = [Key.K],
        [Block] = [Key.L],
        [Teleport] = [Key.I],
        [Charge] = [Key.Space],
        [ScreenTap] = [Key.J, Key.Enter],
    };

    // The same bindings in their order, walked every frame without an enumerator or a delegate.
    private static readonly KeyValuePair<string, Key[]>[] Bindings = [.. ButtonKeys];
    private static readonly Key[] Right = [Key.D, Key.Right],
        Left = [Key.A, Key.Left],
        Up = [Key.W, Key.Up],
        Down = [Key.S, Key.Down];

    private readonly Dictionary<string, ButtonState> _buttons = [];
    private readonly List<VirtualButton> _onScreen = [];
    private float _keyX,
        _keyY;

    /// <summary>The app's controls; the canvas system that feeds them is made with them.</summary>
    public static TouchControls Of(App app)
    {
        // Made after the canvases' system, so once it is there the system is too.
        if (app.Statics.TryGet<TouchControls>(out var made) && made != null)
            return made;
        UiSystem.Of(app);
        return app.Statics.Get<TouchControls>();
    }

    public static TouchControls Current => Of(App.Current);

    public VirtualJoystick? Stick { get; internal set; }

    /// <summary>
    /// Set while a screen over everything takes the input (the game's rewarded reel): the keys and a tap anywhere
    /// work no control beneath it.
    /// </summary>
    public bool Covered { get; set; }

    /// <summary>
    /// The last frame in which a finger or the mouse held any control. Keys do not count: a keyboard player's
    /// controls may dim and leave the fight in view.
    /// </summary>
    public long LastActiveFrame { get; private set; }

    /// <summary>The axis in [-1, 1]: the stick while a finger holds it, else the keys.</summary>
    public float GetAxis(string name)
    {
        var stick = Stick != null && Stick.IsHeld ? Stick.Value : System.Numerics.Vector2.Zero;
        return name switch
        {
            Horizontal => Math.Clamp(stick.X + _keyX, -1f, 1f),
            Vertical => Math.Clamp(stick.Y + _keyY, -1f, 1f),
            _ => 0f,
        };
    }

    /// <summary>Went down in this frame (a press shorter than a frame counts too, once).</summary>
    public bool GetButtonDown(string name) => _buttons.TryGetValue(name, out var state) && state.Down;

    /// <summary>Held in this frame, or pressed at any moment of it.</summary>
    public bool GetButton(string name) => _buttons.TryGetValue(name, out var state) && state.Held;

    public bool GetButtonUp(string name) => _buttons.TryGetValue(name, out var state) && state.Up;

    internal void Register(VirtualButton button)
    {
        if (!_onScreen.Contains(button))
            _onScreen.Add(button);
    }

    internal void Unregister(VirtualButton button) => _onScreen.Remove(button);

    internal void Sample(App app, UiSystem ui)
    {
        var input = app.Input;
        // Typing in a field is not fighting, nor is anything done over a cover.
        bool keys = ui.Focused == null && !Covered;
        bool any = false;
        foreach (var (name, bound) in Bindings)
        {
            bool pressed = keys && AnyPressed(input, bound);
            bool held = keys && AnyHeld(input, bound);
            if (name == ScreenTap && !Covered)
                pressed |= AnyPointerDown(input);
            foreach (var button in _onScreen)
            {
                if (button.ButtonName != name)
                    continue;
                bool touched = button.TakePresses() > 0;
                pressed |= touched;
                held |= button.IsHeldByPointer;
                any |= touched || button.IsHeldByPointer;
            }
            held |= pressed;
            ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(_buttons, name, out _);
            state = new ButtonState(pressed, held, state.Held && !held);
        }
        _keyX = keys ? Direction(input, Right, Left) : 0f;
        _keyY = keys ? Direction(input, Up, Down) : 0f;
        any |= Stick?.IsHeld ?? false;
        if (any)
            LastActiveFrame = app.Time.FrameCount;
    }

    private static float Direction(InputState input, Key[] positive, Key[] negative) =>
        (AnyHeld(input, positive) ? 1f : 0f) - (AnyHeld(input, negative) ? 1f : 0f);

    private static bool AnyPressed(InputState input, Key[] keys)
    {
        foreach (var key in keys)
        {
            if (input.WasPressed(key))
                return true;
        }
        return false;
    }

    private static bool AnyHeld(InputState input, Key[] keys)
    {
        foreach (var key in keys)
        {
            if (input.IsHeld(key))
                return true;
        }
        return false;
    }

    private static bool AnyPointerDown(InputState input)
    {
        foreach (var pointer in input.Pointers)
        {
            if (pointer.Phase == PointerPhase.Down)
                return true;
        }
        return false;
    }

    private readonly record struct ButtonState(bool Down, bool Held, bool Up);
}
