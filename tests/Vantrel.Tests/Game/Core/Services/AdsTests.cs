/*
 * Checks that AdsManager turns the events of a rewarded video player into one answer per shown
 * video: None when the reward was earned, UserCancel otherwise. The constructor puts a fake player
 * into the platform, enters the app, runs Init and then makes a video available. Tests call
 * ShowVideo with a callback that fills a list, drive the fake through rewards, closes and
 * failures, and compare the list. Other tests cover availability listeners, banners and offer
 * walls, and an app without a player.
 */
using Vantrel.Game.Core.Services;
using Vantrel.Playtest.Fakes;
using static Vantrel.Game.Core.Services.AdsManager;

namespace Vantrel.Tests.Game.Core.Services;

public sealed class AdsTests : IDisposable
{
    private readonly Vantrel.Engine.App _app = TestApps.New();
    private readonly Vantrel.Engine.App.Scope _scope;
    private readonly FakeRewardedVideoPlayer _player = new();
    private readonly List<AdsVideoEndError> _answers = [];

    public AdsTests()
    {
        // The player goes into the platform before Init; an app whose Init runs without one has no
        // video ready.
        _app.Platform.With<IRewardedVideoPlayer>(_player);
        _scope = _app.Enter();
        AdsManager.I.Init();
        _player.SetAvailable(true);
    }

    public void Dispose()
    {
        // Undone in reverse order: the scope is left before the app it belongs to is disposed.
        _scope.Dispose();
        _app.Dispose();
    }

    /// <summary>
    /// Event sequences with the single answer each must give. The reward counts only if it comes
    /// before the close, and a second closing event adds no further answer.
    /// </summary>
    public static TheoryData<string, Action<FakeRewardedVideoPlayer>, AdsVideoEndError> Endings =>
        new()
        {
            { "watched fully", p => p.WatchFully(), AdsVideoEndError.None },
            { "closed early", p => p.CloseEarly(), AdsVideoEndError.UserCancel },
            {
                "closed, then a late reward",
                p =>
                {
                    p.Close();
                    p.Reward();
                },
                AdsVideoEndError.UserCancel
            },
            {
                "failed, then a close",
                p =>
                {
                    p.Fail();
                    p.Close();
                },
                AdsVideoEndError.UserCancel
            },
            {
                "rewarded, closed twice",
                p =>
                {
                    p.Reward();
                    p.Close();
                    p.Close();
                },
                AdsVideoEndError.None
            },
        };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_shown_video_answers_exactly_once(
        string how,
        Action<FakeRewardedVideoPlayer> ending,
        AdsVideoEndError answer
    )
    {
        // The name of the ending is the assertion's message, so a failure here says which row it
        // was.
        Assert.True(AdsManager.I.ShowVideo(_answers.Add), how);
        // Showing alone must not answer; only the ending may.
        Assert.Empty(_answers);
        ending(_player);
        Assert.Equal([answer], _answers);
    }

    [Fact]
    public void A_late_reward_is_lost_and_the_next_video_starts_unrewarded()
    {
        AdsManager.I.ShowVideo(_answers.Add);
        _player.Close();
        _player.Reward();
        AdsManager.I.ShowVideo(_answers.Add);
        // If the late reward were carried over, this early close would answer None.
        _player.CloseEarly();
        Assert.Equal([AdsVideoEndError.UserCancel, AdsVideoEndError.UserCancel], _answers);
    }

    /// <summary>
    /// A new ShowVideo replaces the waiting callback, so the first caller gets no answer at all,
    /// not even a cancel.
    /// </summary>
    [Fact]
    public void A_second_show_while_one_is_pending_answers_only_the_second()
    {
        var first = new List<AdsVideoEndError>();
        AdsManager.I.ShowVideo(first.Add);
        AdsManager.I.ShowVideo(_answers.Add);
        _player.WatchFully();
        Assert.Empty(first);
        Assert.Equal([AdsVideoEndError.None], _answers);
    }

    [Fact]
    public void With_no_video_ready_it_answers_no_reward_at_once_and_returns_false()
    {
        _player.SetAvailable(false);
        // The refusal reaches the caller twice, as the return value and as a callback made before
        // ShowVideo returns. A null callback is accepted, and neither call reaches the player.
        Assert.False(AdsManager.I.ShowVideo(_answers.Add));
        Assert.Equal([AdsVideoEndError.UserCancel], _answers);
        Assert.False(AdsManager.I.ShowVideo(null));
        Assert.Equal(0, _player.Shows);
    }

    [Fact]
    public void Listeners_hear_availability_once_per_registration()
    {
        var heard = new List<bool>();
        Action<bool> listener = heard.Add;
        AdsManager.I.RegisterAdsAvailableCallback(listener);
        AdsManager.I.RegisterAdsAvailableCallback(listener);
        // Both registrations hear this change, giving two false values. One unregistration removes
        // one of them, so the next change is heard once. The availability set in the constructor
        // is not replayed on registering.
        _player.SetAvailable(false);
        AdsManager.I.UnRegisterAdsAvailableCallback(listener);
        _player.SetAvailable(true);
        Assert.Equal([false, false, true], heard);
        Assert.True(AdsManager.I.IsVideoAvaiable());
    }

    [Fact]
    public void Only_rewarded_videos_exist_and_the_key_and_pause_reach_the_player()
    {
        AdsManager.I.ShowBanner();
        AdsManager.I.HideBanner();
        Assert.False(
            AdsManager.I.ShouldShowBanner || AdsManager.I.IsBannerShowing() || AdsManager.I.IsShowInterstitial()
        );
        Assert.False(
            AdsManager.I.IsOfferWallAvaiable()
                || AdsManager.I.ShowOfferWall(() => throw new InvalidOperationException())
        );
        Assert.Equal(AdsMediation.sAppKey, _player.AppKey);
        // Equality alone would hold if both keys were null; the pattern demands eight lowercase
        // hex digits.
        Assert.Matches("^[0-9a-f]{8}$", _player.AppKey);
        _app.SetPaused(true);
        Assert.True(_player.Paused);
    }

    [Fact]
    public void Without_a_video_player_no_video_is_ever_ready()
    {
        using var bare = TestApps.New();
        // Entered on top of the constructor's scope, so AdsManager.I is the manager of the bare
        // app until this scope closes.
        using var scope = bare.Enter();
        AdsManager.I.Init();
        var answers = new List<AdsVideoEndError>();
        Assert.False(AdsManager.I.ShowVideo(answers.Add));
        Assert.Equal([AdsVideoEndError.UserCancel], answers);
    }
}
