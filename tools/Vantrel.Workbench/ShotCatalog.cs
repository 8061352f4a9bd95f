using Vantrel.Game.Core.Boot;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>Every picture `shots` makes, each from a new game on an empty data folder.</summary>
public static class ShotCatalog
{
    public static IEnumerable<Shot> All()
    {
        foreach (var shot in ScreenShots.All())
            yield return shot;
        foreach (var shot in ArenaShots.For("cliff_temple"))
            yield return shot;
        foreach (var shot in EffectShots.All())
            yield return shot;
        foreach (var shot in FighterShots.All())
            yield return shot;
        foreach (var shot in RosterShots.All())
            yield return shot;
        foreach (var shot in BattleShots.All())
            yield return shot;
        foreach (var shot in ResultShots.All())
            yield return shot;
        foreach (var shot in TutorialShots.All())
            yield return shot;
    }

    /// <summary>A new player's game, before any shot arranges it.</summary>
    public static Playthrough NewGame() => GameFlow.NewPlayer();
}
