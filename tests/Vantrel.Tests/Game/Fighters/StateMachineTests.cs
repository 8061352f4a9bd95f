/*
 * Checks how a fighter changes state and what its states may do in a frame. RecordingState counts
 * frames and checks and can log enters and exits, and SwitchingState adds a change in the middle
 * of a frame. ListeningFighter stands in as an opponent to catch alerts. Tests of the bare machine
 * use a Duel, and those that need real keys and states open a FightStage.
 */
using Vantrel.Engine.Input;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;
using Vantrel.Tests.Game.Fighters.States;
using static Vantrel.Tests.Game.Fighters.Duel;

namespace Vantrel.Tests.Game.Fighters;

/// <summary>An opponent that writes down every alert it hears.</summary>
internal sealed class ListeningFighter : BaseCharacter
{
    /// <summary>
    /// Kept in order of arrival with repeats, so a test can compare both the sequence and the
    /// count.
    /// </summary>
    public readonly List<StateID> Heard = [];

    public override bool isPlayer => false;

    public override void AlertAI(StateID stateID) => Heard.Add(stateID);

    public override void OnGetDame(int dame) => HP -= dame;

    /// <summary>
    /// Builds no states: this fighter is there to be alerted, not to be driven through a fight.
    /// </summary>
    protected override void MakeStates() { }

    protected override float StartingKi() => maxKI;

    protected override int EffectiveMaxHP(int levelMaxHP) => levelMaxHP;
}

public sealed class StateMachineTests
{
    [Fact]
    public void A_change_exits_then_enters_and_a_change_to_the_same_state_restarts_it()
    {
        using var duel = new Duel();
        var journal = new List<string>();
        var a = new RecordingState(StateID.MoveStateID, journal, "a");
        var b = new RecordingState(StateID.DashStateID, journal, "b");
        duel.Player.ChangeState(a);
        duel.Player.ChangeState(b);
        duel.Player.ChangeState(b);
        // The change from b to b is not skipped: it exits and enters like any other, which is what
        // restarts the state.
        Assert.Equal(["enter a", "exit a", "enter b", "exit b", "enter b"], journal);
        Assert.Equal(StateID.DashStateID, duel.Player.stateID);
    }

    [Fact]
    public void Each_frame_runs_the_work_then_the_check_of_the_state_current_after_it()
    {
        using var duel = new Duel();
        var next = new RecordingState(StateID.MoveStateID);
        var first = new SwitchingState(duel.Player, next);
        duel.Player.ChangeState(first);
        duel.App.Step();
        // The first state does its work and switches, so the check of that same frame already goes
        // to the next state: one frame and no check here, no frame and one check there.
        Assert.Equal((1, 0), (first.Frames, first.Checks));
        Assert.Equal((0, 1), (next.Frames, next.Checks));
        duel.App.Step();
        Assert.Equal((1, 2), (next.Frames, next.Checks));
    }

    [Fact]
    public void Before_the_fight_a_built_fighter_holds_still_and_answers_no_key_until_it_starts()
    {
        using var fight = FightStage.Open(start: false);
        var p = fight.Player;
        var held = Assert.IsType<NullState>(p.currentState);
        var at = p.Node.Position;
        fight.Game.Hold(Key.D);
        fight.Game.Press(Key.J);
        fight.Step(10);
        Assert.Same(held, p.currentState);
        Assert.Equal(at, p.Node.Position);

        fight.Start();
        fight.Step(5);
        // D is still held, so the fighter walks as soon as the fight runs. The J pressed before
        // the start has not been saved up, or it would be in a combo step.
        Assert.IsType<PlayerMoveState>(p.currentState);
        Assert.True(p.Node.Position.X > at.X);
    }

