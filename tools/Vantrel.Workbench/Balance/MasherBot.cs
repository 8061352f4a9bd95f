using Vantrel.Engine.Input;

namespace Vantrel.Workbench.Balance;

/// <summary>The player who knows one button: walks up to the opponent and presses attack as fast as it can.</summary>
public sealed class MasherBot : IFightBot
{
    /// <summary>How close it walks before it stops and only strikes.</summary>
    public const float Reach = 55f;

    public void Act(FightView now, BotKeys keys)
    {
        var toThem = now.ToThem;
        if (now.Distance > Reach)
            keys.Steer(toThem.X, toThem.Y);
        if (now.Frame % 3 == 0)
            keys.Tap(Key.J);
    }
}
