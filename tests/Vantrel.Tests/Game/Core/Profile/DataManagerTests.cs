/*
 * Runs the player profile through launches that share one set of preferences and one clock. Start
 * ends the previous launch and begins another, so a value seen after a second Start must have been
 * saved. Tests change the profile through DataManager, or edit its stored JSON between launches,
 * then check balances, unlocks, daily tasks and the events sent. The clock starts at 12:00 local
 * time on 14 March 2025 and moves when a test advances it.
 */
using System.Text.Json.Nodes;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;

namespace Vantrel.Tests.Game.Core.Profile;

public sealed class DataManagerTests : IDisposable
{
    /// <summary>
    /// Fighters that a new profile owns without an unlock event, in the order in which they are
    /// listed.
    /// </summary>
    private static readonly string[] FreeFighters = ["kestrel", "brannoc", "sable"];

    private readonly ProfileWorld _world = new();

    private Vantrel.Engine.App.Scope? _scope;

    /// <summary>
    /// The scope goes first because the world then disposes the apps that the scopes belong to.
    /// </summary>
    public void Dispose()
    {
        _scope?.Dispose();
        _world.Dispose();
    }

    private string Stored => _world.Preferences.GetString(DataManager.SAVE_KEY);

    /// <summary>
    /// Edits the saved JSON directly, past the running DataManager. It needs an earlier Start to
    /// have stored a profile, and the change shows at the next Start.
    /// </summary>
    private void Store(Action<JsonObject> change)
    {
        var profile = JsonNode.Parse(Stored)!.AsObject();
        change(profile);
        _world.Preferences.SetString(DataManager.SAVE_KEY, profile.ToJsonString());
    }

    /// <summary>A launch, current until the next, that loads the profile and runs the main menu's daily check, as start-up does.</summary>
    private DataManager Start()
    {
        // The old launch must stop being current before the next one is entered; on the first call
        // there is none.
        _scope?.Dispose();
        _scope = _world.Launch().Scope;
        DataManager.I.Init(null);
        DataManager.I.CheckResetNewDay();
        return DataManager.I;
    }

    [Fact]
    public void A_first_start_owns_the_free_fighters_adds_the_gifted_one_with_one_event_and_counts_the_day()
    {
        var data = Start();

        Assert.True(data.firstLaunch);
        Assert.Equal([.. FreeFighters, "juniper"], data.saveData.unlockCharacter);
        // The three free fighters join silently, so the gifted one accounts for the single event.
        Assert.Equal(["juniper"], _world.SocialEvents(AnalyticsEvents.UNLOCK_FIGHTER));
        Assert.Equal(1, data.saveData.playedDay);
        // The clock's 10:00 UTC is noon at UTC+2. The free casino date starts exactly one year
        // earlier.
        Assert.Equal(new DateTime(2025, 3, 14, 12, 0, 0), data.saveData.lastLogin);
        Assert.Equal(new DateTime(2024, 3, 14, 12, 0, 0), data.saveData.lastFreeCasino);
        Assert.Contains("\"lastLogin\":\"2025-03-14T12:00:00.0000000+02:00\"", Stored);
    }

    [Fact]
    public void The_daily_reset_runs_once_a_local_date_and_again_after_midnight()
    {
        var data = Start();

        {
            data.UpdateDailyMission(1, 2);
            data.saveData.rewardVideoView = 7;
            // Saved explicitly so that the next launch finds both values and the test can tell a
            // skipped reset from lost data.
            data.SaveGameData();
        }
        _world.Clock.Advance(TimeSpan.FromHours(11.5)); // 23:30 local, the same date
        data = Start();
        Assert.Equal(
            (1, 7, 2),
            (data.saveData.playedDay, data.saveData.rewardVideoView, data.GetDailyMission(1).number)
        );
        Assert.False(data.firstLaunch);
        // Each launch gets a new event recorder, so this shows that the gift is not announced
        // again once it is owned.
        Assert.Empty(_world.SocialEvents(AnalyticsEvents.UNLOCK_FIGHTER));

        _world.Clock.Advance(TimeSpan.FromHours(1)); // 00:30 the next day
        data = Start();
        Assert.Equal((2, 0), (data.saveData.playedDay, data.saveData.rewardVideoView));
        Assert.Empty(data.saveData.dailyTask);
    }

