using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

/// <summary>A survival run: five opponents one after another in the same battle, paid by how many fell.</summary>
public sealed class SurvivalRunTests
{
    private const int Opponents = 5;

    /// <summary>A survival run entered from the main menu, with the mode's reward and the coins before it.</summary>
    private sealed class Run : IDisposable
    {
        /// <summary>From the main menu by taps: the survival button, its difficulty, the fighter and the boosters.</summary>
        public Run()
        {
            Play = GameFlow.NewPlayer().Boot().UntilMainMenu().IntoFight("SurvivalButton");
            Reward = In(() =>
            {
                Assert.Equal(GameMode.SURVIVAL, GameManager.I.gameMode);
                int key = GameManager.I.GetModeID((int)GameManager.I.gameDifficult, (int)GameMode.SURVIVAL);
                return ConfigDataManager.configGameMode!.GetRecord(key)!.reward;
            });
            CoinsBefore = Coins;
        }

        public Playthrough Play { get; }

        public int Reward { get; }

        public int CoinsBefore { get; }

        public int Coins => In(() => DataManager.I.quelt);

        public BaseCharacter Opponent => In(() => GameFlow.Battle!.npcP2!);

        public T In<T>(Func<T> read)
        {
            using var scope = Play.App.Enter();
            return read();
        }

        /// <summary>Knocks the current opponent out and waits for the next one to drop in and fight.</summary>
        public void BeatOpponent(string next)
        {
            var opponent = Opponent;
            KnockOut(opponent, playerWins: true);
            Play.StepUntil(
                () => GameFlow.Battle!.npcP2 is { } fresh && fresh != opponent && fresh.currentState != null,
                15f,
                next
            );
        }

        public void KnockOut(BaseCharacter fighter, bool playerWins)
        {
            using var scope = Play.App.Enter();
            GameFlow.KnockOut(fighter, playerWins);
        }

        public void UntilMenu(string identifier)
        {
            Play.StepUntil(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == identifier, 15f, identifier);
            // Let the screen's own entrance settle before a finger reaches for it.
            Play.Step(20);
        }

        public void Dispose() => Play.Dispose();
    }

    [Fact]
    public void Five_opponents_drop_in_one_after_another_and_the_run_pays_six_times_the_reward()
    {
        using var run = new Run();
        var seen = new List<long>();
        for (int i = 1; i < Opponents; i++)
        {
            seen.Add(run.Opponent.Node.Id);
            run.BeatOpponent($"opponent {i + 1}");
            Assert.False(run.In(() => GameFlow.Battle!.IsDecided));
        }
        seen.Add(run.Opponent.Node.Id);
        run.KnockOut(run.Opponent, playerWins: true);
        Assert.Equal(Opponents, seen.Distinct().Count());
        Assert.Equal(Opponents - 1, run.In(() => GameManager.I.arcadeLastEnemy.Count));

        run.UntilMenu(RewardMenu.Identifier);
        run.Play.Tap("NoButton");
        run.Play.Tap("ClaimButton");
        run.Play.StepSeconds(1f);
        Assert.Equal(run.CoinsBefore + run.Reward * 6, run.Coins);
    }

    [Fact]
    public void A_run_lost_after_one_opponent_pays_half_the_reward()
    {
        using var run = new Run();
        run.BeatOpponent("the second opponent");
        run.KnockOut(run.In(() => GameFlow.Battle!.playerP1), playerWins: false);

        // A run with an opponent beaten ends on its reward: no revive, only the claim, then the reward screen's own.
        run.UntilMenu("ContinueMenu");
        run.Play.Tap("ClaimButton");
        run.UntilMenu(RewardMenu.Identifier);
        run.Play.Tap("ClaimButton");
        run.Play.StepSeconds(1f);
        Assert.Equal(run.CoinsBefore + run.Reward / 2, run.Coins);
    }

    [Fact]
    public void A_pause_during_a_KOs_slow_motion_holds_and_resuming_gives_back_the_slow_motion_with_no_second_one()
    {
        using var run = new Run();
        var play = run.Play;
        float Scale() => run.In(() => play.App.Time.TimeScale);
        run.KnockOut(run.Opponent, playerWins: true);
        play.Step(3);
        Assert.Equal(0.1f, Scale());

        // Esc during the hold: time stops, and on resume the hold goes on at a tenth of the speed.
        play.Press(Key.Escape);
        Assert.Equal(
            (PauseMenu.Identifier, 0f),
            (run.In(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier), Scale())
        );
        play.Step(10);
        Assert.Equal(0f, Scale());
        play.Press(Key.Escape);
        Assert.Equal(0.1f, Scale());

        // A second of real time after the KO it recovers over half a second, once, and stays at full speed.
        var scales = new List<float>();
        for (int i = 0; i < 45; i++)
        {
            play.Step();
            scales.Add(Scale());
        }
        Assert.Equal(1f, scales[^1]);
        Assert.Equal(scales.Order(), scales);

        // A pause that outlasts the next slow motion gives full speed back at once.
        run.BeatOpponent("the second opponent");
        run.KnockOut(run.Opponent, playerWins: true);
        play.Step(2);
        play.Press(Key.Escape);
        play.Step(60);
        Assert.Equal(0f, Scale());
        play.Press(Key.Escape);
        Assert.Equal(1f, Scale());
    }
}
