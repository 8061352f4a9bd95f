/*
 * Feeds hand-made SDL events through SdlInput and checks the engine events that InputState
 * reports. The constructor wires both to a recording list, and Feed handles the events, begins a
 * frame and returns that list. Two further theories check the scancode table and the link rule
 * directly, without the input pipeline.
 */
using System.Numerics;
using SDL;
using Vantrel.Desktop;
using Vantrel.Desktop.Input;
using Vantrel.Desktop.Platform;
using Vantrel.Engine.Input;
using Vantrel.Tests.Engine;
using static SDL.SDL3;

namespace Vantrel.Tests.Desktop;

public sealed class DesktopInputTests
{
    /// <summary>
    /// The test class is built anew for each test case, so this state and the recorded list start
    /// fresh each time.
    /// </summary>
    private readonly InputState _state = new();
    private readonly List<object> _taken = [];
    /// <summary>
    /// Read through a lambda when needed, as is the flag below, so a test can change either after
    /// the input has been built.
    /// </summary>
    private string? _clipboard = "CODE-42";
    private bool _textWanted;
    private readonly SdlInput _input;

    public DesktopInputTests()
    {
        _state.EventTaken += _taken.Add;
        // The density of 2 doubles mouse coordinates, while the pixel size scales finger
        // positions, which SDL gives as fractions of the window.
        _input = new SdlInput(_state, () => _clipboard)
        {
            TextWanted = () => _textWanted,
            Density = 2f,
            PixelWidth = 2560,
            PixelHeight = 1440,
        };
    }

    /// <summary>
    /// Returns the shared list itself, which is never cleared: a second call in one test also holds
    /// what the first one recorded.
    /// </summary>
    private List<object> Feed(params SDL_Event[] events)
    {
        foreach (var e in events)
            _input.Handle(e);
        _state.BeginFrame();
        return _taken;
    }

    /// <summary>
    /// Fills the button member of the event union; the defaults describe the left button of an
    /// ordinary mouse.
    /// </summary>
    private static SDL_Event Mouse(SDL_EventType type, float x, float y, SDL_MouseID which = 0, byte button = 1)
    {
        var e = new SDL_Event();
        e.button.type = type;
        e.button.which = which;
        e.button.button = button;
        e.button.down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
        e.button.x = x;
        e.button.y = y;
        return e;
    }

    /// <summary>
    /// The scancode is the key's physical place and the keycode its meaning in the layout; tests
    /// that depend only on place leave the keycode at zero.
    /// </summary>
    private static SDL_Event KeyboardEvent(
        SDL_Scancode code,
        bool down,
        bool repeat = false,
        SDL_Keymod mod = 0,
        SDL_Keycode key = 0
    )
    {
        var e = new SDL_Event();
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.scancode = code;
        e.key.down = down;
        e.key.repeat = repeat;
        e.key.mod = mod;
        e.key.key = key;
        return e;
    }

    [Fact]
    public void Mouse_clicks_and_fingers_become_pointers_in_window_pixels()
    {
        var finger = new SDL_Event();
        finger.tfinger.type = SDL_EventType.SDL_EVENT_FINGER_DOWN;
        finger.tfinger.fingerID = (SDL_FingerID)7;
        finger.tfinger.x = 0.5f;
        finger.tfinger.y = 0.25f;
        // Five events go in and three come out: the touch's mouse copy would double the finger,
        // and the right button makes no pointer.
        var taken = Feed(
            Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 20),
            Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 10, 20),
            Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 20, SDL_TOUCH_MOUSEID), // a touch's mouse copy
            Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 20, button: 3), // the right button
            finger
        );
        // Mouse (10, 20) times 2 is (20, 40); the finger's 0.5 of 2560 is 1280 and 0.25 of 1440 is
        // 360.
        Assert.Equal(
            [
                new PointerEvent(PointerEvent.MouseId, PointerPhase.Down, new Vector2(20, 40)),
                new PointerEvent(PointerEvent.MouseId, PointerPhase.Up, new Vector2(20, 40)),
                new PointerEvent(7, PointerPhase.Down, new Vector2(1280, 360)),
            ],
            taken
        );
    }

    [Fact]
    public void Keys_map_by_place_and_repeats_are_flagged_and_not_counted()
    {
        // Made before the events are fed, so that it is there to count them.
        var session = new SessionCounter(_state);
        var taken = Feed(
            KeyboardEvent(SDL_Scancode.SDL_SCANCODE_J, true),
            KeyboardEvent(SDL_Scancode.SDL_SCANCODE_J, true, repeat: true),
            KeyboardEvent(SDL_Scancode.SDL_SCANCODE_J, false),
            KeyboardEvent(SDL_Scancode.SDL_SCANCODE_0, true),
            KeyboardEvent(SDL_Scancode.SDL_SCANCODE_KP_ENTER, true),
            KeyboardEvent(SDL_Scancode.SDL_SCANCODE_CAPSLOCK, true)
        );
        // Caps Lock yields no event, and keypad Enter arrives as the plain Enter key.
        Assert.Equal(
            [
                new KeyEvent(Key.J, true),
                new KeyEvent(Key.J, true, Repeat: true),
                new KeyEvent(Key.J, false),
                new KeyEvent(Key.Digit0, true),
                new KeyEvent(Key.Enter, true),
            ],
            taken
        );
        Assert.True(_state.WasPressed(Key.J)); // down and up within the frame still counts once
        // J, 0 and Enter count once each; the repeat and the release add nothing.
        Assert.Equal(3, session.KeyPresses);
    }

    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, Key.A)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_Z, Key.Z)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_1, Key.Digit1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_9, Key.Digit9)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F12, Key.F12)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LEFT, Key.Left)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RCTRL, Key.RightControl)]
    public void Scancodes_map_to_keys(SDL_Scancode code, Key key) => Assert.Equal(key, KeyMap.FromScancode(code));

    [Fact]
    public void Control_V_pastes_the_clipboard_only_while_a_field_wants_text()
    {
        var paste = KeyboardEvent(
            SDL_Scancode.SDL_SCANCODE_V,
            true,
            mod: SDL_Keymod.SDL_KMOD_LCTRL,
            key: SDL_Keycode.SDLK_V
        );
        // With no field wanting text, the same key press must give no text event. This has to run
        // first, because the list keeps growing.
        Assert.DoesNotContain(Feed(paste).OfType<TextEvent>(), _ => true);
        _textWanted = true;
        _clipboard = new string('x', SdlInput.MaxPasteLength + 10);
        // The clipboard is ten characters too long and is cut to the limit, not refused. Single
        // holds over both feeds only because the first gave no text.
        Assert.Equal(SdlInput.MaxPasteLength, Assert.Single(Feed(paste).OfType<TextEvent>()).Text.Length);
    }

    [Fact]
    public void The_wheel_reports_where_the_mouse_is_and_which_way_it_turned()
    {
        var e = new SDL_Event();
        e.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        e.wheel.y = 1;
        e.wheel.mouse_x = 5;
        e.wheel.mouse_y = 6;
        // A flipped direction means SDL's values are reversed, so a y of 1 is reported as -1; the
        // mouse position is still scaled by the density, from (5, 6) to (10, 12).
        e.wheel.direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;
        Assert.Equal([new WheelEvent(new Vector2(10, 12), new Vector2(0, -1))], Feed(e));
    }

    /// <summary>
    /// Only http, https and mailto cases pass. A bare path and an empty string have no scheme, and
    /// a line break is refused even after a good https start.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:support@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://example.org/\nrm", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_opened(string url, bool allowed) =>
        Assert.Equal(allowed, LinkPolicy.IsAllowed(url));
}
