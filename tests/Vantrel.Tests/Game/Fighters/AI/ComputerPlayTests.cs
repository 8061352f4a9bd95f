using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Tutorial;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.AI;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;
using Xunit.Abstractions;

namespace Vantrel.Tests.Game.Fighters.AI;

/// <summary>The computer's own decisions, in a real battle, against a player who touches nothing.</summary>
public sealed class ComputerPlayTests(ITestOutputHelper output)
{
    /// <summary>A sensible fight: the gentlest rows take about 20 to 35 s against a player who never moves.</summary>
    private const float KnockOutWithin = 60f;

    /// <summary>
    /// The opening match is meant to be won: with one step a combo and half damage to the player, a player who does
    /// nothing lasts about five minutes.
    /// </summary>
    private const float OpeningMatchWithin = 360f;

    /// <summary>Every row of the AI table, each with the difficulty it belongs to.</summary>
    public static TheoryData<int> Rows()
    {
        var rows = new TheoryData<int>();
        for (int id = 0; id < 12; id++)
            rows.Add(id);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_row_walks_in_and_knocks_out_a_player_who_stands_still(int row)
    {
        using var game = GameFlow.NewPlayer().Boot().UntilFighting().WithoutTutorial();
        BaseCharacter npc,
            player;
        using (game.App.Enter())
        {
            var record = ConfigDataManager.configAI!.GetRecord(row)!;
            GameManager.I.enemyAILv = row;
            DataManager.I.saveData.gameDifficult = (GameDifficult)record.diffcult;
            npc = InGameManager.I.npcP2!;
            player = InGameManager.I.playerP1;
            npc.Node.GetComponent<AIControl>()!.InitData();
        }
        var seen = new HashSet<StateID>();
        float seconds = KnockOut(game, npc, player, seen);
        output.WriteLine($"row {row}: the still player is down after {seconds:F1} s");
        Assert.True(npc.wonBattle);
        Assert.Contains(StateID.MoveStateID, seen);
        Assert.Contains(StateID.AtkComboStateID, seen);
    }

    /// <summary>
    /// While the control tutorial runs nobody loses HP and the computer takes no decisions, so a player who does
    /// nothing is never beaten there. Once the tutorial is skipped the opening match goes on under its own rules
    /// (a new task in one idle frame in twenty, no chained steps, half damage to the player) and still ends.
    /// </summary>
    [Fact]
    public void The_opening_match_after_its_tutorial_is_skipped_knocks_out_a_player_who_stands_still()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilFighting();
        BaseCharacter npc,
            player;
        using (game.App.Enter())
        {
            npc = InGameManager.I.npcP2!;
            player = InGameManager.I.playerP1;
        }
        int hp = player.HP;
        game.StepSeconds(10f);
        Assert.Equal(hp, player.HP);
        game.StepUntil(() => TutorialManager.I.mTutorialCanvas!.SkipButton.Node.ActiveInHierarchy, 5f, "the skip");
        game.Tap("SkipButton");
        game.Tap("OkButton");
        game.StepUntil(() => !TutorialManager.I.OnTutorial && player.stateID == StateID.IdleStateID, 5f, "the restart");
        using (game.App.Enter())
            Assert.True(GameManager.I.IsTutorialMatch);
        float seconds = KnockOut(game, npc, player, [], OpeningMatchWithin);
        output.WriteLine($"the opening match: the still player is down after {seconds:F1} s");
        Assert.True(npc.wonBattle);
    }

    private static float KnockOut(
        Playthrough game,
        BaseCharacter npc,
        BaseCharacter player,
        HashSet<StateID> seen,
        float within = KnockOutWithin
    )
    {
        double start = game.App.Time.Time;
        game.StepUntil(
            () =>
            {
                seen.Add(npc.stateID);
                return player.isDead;
            },
            within,
            "the player's KO"
        );
        return (float)(game.App.Time.Time - start);
    }
}
