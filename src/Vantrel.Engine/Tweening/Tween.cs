namespace Vantrel.Engine.Tweening;

/// <summary>How a tween of several loops plays them.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the first value.</summary>
    Restart,

    /// <summary>Loops go forth and back in turn: two loops make one there-and-back.</summary>
    Yoyo,
}

/// <summary>
/// A handle to a running tween, for setting it up and killing it. A handle to a tween that has ended does nothing,
/// even once its slot serves another tween; the default handle does nothing either.
/// </summary>
public readonly struct Tween
{
    private readonly TweenSystem? _system;
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenSystem system, TweenCore core)
    {
        _system = system;
        _core = core;
        _version = core.Version;
    }

    private TweenCore? Core => _core != null && _core.Version == _version ? _core : null;

    private TweenCore? Live => Core is { IsRunning: true } core ? core : null;

    /// <summary>Still waiting out its delay or playing.</summary>
    public bool IsRunning => Core?.IsRunning == true;

    public float Duration => Core?.Duration ?? 0f;

    /// <summary>The curve; out-quad unless set.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } core)
            core.Ease = ease;
        return this;
    }

    /// <summary>Seconds before it starts; the first value is read when it does.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } core)
            core.Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>How many times it plays (-1: for ever) and how.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } core)
        {
            core.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            core.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs on real time, untouched by the time scale (and by a time scale of 0).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live is { } core)
            core.Unscaled = unscaled;
        return this;
    }

    /// <summary>
    /// What it belongs to besides what it drives: killing that object's tweens reaches it, and it dies silently
    /// once that node or component is destroyed.
    /// </summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } core)
            core.Link = target;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        if (Live is { } core)
            core.Completed = action;
        return this;
    }

    public Tween OnUpdate(Action? action)
    {
        if (Live is { } core)
            core.Updated = action;
        return this;
    }

    public Tween OnKill(Action? action)
    {
        if (Live is { } core)
            core.Killed = action;
        return this;
    }

    /// <summary>Stops it; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        var core = Core;
        if (core != null)
            _system!.Kill(core, complete);
    }
}
