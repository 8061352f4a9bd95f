using System.Collections;
using System.Globalization;
using KorrinFramework;
using Vantrel.Engine.Timing;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;

namespace Vantrel.Game.Meta.Casino;

/// <summary>The free lucky spin's cool-down, which the main menu's spin button and the wheel both count down.</summary>
public static class FreeSpin
{
    /// <summary>Seconds until the spin is free again, read afresh from the clock and the profile; 0 or less once free.</summary>
    public static double SecondsLeft() =>
        GameConfig.CASINO_TIME_COOLDOWN
        - (DateTimeHelper.GetTimeNow() - DataManager.I.saveData.lastFreeCasino).TotalSeconds;

    public static bool IsFree => SecondsLeft() <= 0;

    /// <summary>Hours, minutes and seconds, two digits each at least: 3725 is "01:02:05".</summary>
    public static string TimeToString(int seconds)
    {
        int hours = seconds / 3600;
        int minutes = seconds / 60 - hours * 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, minutes, seconds % 60);
    }

    /// <summary>
    /// Shows the time left once a second, each time read afresh, so a spin taken meanwhile moves it. The loop tests
    /// the value shown before its wait: the last one shown is the first below zero ("00:00:00" between −1 and 0),
    /// for a second; a frame later the spin is free.
    /// </summary>
    public static IEnumerator Countdown(Action<string> show, Action free)
    {
        double remain;
        do
        {
            remain = SecondsLeft();
            show(TimeToString((int)remain));
            yield return Wait.Seconds(1f);
        } while (remain >= 0);
        yield return Wait.NextFrame;
        free();
    }
}
