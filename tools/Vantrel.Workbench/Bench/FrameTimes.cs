namespace Vantrel.Workbench.Bench;

/// <summary>A run of timed frames: what each step took, the whole frame, and what the step allocated.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _steps = [];
    private readonly List<double> _frames = [];
    private readonly List<double> _lists = [];
    private readonly List<double> _presents = [];
    private long _bytes;

    public int Count => _frames.Count;

    /// <summary>A frame: its step, the whole frame, and of the rest the draw list's making and the present.</summary>
    public void Add(double stepMs, double frameMs, long stepBytes, double listMs = 0, double presentMs = 0)
    {
        _steps.Add(stepMs);
        _frames.Add(frameMs);
        _lists.Add(listMs);
        _presents.Add(presentMs);
        _bytes += stepBytes;
    }

    public double ListMedian => Percentile(_lists, 0.5);

    public double PresentMedian => Percentile(_presents, 0.5);

    public double StepMedian => Percentile(_steps, 0.5);

    public double StepP99 => Percentile(_steps, 0.99);

    public double FrameMedian => Percentile(_frames, 0.5);

    public double FrameP99 => Percentile(_frames, 0.99);

    public double FrameMax => _frames.Count == 0 ? 0 : _frames.Max();

    public double BytesPerStep => _frames.Count == 0 ? 0 : (double)_bytes / _frames.Count;

    /// <summary>The frames over a bound, slowest first, with their place in the run.</summary>
    public IEnumerable<(int Index, double Ms)> Slowest(int count) =>
        _frames.Select((ms, i) => (i, ms)).OrderByDescending(f => f.ms).Take(count);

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
