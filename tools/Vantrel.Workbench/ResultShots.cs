using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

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
                    End(g, GameMode.ARCADE, false);
                    g.Tap("GiveUpButton");
                    g.Step(10);
                }
            );
            yield return Make($"PauseMenu_{shape}", width, height, Pause);
        }
    }

    private static Shot Make(string name, int width, int height, Action<Playthrough> arrange) =>
        new("screens", name, Shot.Sized(width, height, arrange));

    private static void End(Playthrough game, GameMode mode, bool win)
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
            GameFlow.KnockOut(win ? fight.npcP2! : fight.playerP1, win);
        }
        game.StepUntil(
            () =>
                CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier
                    is ContinueMenu.Identifier
                        or RewardMenu.Identifier,
            10f,
            "a result screen"
        );
        game.Step(10);
        using (game.App.Enter())
            if (DialogManager.I.GetCurrentDialog() != DialogIndex.None)
                DialogManager.Hide();
        game.Step(10);
    }

    private static void Pause(Playthrough game)
    {
        game.Boot().UntilFighting().WithoutTutorial();
        game.StepSeconds(1f);
        game.Tap("PauseButton");
        game.Step(10);
    }
}
