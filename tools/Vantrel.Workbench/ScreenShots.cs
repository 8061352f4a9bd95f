/*
 * Builds the pictures for the "screens" folder as a lazy sequence: enumerating it only pairs names
 * with delegates, and a game is driven when a caller runs a shot's Arrange. An arrangement first
 * boots to the main menu, since the menus, dialogs and overlays are all reached from there. It
 * then taps named buttons or calls game code directly through the In helper, which enters the
 * app's scope. Frames are stepped last so that the change is on screen before the picture is
 * taken. The step counts are therefore part of the result: another count can catch a different
 * moment of an animation.
 */
using Vantrel.Desktop.Services;
using Vantrel.Engine;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>Pictures of the menus, the dialogs, the curtains and the reel, each reached the way a player reaches it.</summary>
public static class ScreenShots
{
    public static IEnumerable<Shot> All()
    {
        yield return new Shot("screens", "MainMenu", game => ToMainMenu(game));
        yield return new Shot(
            "screens",
            "MainMenuDailyTasks",
            game =>
            {
                ToMainMenu(game);
                // Mission progress is written straight into the profile instead of being played
                // for, so the panel has to check its tasks again before DailyTaskButton opens it.
                In(
                    game,
                    () =>
                    {
                        Vantrel.Game.Core.Profile.DataManager.I.UpdateDailyMission(1, 2);
                        Vantrel.Game.Core.Profile.DataManager.I.UpdateDailyMission(4, 3);
                        game.App.Scenes.FindFirst<Vantrel.Game.Meta.MainMenu>()!.DailyTaskPanel.CheckDailyTask();
                    }
                );
                game.Tap("DailyTaskButton");
                game.Step(10);
            }
        );
        yield return new Shot(
            "screens",
            "SelectModeMenu",
            game =>
            {
                ToMainMenu(game);
                game.Tap("SurvivalButton");
                game.Step(10);
            }
        );
        yield return new Shot(
            "screens",
            "SelectFighterMenu",
            game =>
            {
                ToMainMenu(game);
                game.Tap("VersusButton");
                game.Step(5);
                game.Tap("ContinueButton");
                game.Step(10);
            }
        );
        yield return new Shot(
            "screens",
            "SelectFighterMenuOpponent",
            game =>
            {
                ToMainMenu(game);
                game.Tap("VersusButton");
                game.Step(5);
                game.Tap("ContinueButton");
                game.Step(5);
                // The path is that of the previous shot with ChooseButton added, so a renamed
                // button on the way breaks both.
                game.Tap("ChooseButton");
                game.Step(10);
            }
        );
        yield return new Shot(
            "screens",
            "SelectFighterMenuTrialOffer",
            game =>
            {
                ToMainMenu(game);
                game.Tap("VersusButton");
                game.Step(5);
                game.Tap("ContinueButton");
                game.Step(5);
                In(
                    game,
                    () =>
                    {
                        // The cast and the null-forgiving mark need the fighter menu to be the top
                        // one on the Menu layer already, which is why frames are stepped after
                        // ContinueButton.
                        var menu = (Vantrel.Game.Meta.SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!;
                        // First throws when no fighter offers a trial, so the shot fails instead
                        // of showing the menu without an offer.
                        menu.OnSelectFighterUI(menu.mCharacterUIList.First(c => c.CanTrial));
                    }
                );
                // The selection was made by a direct call, so it gets a few frames to take effect
                // before TrialButton is tapped.
                game.Step(3);
                game.Tap("TrialButton");
                game.Step(10);
            }
        );
        // The file name comes from nameof, so renaming the enum member renames the picture as
        // well.
        yield return Dialog(
            nameof(DialogIndex.MessageDialog),
            DialogIndex.MessageDialog,
            new MessageDialogParams { msg = "Don't have enought diamond!!" }
        );
        yield return Dialog(
            nameof(DialogIndex.MessageWithOptionDialog),
            DialogIndex.MessageWithOptionDialog,
            new MessageWithOptionDialogParams
            {
                msg = Vantrel.Game.Meta.SelectFighterMenu.TrialMessage,
                option = "Watch",
                defaultOption = "Back",
                isWatchAds = true,
            }
        );
        yield return Dialog(
            nameof(DialogIndex.YesNoDialog),
            DialogIndex.YesNoDialog,
            new YesNoDialogParams { msg = "Leave the tournament?\nYour bracket will be lost." }
        );
        yield return Dialog(nameof(DialogIndex.ExitGameDialog), DialogIndex.ExitGameDialog, null);
        yield return Dialog(nameof(DialogIndex.HelpDialog), DialogIndex.HelpDialog, null);
        yield return Dialog(nameof(DialogIndex.FullBoosterDialog), DialogIndex.FullBoosterDialog, null);
        yield return Dialog(nameof(DialogIndex.BoosterDialog), DialogIndex.BoosterDialog, null);
        yield return new Shot(
            "screens",
            nameof(DialogIndex.DailyRewardDialog),
            game =>
            {
                // The reward is left unclaimed so that its dialog is still open for the picture.
                // ToMainMenu cannot be used here because it calls UntilMainMenu without that
                // argument.
                game.Boot().UntilMainMenu(claimDailyReward: false);
                game.Step(15);
            }
        );
        yield return new Shot("screens", "LoadMainMenu", game => Curtain(game, gui => gui.loadMainMenu, 0.64f));
        yield return new Shot("screens", "LoadBattle", game => Curtain(game, gui => gui.loadBattle, 0.3f));
        yield return new Shot("screens", "LoadUIView", game => MenuCurtain(game));
        yield return new Shot("screens", "RewardedReel", game => Reel(game));
    }

    /// <summary>From an empty data folder through the boot and the opening match to the main menu.</summary>
    public static void ToMainMenu(Playthrough game)
    {
        game.Boot().UntilMainMenu();
        game.Step(15);
    }

    private static Shot Dialog(string name, DialogIndex index, DialogParams? parameters) =>
        new(
            "screens",
            name,
            game =>
            {
                ToMainMenu(game);
                In(game, () => DialogManager.Show(index, parameters));
                game.Step(15);
            }
        );

    /// <summary>
    /// The pick delegate is run only after the boot and inside the app's scope, because the
    /// GlobalGUI instance it reads from belongs to the running game.
    /// </summary>
    private static void Curtain(Playthrough game, Func<GlobalGUI, LoadingCurtain> pick, float progress)
    {
        ToMainMenu(game);
        In(
            game,
            () =>
            {
                var curtain = pick(GlobalGUI.I);
                // No real loading runs here, so the curtain is put in its visible state by hand.
                // Both the canvas alpha and the image's own colour are set to 1, as either one
                // could leave it see-through.
                curtain.Node.SetActive(true);
                curtain.canv.Alpha = 1f;
                curtain.LoadingImage.Color = curtain.LoadingImage.Color.WithAlpha(1f);
                // Caption and bar are both derived from the same whole percent, so they agree:
                // 0.64 gives 64, "Loading... 64%" and a fill of 0.64. A fraction of a percent is
                // cut off, not rounded.
                int percent = (int)(progress * 100);
                curtain.progressTx.Content = $"Loading... {percent}%";
                curtain.ProgressImage.FillAmount = percent / 100f;
            }
        );
        game.Step();
    }

    /// <summary>
    /// Unlike Curtain, this starts the view's own animation, so the number of frames stepped
    /// decides which moment is pictured.
    /// </summary>
    private static void MenuCurtain(Playthrough game)
    {
        ToMainMenu(game);
        In(game, () => GlobalGUI.I.loadUIView.StartLoadView(null));
        // Half way through its fade, as a player sees it between two menus.
        game.Step(5);
    }

    private static void Reel(Playthrough game)
    {
        ToMainMenu(game);
        var reel = new ReelOverlay();
        In(
            game,
            () =>
            {
                // The overlay is shown directly, without a video request, so its callback has
                // nothing to do. The countdown is set to a fixed number to keep the picture the
                // same from run to run.
                reel.Show(() => { });
                reel.SetSecondsLeft(3);
            }
        );
        game.Step(2);
    }

    private static void In(Playthrough game, Action act)
    {
        // The scope lasts until the method returns and is left even when the action throws, so a
        // failed arrangement does not leave the app entered.
        using var scope = game.App.Enter();
        act();
    }
}
