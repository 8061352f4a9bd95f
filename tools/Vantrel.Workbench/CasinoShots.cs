/*
 * Yields the shots of the spin screen, each a name paired with a delegate that drives a
 * playthrough to the state to be pictured. Every delegate goes through Open, which boots the game
 * with a fake video player and taps into the casino. The shots that spin then fix the landing
 * slot, tap the free button and step time; how far they step decides which moment is shown.
 */
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta.Casino;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Workbench;

/// <summary>The lucky spin, reached from the main menu by its button: free, cooling down, turning and paying.</summary>
public static class CasinoShots
{
    public static IEnumerable<Shot> All()
    {
        yield return new Shot("screens", "MainMenuSpinCountdown", BackToMainMenu);
        yield return new Shot("screens", "CasinoMenu", game => Open(game));
        yield return new Shot(
            "screens",
            "CasinoMenuCooldown",
            game =>
            {
                // With no video ready the spin ends on its plain result, which OkButton closes
                // before the cooldown is pictured.
                Open(game, videoReady: false);
                // The landing slot has to be set before the tap that starts the spin.
                game.NextSpinLandsOn(3);
                game.Tap("FreeButton");
                game.StepSeconds(CasinoMenu.SpinSeconds + 1f);
                game.Tap("OkButton");
                // Advancing the clock moves the time by 125 seconds without running a frame; the
                // 1.2 seconds stepped next let the screen catch up with it.
                game.Clock.Advance(TimeSpan.FromSeconds(125));
                game.StepSeconds(1.2f);
            }
        );
        yield return new Shot(
            "screens",
            "CasinoMenuSpinning",
            game =>
            {
                Open(game);
                game.NextSpinLandsOn(5);
                game.Tap("FreeButton");
                // A fixed time, not one taken from SpinSeconds: the wheel is caught turning only
                // while SpinSeconds stays above 1.1.
                game.StepSeconds(1.1f);
            }
        );
        yield return new Shot(
            "screens",
            "CasinoMenuStopped",
            game =>
            {
                Open(game, videoReady: false);
                game.NextSpinLandsOn(4);
                game.Tap("FreeButton");
                // Only 0.2 seconds past the spin, where the other finished spins wait a full
                // second, so this catches the wheel just after it stops.
                game.StepSeconds(CasinoMenu.SpinSeconds + 0.2f);
            }
        );
        yield return new Shot(
            "screens",
            "CasinoMenuDoubleOffer",
            game =>
            {
                Open(game);
                game.NextSpinLandsOn(7);
                game.Tap("FreeButton");
                game.StepSeconds(CasinoMenu.SpinSeconds + 1f);
            }
        );
        yield return new Shot(
            "screens",
            "CasinoMenuFighterWon",
            game =>
            {
                Open(game);
                game.NextSpinLandsOn(0);
                game.Tap("FreeButton");
                game.StepSeconds(CasinoMenu.SpinSeconds + 1f);
            }
        );
    }

    /// <summary>Back on the main menu after the free spin: the spin's badge gives way to its countdown.</summary>
    private static void BackToMainMenu(Playthrough game)
    {
        Open(game, videoReady: false);
        game.NextSpinLandsOn(1);
        game.Tap("FreeButton");
        game.StepSeconds(CasinoMenu.SpinSeconds + 1f);
        game.Tap("OkButton");
        // A few frames between the taps let the result close before BackButton is pressed.
        game.Step(3);
        game.Tap("BackButton");
        game.Clock.Advance(TimeSpan.FromSeconds(42));
        game.StepSeconds(1.5f);
    }

    private static void Open(Playthrough game, bool videoReady = true)
    {
        var video = new FakeRewardedVideoPlayer();
        // The fake is registered before Boot, so the game starts with it in place; its
        // availability is set only once the main menu is up, inside the app's scope.
        game.App.Platform.With<IRewardedVideoPlayer>(video);
        game.Boot().UntilMainMenu();
        using (game.App.Enter())
            video.SetAvailable(videoReady);
        game.Step(5);
        game.Tap("CasinoButton");
        game.Step(15);
    }
}
