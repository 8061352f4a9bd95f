using System.Numerics;

namespace Vantrel.Engine.Input;

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The pointer was lost (focus went away); release whatever it held, without a click.</summary>
    Cancel,
}

/// <summary>A finger or the mouse, at a window pixel (y down). The mouse is pointer <see cref="MouseId"/>.</summary>
public readonly record struct PointerEvent(long PointerId, PointerPhase Phase, Vector2 Pixel)
{
    public const long MouseId = -1;
}

/// <summary>A wheel turn at a window pixel; positive Y scrolls content up (the wheel turned away).</summary>
public readonly record struct WheelEvent(Vector2 Pixel, Vector2 Delta);

public readonly record struct KeyEvent(Key Key, bool Down, bool Repeat = false, bool Control = false);

/// <summary>Text typed or pasted into the focused field.</summary>
public readonly record struct TextEvent(string Text);
