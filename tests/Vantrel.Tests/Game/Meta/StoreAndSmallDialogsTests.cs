/*
 * Drives the store and three small dialogs with a fake video player, so a test decides whether a
 * video is ready, watched to the end or closed early. The store is reached by taps, while the
 * rating, welcome and milestone dialogs are shown directly through DialogManager after the saved
 * counters they depend on are set. Results are read from the saved data and from the text on
 * screen, and where saving matters once more after a restart. The static helpers wrap each read or
 * write in the playthrough's Read and Do.
 */
using Vantrel.Engine;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The store's two video offers, the rating prompt's answer, and the welcome and milestone dialogs.</summary>
public sealed class StoreAndSmallDialogsTests
{
    private static T In<T>(Playthrough game, Func<T> read) => game.Read(read);

    private static void In(Playthrough game, Action act) => game.Do(act);

    private static (Playthrough Game, FakeRewardedVideoPlayer Video) AtMainMenu() => GameFlow.AtMainMenuWithVideos();

    private static DialogIndex Current(Playthrough game) => In(game, () => DialogManager.I.GetCurrentDialog());

    /// <summary>
    /// Reads the text on the store screen, not the saved amount, so it needs the store as the top
    /// menu.
    /// </summary>
    private static string Balance(Playthrough game, bool diamonds) =>
        In(
            game,
            () =>
            {
                var store = (CurrencyOfferMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!;
                return (diamonds ? store.DiamondText : store.QueltText).Content;
            }
        );

    [Fact]
    public void A_watched_video_past_the_daily_cap_pays_five_diamonds_everywhere_and_leaves_the_count_alone()
    {
        var (game, video) = AtMainMenu();
        using var _game = game;
        // Puts the day's count at its cap before the store opens. The offer must still play its
        // video, and neither this count nor gotaAdsWatched may move.
        In(game, () => DataManager.I.saveData.rewardVideoView = GameConfig.MAX_VIEW_ADS_REWARD);
        int watched = In(game, () => DataManager.I.saveData.gotaAdsWatched);
        game.Tap("DiamondBar");
        game.Step(10);
        Assert.Equal(
            CurrencyOfferMenu.Identifier,
            In(game, () => CanvasManager.GetTopMenu(eUILayer.Menu)!.UIIdentifier)
        );
        // A new player has no diamonds; the coin text is compared with the stored amount instead
        // of a fixed number.
        Assert.Equal(
            ("0", In(game, () => DataManager.I.quelt.ToString())),
            (Balance(game, true), Balance(game, false))
        );

        game.Tap("DiamondOfferButton");
        game.Step(5);
        var offer = In(game, () => (MessageWithOptionDialog)DialogManager.CurrentDialog()!);
        Assert.Equal(CurrencyOfferMenu.DiamondOffer.OfferText, In(game, () => offer.msg.Content));
        game.Tap("OptionButton");
        Assert.True(video.IsShowing);
        In(game, video.WatchFully);
        game.Step(3);

        // The same five diamonds are checked in the saved data, in the store's text, later in the
        // main menu's bar and finally after a restart.
        Assert.Equal((5, "5"), (In(game, () => DataManager.I.diamond), Balance(game, true)));
        var message = In(game, () => (MessageDialog)DialogManager.CurrentDialog()!);
        Assert.Equal("You get 5 Diamond!", In(game, () => message.msg.Content));
        Assert.Equal(
            (GameConfig.MAX_VIEW_ADS_REWARD, watched),
            In(game, () => (DataManager.I.saveData.rewardVideoView, DataManager.I.saveData.gotaAdsWatched))
        );
        game.Tap("OkButton");
        game.Tap("BackButton");
        game.Step(10);
        // Looks for the bar beneath the main menu's own node, so a bar belonging to another screen
        // cannot answer for it.
        var bar = In(game, () => App.Current.Scenes.FindFirst<MainMenu>()!.Node.FindDeep("CurrencyBar")!);
        Assert.Equal("5", In(game, () => bar.GetComponent<CurrencyBar>()!.DiamondText.Content));

        game.Restart();
        game.Boot().UntilMainMenu();
        Assert.Equal(5, In(game, () => DataManager.I.diamond));
    }

    /// <summary>
    /// Three attempts in one session: closed early, not ready, then watched. The last one shows
    /// that the two failures did not leave the offer blocked.
    /// </summary>
    [Fact]
    public void A_coin_video_closed_early_or_not_ready_grants_nothing_and_shows_nothing()
    {
        var (game, video) = AtMainMenu();
        using var _game = game;
        int coins = In(game, () => DataManager.I.quelt);
        game.Tap("StoreButton");
        game.Step(10);

        game.Tap("CoinOfferButton");
        game.Step(5);
        game.Tap("OptionButton");
        In(game, video.CloseEarly);
        game.Step(3);
        Assert.Equal((coins, DialogIndex.None), (In(game, () => DataManager.I.quelt), Current(game)));

        In(game, () => video.SetAvailable(false));
        game.Tap("CoinOfferButton");
        game.Step(5);
        game.Tap("OptionButton");
        game.Step(3);
        // Shows is still 1 from the first attempt, so a video that is not ready is not even
        // started.
        Assert.Equal((coins, DialogIndex.None, 1), (In(game, () => DataManager.I.quelt), Current(game), video.Shows));

        In(game, () => video.SetAvailable(true));
        game.Tap("CoinOfferButton");
        game.Step(5);
        game.Tap("OptionButton");
        In(game, video.WatchFully);
        game.Step(3);
        // The sum is worked out before the empty text is joined on: 100 coins would give 120 and
        // "120".
        Assert.Equal((coins + 20, coins + 20 + ""), (In(game, () => DataManager.I.quelt), Balance(game, false)));
        Assert.Equal(DialogIndex.MessageDialog, Current(game));
    }

    [Fact]
    public void Agreeing_to_rate_is_saved_at_once_and_declining_leaves_the_counter()
    {
        // Starts from a counter of 6 so that an unchanged value can be told from a fresh one. No
        // must leave the 6, and Yes must replace it with AgreedCounter.
        var (game, _) = AtMainMenu();
        using var _game = game;
        In(game, () => DataManager.I.saveData.ratingCounter = 6);
        In(game, () => DialogManager.Show(DialogIndex.RatingDialog));
        game.Step(5);
        game.Tap("NoButton");
        Assert.Equal(6, In(game, () => DataManager.I.saveData.ratingCounter));

        In(game, () => DialogManager.Show(DialogIndex.RatingDialog));
        game.Step(5);
        game.Tap("YesButton");
        // Quitting at once must not bring the prompt back.
        game.Restart();
        game.Boot().UntilMainMenu();
        Assert.Equal(RatingDialog.AgreedCounter, In(game, () => DataManager.I.saveData.ratingCounter));
    }

    [Fact]
    public void The_welcome_pays_fifteen_coins_as_it_shows_and_closes_by_its_button()
    {
        var (game, _) = AtMainMenu();
        using var _game = game;
        int coins = In(game, () => DataManager.I.quelt);
        In(game, () => DialogManager.Show(DialogIndex.DailyLoginDialog));
        game.Step(5);
        // Checked before OK is tapped, so the coins come from showing the dialog. The same total
        // after the restart proves that they were saved and that neither the button nor the new
        // start paid again.
        Assert.Equal(coins + DailyLoginDialog.Coins, In(game, () => DataManager.I.quelt));
        game.Tap("OkButton");
        Assert.Equal(DialogIndex.None, Current(game));
        game.Restart();
        game.Boot().UntilMainMenu();
        Assert.Equal(coins + DailyLoginDialog.Coins, In(game, () => DataManager.I.quelt));
    }

    /// <summary>
    /// 12 of 30 fills 0.4 of the bar. 45 is past the goal, so both the text and the bar stop at the
    /// full 30.
    /// </summary>
    [Theory]
    [InlineData(0, "0/30", 0f)]
    [InlineData(12, "12/30", 0.4f)]
    [InlineData(45, "30/30", 1f)]
    public void The_milestone_counts_videos_up_to_thirty_on_its_bar(int watched, string shown, float filled)
    {
        var (game, _) = AtMainMenu();
        using var _game = game;
        In(game, () => DataManager.I.saveData.gotaAdsWatched = watched);
        In(game, () => DialogManager.Show(DialogIndex.AchievementDialog));
        game.Step(5);
        var dialog = In(game, () => (AchievementDialog)DialogManager.CurrentDialog()!);
        Assert.Equal(shown, In(game, () => dialog.CurrentAdsWatched.Content));
        // Compared to three decimals, as the fill is a float.
        Assert.Equal(filled, In(game, () => dialog.ProgressBar.FillAmount), 3);
        game.Tap("CloseButton");
        Assert.Equal(DialogIndex.None, Current(game));
    }
}
