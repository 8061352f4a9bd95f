/*
 * Captures running totals of costly work so that one frame's share can be found by subtraction.
 * Now reads the totals, the minus operator turns two readings into a difference, and the plus
 * operator adds differences up over a run. Describe turns such a difference into text, and
 * FrameTimes uses it for its slowest and busiest frames and for the run's total.
 */
using System.Runtime;
using Vantrel.Engine.Timing;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// What the drawing thread had done up to a moment: rasters, texts, uploads, collections and compiled methods.
/// Two samples taken around a frame say what that frame did besides its usual work.
/// </summary>
public readonly record struct FrameCostSample(
    long Arts,
    double ArtMs,
    long Layouts,
    double LayoutMs,
    long Texts,
    double TextMs,
    long Uploads,
    double UploadMs,
    int Gen0,
    int Gen1,
    int Gen2,
    long Jitted,
    double JitMs,
    double SubmitMs
)
{
    /// <summary>
    /// Arguments are matched to the record's fields by position, and neighbours often share a type,
    /// so a swapped pair would still compile. The collection and JIT figures are for the whole
    /// process, so work on other threads counts too.
    /// </summary>
    public static FrameCostSample Now() =>
        new(
            FrameCosts.Count(FrameCost.ArtRaster),
            FrameCosts.Ms(FrameCost.ArtRaster),
            FrameCosts.Count(FrameCost.TextLayout),
            FrameCosts.Ms(FrameCost.TextLayout),
            FrameCosts.Count(FrameCost.TextRaster),
            FrameCosts.Ms(FrameCost.TextRaster),
            FrameCosts.Count(FrameCost.Upload),
            FrameCosts.Ms(FrameCost.Upload),
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            JitInfo.GetCompiledMethodCount(),
            JitInfo.GetCompilationTime().TotalMilliseconds,
            FrameCosts.Ms(FrameCost.Submit)
        );

    /// <summary>
    /// The later sample goes on the left; the other way round gives negative counts, which Describe
    /// leaves out.
    /// </summary>
    public static FrameCostSample operator -(FrameCostSample a, FrameCostSample b) =>
        new(
            a.Arts - b.Arts,
            a.ArtMs - b.ArtMs,
            a.Layouts - b.Layouts,
            a.LayoutMs - b.LayoutMs,
            a.Texts - b.Texts,
            a.TextMs - b.TextMs,
            a.Uploads - b.Uploads,
            a.UploadMs - b.UploadMs,
            a.Gen0 - b.Gen0,
            a.Gen1 - b.Gen1,
            a.Gen2 - b.Gen2,
            a.Jitted - b.Jitted,
            a.JitMs - b.JitMs,
            a.SubmitMs - b.SubmitMs
        );

    /// <summary>
    /// A default sample is all zeros, so it can start a sum, as FrameTimes.TotalDescribed does.
    /// </summary>
    public static FrameCostSample operator +(FrameCostSample a, FrameCostSample b) =>
        new(
            a.Arts + b.Arts,
            a.ArtMs + b.ArtMs,
            a.Layouts + b.Layouts,
            a.LayoutMs + b.LayoutMs,
            a.Texts + b.Texts,
            a.TextMs + b.TextMs,
            a.Uploads + b.Uploads,
            a.UploadMs + b.UploadMs,
            a.Gen0 + b.Gen0,
            a.Gen1 + b.Gen1,
            a.Gen2 + b.Gen2,
            a.Jitted + b.Jitted,
            a.JitMs + b.JitMs,
            a.SubmitMs + b.SubmitMs
        );

    /// <summary>The frame's extra work in one line: only the kinds it did.</summary>
    public string Describe()
    {
        var parts = new List<string>();
        void Part(string name, long count, double ms)
        {
            // The count decides, not the time: 3 rasters in 4.2 ms give "art 3/4.2ms", while a
            // count of zero adds nothing.
            if (count > 0)
                parts.Add($"{name} {count}/{ms:0.#}ms");
        }
        Part("art", Arts, ArtMs);
        Part("layout", Layouts, LayoutMs);
        Part("text", Texts, TextMs);
        Part("upload", Uploads, UploadMs);
        Part("jit", Jitted, JitMs);
        // A collection of an older generation also raises the counts of the younger ones, so a
        // single full collection reads "gc 1/1/1".
        if (Gen0 + Gen1 + Gen2 > 0)
            parts.Add($"gc {Gen0}/{Gen1}/{Gen2}");
        // Empty when none of these kinds happened, which FrameTimes tests to drop its separator.
        // Submit time isn't included; FrameTimes prints it beside the present.
        return string.Join(", ", parts);
    }
}
