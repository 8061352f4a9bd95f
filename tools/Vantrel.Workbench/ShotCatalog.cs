/*
 * Joins the shot families into one sequence and supplies the new game each shot is arranged in. A
 * new family is made reachable from the command by adding it to the array here. An arena family is
 * chosen by its name, so a new arena needs an entry of its own.
 */
using Vantrel.Game.Core.Boot;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>Every picture `shots` makes, each from a new game on an empty data folder.</summary>
public static class ShotCatalog
{
    public static IEnumerable<Shot> All()
    {
        IEnumerable<Shot>[] families =
        [
            ScreenShots.All(),
            CollectionShots.All(),
            SettingsShots.All(),
            ArenaShots.For("cliff_temple"),
            ArenaShots.For("floating_orchard"),
            ArenaShots.For("volcanic_forge"),
            ArenaShots.For("aurora_glacier"),
            ArenaShots.For("storm_harbour"),
            ArenaShots.For("cloud_observatory"),
            EffectShots.All(),
            FighterShots.All(),
            BattleShots.All(),
            ResultShots.All(),
            TowerShots.All(),
            TournamentShots.All(),
            TutorialShots.All(),
            StrikeShots.All(),
            FlameShots.All(),
            EmitterShots.All(),
            BulletShots.All(),
            UltimateShots.All(),
            SignatureShots.All(),
            RosterShots.All(),
            GiftShots.All(),
            CasinoShots.All(),
        ];
        // SelectMany keeps the array's order, which is thus the order in which pictures are made
        // and reported.
        return families.SelectMany(family => family);
    }

    /// <summary>A new player's game, before any shot arranges it.</summary>
    public static Playthrough NewGame() => GameFlow.NewPlayer();
}