    [Fact]
    public void A_stored_profile_keeps_its_values_and_counts_old_videos_into_the_total()
    {
        Start();
        Store(p =>
        {
            p["quelt"] = 250;
            p["gotaAdsWatched"] = 0;
            p["blueAdsWatched"] = 2;
            // The two older counters are added to the main one on loading: 0 + 2 + 3 = 5.
            p["happyAdsWatched"] = 3;
            p["gameDifficult"] = 2;
            p["dt"] = new JsonObject
            {
                ["4"] = new JsonObject { ["n"] = 3, ["ic"] = true },
            };
        });
        var data = Start();
        Assert.Equal((250, 5), (data.quelt, data.saveData.gotaAdsWatched));
        Assert.Equal(Vantrel.Game.Battle.GameDifficult.HARD, data.saveData.gameDifficult);
        Assert.True(data.GetDailyMission(4).isClaimed);
    }

    [Fact]
    public void Fighters_made_free_by_a_new_table_are_unlocked_at_the_next_start()
    {
        Start();
        // Cuts the list to one fighter, as if the others had not been free before. At the next
        // start the missing ones are added after it, each with an event, unlike on a first start.
        Store(p => p["unlockCharacter"] = new JsonArray("kestrel"));
        var data = Start();
        Assert.Equal(["kestrel", "brannoc", "sable", "juniper"], data.saveData.unlockCharacter);
        Assert.Equal(["brannoc", "sable", "juniper"], _world.SocialEvents(AnalyticsEvents.UNLOCK_FIGHTER));
    }

    /// <summary>
    /// Valid positions end at 29, so 30 is the first one past the table and falls back to 0, as
    /// negative numbers do.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(-3, 0)]
    [InlineData(30, 0)]
    [InlineData(29, 29)]
    [InlineData(5, 5)]
    public void The_last_fighter_reads_as_the_first_when_it_is_not_in_the_table(int stored, int read)
    {
        var data = Start();

        {
            data.saveData.lastHeroChoose = stored;
            Assert.Equal(read, data.saveData.lastHeroChoose);
        }
    }

    [Fact]
    public void Spending_more_than_the_balance_goes_negative_saves_and_tells_the_bar()
    {
        var data = Start();

        {
            int quelts = 0;
            int diamonds = 0;
            data.EventQueltChanged += () => quelts++;
            data.EventDiamondChanged += () => diamonds++;
            // Balances have no floor: 40 - 100 = -60. Each call raises its own currency's event
            // once, hence two for quelt and one for diamond.
            data.AddQuelt(40);
            data.SpendQuelt(100);
            data.AddDiamond(3);
            Assert.Equal((-60, 3, 2, 1), (data.quelt, data.diamond, quelts, diamonds));
        }
        // No SaveGameData call comes before this, so the balances survive because adding and
        // spending save by themselves.
        Assert.Equal((-60, 3), (Start().quelt, Start().diamond));
    }

    [Fact]
    public void Unlocking_pays_in_its_own_currency_only_and_sends_the_name()
    {
        var data = Start();

        {
            data.AddQuelt(500);
            data.AddDiamond(100);
            data.UnlockNewCharacter(CurrencyType.QUELT, 60, "cinder");
            data.UnlockNewCharacter(CurrencyType.DIAMOND, 30, "halcyon");
            // The casino price touches neither balance, which leaves 500 - 60 = 440 and 100 - 30 =
            // 70.
            data.UnlockNewCharacter(CurrencyType.CASINO, 999, "fortuna");
            Assert.Equal((440, 70), (data.quelt, data.diamond));
            Assert.Equal(
                ["juniper", "cinder", "halcyon", "fortuna"],
                _world.SocialEvents(AnalyticsEvents.UNLOCK_FIGHTER)
            );
            Assert.True(data.IsUnlockCharacter("fortuna"));
            // Four fighters from the first start and three unlocked here.
            Assert.Equal(7, data.GetNumUnlockedCharacter());
        }
        Assert.Equal(7, Start().GetNumUnlockedCharacter());
    }

