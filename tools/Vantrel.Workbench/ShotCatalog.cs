using Vantrel.Game.Core.Boot;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>Every picture `shots` makes, each from a new game on an empty data folder.</summary>
public static class ShotCatalog
{
    public static IEnumerable<Shot> All()
    {
        yield return new Shot("screens", "Boot", game => game.Step(2));
        foreach (var shot in FighterShots.All())
            yield return shot;
    }

    /// <summary>A new player's game, before any shot arranges it.</summary>
    public static Playthrough NewGame() => Playthrough.New(GameBoot.Configure);
}
