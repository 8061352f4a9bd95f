/*
 * Plays the desktop's rewarded video through the whole booted game, with the real overlay on
 * screen. WithReel boots to the main menu and waits until a reel is ready, Show asks for it and
 * hands back a list, and the test then steps the game and reads which answers have landed in that
 * list. Taps and key presses go in through the playthrough.
 */
using Vantrel.Desktop.Services;
using Vantrel.Engine.Input;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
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

    /// <summary>
    /// The list comes back empty and fills later, as the caller steps the game. The assertion
    /// inside makes every call also a check that a reel was ready.
    /// </summary>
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
        // The extra second leaves room for a second answer, which would make the list too long.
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
        // The assertion inside Show is the check here: it fails if the next reel is not ready yet.
        Show(play);
    }

    [Fact]
    public void Keys_under_the_reel_reach_nothing_beneath_and_Esc_presses_its_close_button()
    {
        using var play = WithReel();
        // An open menu beneath gives stray input something to act on, and gives Esc something to
        // close wrongly.
        play.Tap("SettingButton");
        play.Step(20);
        var answers = Show(play);
        play.Step(2);
        foreach (var key in new[] { Key.J, Key.Enter, Key.K, Key.L, Key.I, Key.Space, Key.W })
            play.Press(key);
        play.Touch(new System.Numerics.Vector2(640, 360));
        play.Step(2);
        Assert.Empty(answers);

        play.Press(Key.Escape);
        play.Step(2);
        // One press of Esc is used up by the reel alone; if it also reached the menu, the top menu
        // below would no longer be SettingMenu.
        Assert.Equal([AdsVideoEndError.UserCancel], answers);
        // The settings menu behind the reel is still open; Esc now closes it.
        Assert.Equal("SettingMenu", play.Read(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier));
        play.Press(Key.Escape);
        play.Step(20);
        Assert.Equal("MainMenu", play.Read(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier));
    }
}
