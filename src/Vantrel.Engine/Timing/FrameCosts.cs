using System.Diagnostics;

namespace Vantrel.Engine.Timing;

/// <summary>The kinds of one-off work that can make a frame slow.</summary>
public enum FrameCost
{
    /// <summary>SVG art rasterised into a texture.</summary>
    ArtRaster,

    /// <summary>A text's picture painted.</summary>
    TextRaster,

    /// <summary>A text laid out again (runs parsed, words measured).</summary>
    TextLayout,

    /// <summary>A texture's pixels handed to the renderer.</summary>
    Upload,

    /// <summary>A frame's draw list handed to the renderer, uploads included, before it is shown.</summary>
    Submit,
}

/// <summary>
/// Counts and times the one-off work of the thread it runs on, so that a profile can say what a slow frame did.
/// Each thread keeps its own totals: work done by a worker does not show in the frames of the thread that draws.
/// </summary>
public static class FrameCosts
{
    private static readonly int Kinds = Enum.GetValues<FrameCost>().Length;

    [ThreadStatic]
    private static long[]? _counts;

    [ThreadStatic]
    private static long[]? _ticks;

    /// <summary>A timestamp to hand to <see cref="Add"/> once the work is done.</summary>
    public static long Start() => Stopwatch.GetTimestamp();

    public static void Add(FrameCost kind, long started)
    {
        _counts ??= new long[Kinds];
        _ticks ??= new long[Kinds];
        _counts[(int)kind]++;
        _ticks[(int)kind] += Stopwatch.GetTimestamp() - started;
    }

    /// <summary>How many times this thread has done that work so far.</summary>
    public static long Count(FrameCost kind) => _counts?[(int)kind] ?? 0;

    /// <summary>The milliseconds this thread has spent on that work so far.</summary>
    public static double Ms(FrameCost kind) => (_ticks?[(int)kind] ?? 0) * 1000.0 / Stopwatch.Frequency;
}
