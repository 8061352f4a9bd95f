/*
 * Tests the game data block that is kept in the save file: trials, funnel steps, common events and
 * the cut-scene switch. Start begins a launch on the same data folder and loads the block again,
 * so each repeated Start doubles as a check that the change was saved. Events are read from the
 * current launch's recorder, which is replaced at every launch.
 */
using Vantrel.Engine;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.Services;

namespace Vantrel.Tests.Game.Core.Profile;

public sealed class GameDataManagerTests : IDisposable
{
    private readonly ProfileWorld _world = new();
    private App.Scope? _scope;

    public void Dispose()
    {
        _scope?.Dispose();
        _world.Dispose();
    }

    /// <summary>A launch that loads the profile and the save file with the game data block, as start-up does.</summary>
    private GameDataManager Start()
    {
        _scope?.Dispose();
        _scope = _world.Launch().Scope;
        DataManager.I.Init(null);
        // Registered before the load so that the block is among the data the load fills.
        GameDataManager.I.RegisterSaveData();
        SaveGameManager.I.Load(true, true);
        return GameDataManager.I;
    }

    /// <summary>
    /// Copies the events of the current launch, turning absent parameters into an empty dictionary
    /// so that tests can index without null checks.
    /// </summary>
    private IEnumerable<(string Name, Dictionary<string, object> Parameters)> Sent() =>
        _world.Social.Events.Select(e =>
            (e.Name, new Dictionary<string, object>(e.Parameters ?? new Dictionary<string, object>()))
        );

    [Fact]
    public void A_first_start_has_the_defaults_with_today_and_one_trial()
    {
        var block = Start();
        var data = block.mSaveData;
        // 14 March 2025 is day 31 + 28 + 14 = 73 of the year. A tracking step of -1 means none has
        // been sent.
        Assert.Equal(
            (73, 0, 0, 1, -1),
            (data.LastPlayDay, data.PlayDay, data.AdsCount, data.TrialTimeRemain, data.TrackingStep)
        );
        Assert.False(block.ShowControlTutorial || block.IsCutsceneOn || block.ShowControlPopup);
        Assert.True(block.mNeedUpdateTrailCount && block.IsTrialAvailable());
    }

    [Fact]
    public void The_trial_comes_back_only_on_another_day_of_the_year()
    {
        var block = Start();
        block.UseTrial("cinder");
        Assert.Equal(
            ("USE_TRIAL", "Hero", "cinder"),
            (Sent().Last().Name, Sent().Last().Parameters.Keys.Single(), Sent().Last().Parameters["Hero"])
        );

        // Local time is already 00:00 on the 15th, so this also shows that the day is counted in
        // UTC.
        _world.Clock.Advance(TimeSpan.FromHours(12)); // still 14 March in UTC
        Assert.False(Start().IsTrialAvailable());
        Assert.False(GameDataManager.I.mNeedUpdateTrailCount);

        // Day 73 comes round again and equals the stored day. The year plays no part in the
        // comparison, so no trial is given.
        _world.Clock.Advance(TimeSpan.FromDays(365)); // the same day of the year, a year on
        Assert.False(Start().IsTrialAvailable());

        _world.Clock.Advance(TimeSpan.FromDays(1));
        block = Start();
        Assert.Equal(1, block.mSaveData.TrialTimeRemain);
        block.GainTrial(2);
        Assert.Equal(3, block.mSaveData.TrialTimeRemain);
    }

    [Fact]
    public void Funnel_steps_go_out_once_each_in_rising_order_and_are_kept()
    {
        var block = Start();
        block.TrackingStep(1);
        block.TrackingStep(3);
        // Step 2 is dropped because 3 has already gone out, and the second 3 is dropped as a
        // repeat: a step must exceed the highest one sent.
        block.TrackingStep(2);
        block.TrackingStep(3);
        Assert.Equal(
            ["1", "3"],
            Sent().Where(e => e.Name == "TRACKING_STEP").Select(e => (string)e.Parameters["Step"])
        );
        // The highest step is loaded from the save file, so a restart does not let a lower one
        // through.
        Start().TrackingStep(2);
        Assert.Equal(3, GameDataManager.I.mSaveData.TrackingStep);
        Assert.DoesNotContain(Sent(), e => e.Name == "TRACKING_STEP");
    }

    [Fact]
    public void The_common_events_carry_the_play_time_and_collection_first_as_integers()
    {
        var block = Start();
        block.WatchAds(AnalyticsEvents.AdsReborn);
        block.TrackingWhenStartInGame("ARCADE");
        block.TrackingUseBooster("POWER", "SURVIVAL");
        // Leaves out the event for the fighter gifted on a first start, which is not under test.
        var sent = Sent().Where(e => e.Name != "UNLOCK_FIGHTER").ToList();
        Assert.Equal(["WATCH_ADS", "START_GAME", "USE_BOOSTER"], sent.Select(e => e.Name));
        Assert.Equal(["User_Playing_Time", "User_Collection", "Ads_Type"], sent[0].Parameters.Keys);
        // The fake clock has not moved, so the play time is 0; the collection is the four fighters
        // of a new profile.
        Assert.Equal([0, 4, "REBORN"], sent[0].Parameters.Values);
        Assert.Equal([0, 4, "ARCADE"], sent[1].Parameters.Values);
        Assert.Equal([0, 4, "POWER", "SURVIVAL"], sent[2].Parameters.Values);
        Assert.Equal(1, Start().mSaveData.AdsCount);
    }

    [Fact]
    public void The_cut_scene_switch_is_saved_at_once()
    {
        Start().IsCutsceneOn = true;
        Assert.True(Start().IsCutsceneOn);
        // Set on the block loaded by the previous line's Start; the next launch reads the result
        // from the file.
        GameDataManager.I.IsCutsceneOn = false;
        Assert.False(Start().IsCutsceneOn);
    }

    [Fact]
    public void A_block_text_that_does_not_read_takes_the_defaults_and_says_so()
    {
        // Neither registers nor loads the block, so SetData alone decides its contents.
        var (_, scope) = _world.Launch();
        using (scope)
        {
            DataManager.I.Init(null);
            var block = GameDataManager.I;
            Assert.ThrowsAny<System.Text.Json.JsonException>(() => block.SetData("{\"AdsCount\":\"many\"}"));
            // The JSON literal null parses without error but yields no object, so the defaults are
            // used, with their one trial.
            block.SetData("null");
            Assert.Equal(1, block.mSaveData.TrialTimeRemain);
            // Day 73 matches the clock, so no new trial is due and the stored 0 stands.
            block.SetData("{\"AdsCount\":4,\"TrialTimeRemain\":0,\"LastPlayDay\":73,\"ShowControlTutorial\":true}");
            Assert.Equal(
                (4, 0, true),
                (block.mSaveData.AdsCount, block.mSaveData.TrialTimeRemain, block.ShowControlTutorial)
            );
        }
    }
}
