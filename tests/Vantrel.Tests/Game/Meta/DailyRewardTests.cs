using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The calendar of daily rewards, played on the real main menu with the driver's clock.</summary>
public sealed class DailyRewardTests
{
    private static T In<T>(Playthrough game, Func<T> read) => game.Read(read);

    private static void Do(Playthrough game, Action act) => game.Do(act);

    private static bool Offered(Playthrough game) => In(game, () => DialogManager.CurrentDialog() is DailyRewardDialog);

    /// <summary>
    /// Back from a training fight, left by the pause menu: the main scene loads, and the main menu opens again and
    /// checks the calendar.
    /// </summary>
    private static void ReopenMainMenu(Playthrough game)
    {
        game.Tap("TrainingButton");
        game.Step(5);
        game.Tap("ChooseButton");
        game.Step(3);
        game.Tap("FightButton");
        game.UntilFighting();
        game.Tap("PauseButton");
        game.Step(3);
        game.Tap("ExitButton");
        game.UntilMainMenu(claimDailyReward: false);
        game.Step(5);
    }

    [Fact]
    public void The_first_return_from_the_opening_match_offers_day_one_and_the_calendar_moves_a_day_per_utc_day()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilMainMenu(claimDailyReward: false);
        game.Step(5);
        Assert.True(Offered(game));
        int quelt = In(game, () => DataManager.I.quelt);
        game.ClaimDailyReward();
        Assert.Equal(quelt + 50, In(game, () => DataManager.I.quelt));
        Assert.Equal(1, In(game, () => DailyRewardManager.I.GetClaimedDay()));

        // The same UTC day: nothing more, however often the menu opens.
        ReopenMainMenu(game);
        Assert.False(Offered(game));

        // A week later, the next calendar day (not the eighth): the fighter of day two, which the player already
        // has from elsewhere: it is not listed a second time.
        string fighter = DailyRewardManager.FighterRewards[0];
        Do(game, () => DataManager.I.UnlockNewCharacter(CurrencyType.ADS, 0, fighter));
        int owned = In(game, () => DataManager.I.GetNumUnlockedCharacter());
        game.Clock.Advance(TimeSpan.FromDays(7));
        ReopenMainMenu(game);
        Assert.True(Offered(game));
        game.ClaimDailyReward();
        Assert.True(In(game, () => DataManager.I.IsUnlockCharacter(fighter)));
        Assert.Equal(owned, In(game, () => DataManager.I.GetNumUnlockedCharacter()));
        Assert.Single(In(game, () => DataManager.I.saveData.unlockCharacter.Where(n => n == fighter).ToList()));
        Assert.Equal(2, In(game, () => DailyRewardManager.I.GetClaimedDay()));
    }

    [Fact]
    public void A_new_players_first_day_offers_nothing_by_date_and_a_finished_calendar_offers_nothing_ever()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilMainMenu();
        var manager = In(game, () => DailyRewardManager.I);
        Do(game, () => manager.SetData(""));
        Assert.Equal(game.Clock.GetUtcNow().DayOfYear, manager.mData.LastClaimDay);
        Do(game, manager.CheckReward);
        Assert.False(Offered(game));

        Do(game, () => manager.mData.ClaimedDay = manager.Config.Record.Count);
        game.Clock.Advance(TimeSpan.FromDays(1));
        Do(game, manager.CheckReward);
        Assert.False(Offered(game));
    }
}
