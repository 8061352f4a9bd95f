using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

/// <summary>A survival run: five opponents one after another in the same battle, paid by how many fell.</summary>
public sealed class SurvivalRunTests
{
    private const int Opponents = 5;

    [Fact]
    public void Five_opponents_drop_in_one_after_another_and_the_run_pays_six_times_the_reward()
    {
        using var play = GameFlow.NewPlayer().Boot().UntilFighting().WithoutTutorial();
        T In<T>(Func<T> read)
        {
            using var scope = play.App.Enter();
            return read();
        }
        int reward = In(() =>
        {
            GameManager.I.gameMode = GameMode.SURVIVAL;
            GameManager.I.arcadeLastEnemy.Clear();
            int key = GameManager.I.GetModeID((int)GameManager.I.gameDifficult, (int)GameMode.SURVIVAL);
            return ConfigDataManager.configGameMode!.GetRecord(key)!.reward;
        });
        int coinsBefore = In(() => DataManager.I.quelt);

        var seen = new List<long>();
        for (int i = 0; i < Opponents; i++)
        {
            var opponent = In(() => GameFlow.Battle!.npcP2!);
            seen.Add(opponent.Node.Id);
            In(() =>
            {
                GameFlow.KnockOut(opponent, playerWins: true);
                return 0;
            });
            if (i < Opponents - 1)
            {
                play.StepUntil(
                    () => GameFlow.Battle!.npcP2 is { } next && next != opponent && next.currentState != null,
                    15f,
                    $"opponent {i + 2}"
                );
                Assert.False(In(() => GameFlow.Battle!.IsDecided));
            }
        }
        Assert.Equal(Opponents, seen.Distinct().Count());
        Assert.Equal(Opponents - 1, In(() => GameManager.I.arcadeLastEnemy.Count));

        play.StepUntil(
            () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == RewardMenu.Identifier,
            15f,
            "the reward screen"
        );
        play.Step(20);
        play.Tap("ClaimButton");
        play.StepSeconds(1f);
        Assert.Equal(coinsBefore + reward * 6, In(() => DataManager.I.quelt));
    }

    [Fact]
    public void A_run_lost_after_one_opponent_pays_half_the_reward()
    {
        using var play = GameFlow.NewPlayer().Boot().UntilFighting().WithoutTutorial();
        T In<T>(Func<T> read)
        {
            using var scope = play.App.Enter();
            return read();
        }
        int reward = In(() =>
        {
            GameManager.I.gameMode = GameMode.SURVIVAL;
            GameManager.I.arcadeLastEnemy.Clear();
            int key = GameManager.I.GetModeID((int)GameManager.I.gameDifficult, (int)GameMode.SURVIVAL);
            return ConfigDataManager.configGameMode!.GetRecord(key)!.reward;
        });
        int coinsBefore = In(() => DataManager.I.quelt);
        var opponent = In(() => GameFlow.Battle!.npcP2!);
        In(() =>
        {
            GameFlow.KnockOut(opponent, playerWins: true);
            return 0;
        });
        play.StepUntil(
            () => GameFlow.Battle!.npcP2 is { } next && next != opponent && next.currentState != null,
            15f,
            "the second opponent"
        );
        In(() =>
        {
            GameFlow.KnockOut(GameFlow.Battle!.playerP1, playerWins: false);
            return 0;
        });
        play.StepUntil(
            () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == "ContinueMenu",
            15f,
            "the continue screen"
        );
        play.Step(20);
        // A run with an opponent beaten ends on its reward: no revive, only the claim, then the reward screen's own.
        play.Tap("ClaimButton");
        play.StepUntil(
            () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == RewardMenu.Identifier,
            10f,
            "the reward screen"
        );
        play.Step(20);
        play.Tap("ClaimButton");
        play.StepSeconds(1f);
        Assert.Equal(coinsBefore + reward / 2, In(() => DataManager.I.quelt));
    }
}
