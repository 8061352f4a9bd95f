using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Vantrel.Engine.Input;
using static SDL.SDL3;

namespace Vantrel.Desktop.Input;

/// <summary>
/// Turns SDL's mouse, finger, wheel, key and text events into the game's input events, in window pixels.
/// Mouse positions come in window units and are scaled by the density; fingers come normalised to the window.
/// </summary>
public sealed unsafe class SdlInput(InputState input, Func<string?> readClipboard)
{
    // Enough for any code or name a field takes; a huge clipboard is not pasted whole.
    public const int MaxPasteLength = 4096;

    /// <summary>Window pixels per window unit.</summary>
    public float Density { get; set; } = 1f;

    public int PixelWidth { get; set; } = 1;

    public int PixelHeight { get; set; } = 1;

    /// <summary>True while a text field has asked for text; only then does Ctrl+V paste.</summary>
    public Func<bool> TextWanted { get; init; } = () => false;

    /// <summary>Queues what the event means for the game; returns false when it is not an input event.</summary>
    public bool Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // Touches also arrive as fingers; their copies as mouse clicks would count twice.
                if (e.button.which != SDL_TOUCH_MOUSEID && e.button.button == SDL_BUTTON_LEFT)
                    input.Queue(
                        new PointerEvent(
                            PointerEvent.MouseId,
                            e.button.down ? PointerPhase.Down : PointerPhase.Up,
                            Scaled(e.button.x, e.button.y)
                        )
                    );
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which != SDL_TOUCH_MOUSEID)
                    input.Queue(
                        new PointerEvent(PointerEvent.MouseId, PointerPhase.Move, Scaled(e.motion.x, e.motion.y))
                    );
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                float flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                input.Queue(
                    new WheelEvent(Scaled(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y) * flip)
                );
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                if (e.tfinger.touchID != SDL_MOUSE_TOUCHID)
                    input.Queue(
                        new PointerEvent(
                            FingerId(e.tfinger.fingerID),
                            FingerPhase((SDL_EventType)e.type),
                            new Vector2(e.tfinger.x * PixelWidth, e.tfinger.y * PixelHeight)
                        )
                    );
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                string? text = Marshal.PtrToStringUTF8((nint)e.text.text);
                if (!string.IsNullOrEmpty(text))
                    input.Queue(new TextEvent(text));
                return true;
            default:
                return false;
        }
    }

    private void HandleKey(in SDL_KeyboardEvent key)
    {
        bool control = (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0;
        var mapped = KeyMap.FromScancode(key.scancode);
        if (mapped != Key.None)
            input.Queue(new KeyEvent(mapped, key.down, key.repeat, control));
        if (key.down && control && key.key == SDL_Keycode.SDLK_V && TextWanted())
            Paste();
    }

    private void Paste()
    {
        string? text = readClipboard();
        if (string.IsNullOrEmpty(text))
            return;
        input.Queue(new TextEvent(text.Length > MaxPasteLength ? text[..MaxPasteLength] : text));
    }

    private Vector2 Scaled(float x, float y) => new(x * Density, y * Density);

    // Finger ids stay clear of the mouse's -1.
    private static long FingerId(SDL_FingerID id) => (long)((ulong)id & long.MaxValue);

    private static PointerPhase FingerPhase(SDL_EventType type) =>
        type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => PointerPhase.Down,
            SDL_EventType.SDL_EVENT_FINGER_MOTION => PointerPhase.Move,
            SDL_EventType.SDL_EVENT_FINGER_UP => PointerPhase.Up,
            _ => PointerPhase.Cancel,
        };
}
