/*
 * Drives the player with held and pressed keys, and the computer's guard by direct calls, to check
 * walking, steering, the arena's edge, the teleport and both guards. Speeds and positions are
 * compared with values worked out for steps of 1/30 s, so the count of steps before a check
 * matters: the first step after a key goes down switches the state, and movement begins on the
 * next. Direct changes to a fighter's position, Ki or state are made inside fight.App.Enter().
 */
using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;
using Clip = Vantrel.Game.Fighters.AnimationIndex.eAnimationIndex;

namespace Vantrel.Tests.Game.Fighters.States;

public sealed class MovementStateTests
{
    /// <summary>
    /// The length of one step, used to turn a speed into the distance covered in a frame.
    /// </summary>
    private const float Frame = 1f / 30f;

    [Fact]
    public void Holding_a_direction_walks_with_a_smoothed_speed_toward_the_opponent_and_letting_go_stands()
    {
        using var fight = FightStage.Open();
        var p = fight.Player;
        float x0 = p.Node.Position.X;
        fight.Game.Hold(Key.D);
        fight.Step();
        var move = Assert.IsType<PlayerMoveState>(p.currentState);
        fight.Step();
        // Lerp(0, 150, 20 / 30) on the first frame of walking.
        Assert.Equal(100f, move._velocity.X, 3);
        Assert.Equal(x0 + 100f * Frame, p.Node.Position.X, 3);
        Assert.Equal(Clip.MOVE_FORWARD, p.animator!.mCurrentAnimationIndex);

        fight.Game.Release(Key.D);
        fight.Game.Hold(Key.A);
        fight.Step(2);
        // The player still faces the opponent on the right, so walking left plays the backward
        // clip.
        Assert.Equal(Clip.MOVE_BACK, p.animator.mCurrentAnimationIndex);
        fight.Game.Release(Key.A);
        fight.Step();
        Assert.IsType<PlayerIdleState>(p.currentState);
    }

    /// <summary>
    /// The first walking frame covers two thirds of the way to the aimed speed: 150 gives 100, and
    /// 100 gives 66.667. An opponent at the same height counts as not above.
    /// </summary>
    [Theory]
    [InlineData(100f, Key.W, 100f)]
    [InlineData(-100f, Key.W, 66.667f)]
    [InlineData(0f, Key.W, 66.667f)]
    public void Steering_up_toward_an_opponent_above_aims_50_faster(float opponentRise, Key key, float speed)
    {
        using var fight = FightStage.Open();
        using (fight.App.Enter())
        {
            // Lifted by 120 so that an opponent placed 100 lower is still 20 above its starting
            // height.
            fight.Player.Node.Position += new Vector3(0, 120, 0);
            fight.Npc.Node.Position = fight.Player.Node.Position + new Vector3(100, opponentRise, 0);
        }
        fight.Game.Hold(key);
        fight.Step(2);
        var move = Assert.IsType<PlayerMoveState>(fight.Player.currentState);
        Assert.Equal(speed, move._velocity.Y, 2);
    }

    [Fact]
    public void Walking_into_the_edge_stops_the_speed_there_so_leaving_it_starts_from_rest()
    {
        using var fight = FightStage.Open();
        var p = fight.Player;
        using (fight.App.Enter())
            p.Node.Position = new Vector3(fight.Stage.Map.left + 11f, p.Node.Position.Y, 0);
        fight.Game.Hold(Key.A);
        fight.Step(6);
        var move = Assert.IsType<PlayerMoveState>(p.currentState);
        Assert.Equal(0f, move._velocity.X);
        Assert.Equal(fight.Stage.Map.left + 10f, p.Node.Position.X, 3);
    }

    [Fact]
    public void A_Ki_press_without_the_Ki_keeps_the_fighter_standing_that_frame_though_attack_is_pressed_too()
    {
        using var fight = FightStage.Open();
        // Below the 10 that a Ki blast costs.
        using (fight.App.Enter())
            fight.Player.KI = 5f;
        // All three keys go down before the same step. The Ki press claims that frame even though
        // it cannot be paid, so neither the attack nor the walk starts.
        fight.Game.Hold(Key.K);
        fight.Game.Hold(Key.J);
        fight.Game.Hold(Key.D);
        fight.Step();
        Assert.IsType<PlayerIdleState>(fight.Player.currentState);
    }

