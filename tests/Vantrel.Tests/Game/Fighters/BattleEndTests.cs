/*
 * Checks how a battle ends: who is declared winner, what the winner and loser may still do, and
 * how a paused clock and low HP are handled. FightStage opens a fight whose battle object records
 * its calls in order, and the tests deal damage straight to a fighter and then read those calls,
 * the HP and the current state. Direct calls on fighters run inside the app's scope. Tests that
 * step frames close that scope first, while those that never step hold it to the end.
 */
using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Fighters;

public sealed class BattleEndTests
{
    /// <summary>
    /// Follows one battle through a KO, a late hit on the winner, a revive and a second KO that
    /// goes the other way.
    /// </summary>
    [Fact]
    public void The_first_KO_decides_the_battle_and_the_winner_reacts_to_later_hits_but_keeps_1_HP_until_a_revive()
    {
        using var fight = FightStage.Open();
        using var scope = fight.App.Enter();
        var (p, n) = (fight.Player, fight.Npc);
        n.OnGetDame(n.HP + 10);
        Assert.True(n.isDead);
        Assert.True(GameManager.I.isWin);
        Assert.Equal(["next enemy", "won", "slow motion"], fight.Battle.Calls);

        // A blast of the loser's still in flight reaches the winner.
        var blast = n.GetHitData(HitDataIndexName.NORMAL_MOVE)!;
        // So little HP that the blast would be fatal without the floor; the winner ends on 1 and
        // alive.
        p.HP = 3;
        p.OnGetHit(blast, p.Node.Position);
        Assert.Equal((1, false), (p.HP, p.isDead));
        Assert.Same(p.hitNormalState, p.currentState);
        // The same three calls as before: the late hit has announced no second result.
        Assert.Equal(["next enemy", "won", "slow motion"], fight.Battle.Calls);
        Assert.True(GameManager.I.isWin);

        // Revived, the loser can be beaten again, and so can the one who won before.
        n.Reborn(0.5f);
        Assert.Equal((n.maxHP / 2, false), (n.HP, n.isDead));
        // The winner still has 1 HP, so 10 damage is enough. The floor that held a moment ago is
        // gone once the loser has been revived.
        p.OnGetDame(10);
        Assert.True(p.isDead);
        Assert.False(GameManager.I.isWin);
    }

    [Fact]
    public void A_winner_hit_afterwards_goes_back_to_its_victory_pose_and_answers_no_key()
    {
        using var fight = FightStage.Open(gap: 60f);
        var (p, n) = (fight.Player, fight.Npc);
        using (fight.App.Enter())
            n.OnGetDame(n.HP + 10);
        Assert.IsType<PlayerWinState>(p.currentState);

        // A blast of the loser's still in flight knocks the winner about; once the stun is over it poses again.
        using (fight.App.Enter())
            p.OnGetHit(n.GetHitData(HitDataIndexName.NORMAL_MOVE)!, p.Node.Position);
        Assert.IsType<PlayerHitNormalState>(p.currentState);
        fight.Game.StepUntil(() => p.currentState is PlayerWinState, 2f, "the victory pose again");

        // Keys for moving, guarding and both attacks are given together. The input values
        // themselves must read as zero although A and L are still held, so it is not just the pose
        // ignoring them.
        var at = p.Node.Position;
        fight.Game.Hold(Key.A);
        fight.Game.Hold(Key.L);
        fight.Game.Press(Key.J);
        fight.Game.Press(Key.K);
        fight.Step(10);
        Assert.IsType<PlayerWinState>(p.currentState);
        Assert.Equal(at, p.Node.Position);
        Assert.Equal((0f, false, false), (p.inputCtr.moveX, p.inputCtr.blockHold, p.inputCtr.attack));
    }

    [Fact]
    public void Every_fall_to_the_victory_pose_starts_from_rest_under_a_gravity_of_500()
    {
        using var fight = FightStage.Open(gap: 60f);
        var (p, n) = (fight.Player, fight.Npc);
        // Runs a single frame and returns how far the player fell in it, positive downwards. Any
        // speed left over from before would make this larger than 500/900, about 0.556.
        float FirstFrameDrop()
        {
            float y = p.Node.Position.Y;
            fight.Step();
            return y - p.Node.Position.Y;
        }
        // The lift and the KO happen in one scope with no frame between them, so the first frame
        // measured is also the first of the fall.
        using (fight.App.Enter())
        {
            p.Node.Position += new Vector3(0f, 60f, 0f);
            n.OnGetDame(n.HP + 10);
        }
        // 500 × (1/30)² after one frame from rest.
        Assert.Equal(500f / 900f, FirstFrameDrop(), 3);
        fight.Game.StepUntil(() => p.IsGrounded, 3f, "the landing");
        fight.Step(5);

        // Thrown up again by a late hit, it falls to its pose from rest once more.
        using (fight.App.Enter())
        {
            p.Node.Position += new Vector3(0f, 60f, 0f);
            // Idle is asked for, but a fighter that has won is sent to its victory pose instead.
            p.ChangeState(p.idleState!);
        }
        Assert.IsType<PlayerWinState>(p.currentState);
        // A fall of 60 under this gravity lands at a speed of about 245, which if kept would add
        // some 8 units to this one frame.
        Assert.Equal(500f / 900f, FirstFrameDrop(), 3);
    }

