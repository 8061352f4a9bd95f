/*
 * Puts a computer-controlled fighter into a chosen state at a chosen gap from the player, scripts
 * its random draws, runs one of its thinking methods and checks what it decided. Each test gets
 * its Thinker from HalfRates, enters a state or sets a task, raises an alert if there is one,
 * queues the draws and only then lets it think. The decision is read from the fighter's current
 * state, the current task and the guard times recorded on the way. Two recording states replace
 * the dash and the normal move, so that a move begun again can be counted.
 */
using Vantrel.Game.Fighters.AI;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Tests.Game.Fighters.AI;

/// <summary>
/// Only counts ResetDash calls, because this double changes no state when the teleport is
/// restarted; Again is the only trace of it.
/// </summary>
internal sealed class DashAgainState() : RecordingState(StateID.DashStateID), INpcDashState
{
    public int Again;

    public void ResetDash() => Again++;
}

/// <summary>
/// Counts repeated blasts. The fighter stays in this same state when it fires again, so the current
/// state alone would not show that ResetMove was called.
/// </summary>
internal sealed class FireAgainState() : RecordingState(StateID.NormalMoveStateID), INpcNormalMoveState
{
    public int Again;

    public void ResetMove() => Again++;
}

/// <summary>The computer's answers to what the player does, and what it thinks at the end of each of its own moves.</summary>
public sealed class ComputerAnswersTests
{
    /// <summary>Every rate at one half: a draw of 0 passes a roll, 99 fails it.</summary>
    private static Thinker HalfRates(float gap)
    {
        var ai = new Thinker(gap);
        var row = ai.Row;
        row.defend_rate = row.counter_atk_rate = row.counter_strong_atk_rate = row.counter_counter_rate = 50;
        row.dash_counter_rate = row.super_skill_rate = row.melee_rate = row.block_counter_rate = 50;
        row.dash_atk_strong_rate = row.dash_atk_counter_rate = 50;
        // Stands at 100, not at a half: even a draw of 99, which fails the rates above, is still
        // below it.
        row.atk_combo_rate = 100;
        // The tests cast these two back to the recording types to read Again, so they have to be
        // in place before a test touches either state.
        ai.Npc.dashState = new DashAgainState();
        ai.Npc.normalMoveState = new FireAgainState();
        return ai;
    }

    public enum Answer
    {
        Dash,
        Guard,
        Task,
    }

    /// <summary>
    /// Columns are the player's move, whether the computer is charging, the draws in order, the
    /// expected answer, the guard time and the task left behind. Draws are used up one roll at a
    /// time: [99, 99, 0] fails the teleport, fails the guard and passes the ultimate.
    /// </summary>
    public static TheoryData<string, bool, int[], Answer, float, TaskIndex> Alerts =>
        new()
        {
            // The player's ultimate: a teleport away first, else a long guard, else its own ultimate.
            { "ultimate", false, [0], Answer.Dash, 0f, TaskIndex.None },
            { "ultimate", true, [99, 0], Answer.Guard, 3.5f, TaskIndex.None },
            { "ultimate", false, [99, 99, 0], Answer.Task, 0f, TaskIndex.WantToUltimateMove },
            // A combo coming in is guarded for a second, a strong dash met with a combo, a counter stance with a dash.
            { "combo", true, [0], Answer.Guard, 1f, TaskIndex.None },
            { "strong", false, [0], Answer.Task, 0f, TaskIndex.WantToAtk },
            { "counter", true, [0], Answer.Task, 0f, TaskIndex.WantToStrongAtk },
        };

    [Theory]
    [MemberData(nameof(Alerts))]
    public void Walking_or_charging_it_answers_the_players_move(
        string move,
        bool charging,
        int[] draws,
        Answer answer,
        float guardFor,
        TaskIndex task
    )
    {
        // Closer than the defence range of 100, farther than the melee range of 70.
        using var ai = HalfRates(gap: 80f);
        var npc = ai.Npc;
        // The starting state has to match the thinking method called below: charging for
        // ChargeEnergyStateThinking, walking for MoveStateThinking.
        npc.ChangeState(charging ? npc.chargeEnergyState! : ai.Walk);
        switch (move)
        {
            case "ultimate":
                npc.AlertUltimateMove();
                break;
            case "combo":
                npc.AlertAI(StateID.AtkComboStateID);
                break;
            case "strong":
                npc.AlertAI(StateID.SuperMoveStateID);
                break;
            // The "counter" row lands here, as would any string not named above.
            default:
                npc.AlertAI(StateID.CounterStateID);
                break;
        }
        ai.Draws(draws);
        if (charging)
            ai.Ai.ChargeEnergyStateThinking(false);
        else
            ai.Ai.MoveStateThinking();

        // A Task answer leaves the fighter idle, with currentTask holding the move it wants next.
        var state = answer switch
        {
            Answer.Dash => npc.dashState,
            Answer.Guard => ai.Guard,
            _ => npc.idleState,
        };
        Assert.Same(state, npc.currentState);
        Assert.Equal(task, ai.Ai.currentTask);
        // A guard must be given exactly one time. For the other answers the list must be empty,
        // and the 0 in the table's guard column is not compared.
        Assert.Equal(answer == Answer.Guard ? [guardFor] : [], ai.Guard.Times);
    }

