using System.Numerics;

namespace Vantrel.Engine.Tweening;

/// <summary>
/// The app's tweens, advanced once a frame after late updates. A tween made during a frame starts counting from
/// that frame's time, so it first moves in the next one. Tweens are reused, so making one in a fight allocates
/// nothing beyond the delegates its caller passes.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly App _app;
    private readonly List<TweenCore> _tweens = [];
    private readonly Stack<TweenCore> _spare = new();

    private TweenSystem(App app) => _app = app;

    /// <summary>The app's tween system, made and registered on first use.</summary>
    public static TweenSystem Of(App app)
    {
        if (app.Statics.TryGet<TweenSystem>(out var system) && system != null)
            return system;
        system = new TweenSystem(app);
        app.Statics.Set(system);
        app.AddSystem(FramePhase.Tweens, system);
        return system;
    }

    /// <summary>The tween system of the thread's current app.</summary>
    public static TweenSystem Current => Of(App.Current);

    /// <summary>Tweens still waiting or playing.</summary>
    public int RunningCount
    {
        get
        {
            int count = 0;
            foreach (var core in _tweens)
            {
                if (core.IsRunning)
                    count++;
            }
            return count;
        }
    }

    internal Tween Start(TweenProperty property, object? target, Vector4 to, float duration, int axis = 0)
    {
        var core = _spare.Count > 0 ? _spare.Pop() : new TweenCore();
        core.State = TweenState.Running;
        core.Property = property;
        core.Axis = axis;
        core.Target = target;
        core.To = to;
        core.Duration = MathF.Max(0f, duration);
        core.Delay = 0f;
        core.Loops = 1;
        core.LoopType = LoopType.Restart;
        core.Ease = Ease.OutQuad;
        core.Unscaled = false;
        core.CreatedAt = _app.Time.Time;
        core.CreatedAtUnscaled = _app.Time.UnscaledTime;
        _tweens.Add(core);
        return new Tween(this, core);
    }

    internal Tween StartValue(TweenProperty property, Delegate? getter, Delegate setter, Vector4 to, float duration)
    {
        var tween = Start(property, null, to, duration);
        var core = _tweens[^1];
        core.Getter = getter;
        core.Setter = setter;
        return tween;
    }

    internal Tween StartFrom(TweenProperty property, Vector4 from, Delegate setter, Vector4 to, float duration)
    {
        var tween = StartValue(property, getter: null, setter, to, duration);
        var core = _tweens[^1];
        core.From = from;
        core.HasFrom = true;
        return tween;
    }

    /// <summary>Kills every running tween that drives or belongs to the target; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var core = _tweens[i];
            if (core.IsRunning && core.BelongsTo(target))
            {
                Kill(core, complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Whether any tween that drives or belongs to the target is running.</summary>
    public bool IsTweening(object target)
    {
        foreach (var core in _tweens)
        {
            if (core.IsRunning && core.BelongsTo(target))
                return true;
        }
        return false;
    }

    /// <summary>Kills every tween of the app, without completing them.</summary>
    public void KillAll()
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsRunning)
                Kill(_tweens[i], complete: false);
        }
    }

    internal void Kill(TweenCore core, bool complete)
    {
        if (!core.IsRunning)
            return;
        if (complete && !core.TargetGone)
        {
            if (core.Started || TryStart(core))
                Finish(core);
            return;
        }
        core.State = TweenState.Finished;
        Call(core.Killed);
    }

    void IFrameSystem.Tick(App app)
    {
        // Tweens made by callbacks during this pass wait for the next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var core = _tweens[i];
            if (core.IsRunning)
                Advance(core);
        }
        Release();
    }

    private void Advance(TweenCore core)
    {
        if (core.TargetGone)
        {
            // What it drove is gone: it ends quietly, with no completion and no error.
            core.State = TweenState.Finished;
            Call(core.Killed);
            return;
        }
        double played = core.Elapsed(_app.Time) - core.Delay;
        if (played + Timing.Clock.Tolerance < 0)
            return;
        if (!core.Started && !TryStart(core))
            return;
        var value = core.ValueAt(played);
        if (value == null)
        {
            Finish(core);
            return;
        }
        if (TryApply(core, value.Value))
            Call(core.Updated);
    }

    private void Finish(TweenCore core)
    {
        core.State = TweenState.Finished;
        if (TryApply(core, core.FinalValue))
            Call(core.Updated);
        Call(core.Completed);
        Call(core.Killed);
    }

    private bool TryApply(TweenCore core, Vector4 value)
    {
        try
        {
            core.Apply(value);
            return true;
        }
        catch (Exception error)
        {
            Fail(core, error);
            return false;
        }
    }

    private bool TryStart(TweenCore core)
    {
        try
        {
            core.CaptureFrom();
            return true;
        }
        catch (Exception error)
        {
            Fail(core, error);
            return false;
        }
    }

    private void Fail(TweenCore core, Exception error)
    {
        core.State = TweenState.Finished;
        _app.Log.Error($"A tween of {core.Property} failed", error);
    }

    private void Call(Action? action)
    {
        if (action == null)
            return;
        try
        {
            action();
        }
        catch (Exception error)
        {
            _app.Log.Error("A tween callback failed", error);
        }
    }

    private void Release()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var core = _tweens[i];
            if (core.IsRunning)
            {
                _tweens[kept++] = core;
                continue;
            }
            core.Reset();
            _spare.Push(core);
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