    [Fact]
    public void A_dead_fighter_keeps_its_dead_state()
    {
        using var duel = new Duel();
        duel.Player.HP = 0;
        Assert.True(duel.Player.isDead);
        duel.Player.ChangeState(duel.Player.idleState!);
        duel.Player.ChangeState(new NullState());
        // Neither the idle state nor the new NullState takes over once HP has reached 0.
        Assert.Same(duel.Player.deadState, duel.Player.currentState);
        // The dead state carries NullStateID, so the ID alone does not tell a dead fighter from
        // one waiting in a NullState; isDead does.
        Assert.Equal(StateID.NullStateID, duel.Player.stateID);
        Assert.False(duel.Player.IsGuarding || duel.Player.IsCountering || duel.Player.IsInComboStep);
    }

    [Fact]
    public void The_player_alerts_the_computer_with_whatever_state_is_current_after_each_change()
    {
        using var duel = new Duel();
        var listener = new Vantrel.Engine.Scenes.Node("listener").AddComponent<ListeningFighter>();
        var heard = listener.Heard;
        duel.Player._oppenent = listener;
        var block = new RecordingState(StateID.BlockStateID);
        var counter = new RecordingState(StateID.CounterStateID);
        // Entering the block changes the state again before the first change has finished.
        block.OnEnter = () => duel.Player.ChangeState(counter);
        duel.Player.ChangeState(block);
        // The inner change finishes first and alerts with the counter. The outer one then alerts
        // with the state current by that time, again the counter, so the block is never heard.
        Assert.Equal([StateID.CounterStateID, StateID.CounterStateID], heard);

        // The computer's own changes alert nobody.
        duel.Npc._oppenent = listener;
        duel.Npc.ChangeState(new RecordingState(StateID.MoveStateID));
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_paused_battle_runs_no_state_work_but_still_reads_the_controls()
    {
        using var duel = new Duel();
        var state = new RecordingState(StateID.IdleStateID);
        duel.Player.ChangeState(state);
        duel.App.Time.TimeScale = 0f;
        duel.App.Input.Queue(new KeyEvent(Key.J, true));
        duel.App.Step();
        // With the time scale at 0 the step skips both the state's work and its check, yet the key
        // queued before it is read.
        Assert.Equal((0, 0), (state.Frames, state.Checks));
        Assert.True(duel.Player.inputCtr.attack);

        duel.App.Time.TimeScale = 1f;
        duel.App.Step();
        Assert.Equal((1, 1), (state.Frames, state.Checks));
    }

    [Fact]
    public void A_skill_report_reaching_a_combo_step_or_the_idle_state_changes_nothing()
    {
        using var fight = FightStage.Open(gap: 300f);
        var p = fight.Player;
        fight.Step();
        var idle = Assert.IsType<PlayerIdleState>(p.currentState);
        // Sends the fighter skill reports that its current state did not ask for; the idle state
        // must neither change nor be replaced.
        FightStateTests.LateSkillReports(fight, p);
        Assert.Same(idle, p.currentState);

        fight.Game.Press(Key.J);
        var step = Assert.IsType<PlayerAtkComboState>(p.currentState);
        // Two frames give the step some running time, so a restart would show as a changed
        // runStateTime.
        fight.Step(2);
        float time = step.runStateTime;
        FightStateTests.LateSkillReports(fight, p);
        Assert.Same(step, p.currentState);
        Assert.Equal((false, false, time), (step._isHitOP, step._isHitBlock, step.runStateTime));
        var lost = SuperSkillReloadParam.ClashLost();
        // A lost clash sets all three flags together: the skill has ended, it hit another super
        // skill, and it lost.
        Assert.Equal((true, true, true), (lost.isEndSkill, lost.isHitSuperSkill, lost.isLosehitFight));
    }

    /// <summary>Changes to another state during its own frame's work.</summary>
    private sealed class SwitchingState(BaseCharacter parent, BasicState next) : RecordingState(StateID.IdleStateID)
    {
        public override void ExcuseState()
        {
            // The base call counts this frame first; the change comes after it, so the work is
            // credited to this state and the check to the next.
            base.ExcuseState();
            parent.ChangeState(next);
        }
    }
}
