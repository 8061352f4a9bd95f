using Vantrel.Engine;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta.Tournament;
using Vantrel.Game.Meta.Tower;

namespace Vantrel.Game.Battle.Results;

/// <summary>Which screen follows the end of a battle, by its outcome, the revives used and the mode.</summary>
public static class ResultScreens
{
    public const string TournamentMenu = "TournamentMainMenu";
    public const string TournamentDefeatMenu = "TournamentRewardMenu";
    public const string TowerResultMenu = "TowerRewardMenu";
    public const string TowerLadderMenu = "TowerModeMainMenu";

    public static void OpenAfterWin()
    {
        var battle = GameManager.I;
        if (battle.IsTutorialMatch)
        {
            battle.IsTutorialMatch = false;
            GameDataManager.I.TrackingStep(1);
            battle.ClearToMainMenu();
            InGameManager.I.ChangeScene();
            return;
        }
        // A tournament win shows no result screen: the bracket opens with the round won.
        if (battle.gameMode == GameMode.TOURNAMENT)
        {
            battle.NeedShowRating = true;
            TournamentManager.I.PlayerEndGame(battle.isWin);
            battle.ClearToTournament();
            InGameManager.I.ChangeScene();
            return;
        }
        // A won stage is claimed on the tower's own screen, which leads back to the ladder.
        if (battle.gameMode == GameMode.TOWER)
        {
            TowerManager.I.DoneBattleEnemy(true);
            CanvasManager.Push(TowerResultMenu, [true]);
            return;
        }
        CanvasManager.Push(RewardMenu.Identifier, null);
    }

    public static void OpenAfterDefeat()
    {
        if (InGameManager.I.RebornCounter < InGameManager.sMaxReborn)
            CanvasManager.Push(ContinueMenu.Identifier, null);
        else
            OpenFinalDefeat();
    }

    /// <summary>The mode's last word on a lost battle: its own defeat screen, or the reward screen.</summary>
    public static void OpenFinalDefeat()
    {
        var mode = GameManager.I.gameMode;
        if (mode == GameMode.TOURNAMENT)
            CanvasManager.Push(TournamentDefeatMenu, null);
        else if (mode == GameMode.TOWER)
            CanvasManager.Push(TowerResultMenu, [false]);
        else
            CanvasManager.Push(RewardMenu.Identifier, null);
    }
}
