using Vantrel.Engine.Timing;

namespace Vantrel.Game.Core.Framework;

/// <summary>
/// Every reason the game has to slow or stop time. Each is asked for and ended by its one owner through the clock,
/// which runs at the slowest scale asked for: a pause therefore holds until the pause menu ends it, and ending it
/// gives back whatever the reasons beneath still want.
/// </summary>
public static class TimeReasons
{
    /// <summary>The pause menu, from its opening to its resume or exit.</summary>
    public const string Pause = "pause";

    /// <summary>The rewarded reel stands the game still while it plays.</summary>
    public const string Reel = "reel";

    /// <summary>The tutorial's teleport prompt, until the teleport is pressed.</summary>
    public const string TutorialFreeze = "tutorial freeze";

    /// <summary>The tutorial's slow motion after the landed counter.</summary>
    public const string TutorialSlowMotion = "tutorial slow motion";

    /// <summary>The camera's slow motion at a KO.</summary>
    public const string DeathSlowMotion = "death slow motion";

    /// <summary>Whether the player has stopped the game (the pause menu, or a reel over it).</summary>
    public static bool IsPaused(Clock clock) => clock.Holds(Pause) || clock.Holds(Reel);

    /// <summary>Leaving a battle takes every reason of the battle with it, so the curtain that follows runs.</summary>
    public static void EndBattle(Clock clock)
    {
        clock.End(Pause);
        clock.End(TutorialFreeze);
        clock.End(TutorialSlowMotion);
        clock.End(DeathSlowMotion);
    }
}