    [Fact]
    public void The_teleport_needs_an_open_opponent_and_Ki_lands_20_from_it_and_pays_again_to_go_again()
    {
        using var fight = FightStage.Open();
        var (p, n) = (fight.Player, fight.Npc);
        fight.Game.Press(Key.I);
        Assert.IsType<PlayerIdleState>(p.currentState);

        using (fight.App.Enter())
        {
            n.canBeDashAtk = true;
            n.Node.Position += new Vector3(0, 80, 0);
            // Enough for two teleports at 25: 60 goes to 35, then to 10, and a third press is
            // refused.
            p.KI = 60f;
        }
        fight.Game.Press(Key.I);
        var dash = Assert.IsType<PlayerDashState>(p.currentState);
        Assert.Equal(35f, p.KI);
        // The strike waits for the sixth frame after the press; five are still too early.
        fight.Step(5);
        Assert.False(dash.isAtk);
        fight.Step();
        Assert.True(dash.isAtk);
        var apart = p.Node.Position - n.Node.Position;
        Assert.Equal(20f, new Vector2(apart.X, apart.Y).Length(), 3);
        Assert.True(AnimationIndex.HitRowOf(p.animator!.mCurrentAnimationIndex) == HitDataIndexName.DASH_ATK);

        fight.Step(3);
        fight.Game.Press(Key.I);
        // Going again restarts the same dash state, so isAtk drops back to false until the next
        // strike.
        Assert.Equal((10f, false), (p.KI, dash.isAtk));
        fight.Game.Press(Key.I);
        Assert.Equal(10f, p.KI);
        fight.Step(20);
        Assert.IsType<PlayerIdleState>(p.currentState);
    }

    [Fact]
    public void The_guard_lasts_while_the_button_is_held_and_a_blocked_hit_only_turns_the_fighter()
    {
        using var fight = FightStage.Open(gap: 40f);
        var (p, n) = (fight.Player, fight.Npc);
        fight.Game.Hold(Key.L);
        fight.Step();
        Assert.IsType<PlayerBlockState>(p.currentState);
        int hp = p.HP;
        Vector3 at;
        using (fight.App.Enter())
        {
            // The opponent has slipped round behind the guard, which still faces the way it was raised.
            n.Node.Position = p.Node.Position - new Vector3(40f, 0f, 0f);
            Assert.Equal(1f, p.bodyTrans!.LocalScale.X);
            at = p.Node.Position;
            // The row that causes a hard reaction on an unguarded fighter, so a guard that let it
            // through would show in the state and position.
            n.SetHitDataIndex(HitDataIndexName.ATK_COMBO_4);
            n.hitOpponent(p.Node.Position);
        }
        fight.Step();
        // Turned to the opponent at once; no damage, no knock-back, no reaction, still guarding.
        Assert.Equal(-1f, p.bodyTrans.LocalScale.X);
        Assert.Equal((hp, at), (p.HP, p.Node.Position));
        Assert.IsType<PlayerBlockState>(p.currentState);
        Assert.Equal(Clip.BLOCK, p.animator!.mCurrentAnimationIndex);
        // A full second more, to show that the player's guard has no time limit while the button
        // is down.
        fight.Step(30);
        Assert.IsType<PlayerBlockState>(p.currentState);
        fight.Game.Release(Key.L);
        fight.Step();
        Assert.IsType<PlayerIdleState>(p.currentState);
    }

    [Fact]
    public void The_computers_guard_keeps_the_longer_time_and_ends_on_the_first_frame_below_zero()
    {
        using var fight = FightStage.Open();
        var n = fight.Npc;
        var block = (NPCBlockState)n.blockState!;
        using (fight.App.Enter())
        {
            block.SetBlockTime(3.5f);
            // The shorter time comes second on purpose: a plain assignment would leave 1.0 here.
            block.SetBlockTime(1.0f);
            n.ChangeState(block);
        }
        Assert.Equal(3.5f, block.blockTime);
        // One frame leaves about 0.017, still above zero, so the guard holds; the second takes it
        // to about -0.017 and ends it.
        block.blockTime = 0.05f;
        fight.Step();
        Assert.Same(block, n.currentState);
        fight.Step();
        Assert.IsType<NPCIdleState>(n.currentState);
        // The whole list is compared, so the AI must be told exactly once, and nothing else.
        Assert.Equal(["EndCurrentTask"], fight.Ai.Calls);
    }
}