    [Fact]
    public void The_player_KO_always_ends_the_battle_and_a_computer_KO_before_the_last_enemy_gives_no_win()
    {
        using var fight = FightStage.Open();
        using var scope = fight.App.Enter();
        // With an enemy still to come the KO asks for the next one but never reports "won", and
        // the player stays idle.
        fight.Battle.MoreEnemies = true;
        fight.Npc.OnGetDame(5000);
        Assert.Equal(["next enemy", "slow motion"], fight.Battle.Calls);
        Assert.IsType<PlayerIdleState>(fight.Player.currentState);
        Assert.False(fight.Player.wonBattle);

        fight.Battle.Calls.Clear();
        fight.Player.OnGetDame(5000);
        // The second blow falls on a fighter already dead and must not record another "lost".
        fight.Player.OnGetDame(5000);
        Assert.Equal(["lost", "slow motion"], fight.Battle.Calls);
        Assert.IsType<PlayerDeadState>(fight.Player.currentState);
        // The dead state is final here: a change to idle is refused.
        fight.Player.ChangeState(fight.Player.idleState!);
        Assert.IsType<PlayerDeadState>(fight.Player.currentState);
    }

    [Fact]
    public void At_time_scale_0_no_state_works_or_decides_but_the_controls_are_still_read()
    {
        using var fight = FightStage.Open();
        var p = fight.Player;
        fight.Game.Hold(Key.Space);
        fight.Step(3);
        var charge = Assert.IsType<PlayerChargeEnergyState>(p.currentState);
        float time;
        using (fight.App.Enter())
            fight.App.Time.TimeScale = 0f;
        (float ki, time) = (p.KI, charge.waitTime);
        // Letting go of Space and holding L would both matter to a working charge state, so
        // staying in it shows that states are frozen.
        fight.Game.Release(Key.Space);
        fight.Game.Hold(Key.L);
        fight.Step(20);
        Assert.Same(charge, p.currentState);
        Assert.Equal((ki, time), (p.KI, charge.waitTime));
        Assert.True(p.inputCtr.blockHold);
        Assert.Empty(fight.Ai.Calls);

        // The press made under the pause was read then, and is gone; the frames go on from where they stopped.
        using (fight.App.Enter())
            fight.App.Time.TimeScale = 1f;
        fight.Game.Release(Key.L);
        fight.Step();
        Assert.Same(charge, p.currentState);
        // Just one frame has been taken off the wait; the twenty paused frames cost nothing.
        Assert.Equal(time - 1f / 30f, charge.waitTime, 5);
        fight.Game.Press(Key.J);
        Assert.IsType<PlayerSuperMoveState>(p.currentState);
    }

    /// <summary>
    /// The warning needs a crossing: 16 to 15 warns, while 14 to 10 starts below the line and does
    /// not. Training refills at 20 but leaves 21 alone, and a drop to -50 both warns and refills,
    /// so the fighter survives.
    /// </summary>
    [Theory]
    // mode, HP before and after, as hundredths of the maximum → warnings, HP after in hundredths
    [InlineData(GameMode.ARCADE, 16, 15, 1, 15)]
    [InlineData(GameMode.ARCADE, 14, 10, 0, 10)]
    [InlineData(GameMode.ARCADE, 60, 15, 1, 15)]
    [InlineData(GameMode.TRANING, 30, 20, 0, 100)]
    [InlineData(GameMode.TRANING, 30, 21, 0, 21)]
    [InlineData(GameMode.TRANING, 30, -50, 1, 100)]
    public void HP_crossing_down_to_15_percent_warns_and_training_refills_at_a_fifth(
        GameMode mode,
        int from,
        int to,
        int warnings,
        int after
    )
    {
        using var fight = FightStage.Open(battle: (battle, _) => battle.gameMode = mode);
        using var scope = fight.App.Enter();
        var n = fight.Npc;
        // Makes one hundredth of the maximum equal to 10 HP, so that 15 in the table is 150.
        n.maxHP = 1000;
        n.HP = from * 10;
        // Setting the starting HP can itself cross the line, as 14 does, so the count is cleared
        // before the change under test.
        fight.Battle.P2.Dangers = 0;
        n.HP = to * 10;
        Assert.Equal((warnings, after * 10, false), (fight.Battle.P2.Dangers, n.HP, n.isDead));
    }
}
