/*
 * Tests the reel player behind AdsManager with a fake presenter, counting frames exactly at 30 to
 * the second. The constructor puts the player on the platform, attaches it, enters the app's scope
 * and only then calls Init; xUnit builds a new instance for each test, so no reel or answer
 * carries over.
 */
using Vantrel.Desktop.Services;
using Vantrel.Game.Core.Framework;
using Vantrel.Game.Core.Services;
using Vantrel.Playtest.Fakes;
using static Vantrel.Game.Core.Services.AdsManager;

namespace Vantrel.Tests.Desktop.Services;

public sealed class ReelVideoPlayerTests : IDisposable
{
    private readonly Vantrel.Engine.App _app = Tests.Game.TestApps.New();
    private readonly Vantrel.Engine.App.Scope _scope;
    private readonly FakeReelPresenter _overlay = new();
    private readonly List<AdsVideoEndError> _answers = [];

    public ReelVideoPlayerTests()
    {
        var reel = new ReelVideoPlayer(_overlay);
        _app.Platform.With<IRewardedVideoPlayer>(reel);
        reel.Attach(_app);
        _scope = _app.Enter();
        AdsManager.I.Init();
    }

    /// <summary>
    /// The scope was entered on the app, so it is left before the app is disposed.
    /// </summary>
    public void Dispose()
    {
        _scope.Dispose();
        _app.Dispose();
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            _app.Step();
    }

    [Fact]
    public void A_reel_is_ready_a_second_after_start_and_watched_to_the_end_it_rewards_and_closes()
    {
        // Readiness falls exactly on frame 30: a request after 29 is refused.
        Frames(29);
        Assert.False(AdsManager.I.ShowVideo(null));
        Frames(1);
        // A slow motion under the reel is what comes back after it.
        _app.Time.Ask(TimeReasons.DeathSlowMotion, 0.5f);
        Assert.True(AdsManager.I.ShowVideo(_answers.Add));
        Assert.True(_overlay.IsShown);
        Assert.Equal(0f, _app.Time.TimeScale);

        // The reel counts on while the game's time scale is 0: 149 + 1 frames make its five
        // seconds.
        Frames(149);
        Assert.Empty(_answers);
        Frames(1);
        Assert.Equal([AdsVideoEndError.None], _answers);
        Assert.Equal([5, 4, 3, 2, 1], _overlay.Countdown);
        Assert.False(_overlay.IsShown);
        Assert.Equal(0.5f, _app.Time.TimeScale);
    }

    [Fact]
    public void Closing_early_earns_nothing_and_the_next_reel_is_ready_a_second_later()
    {
        var heard = new List<bool>();
        AdsManager.I.RegisterAdsAvailableCallback(heard.Add);
        Frames(30);
        AdsManager.I.ShowVideo(_answers.Add);
        Assert.False(AdsManager.I.ShowVideo(_answers.Add)); // none ready while one plays, and the pending one stays
        Frames(100);
        _overlay.PressClose();
        _overlay.PressClose();
        // An uninterrupted reel would have ended 50 frames into these, so the absence of None
        // below shows that closing stopped it. They also cover the 30 frames until the next reel.
        Frames(200);
        Assert.Equal([AdsVideoEndError.UserCancel, AdsVideoEndError.UserCancel], _answers);

        // Ready at frame 30, taken by the first request, ready again after the close. Registering
        // before a reel is ready adds no entry.
        Assert.Equal([true, false, true], heard);
        AdsManager.I.ShowVideo(_answers.Add);
        Frames(150);
        Assert.Equal(AdsVideoEndError.None, _answers[^1]);
    }
}
