namespace Vantrel.Workbench.Bench;

/// <summary>A run of timed frames: what each step took, the whole frame, and what the step allocated.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _steps = [];
    private readonly List<double> _frames = [];
    private readonly List<double> _lists = [];
    private readonly List<double> _presents = [];
    private readonly List<FrameCostSample> _costs = [];
    private readonly List<(float Fill, int Batches)> _draws = [];
    private readonly List<string[]> _notes = [];
    private long _bytes;

    public int Count => _frames.Count;

    /// <summary>A frame: its step, the whole frame, and of the rest the draw list's making and the present.</summary>
    public void Add(
        double stepMs,
        double frameMs,
        long stepBytes,
        double listMs = 0,
        double presentMs = 0,
        FrameCostSample costs = default,
        (float Fill, int Batches) drawn = default,
        string[]? notes = null
    )
    {
        _notes.Add(notes ?? []);
        _costs.Add(costs);
        _draws.Add(drawn);
        _steps.Add(stepMs);
        _frames.Add(frameMs);
        _lists.Add(listMs);
        _presents.Add(presentMs);
        _bytes += stepBytes;
    }

    public double ListMedian => Percentile(_lists, 0.5);

    public double PresentMedian => Percentile(_presents, 0.5);

    public double StepMedian => Percentile(_steps, 0.5);

    public double StepP90 => Percentile(_steps, 0.9);

    public double StepP99 => Percentile(_steps, 0.99);

    public double FrameMedian => Percentile(_frames, 0.5);

    public double FrameP99 => Percentile(_frames, 0.99);

    public double FrameMax => _frames.Count == 0 ? 0 : _frames.Max();

    public double BytesPerStep => _frames.Count == 0 ? 0 : (double)_bytes / _frames.Count;

    /// <summary>The frames over a bound, slowest first, with their place in the run.</summary>
    public IEnumerable<(int Index, double Ms)> Slowest(int count) =>
        _frames.Select((ms, i) => (i, ms)).OrderByDescending(f => f.ms).Take(count);

    /// <summary>
    /// The slowest frames, each with its step, draw list and present, and the one-off work it did: what a slow
    /// frame is slow of.
    /// </summary>
    public IEnumerable<string> SlowestDescribed(int count) =>
        Slowest(count)
            .Select(f =>
                $"{f.Index}:{f.Ms:0.#}ms step {_steps[f.Index]:0.#} list {_lists[f.Index]:0.#} present {_presents[f.Index]:0.#} (submit {_costs[f.Index].SubmitMs:0.#}) fill {_draws[f.Index].Fill:0.#} batches {_draws[f.Index].Batches}"
                + (_costs[f.Index].Describe() is { Length: > 0 } extra ? $"; {extra}" : "")
                + Notes(f.Index)
            );

    /// <summary>The median share of the window covered by what is drawn, counting overlaps.</summary>
    public double FillMedian => Percentile(_draws.Select(d => (double)d.Fill).ToList(), 0.5);

    /// <summary>The frames that did the most one-off work (rasters, texts, uploads), with what they did.</summary>
    public IEnumerable<string> Busiest(int count) =>
        _costs
            .Select((c, i) => (c, i))
            .OrderByDescending(x => x.c.ArtMs + x.c.TextMs + x.c.LayoutMs + x.c.UploadMs)
            .Take(count)
            .Select(x => $"{x.i}:{_frames[x.i]:0.#}ms {x.c.Describe()}" + Notes(x.i));

    /// <summary>Every note of the run that starts so (an art path's folder), in order, with its frame.</summary>
    public IEnumerable<string> NotesStarting(string start) =>
        _notes.SelectMany(
            (notes, i) => notes.Where(n => n.StartsWith(start, StringComparison.Ordinal)).Select(n => $"{i}:{n}")
        );

    private string Notes(int frame) => _notes[frame].Length == 0 ? "" : $" [{string.Join(", ", _notes[frame])}]";

    /// <summary>The one-off work of the whole run, summed.</summary>
    public string TotalDescribed() => _costs.Aggregate(default(FrameCostSample), (sum, c) => sum + c).Describe();

    /// <summary>Nearest-rank percentile: the value that this share of the samples does not exceed.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double share)
    {
        if (samples.Count == 0)
            return 0;
        var sorted = samples.Order().ToArray();
        int rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
