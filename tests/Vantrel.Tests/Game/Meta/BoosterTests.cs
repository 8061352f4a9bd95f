/*
 * Drives the pre-match booster dialogs through a simulated playthrough and checks which boosts the
 * battle gets and what the saved stock loses. A test starts at the main menu, shows a dialog
 * through DialogManager, answers it by taps or by calling the dialog's own methods, then reads
 * GameManager's flags and the counts in saveData. Game state is read and changed through the two
 * In helpers, and frames are stepped after a change so that the dialogs can react before they are
 * read.
 */
using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The two pre-match booster dialogs, opened over the main menu and answered by taps.</summary>
public sealed class BoosterTests
{
    private static T In<T>(Playthrough game, Func<T> read) => game.Read(read);

    private static void In(Playthrough game, Action act) => game.Do(act);

    private static (Playthrough Game, FakeRewardedVideoPlayer Video) AtMainMenu() => GameFlow.AtMainMenuWithVideos();

    private static BoosterDialog OpenStocked(Playthrough game, GameMode mode, int power, int hp, int ki)
    {
        // Stock and mode go in before Show, so the dialog finds them in place when it opens.
        In(
            game,
            () =>
            {
                var data = DataManager.I.saveData;
                (data.boostPower, data.boostHp, data.boostKi) = (power, hp, ki);
                GameManager.I.gameMode = mode;
                DialogManager.Show(DialogIndex.BoosterDialog);
            }
        );
        game.Step(10);
        return In(game, () => (BoosterDialog)DialogManager.CurrentDialog()!);
    }

    private static string[] Labels(Playthrough game, BoosterDialog dialog) =>
        In(game, () => dialog.BoosterUseText.Select(t => t.Content).ToArray());

    [Fact]
    public void The_full_dialog_starts_the_battle_with_all_three_and_back_starts_nothing()
    {
        var (game, _) = AtMainMenu();
        using var _game = game;
        In(game, () => DialogManager.Show(DialogIndex.FullBoosterDialog));
        game.Step(10);
        game.Tap("BackButton");
        game.Step(10);
        Assert.Null(In(game, () => DialogManager.CurrentDialog()));
        // Back is tried before Next, since flags set by Next could still be on and would spoil
        // this check.
        Assert.False(In(game, () => GameManager.I.BoostPower || GameManager.I.BoostHp || GameManager.I.BoostKi));

        In(game, () => DialogManager.Show(DialogIndex.FullBoosterDialog));
        game.Step(10);
        game.Tap("NextButton");
        game.UntilFighting();
        Assert.True(In(game, () => GameManager.I.BoostPower && GameManager.I.BoostHp && GameManager.I.BoostKi));
    }

    [Fact]
    public void A_chosen_stocked_booster_is_spent_by_next_and_an_empty_one_is_filled_by_a_watched_video()
    {
        var (game, video) = AtMainMenu();
        using var _game = game;
        var dialog = OpenStocked(game, GameMode.ARCADE, power: 2, hp: 0, ki: 1);
        Assert.Equal(["USE", "WATCH ADS\nFor Free Booster", "USE"], Labels(game, dialog));

        In(game, () => dialog.AdsBoost(BoosterDialog.Power));
        // Hp has no stock, so choosing it leads to the video offer tapped below, while Power is
        // simply marked.
        In(game, () => dialog.AdsBoost(BoosterDialog.Hp));
        game.Step(10);
        game.Tap("OptionButton");
        game.Step(3);
        Assert.True(video.IsShowing);
        In(game, video.WatchFully);
        game.Step(3);
        Assert.Equal(["USED", "USED", "USE"], Labels(game, dialog));
        // The video raises Hp from 0 to 1 and selects it at once; the count still reads 1 because
        // stock is taken only by OnNext.
        Assert.Equal("Remain: 1", In(game, () => dialog.BoosterRemainText[BoosterDialog.Hp].Content));

        In(game, dialog.OnNext);
        var data = In(game, () => DataManager.I.saveData);
        // Power is 2 - 1 = 1, Hp is 0 + 1 - 1 = 0, and Ki keeps its 1 because it was not chosen.
        Assert.Equal((1, 0, 1), In(game, () => (data.boostPower, data.boostHp, data.boostKi)));
        Assert.Equal(
            (true, true, false),
            In(game, () => (GameManager.I.BoostPower, GameManager.I.BoostHp, GameManager.I.BoostKi))
        );
    }

    [Fact]
    public void In_training_nothing_is_spent_and_every_booster_is_off()
    {
        var (game, _) = AtMainMenu();
        using var _game = game;
        // Ki starts switched on, so the last check shows that training clears a boost left on
        // earlier, not just that none is added.
        In(game, () => GameManager.I.BoostKi = true);
        var dialog = OpenStocked(game, GameMode.TRANING, power: 1, hp: 1, ki: 1);
        In(game, () => dialog.AdsBoost(BoosterDialog.Power));
        In(game, dialog.OnNext);
        var data = In(game, () => DataManager.I.saveData);
        Assert.Equal((1, 1, 1), In(game, () => (data.boostPower, data.boostHp, data.boostKi)));
        Assert.False(In(game, () => GameManager.I.BoostPower || GameManager.I.BoostHp || GameManager.I.BoostKi));
    }
}
