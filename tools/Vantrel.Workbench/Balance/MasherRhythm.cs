namespace Vantrel.Workbench.Balance;

/// <summary>
/// When a button masher's finger goes down on attack and comes up again. It presses in bursts of two to four; each
/// press is held three or four frames (100 or 133 ms); the next press of a burst comes 60 to 120 ms after the last one
/// was let go, and the next burst 150 to 400 ms after the last press of a burst was let go. Every draw is uniform,
/// from one seeded source, so a run repeats. A script at a real keyboard can replay the same sequence.
/// </summary>
public sealed class MasherRhythm(int seed)
{
    public const int BurstMin = 2,
        BurstMax = 4;
    public const double GapMinMs = 60,
        GapMaxMs = 120,
        PauseMinMs = 150,
        PauseMaxMs = 400;

    private readonly Random _random = new(seed);
    private int _leftInBurst;
    private double _nextDownMs;

    /// <summary>One press: the time it goes down and the time it comes up, from the start of the fight.</summary>
    public readonly record struct Press(double DownMs, double UpMs);

    public Press Next()
    {
        if (_leftInBurst == 0)
            _leftInBurst = _random.Next(BurstMin, BurstMax + 1);
        double down = _nextDownMs;
        double up = down + HumanTiming.HoldFrames(_random) * HumanTiming.FrameMs;
        _leftInBurst--;
        _nextDownMs = up + (_leftInBurst > 0 ? Between(GapMinMs, GapMaxMs) : Between(PauseMinMs, PauseMaxMs));
        return new Press(down, up);
    }

    private double Between(double low, double high) => low + _random.NextDouble() * (high - low);
}
