using Vantrel.Engine.Input;

namespace Vantrel.Workbench.Balance;

/// <summary>
/// A new player who knows one button: attack in the bursts of <see cref="MasherRhythm"/> from the first frame to the
/// last, and the left or right key toward the opponent while it stands more than <see cref="Reach"/> away across.
/// It goes up or down only once the opponent has stood more than <see cref="RiseAfter"/> above or below for a whole
/// second, and then until it is within <see cref="Level"/>. It sees all of this a quarter of a second late, and never
/// blocks, charges or teleports on purpose.
/// </summary>
public sealed class HumanMasherBot(int seed) : IFightBot
{
    /// <summary>Across this gap it stops walking and only strikes.</summary>
    public const float Reach = 50f;

    /// <summary>A height difference it follows only after seeing it for <see cref="RiseSeconds"/>.</summary>
    public const float RiseAfter = 60f,
        RiseSeconds = 1f,
        Level = 20f;

    private readonly MasherRhythm _rhythm = new(seed);
    private readonly LateEyes _eyes = new();
    private MasherRhythm.Press _press = new(-1, -1);
    private int _framesApart;
    private bool _climbing;

    public void Act(FightView now, BotKeys keys)
    {
        var seen = _eyes.See(now);
        var toThem = seen.ToThem;
        if (toThem.X > Reach)
            keys.Want(Key.D);
        else if (toThem.X < -Reach)
            keys.Want(Key.A);

        _framesApart = MathF.Abs(toThem.Y) > RiseAfter ? _framesApart + 1 : 0;
        if (_framesApart >= RiseSeconds * HumanTiming.FramesPerSecond)
            _climbing = true;
        else if (MathF.Abs(toThem.Y) < Level)
            _climbing = false;
        if (_climbing)
            keys.Want(toThem.Y > 0 ? Key.W : Key.S);

        // The finger on attack: down from the frame its press is first read until the frame its release is.
        int frame = now.Frame;
        while (HumanTiming.FramesAtOrAfter(_press.UpMs) <= frame)
            _press = _rhythm.Next();
        if (HumanTiming.FramesAtOrAfter(_press.DownMs) <= frame)
            keys.Want(Key.J);
    }
}
