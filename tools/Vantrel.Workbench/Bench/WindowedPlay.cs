using System.Diagnostics;
using Vantrel.Desktop;
using Vantrel.Engine.Graphics;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// A play shown in the real window: every frame the driver steps is drawn and presented, as the game's own loop
/// does. <see cref="Frame"/> times one frame's step, draw and present, and what its step allocated on this thread.
/// </summary>
public sealed class WindowedPlay : IDisposable
{
    private readonly DrawList _list = new();
    private long _stepStart;
    private long _allocStart;
    private long _paceNext;

    public WindowedPlay(DesktopHost host, Playthrough game)
    {
        Host = host;
        Game = game;
        game.Stepped += OnStepped;
        game.Resize(DesktopHost.StartWidth, DesktopHost.StartHeight);
    }

    public DesktopHost Host { get; }

    public Playthrough Game { get; }

    /// <summary>Where timed frames are written; null while the driver only walks the game somewhere.</summary>
    public FrameTimes? Recording { get; set; }

    /// <summary>Waits out the rest of each 1/30 s after a timed frame, as the window's loop does.</summary>
    public bool Paced { get; set; }

    public bool WindowOpen { get; private set; } = true;

    /// <summary>One timed frame of the game: its step, then its draw and present.</summary>
    public void Frame()
    {
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _stepStart = Stopwatch.GetTimestamp();
        Game.Step();
        if (Paced)
            Pace();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    private void OnStepped()
    {
        long stepped = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        WindowOpen &= Host.DiscardEvents();
        long listed = Stopwatch.GetTimestamp();
        Game.App.Renderer.Render(Game.App, _list);
        long drawn = Stopwatch.GetTimestamp();
        Host.Present(_list);
        long shown = Stopwatch.GetTimestamp();
        if (_stepStart != 0 && Recording != null)
            Recording.Add(
                Ms(_stepStart, stepped),
                Ms(_stepStart, shown),
                allocated - _allocStart,
                Ms(listed, drawn),
                Ms(drawn, shown)
            );
        _stepStart = 0;
    }

    private void Pace()
    {
        long step = Stopwatch.Frequency / 30;
        long now = Stopwatch.GetTimestamp();
        if (_paceNext == 0 || now - _paceNext > step * 4)
            _paceNext = now;
        _paceNext += step;
        long left = _paceNext - now;
        if (left > 0)
            Thread.Sleep(TimeSpan.FromTicks(left * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
    }

    public static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    public void Dispose() => Game.Stepped -= OnStepped;
}
