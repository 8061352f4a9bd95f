namespace Vantrel.Desktop;

/// <summary>
/// Turns wall-clock time into fixed game steps: 30 a second, at most <see cref="MaxCatchUpSteps"/> in one go
/// (time beyond that is dropped, so a stall slows the game rather than racing it).
/// </summary>
public sealed class FramePacer(long stepNanos)
{
    public const int MaxCatchUpSteps = 4;

    private long _next = -1;

    public long StepNanos { get; } = stepNanos;

    /// <summary>How many steps are due at this moment, and marks them as run.</summary>
    public int TakeDueSteps(long nowNanos)
    {
        if (_next < 0)
            _next = nowNanos;
        if (nowNanos < _next)
            return 0;
        long due = (nowNanos - _next) / StepNanos + 1;
        if (due > MaxCatchUpSteps)
        {
            _next = nowNanos + StepNanos;
            return MaxCatchUpSteps;
        }
        _next += due * StepNanos;
        return (int)due;
    }

    /// <summary>Time left until the next step is due; 0 when one is due now.</summary>
    public long NanosUntilNextStep(long nowNanos) => _next < 0 ? 0 : Math.Max(0, _next - nowNanos);

    /// <summary>Starts afresh from the next call, as after a pause, so that the pause is not caught up.</summary>
    public void Restart() => _next = -1;
}
