/*
 * Lists stills of the tower mode for each window shape. Two paths lead to them: Ladder and the
 * mode menu shots set the progress from the main menu and go on by taps, while Won starts from a
 * running battle, turns it into a tower fight and knocks the enemy out. Both go through Climb,
 * which writes the progress and unlocks fighters straight into the game's data. It has to run
 * inside game.App.Enter() and before the screen that shows the progress is opened.
 */
using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta.Tower;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>The tower: the ladder at its foot, middle and top, both stage dialogs and both result screens.</summary>
public static class TowerShots
{
    public static IEnumerable<Shot> All()
    {
        foreach (var (shape, width, height) in Shot.Shapes)
        {
            yield return Make($"TowerModeMainMenu_foot_{shape}", width, height, g => Ladder(g, 0));
            yield return Make($"TowerModeMainMenu_middle_{shape}", width, height, g => Ladder(g, 14));
            yield return Make($"TowerModeMainMenu_top_{shape}", width, height, g => Ladder(g, 30));
            yield return Make(
                $"TowerCurrentStageInfoDialog_{shape}",
                width,
                height,
                g =>
                {
                    // The dialog for the stage the player stands at is reached as a player would,
                    // with the fight button.
                    Ladder(g, 9);
                    g.Tap("FightButton");
                    g.Step(15);
                }
            );
            yield return Make(
                $"TowerStageInfoDialog_{shape}",
                width,
                height,
                g =>
                {
                    // The dialog is shown directly for stage index 23, one past the progress of
                    // 22, so no ladder entry has to be found and tapped.
                    Ladder(g, 22);
                    using (g.App.Enter())
                        DialogManager.Show(
                            DialogIndex.TowerStageInfoDialog,
                            new TowerStageInfoDialogParams { StageIndex = 23 }
                        );
                    g.Step(15);
                }
            );
            yield return Make(
                $"SelectModeMenu_tower_{shape}",
                width,
                height,
                g =>
                {
                    // The same way in as Ladder's, but without the tap on the continue button, so
                    // the mode menu stays on screen with the tower chosen.
                    ScreenShots.ToMainMenu(g);
                    using (g.App.Enter())
                        Climb(9);
                    g.Tap("StartGameButton");
                    g.Step(20);
                    g.Tap("TowerButton");
                    g.Step(10);
                }
            );
            yield return Make(
                $"SelectModeMenu_tower_cleared_{shape}",
                width,
                height,
                g =>
                {
                    ScreenShots.ToMainMenu(g);
                    using (g.App.Enter())
                        Climb(30);
                    g.Tap("StartGameButton");
                    g.Step(20);
                    g.Tap("TowerButton");
                    g.Step(10);
                }
            );
            yield return Make($"TowerRewardMenu_win_{shape}", width, height, g => Won(g, 9));
            yield return Make($"TowerRewardMenu_win_coin_{shape}", width, height, g => Won(g, 0));
        }
    }

    private static Shot Make(string name, int width, int height, Action<Playthrough> arrange) =>
        new("screens", name, Shot.Sized(width, height, arrange));

    /// <summary>The ladder with the tower climbed to a stage and enough fighters owned for it, reached by taps.</summary>
    private static void Ladder(Playthrough game, int stage)
    {
        // Progress is written after the main menu is up and before any tap, so that the screens
        // opened next find it in place.
        ScreenShots.ToMainMenu(game);
        using (game.App.Enter())
            Climb(stage);
        game.Tap("StartGameButton");
        game.Step(20);
        game.Tap("TowerButton");
        game.Step(5);
        game.Tap("ContinueButton");
        game.Step(30);
    }

    private static void Climb(int stage)
    {
        TowerManager.I.mSaveGameData.CurrentTower = stage;
        // Progress may stand past the last stage once the tower is cleared, and then there is no
        // stage to read. The index is held to MaxStage - 1: with a MaxStage of 30, a progress of
        // 30 reads stage 29.
        var required = TowerManager.I.GetStage(Math.Min(stage, TowerManager.I.MaxStage - 1))!.NumFighterRequire;
        foreach (var record in Vantrel.Game.Core.Config.ConfigDataManager.configFighter!.records)
        {
            // The count is checked before each unlock, so a profile that already has enough
            // fighters gains none. Locked fighters are opened in the order of the records, and if
            // those run out first the loop ends with fewer than required.
            if (DataManager.I.GetNumUnlockedCharacter() >= required)
                break;
            if (!DataManager.I.IsUnlockCharacter(record.name))
                DataManager.I.saveData.UnlockNewCharacter(record.name);
        }
    }

    /// <summary>A won tower stage, its last enemy down.</summary>
    private static void Won(Playthrough game, int stage)
    {
        // Any running battle will do as a base, since the mode and stage are put over it below.
        // The stage passed in must exist: GetStage is read again here without the limit Climb
        // applies.
        game.Boot().UntilFighting().WithoutTutorial();
        using (game.App.Enter())
        {
            Climb(stage);
            GameManager.I.IsTutorialMatch = false;
            GameManager.I.gameMode = GameMode.TOWER;
            TowerManager.I.StartFightTower();
            // Points at the stage's last enemy, index 2 of 3 for example, so that the knockout
            // below finishes the stage and not just one of its fights.
            TowerManager.I.mEnemyBattleIndex = TowerManager.I.GetStage(stage)!.Enemies.Count - 1;
            GameFlow.KnockOut(GameFlow.Battle!.npcP2!, true);
        }
        // The result screen comes some time after the knockout, so the frames run until it is the
        // top menu.
        game.StepUntil(
            () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == TowerRewardMenu.Identifier,
            15f,
            "the tower's result screen"
        );
        game.Step(10);
        // A dialog lying over the result screen would cover it in the still. Hide is called only
        // when one is open.
        using (game.App.Enter())
            if (DialogManager.I.GetCurrentDialog() != DialogIndex.None)
                DialogManager.Hide();
        game.Step(10);
    }
}
