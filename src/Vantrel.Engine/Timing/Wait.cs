namespace Vantrel.Engine.Timing;

/// <summary>What a routine can yield. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Waits that many seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);

    /// <summary>Waits that many seconds of unscaled time: it runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, scaled: false);

    /// <summary>Resumes at the first routine pass where the condition holds (tested from the next frame on).</summary>
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, expected: true);

    public static Wait While(Func<bool> condition) => new WaitCondition(condition, expected: false);

    /// <summary>Resumes after this frame's tweens, just before pending destroys.</summary>
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();

    /// <summary>Resumes in the next frame's routine pass (the same as yielding null).</summary>
    public static readonly Wait NextFrame = new WaitNextFrame();

    internal abstract void Begin(Clock clock);

    internal abstract bool IsOver(Clock clock);

    internal virtual bool AtEndOfFrame => false;
}

internal sealed class WaitSeconds(float seconds, bool scaled) : Wait
{
    private double _until;

    internal override void Begin(Clock clock) => _until = (scaled ? clock.Time : clock.UnscaledTime) + seconds;

    internal override bool IsOver(Clock clock) =>
        (scaled ? clock.Time : clock.UnscaledTime) + Clock.Tolerance >= _until;
}

internal sealed class WaitCondition(Func<bool> condition, bool expected) : Wait
{
    internal override void Begin(Clock clock) { }

    internal override bool IsOver(Clock clock) => condition() == expected;
}

internal sealed class WaitEndOfFrame : Wait
{
    internal override void Begin(Clock clock) { }

    internal override bool IsOver(Clock clock) => true;

    internal override bool AtEndOfFrame => true;
}

internal sealed class WaitNextFrame : Wait
{
    internal override void Begin(Clock clock) { }

    internal override bool IsOver(Clock clock) => true;
}
