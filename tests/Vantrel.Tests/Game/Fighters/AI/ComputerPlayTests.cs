using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.AI;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Fighters.AI;

/// <summary>The computer's own decisions, in a real battle, against a player who touches nothing.</summary>
public sealed class ComputerPlayTests
{
    /// <summary>Long enough for the gentlest row of any difficulty; they take 20 to 30 s.</summary>
    private const float KnockOutWithin = 60f;

    [Theory]
    [InlineData(GameDifficult.EASY, 0)]
    [InlineData(GameDifficult.MEDIUM, 3)]
    [InlineData(GameDifficult.HARD, 6)]
    [InlineData(GameDifficult.HELL, 9)]
    public void The_computer_walks_in_and_knocks_out_a_player_who_stands_still(GameDifficult difficulty, int row)
    {
        using var game = GameFlow.NewPlayer().Boot().UntilFighting().WithoutTutorial();
        BaseCharacter npc,
            player;
        using (game.App.Enter())
        {
            GameManager.I.enemyAILv = row;
            DataManager.I.saveData.gameDifficult = difficulty;
            npc = InGameManager.I.npcP2!;
            player = InGameManager.I.playerP1;
            npc.Node.GetComponent<AIControl>()!.InitData();
        }
        var seen = new HashSet<StateID>();
        game.StepUntil(
            () =>
            {
                seen.Add(npc.stateID);
                return player.isDead;
            },
            KnockOutWithin,
            "the player's KO"
        );
        Assert.Contains(StateID.MoveStateID, seen);
        Assert.Contains(StateID.AtkComboStateID, seen);
    }
}
