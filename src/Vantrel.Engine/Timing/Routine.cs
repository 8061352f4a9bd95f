using System.Collections;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Timing;

/// <summary>
/// A timed routine: an iterator stepped by the app. It runs its first step at once, and ends for good
/// when it finishes, is stopped, or its component's node is deactivated or destroyed.
/// </summary>
/// <remarks>
/// Yield null (or <see cref="Wait.NextFrame"/>) for one frame, a <see cref="Wait"/>, another routine to wait for
/// its end, or a nested iterator to run it inline.
/// </remarks>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private Routine? _waitingFor;
    private long _lastStepFrame = -1;
    private bool _lastStepAtEndOfFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Start(Clock clock) => Step(clock, endOfFrame: false);

    /// <summary>Runs the next step if what the routine waits for is over. Returns false once it has ended.</summary>
    internal bool Tick(Clock clock, bool endOfFrame)
    {
        if (IsDone)
            return false;
        if (CanResume(clock, endOfFrame))
            Step(clock, endOfFrame);
        return !IsDone;
    }

    private bool CanResume(Clock clock, bool endOfFrame)
    {
        bool laterFrame = clock.FrameCount > _lastStepFrame;
        if (_wait?.AtEndOfFrame == true)
            return endOfFrame && (laterFrame || !_lastStepAtEndOfFrame);
        if (endOfFrame || !laterFrame)
            return false;
        if (_waitingFor != null)
            return _waitingFor.IsDone;
        return _wait == null || _wait.IsOver(clock);
    }

    private void Step(Clock clock, bool endOfFrame)
    {
        _wait = null;
        _waitingFor = null;
        _lastStepFrame = clock.FrameCount;
        _lastStepAtEndOfFrame = endOfFrame;
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch
            {
                IsDone = true;
                throw;
            }
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case Wait wait:
                    _wait = wait;
                    wait.Begin(clock);
                    return;
                case Routine other:
                    if (other.IsDone)
                        continue;
                    _waitingFor = other;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        if (_stack.Count == 0)
            IsDone = true;
    }
}