    [Fact]
    public void A_name_the_table_lacks_is_not_unlocked_even_when_listed()
    {
        var data = Start();

        {
            // Puts the name straight into the saved list, so the refusal below must come from the
            // table lookup.
            data.saveData.UnlockNewCharacter("nobody");
            Assert.False(data.IsUnlockCharacter("nobody"));
            Assert.False(data.IsUnlockCharacter(""));
        }
    }

    [Fact]
    public void A_fighter_of_the_unobtainable_price_kind_is_always_locked()
    {
        using var content = TempFolder.WithContent();
        string table = content.File("DataTable/ConfigFighter.json");
        // Gives the fighter a numeric price kind in a temporary copy of the content, which the
        // world below reads through ContentRoot.
        File.WriteAllText(table, File.ReadAllText(table).Replace("\"price_type\": \"TOWER\"", "\"price_type\": 7"));
        var world = new ProfileWorld { ContentRoot = content.Path };
        using (world)
        {
            using (world.Launch().Scope)
            {
                DataManager.I.Init(null);
                // Also proves that the edited table was loaded, since a replacement that matched
                // nothing would leave the file unchanged without an error.
                Assert.Equal(
                    CurrencyType.NOT_FOR_SALE,
                    ConfigDataManager.configFighter!.GetRecord("warden")!.price_type
                );
                // Being in the saved list is not enough: the price kind overrides it.
                DataManager.I.saveData.UnlockNewCharacter("warden");
                Assert.False(DataManager.I.IsUnlockCharacter("warden"));
            }
        }
    }

    [Fact]
    public void Videos_unlock_every_fighter_they_reach_in_one_call_with_one_message_and_save_at_once()
    {
        var data = Start();

        {
            data.saveData.gotaAdsWatched = 29;
            data.ViewRewaredAds(); // 30 videos: both video-priced fighters at once
            Assert.Equal([DataManager.AdsUnlockMessage], _world.Messages.Messages);
            // The 31st video reaches no new fighter, so the message count stays at one.
            data.ViewRewaredAds();
            Assert.Single(_world.Messages.Messages);
        }
        var restarted = Start();
        Assert.Equal((31, 2), (restarted.saveData.gotaAdsWatched, restarted.saveData.rewardVideoView));
        Assert.True(restarted.IsUnlockCharacter("pipit") && restarted.IsUnlockCharacter("gantry"));
        // The recorder is new since the restart, so this shows that loading the video unlocks does
        // not announce them.
        Assert.Empty(_world.SocialEvents(AnalyticsEvents.UNLOCK_FIGHTER));
    }

    [Fact]
    public void The_switches_are_on_until_stored_otherwise_and_only_1_reads_as_on()
    {
        var data = Start();

        {
            Assert.True(data.isSoundOn && data.isMusicOn && data.isVibrateOn);
            data.isSoundOn = false;
            Assert.Equal("0", _world.Preferences.Values[DataManager.SOUND_KEY]);
            // Writes a value the switches do not store themselves; anything but 1 must read as
            // off, while the untouched vibration key keeps its default of on.
            _world.Preferences.SetInt(DataManager.MUSIC_KEY, 2);
            Assert.Equal((false, false, true), (data.isSoundOn, data.isMusicOn, data.isVibrateOn));
            data.isSoundOn = true;
            Assert.True(data.isSoundOn);
        }
    }

    [Fact]
    public void Daily_tasks_are_made_on_first_look_and_a_refresh_keeps_the_day_but_clears_its_videos()
    {
        var data = Start();

        {
            // No task 3 exists yet, so claiming it creates one with a count of 0.
            data.ClaimedDailyMission(3);
            data.UpdateDailyMission(2, 4);
            Assert.Equal((0, true), (data.GetDailyMission(3).number, data.GetDailyMission(3).isClaimed));
            data.saveData.refreshDailyTaskReward = true;
            data.saveData.doubleDailyTaskReward = true;
            data.saveData.rewardVideoView = 5;
            // With false, the refresh flag outlives the reset, while the double reward flag, the
            // video count and the tasks are cleared.
            data.ResetDailyTask(false);
            Assert.Equal(
                (true, false, 0),
                (
                    data.saveData.refreshDailyTaskReward,
                    data.saveData.doubleDailyTaskReward,
                    data.saveData.rewardVideoView
                )
            );
            Assert.Empty(data.saveData.dailyTask);
        }
    }
}
