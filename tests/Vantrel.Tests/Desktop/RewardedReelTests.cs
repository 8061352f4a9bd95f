using Vantrel.Desktop.Services;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Services;
using Vantrel.Playtest;
using static Vantrel.Game.Core.Services.AdsManager;

namespace Vantrel.Tests.Desktop;

/// <summary>The desktop's rewarded video, on screen in the real game: watched to the end, or closed early.</summary>
public sealed class RewardedReelTests
{
    private static Playthrough WithReel()
    {
        var play = Playthrough.New(app =>
        {
            DesktopGameServices.Add(app.Platform, new ReelOverlay(), _ => { }).Attach(app);
            GameScenes.Configure(app);
        });
        play.Boot().UntilMainMenu();
        // The first reel is ready a second after start-up.
        play.StepSeconds(ReelVideoPlayer.ReadyDelaySeconds);
        return play;
    }

    private static List<AdsVideoEndError> Show(Playthrough play)
    {
        var answers = new List<AdsVideoEndError>();
        using var scope = play.App.Enter();
        Assert.True(AdsManager.I.ShowVideo(answers.Add));
        return answers;
    }

    [Fact]
    public void A_reel_watched_to_the_end_earns_its_reward_once()
    {
        using var play = WithReel();
        var answers = Show(play);
        play.StepSeconds(ReelVideoPlayer.ReelSeconds + 1);
        Assert.Equal([AdsVideoEndError.None], answers);
    }

    [Fact]
    public void A_reel_closed_early_by_its_button_earns_nothing_and_the_next_one_is_ready_a_second_later()
    {
        using var play = WithReel();
        var answers = Show(play);
        play.StepSeconds(2);
        play.Tap(ReelOverlay.CloseButtonName);
        play.StepSeconds(1);
        Assert.Equal([AdsVideoEndError.UserCancel], answers);
        play.StepSeconds(ReelVideoPlayer.ReadyDelaySeconds);
        Assert.Equal(1, play.App.Time.TimeScale);
        Show(play);
    }
}
