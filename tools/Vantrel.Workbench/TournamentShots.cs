/*
 * Lists stills of the tournament's screens, one set for each window shape in Shot.Shapes. All only
 * yields the shots: each carries a delegate that plays the game to the wanted moment, and each of
 * those begins with Bracket, which boots the game, joins the tournament by taps and leaves the
 * bracket on screen. The reward and warning shots then tap on from there, so they depend on the
 * menu Bracket leaves on top.
 */
using Vantrel.Game.Battle;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta.Tournament;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>The bracket fresh, half played, won and lost, and the champion's reward message, at three shapes.</summary>
public static class TournamentShots
{
    public static IEnumerable<Shot> All()
    {
        foreach (var (shape, width, height) in Shot.Shapes)
        {
            yield return Make($"TournamentMainMenu_fresh_{shape}", width, height, g => Bracket(g, wins: 0));
            yield return Make($"TournamentMainMenu_semi_{shape}", width, height, g => Bracket(g, wins: 2));
            yield return Make($"TournamentMainMenu_champion_{shape}", width, height, g => Bracket(g, wins: 4));
            yield return Make(
                $"TournamentMainMenu_hell_{shape}",
                width,
                height,
                g => Bracket(g, wins: 3, GameDifficult.HELL)
            );
            yield return Make($"TournamentMainMenu_out_{shape}", width, height, g => Bracket(g, wins: 1, lose: true));
            yield return Make(
                $"SelectModeMenu_tournament_warning_{shape}",
                width,
                height,
                g =>
                {
                    // One recorded win leaves a run in progress, and the difficulty button is
                    // tapped with that run still standing.
                    Bracket(g, wins: 1);
                    g.Tap("BackButton");
                    g.Step(5);
                    g.Tap("DifficultyButton");
                    g.Step(10);
                }
            );
            yield return Make(
                $"TournamentMainMenu_reward_{shape}",
                width,
                height,
                g =>
                {
                    Bracket(g, wins: 4, GameDifficult.HELL);
                    g.Tap("ClaimButton");
                    g.Step(10);
                }
            );
        }
    }

    private static Shot Make(string name, int width, int height, Action<Playthrough> arrange) =>
        new("screens", name, Shot.Sized(width, height, arrange));

    /// <summary>Joins by taps, then plays the rounds out in the bracket's own record and opens it again.</summary>
    private static void Bracket(
        Playthrough game,
        int wins,
        GameDifficult difficult = GameDifficult.HARD,
        bool lose = false
    )
    {
        game.Boot().UntilMainMenu();
        game.Step(10);
        game.Tap("TournamentButton");
        game.Step(5);
        // The enum's number is the count of taps: a value of 0 taps nothing, a value of 2 taps
        // twice. This holds only while the menu starts at value 0 and moves one on per tap.
        for (int i = 0; i < (int)difficult; i++)
            game.Tap("DifficultyButton");
        game.Tap("ContinueButton");
        game.Step(5);
        game.Tap("FightButton");
        game.Step(5);
        using (game.App.Enter())
        {
            // Wins are recorded before the loss, so wins: 1 with lose: true gives one victory and
            // then a defeat.
            for (int i = 0; i < wins; i++)
                TournamentManager.I.PlayerEndGame(true);
            if (lose)
                TournamentManager.I.PlayerEndGame(false);
            // The menu on top was opened before these results were recorded, so it is replaced by
            // a new one that opens on the finished record.
            CanvasManager.PopTop(eUILayer.Menu);
            CanvasManager.Push(TournamentMainMenu.Identifier, null);
        }
        game.Step(15);
    }
}