    [Theory]
    [InlineData(80f, TaskIndex.WantToAtk)] // inside the defence range of 100: a melee roll stops the charge
    [InlineData(120f, TaskIndex.None)]
    public void Charging_near_the_player_it_may_break_off_for_melee(float gap, TaskIndex task)
    {
        using var ai = HalfRates(gap);
        var npc = ai.Npc;
        npc.ChangeState(npc.chargeEnergyState!);
        // Both draws pass, so the gap alone decides between the two rows: 80 is inside 100 and
        // breaks the charge off, 120 is outside and keeps it going.
        ai.Draws(0, 0);
        ai.Ai.ChargeEnergyStateThinking(false);
        Assert.Equal(task, ai.Ai.currentTask);
        Assert.Same(task == TaskIndex.None ? npc.chargeEnergyState : npc.idleState, npc.currentState);
    }

    [Fact]
    public void After_a_teleport_strike_it_casts_its_ultimate_on_a_roll_and_otherwise_teleports_again()
    {
        using var ai = HalfRates(gap: 40f);
        var dash = (DashAgainState)ai.Npc.dashState!;
        ai.Ai.currentTask = TaskIndex.WantToAtk;
        ai.Draws(0);
        ai.Ai.DashAtkThinging();
        Assert.Equal((TaskIndex.WantToUltimateMove, 0), (ai.Ai.currentTask, dash.Again));
        Assert.Same(ai.Npc.idleState, ai.Npc.currentState);

        // The task is put back because the first half changed it. Again is still 0 here, so the 1
        // expected below comes from this second call alone.
        ai.Ai.currentTask = TaskIndex.WantToAtk;
        ai.Draws(99);
        ai.Ai.DashAtkThinging();
        Assert.Equal((TaskIndex.None, 1), (ai.Ai.currentTask, dash.Again));
    }

    [Theory]
    [InlineData(true, 40f, TaskIndex.WantToAtk)]
    [InlineData(false, 80f, TaskIndex.None)] // beyond the melee range of 70 it only guards on
    public void A_guarded_hit_holds_the_guard_for_a_combo_and_near_the_player_may_turn_into_melee(
        bool comboSeen,
        float gap,
        TaskIndex task
    )
    {
        using var ai = HalfRates(gap);
        var npc = ai.Npc;
        npc.ChangeState(ai.Guard);
        if (comboSeen)
            npc.AlertAI(StateID.AtkComboStateID);
        ai.Draws(0, 0);
        ai.Ai.BlockStateThinking();
        // Entering the guard records no time by itself, as the row without a combo expects an
        // empty list; the 0.4 comes from the thinking call after the alert.
        Assert.Equal(comboSeen ? [0.4f] : [], ai.Guard.Times);
        Assert.Equal(task, ai.Ai.currentTask);
        Assert.Same(task == TaskIndex.None ? ai.Guard : npc.idleState, npc.currentState);
    }

    /// <summary>
    /// The two draws sit on either side of the limit: 59 fires again and keeps the task, 60 clears
    /// the task and goes idle.
    /// </summary>
    [Theory]
    [InlineData(59, 1)] // under 60 in a hundred: another blast
    [InlineData(60, 0)]
    public void A_Ki_blast_is_followed_by_another_in_sixty_draws_of_a_hundred(int draw, int again)
    {
        using var ai = HalfRates(gap: 200f);
        var blast = (FireAgainState)ai.Npc.normalMoveState!;
        ai.Ai.currentTask = TaskIndex.WantToNormalMove;
        ai.Npc.ChangeState(blast);
        ai.Draws(draw);
        ai.Ai.NormalMoveThinging();
        Assert.Equal(again, blast.Again);
        Assert.Equal(again == 1 ? TaskIndex.WantToNormalMove : TaskIndex.None, ai.Ai.currentTask);
        Assert.Same(again == 1 ? blast : ai.Npc.idleState, ai.Npc.currentState);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(99, false)]
    public void A_strong_dash_ends_in_a_teleport_on_its_own_roll(int draw, bool dashes)
    {
        using var ai = HalfRates(gap: 40f);
        ai.Row.dash_atk_counter_rate = 0; // the counter's rate has no say here
        ai.Npc.ChangeState(ai.Npc.superMoveState!);
        ai.Draws(draw);
        ai.Ai.StrongAtkThinging();
        Assert.Same(dashes ? ai.Npc.dashState : ai.Npc.idleState, ai.Npc.currentState);
    }

    /// <summary>
    /// In the first row the draw of 99 would fail a teleport roll, yet at 40, within the melee
    /// range of 70, the combo task is still set. At 80 the draw decides: 0 teleports, 99 ends idle
    /// with the task cleared.
    /// </summary>
    [Theory]
    [InlineData(40f, 99, StateID.IdleStateID, TaskIndex.WantToAtk)] // in reach: a combo follows the counter
    [InlineData(80f, 0, StateID.DashStateID, TaskIndex.WantToCounter)] // the task stays with the teleport
    [InlineData(80f, 99, StateID.IdleStateID, TaskIndex.None)]
    public void After_a_counter_it_attacks_in_reach_and_otherwise_may_teleport(
        float gap,
        int draw,
        StateID state,
        TaskIndex task
    )
    {
        using var ai = HalfRates(gap);
        // The strong dash's rate is ruled out, so a teleport here can only come from the counter's
        // own rate of 50.
        ai.Row.dash_atk_strong_rate = 0;
        ai.Ai.currentTask = TaskIndex.WantToCounter;
        ai.Npc.ChangeState(ai.Npc.counterState!);
        ai.Draws(draw);
        ai.Ai.CounterThinging();
        Assert.Equal((state, task), (ai.Npc.stateID, ai.Ai.currentTask));
    }
}
