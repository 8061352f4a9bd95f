using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The day's allowance of rewarded videos, the same on every screen that offers one.</summary>
public sealed class RewardedVideoTests
{
    /// <summary>Two offers of the main menu: the task panel's doubling, and the wheel's video spin with its Watch.</summary>
    public enum Offer
    {
        TaskDoubling,
        WheelSpin,
    }

    [Theory]
    [InlineData(Offer.TaskDoubling, 19)]
    [InlineData(Offer.TaskDoubling, 20)]
    [InlineData(Offer.WheelSpin, 19)]
    [InlineData(Offer.WheelSpin, 20)]
    public void Twenty_videos_a_day_then_none_to_watch_wherever_it_is_offered(Offer offer, int watchedToday)
    {
        var (game, video) = GameFlow.AtMainMenuWithVideos();
        using var _ = game;
        game.Do(() => DataManager.I.saveData.rewardVideoView = watchedToday);
        if (offer == Offer.TaskDoubling)
        {
            game.Tap("DailyTaskButton");
            game.Step(3);
            game.Tap("BTN_DAILY_TASK_X2");
        }
        else
        {
            game.Tap("CasinoButton");
            game.Step(3);
            game.Tap("AdsButton");
            game.Step(3);
            if (watchedToday < 20)
                game.Tap("OptionButton");
        }
        game.Step(3);
        string? message = game.Read(() => (DialogManager.CurrentDialog() as MessageDialog)?.msg.Content);
        Assert.Equal(
            watchedToday < 20 ? (true, null) : (false, "Ads not available! Please come back later!"),
            (video.IsShowing, message)
        );
    }
}
