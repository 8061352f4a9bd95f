namespace Vantrel.Workbench.Balance;

/// <summary>
/// How a person's hands and eyes keep time, in milliseconds and in the game's 30 frames a second: what they see is a
/// quarter of a second old, and every key they press stays down for three or four frames.
/// </summary>
public static class HumanTiming
{
    public const int FramesPerSecond = 30;
    public const double FrameMs = 1000.0 / FramesPerSecond;

    /// <summary>How late a person sees the fight.</summary>
    public const double ReactionMs = 250.0;

    /// <summary>The fewest and most frames a pressed key stays down.</summary>
    public const int HoldFramesMin = 3,
        HoldFramesMax = 4;

    /// <summary>The reaction as whole frames: the first frame that is at least that late.</summary>
    public static int ReactionFrames => FramesAtOrAfter(ReactionMs);

    /// <summary>The frame during whose step a key event at that time is first read.</summary>
    public static int FramesAtOrAfter(double ms) => (int)Math.Ceiling(ms / FrameMs - 1e-9);

    /// <summary>A key's hold, three or four frames.</summary>
    public static int HoldFrames(Random random) => random.Next(HoldFramesMin, HoldFramesMax + 1);
}
