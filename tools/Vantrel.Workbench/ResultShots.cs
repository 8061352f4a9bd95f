/*
 * Lists a shot for each state of the result, reward and pause screens, repeated for each entry of
 * Shot.Shapes. A shot carries an arrange delegate that drives a playthrough to its screen: through
 * End, which knocks a fighter out and waits for a menu, or through Pause, which opens the pause
 * menu mid-fight. Some delegates then tap on to a further screen. End and Pause boot the game
 * themselves, so whatever must exist before boot is set up ahead of them.
 */
using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Workbench;

/// <summary>The continue, reward and pause screens in each of their states, over a real arcade battle, at three shapes.</summary>
public static class ResultShots
{
    public static IEnumerable<Shot> All()
    {
        foreach (var (shape, width, height) in Shot.Shapes)
        {
            yield return Make($"ContinueMenu_{shape}", width, height, g => End(g, GameMode.ARCADE, false));
            yield return Make($"ContinueMenu_claim_{shape}", width, height, g => End(g, GameMode.SURVIVAL, false));
            yield return Make($"RewardMenu_win_{shape}", width, height, g => End(g, GameMode.ARCADE, true));
            yield return Make(
                $"RewardMenu_lose_{shape}",
                width,
                height,
                g =>
                {
                    // End stops at the first menu after the defeat; giving up there leads on to
                    // the reward screen.
                    End(g, GameMode.ARCADE, false);
                    g.Tap("GiveUpButton");
                    g.Step(10);
                }
            );
            yield return Make($"PauseMenu_{shape}", width, height, g => Pause(g, GameMode.ARCADE));
            yield return Make($"PauseMenu_tournament_{shape}", width, height, g => Pause(g, GameMode.TOURNAMENT));
            yield return Make(
                $"RewardMenu_survival_{shape}",
                width,
                height,
                g =>
                {
                    End(g, GameMode.SURVIVAL, false);
                    g.Tap("ClaimButton");
                    g.Step(10);
                }
            );
            yield return Make(
                $"ContinueMenu_video_{shape}",
                width,
                height,
                g =>
                {
                    // Registered before End, because End boots the game and the defeat menu must
                    // find a video already available.
                    var video = new FakeRewardedVideoPlayer();
                    g.App.Platform.With<IRewardedVideoPlayer>(video);
                    using (g.App.Enter())
                        video.SetAvailable(true);
                    End(g, GameMode.ARCADE, false);
                }
            );
            yield return Make(
                $"RatingDialog_{shape}",
                width,
                height,
                g => End(g, GameMode.ARCADE, true, keepDialog: true)
            );
            // Both mode and screen are new variables on each pass, so a delegate that runs later
            // still has its own mode.
            foreach (var mode in new[] { GameMode.TOURNAMENT, GameMode.TOWER })
            {
                string screen = mode == GameMode.TOURNAMENT ? "TournamentRewardMenu" : "TowerRewardMenu";
                yield return Make(
                    $"{screen}_{shape}",
                    width,
                    height,
                    g =>
                    {
                        End(g, mode, false);
                        g.Tap("GiveUpButton");
                        g.Step(10);
                    }
                );
                // Nothing is tapped here: with the reborn counter at its maximum, the shot takes
                // the first menu the defeat brings up.
                yield return Make($"{screen}_last_{shape}", width, height, g => End(g, mode, false, lastDefeat: true));
            }
        }
    }

    private static Shot Make(string name, int width, int height, Action<Playthrough> arrange) =>
        new("screens", name, Shot.Sized(width, height, arrange));

    /// <summary>
    /// The mode is set only once the fight is running, so it shapes how the fight ends and not how
    /// it was started.
    /// </summary>
    private static void End(Playthrough game, GameMode mode, bool win, bool keepDialog = false, bool lastDefeat = false)
    {
        game.Boot().UntilFighting().WithoutTutorial();
        using (game.App.Enter())
        {
            var battle = GameManager.I;
            battle.IsTutorialMatch = false;
            battle.gameMode = mode;
            if (mode == GameMode.SURVIVAL)
                battle.arcadeLastEnemy.AddRange([1, 2]);
            var fight = GameFlow.Battle!;
            if (lastDefeat)
                fight.RebornCounter = InGameManager.sMaxReborn;
            // KnockOut is given the loser: the opponent for a win, player one for a defeat.
            GameFlow.KnockOut(win ? fight.npcP2! : fight.playerP1, win);
        }
        game.StepUntil(
            () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier is not (null or EmptyMenu.Identifier),
            10f,
            "a result screen"
        );
        game.Step(10);
        // A dialog over the menu would spoil the shot, so it is hidden unless it is the subject,
        // as in RatingDialog.
        using (game.App.Enter())
            if (!keepDialog && DialogManager.I.GetCurrentDialog() != DialogIndex.None)
                DialogManager.Hide();
        game.Step(10);
    }

    /// <summary>
    /// The mode must be set before the tap, so that the pause menu opens under it.
    /// </summary>
    private static void Pause(Playthrough game, GameMode mode)
    {
        game.Boot().UntilFighting().WithoutTutorial();
        using (game.App.Enter())
            GameManager.I.gameMode = mode;
        game.StepSeconds(1f);
        game.Tap("PauseButton");
        game.Step(10);
    }
}
