/*
 * Checks how TrackingManager passes tracked events on to a social and a mobile back end, with fake
 * SDKs recording what reaches each. A test builds an app with NewApp, enters it so that trackers
 * and nodes belong to it, gets tracking started, and then drives the fakes by hand. Mobile events
 * flow only after FinishCheck has reported Available and WaitForCheck has seen the result, so
 * those two calls come in that order before the events under test.
 */
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Services;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Game.Core.Services;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, so this class takes turns with
/// others that carry the same name.
/// </summary>
[Collection(WorkerThreadTests.Name)]
public sealed class TrackingTests
{
    private static (
        Vantrel.Engine.App App,
        FakeSocialEventsSdk Social,
        FakeMobileAnalyticsSdk Mobile,
        MemoryLogSink Log
    ) NewApp()
    {
        var social = new FakeSocialEventsSdk();
        var mobile = new FakeMobileAnalyticsSdk();
        var log = new MemoryLogSink();
        var app = TestApps.New(log: log);
        app.Platform.With<ISocialEventsSdk>(social).With<IMobileAnalyticsSdk>(mobile);
        return (app, social, mobile, log);
    }

    /// <summary>Waits, without blocking on the task, until the worker has published the check's result.</summary>
    private static void WaitForCheck(TrackingManager tracker)
    {
        // Index 1 must hold the mobile back end or the cast throws. Tracking must have started,
        // because the check is dereferenced without a null test.
        var check = ((MobileAnalytics)tracker.Analytics[1]).DependencyCheck!;
        // The limit turns a check that is never finished into a failed assertion instead of a hung
        // run.
        Assert.True(SpinWait.SpinUntil(() => check.IsCompleted, TimeSpan.FromSeconds(60)));
    }

    [Fact]
    public void Events_before_the_tracker_starts_reach_no_back_end_and_later_ones_reach_both_in_order()
    {
        var (app, social, mobile, _) = NewApp();
        using var _app = app;
        using var scope = app.Enter();
        var node = new Node("tracker");
        // Switched off before the component is added, so the tracker cannot wake and EARLY meets
        // one that has not started.
        node.SetActive(false);
        var tracker = node.AddComponent<TrackingManager>();
        tracker.TrackEvent("EARLY");
        Assert.False(tracker.IsTracking);

        node.SetActive(true); // wakes, and so starts
        mobile.FinishCheck(AnalyticsDependencyStatus.Available);
        WaitForCheck(tracker);
        tracker.TrackEvent("PUSH_BTN");
        tracker.TrackEvent("PLAY_FIGHTER", "index", "4");

        Assert.IsType<SocialAnalytics>(tracker.Analytics[0]);
        Assert.Equal(1, social.Activations);
        Assert.Equal(["PUSH_BTN", "PLAY_FIGHTER"], social.Events.Select(e => e.Name));
        // The mobile list opens with a login event that the test never tracked; this is why
        // PLAY_FIGHTER sits at index 2 below.
        Assert.Equal([MobileAnalytics.EventLogin, "PUSH_BTN", "PLAY_FIGHTER"], mobile.Events.Select(e => e.Name));
        Assert.Equal([new("index", "4")], mobile.Events[2].Parameters);
    }

    [Fact]
    public void Integer_values_reach_the_mobile_back_end_as_text_and_the_social_one_as_integers()
    {
        var (app, social, mobile, _) = NewApp();
        using var _app = app;
        using var scope = app.Enter();
        TrackingManager.I.StartTracking();
        mobile.FinishCheck(AnalyticsDependencyStatus.Available);
        WaitForCheck(TrackingManager.I);

        TrackingManager.I.TrackEvent(
            "START_GAME",
            new Dictionary<string, object> { ["User_Collection"] = 3, ["Mode"] = "TOWER" }
        );

        Assert.Equal(3, social.Events.Single().Parameters!["User_Collection"]);
        Assert.Equal([new("User_Collection", "3"), new("Mode", "TOWER")], mobile.Events[^1].Parameters);
    }

    [Fact]
    public void A_failed_dependency_check_leaves_mobile_silent_for_good_and_says_why_once()
    {
        var (app, social, mobile, log) = NewApp();
        using var _app = app;
        using var scope = app.Enter();
        // StartTracking is not called here: this first event has to start the tracker itself, and
        // the count of three below shows that it was delivered too.
        TrackingManager.I.TrackEvent("BEFORE_START_CREATES_AND_STARTS");
        TrackingManager.I.TrackEvent("WHILE_CHECKING");
        mobile.FinishCheck(AnalyticsDependencyStatus.UnavailableMissing);
        WaitForCheck(TrackingManager.I);
        TrackingManager.I.TrackEvent("AFTER");

        Assert.Equal(3, social.Events.Count);
        Assert.Empty(mobile.Events);
        Assert.Null(MobileAnalytics.mInstance);
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("Could not resolve all analytics dependencies: UnavailableMissing", error.Message);
    }

    [Fact]
    public void The_social_back_end_waits_for_its_service_and_counts_each_return_as_an_activation()
    {
        var (app, social, _, _) = NewApp();
        using var _app = app;
        using var scope = app.Enter();
        // Set before StartTracking, so that the service is still initialising when DROPPED is
        // tracked.
        social.InitCompletesAtOnce = false;
        TrackingManager.I.StartTracking();
        TrackingManager.I.TrackEvent("DROPPED");
        social.CompleteInit();
        app.SetPaused(true);
        app.SetPaused(false);
        TrackingManager.I.TrackEvent("KEPT");

        Assert.Equal(["KEPT"], social.Events.Select(e => e.Name));
        // One activation comes from the completed initialisation and one from the return after the
        // pause.
        Assert.Equal(2, social.Activations);
    }
}
