/*
 * Subscribes to the input state at construction and keeps running totals of presses, which Summary
 * joins with the app's frame count.
 */
using Vantrel.Engine;
using Vantrel.Engine.Input;

namespace Vantrel.Desktop.Input;

/// <summary>Counts the presses the game took in, for the line logged at exit.</summary>
public sealed class SessionCounter
{
    public SessionCounter(InputState input) => input.EventTaken += Count;

    public int PointerPresses { get; private set; }

    public int KeyPresses { get; private set; }

    private void Count(object e)
    {
        // Moves, releases and key repeats add nothing, so a key held down counts once.
        if (e is PointerEvent { Phase: PointerPhase.Down })
            PointerPresses++;
        else if (e is KeyEvent { Down: true, Repeat: false })
            KeyPresses++;
    }

    public string Summary(App app) =>
        $"Session: {app.Time.FrameCount} frames, {PointerPresses} pointer presses, {KeyPresses} key presses";
}
