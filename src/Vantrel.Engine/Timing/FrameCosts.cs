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

    [ThreadStatic]
    private static List<string>? _notes;

    /// <summary>
    /// Starts or stops noting on this thread what each piece of work was about (an art's path and width), for
    /// <see cref="TakeNotes"/>.
    /// </summary>
    public static void Noting(bool on) => _notes = on ? (_notes ?? []) : null;

    /// <summary>What this thread's work was about since the last call, oldest first; empty when not noting.</summary>
    public static string[] TakeNotes()
    {
        if (_notes is not { Count: > 0 } notes)
            return [];
        var taken = notes.ToArray();
        notes.Clear();
        return taken;
    }

    /// <summary>A timestamp to hand to <see cref="Add"/> once the work is done.</summary>
    public static long Start() => Stopwatch.GetTimestamp();

    public static void Add(FrameCost kind, long started, string? about = null)
    {
        _counts ??= new long[Kinds];
        _ticks ??= new long[Kinds];
        long spent = Stopwatch.GetTimestamp() - started;
        _counts[(int)kind]++;
        _ticks[(int)kind] += spent;
        if (about != null)
            _notes?.Add($"{kind} {about} {spent * 1000.0 / Stopwatch.Frequency:0.#}ms");
    }

    /// <summary>How many times this thread has done that work so far.</summary>
    public static long Count(FrameCost kind) => _counts?[(int)kind] ?? 0;

    /// <summary>The milliseconds this thread has spent on that work so far.</summary>
    public static double Ms(FrameCost kind) => (_ticks?[(int)kind] ?? 0) * 1000.0 / Stopwatch.Frequency;
}
