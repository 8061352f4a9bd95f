using System.Diagnostics;
using Vantrel.Desktop;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Timing;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// A play shown in the real window: every frame the driver steps is drawn and presented, as the game's own loop
/// does. <see cref="Frame"/> times one frame's step, draw and present, and what its step allocated on this thread.
/// With no window the draw list is still made, so the step meets the same scene, but nothing is presented.
/// </summary>
public sealed class WindowedPlay : IDisposable
{
    private readonly DrawList _list = new();
    private long _stepStart;
    private long _allocStart;
    private long _paceNext;
    private FrameCostSample _costStart;

    public WindowedPlay(DesktopHost? host, Playthrough game)
    {
        Host = host;
        Game = game;
        game.Stepped += OnStepped;
        FrameCosts.Noting(true);
        game.Resize(DesktopHost.StartWidth, DesktopHost.StartHeight);
    }

    public DesktopHost? Host { get; }

    public Playthrough Game { get; }

    /// <summary>Where timed frames are written; null while the driver only walks the game somewhere.</summary>
    public FrameTimes? Recording { get; set; }

    /// <summary>Waits out the rest of each 1/30 s after a timed frame, as the window's loop does.</summary>
    public bool Paced { get; set; }

    public bool WindowOpen { get; private set; } = true;

    /// <summary>One timed frame of the game: its step, then its draw and present.</summary>
    public void Frame()
    {
        FrameCosts.TakeNotes();
        _costStart = FrameCostSample.Now();
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _stepStart = Stopwatch.GetTimestamp();
        Game.Step();
        if (Paced)
            Pace();
    }

    /// <summary>Samples memory through the play, if set; its label names what the play is doing.</summary>
    public ResidentSampler? Sampler { get; set; }

    /// <summary>Labels the memory samples from now on.</summary>
    public void Doing(string what)
    {
        if (Sampler != null)
            Sampler.Label = what;
    }

    /// <summary>Resizes the window, and the game with it, as a player dragging its corner.</summary>
    public void Resize(int width, int height, string where = "")
    {
        Doing($"{where}resized to {width}x{height}");
        Host?.ResizeWindow(width, height);
        Game.Resize(width, height);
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
        if (Host != null)
            WindowOpen &= Host.DiscardEvents();
        long listed = Stopwatch.GetTimestamp();
        Game.App.Renderer.Render(Game.App, _list);
        long drawn = Stopwatch.GetTimestamp();
        Host?.Present(_list);
        long shown = Stopwatch.GetTimestamp();
        if (_stepStart != 0 && Recording != null)
            Recording.Add(
                Ms(_stepStart, stepped),
                Ms(_stepStart, shown),
                allocated - _allocStart,
                Ms(listed, drawn),
                Ms(drawn, shown),
                FrameCostSample.Now() - _costStart,
                (Fill(_list), _list.Batches.Count),
                FrameCosts.TakeNotes()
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

    /// <summary>
    /// How many windows' worth of pixels the list covers where it shows, overlaps counted: what the software rasteriser has to fill.
    /// Corners are held to the window and each batch's clip, which is near enough for the quads the game draws.
    /// </summary>
    public static float Fill(DrawList list)
    {
        var v = list.Vertices;
        var ix = list.Indices;
        float w = list.PixelWidth,
            h = list.PixelHeight;
        double area = 0;
        foreach (var batch in list.Batches)
        {
            var shown = new PixelRect(0, 0, list.PixelWidth, list.PixelHeight);
            if (batch.Clip is { } clip)
                shown = shown.Intersect(clip);
            float x0 = shown.X,
                y0 = shown.Y,
                x1 = shown.X + shown.Width,
                y1 = shown.Y + shown.Height;
            int end = batch.FirstIndex + batch.IndexCount;
            for (int i = Math.Max(batch.FirstIndex, list.CoveredIndex); i + 2 < end; i += 3)
            {
                var (a, b, c) = (v[ix[i]], v[ix[i + 1]], v[ix[i + 2]]);
                float ax = Math.Clamp(a.X, x0, x1),
                    ay = Math.Clamp(a.Y, y0, y1);
                float bx = Math.Clamp(b.X, x0, x1),
                    by = Math.Clamp(b.Y, y0, y1);
                float cx = Math.Clamp(c.X, x0, x1),
                    cy = Math.Clamp(c.Y, y0, y1);
                area += Math.Abs((bx - ax) * (cy - ay) - (cx - ax) * (by - ay)) / 2;
            }
        }
        return w * h <= 0 ? 0 : (float)(area / (w * h));
    }

    public static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    public void Dispose() => Game.Stepped -= OnStepped;
}
