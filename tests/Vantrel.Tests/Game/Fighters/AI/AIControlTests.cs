/*
 * Tests how the computer fighter decides, by calling AIControl's thinking methods directly with
 * fixed inputs. Thinker builds a Duel, swaps recording states into the computer's side and gives
 * it a parameter row and a queue of draws in place of chance. A test sets the distance through the
 * gap, the rates through Row and the rolls through Draws, then checks the task chosen, the state
 * entered or the frames it took. A rate roll passes when the draw is below the rate: 49 passes a
 * rate of 50 and 99 fails it. Delayed changes are either enumerated by hand or run by App.Step.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.AI;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Tests.Game.Fighters.AI;

internal sealed class GuardState() : RecordingState(StateID.BlockStateID), INpcBlockState
{
    /// <summary>
    /// Keeps each call in order, so a test sees how often a guard was asked for as well as for how
    /// long.
    /// </summary>
    public readonly List<float> Times = [];

    public void SetBlockTime(float time) => Times.Add(time);
}

/// <summary>
/// Stores the direction the AI steers in, so a test can read it back after a thinking call.
/// </summary>
internal sealed class WalkState() : RecordingState(StateID.MoveStateID), INpcMoveState
{
    public Vector2 moveDirection { get; set; }
}

/// <summary>A fighter pair whose computer side thinks with a row and draws the test gives it.</summary>
internal sealed class Thinker : IDisposable
{
    private readonly Duel _duel;
    /// <summary>
    /// Used first in, first out, one per roll. The order of a test's draws therefore has to match
    /// the order in which the AI rolls.
    /// </summary>
    private readonly Queue<int> _draws = new();

    /// <summary>
    /// The default gap of 200 is well beyond the melee range of 70 set below; tests that need the
    /// opponent in reach pass 40.
    /// </summary>
    public Thinker(float gap = 200f)
    {
        _duel = new Duel(gap);
        var npc = _duel.Npc;
        npc.blockState = Guard;
        npc.moveState = Walk;
        npc.chargeEnergyState = new RecordingState(StateID.ChargeEnergyStateID);
        npc.dashState = new RecordingState(StateID.DashStateID);
        npc.normalMoveState = new RecordingState(StateID.NormalMoveStateID);
        npc.ultimateMoveState = new RecordingState(StateID.UltimateMoveStateID);
        npc.maxKI = 100f;
        Ai = App.Build(() => npc.Node.AddComponent<AIControl>());
        npc.aiControl = Ai;
        Ai.InitData();
        // Assigned after InitData, so these values are in force whatever InitData does to the
        // record.
        Ai.aiParam = new ConfigAIRecord
        {
            melee_range = 70,
            defend_move_range = 100,
            strong_atk_range = 100,
            action_delay = 0.1f,
        };
        // Without a given draw every roll fails: 99 is under no rate below 100.
        Ai.drawSource = () => _draws.Count > 0 ? _draws.Dequeue() : 99;
    }

    public App App => _duel.App;

    public NpcControl Npc => _duel.Npc;

    public PlayerControl Player => _duel.Player;

    public AIControl Ai { get; }

    public GuardState Guard { get; } = new();

    public WalkState Walk { get; } = new();

    /// <summary>
    /// The live record, not a copy: a rate changed through it counts from the next thinking call
    /// on.
    /// </summary>
    public ConfigAIRecord Row => Ai.aiParam;

    /// <summary>
    /// Adds to what is still queued. Draws a call did not use stay for the next one, so giving too
    /// many can shift later rolls.
    /// </summary>
    public void Draws(params int[] draws)
    {
        foreach (int draw in draws)
            _draws.Enqueue(draw);
    }

    public void Dispose() => _duel.Dispose();
}

public sealed class AIControlTests
{
    /// <summary>
    /// Zero left still costs one more wait, so 0.05 takes 2 waits and 0.1 takes 3. By that pattern
    /// 0.5 would take 11, but ten subtractions in single precision end just below zero and it takes
    /// 10. Another float type or a division would change these counts.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 2)]
    [InlineData(0.1f, 3)]
    [InlineData(0.2f, 5)]
    [InlineData(0.5f, 10)]
    public void A_delayed_change_counts_down_in_single_precision_steps_of_a_twentieth(float delay, int waits)
    {
        using var ai = new Thinker();
        var target = ai.Npc.counterState!;
        var change = ai.Ai.ExecuteState(target, delay);
        int count = 0;
        // Each true from MoveNext is one wait; the last call makes the change and returns false.
        while (change.MoveNext())
            count++;
        Assert.Equal(waits, count);
        Assert.Same(target, ai.Npc.currentState);
        Assert.False(ai.Ai.isChangingState);
    }

    /// <summary>
    /// Stopping clears both the task and the pending change, but the time that was left stays in
    /// mCurrentDelay and limits the next delay.
    /// </summary>
    [Fact]
    public void A_stopped_change_never_happens_and_its_time_left_caps_the_next()
    {
        using var ai = new Thinker(gap: 40f);
        ai.Ai.currentTask = TaskIndex.WantToAtk;
        ai.Row.action_delay = 0.5f;
        ai.Ai.IdleStateThinking();
        Assert.True(ai.Ai.isChangingState);
        // Six frames of a thirtieth are 0.2 seconds, well short of the 0.5 delay, so the change is
        // still pending when it is stopped.
        for (int i = 0; i < 6; i++)
            ai.App.Step();
        ai.Ai.ForceStopTask();
        // A full second, long enough for the change to have happened if the stop had failed.
        for (int i = 0; i < 30; i++)
            ai.App.Step();
        Assert.Equal(0, Duel.State(ai.Npc.atkComboState[0]).Enters);
        Assert.Equal((TaskIndex.None, false), (ai.Ai.currentTask, ai.Ai.isChangingState));

        // Asks for 0.6, more than was left over. The upper bound of 0.45 below shows that the
        // remainder won over the requested delay.
        var next = ai.Ai.ExecuteState(ai.Npc.counterState!, 0.6f);
        next.MoveNext();
        Assert.InRange(ai.Ai.mCurrentDelay, 0.05f, 0.45f);
    }

    /// <summary>What else may happen to the computer while its combo waits to start a fifth of a second away.</summary>
    public static TheoryData<string> Interruptions => ["win", "death", "tutorial hold"];

    /// <summary>
    /// The combo state must never be entered once something else has taken over, and the flag must
    /// clear, or the computer would count as still changing state.
    /// </summary>
    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_pending_change_stops_when_the_fighter_wins_dies_or_is_put_in_another_state(string what)
    {
        using var ai = new Thinker(gap: 40f);
        ai.Ai.currentTask = TaskIndex.WantToAtk;
        ai.Row.action_delay = 0.2f;
        ai.Ai.IdleStateThinking();
        Assert.True(ai.Ai.isChangingState);
        ai.App.Step();
        BasicState expected;
        // These changes happen between frames, so the app has to be entered by hand.
        using (ai.App.Enter())
        {
            switch (what)
            {
                case "win":
                    // The opponent's death is what makes the computer win; nothing sets its win
                    // state directly.
                    ai.Player.HP = 0;
                    expected = ai.Npc.winState!;
                    break;
                case "death":
                    ai.Npc.HP = 0;
                    expected = ai.Npc.deadState!;
                    break;
                // Stands for the tutorial hold, but catches any other string too, so a new
                // interruption needs a case of its own.
                default:
                    expected = new NullState();
                    ai.Npc.ChangeState(expected);
                    break;
            }
        }
        // A second, thirty frames on: long past the change's time.
        for (int i = 0; i < 30; i++)
            ai.App.Step();
        Assert.Same(expected, ai.Npc.currentState);
        Assert.Equal(0, Duel.State(ai.Npc.atkComboState[0]).Enters);
        Assert.False(ai.Ai.isChangingState);
    }

    /// <summary>
    /// Idle is the exception to the rule that a new state cancels a pending change: a combo step
    /// normally ends into idle while the next step is still waiting.
    /// </summary>
    [Fact]
    public void A_pending_next_step_survives_its_step_ending_into_idle_and_comes_from_there()
    {
        using var ai = new Thinker(gap: 40f);
        ai.Npc.ChangeState(ai.Npc.atkComboState[0]!);
        ai.Ai.AtkComboThinking(0, isHitOp: false, isHitGuard: false);
        Assert.True(ai.Ai.isChangingState);
        ai.Npc.ChangeState(ai.Npc.idleState!);
        // Ten frames are a third of a second, enough for the tenth the next step waits.
        for (int i = 0; i < 10; i++)
            ai.App.Step();
        Assert.Same(ai.Npc.atkComboState[1], ai.Npc.currentState);
    }

    [Fact]
    public void The_parameter_record_starts_at_the_usual_reaches_and_delay_with_every_rate_off()
    {
        var param = new AIParam();
        Assert.Equal(
            (70f, 100f, 100f, 0.1f),
            (param.meleeRange, param.defendMoveRange, param.strongAtkRange, param.actionDelay)
        );
        // Reflection takes in every public int field, so one added later must start at 0 as well
        // or this fails.
        Assert.All(
            typeof(AIParam).GetFields().Where(field => field.FieldType == typeof(int)),
            rate => Assert.Equal(0, rate.GetValue(param))
        );
        Assert.Equal(0, new AISetting().k);
    }

    [Fact]
    public void Melee_choice_splits_the_draw_by_the_combo_and_strong_shares()
    {
        using var ai = new Thinker();
        ai.Row.atk_combo_rate = 50;
        ai.Row.atk_strong_rate = 30;
        for (int a = 0; a < 100; a++)
        {
            // Adds hundreds to show that only the last two digits of a draw count: for a = 62 the
            // draw is 662, treated as 62. With shares of 50 and 30, draws 0 to 49 give the combo,
            // 50 to 79 the strong attack and 80 to 99 the counter.
            ai.Draws(a + 100 * (a % 7));
            var expected =
                a < 50 ? TaskIndex.WantToAtk
                : a < 80 ? TaskIndex.WantToStrongAtk
                : TaskIndex.WantToCounter;
            Assert.Equal(expected, ai.Ai.ChooseMeleeTask());
        }
    }

    /// <summary>
    /// The draws show the order of the rolls: charge, transform, melee, blast, ultimate. Each
    /// further row fails one more roll with 99 before a 0 passes, so swapping two tests in the AI
    /// breaks a row.
    /// </summary>
    public static TheoryData<string, float, bool, int[], TaskIndex> NewTasks =>
        new()
        {
            // what, own Ki, the opponent at its top level, draws, the task
            {
                "far with little Ki it charges first, even at melee rate 100",
                10f,
                false,
                [0],
                TaskIndex.WantToChargeEnergy
            },
            {
                "full Ki transforms when the opponent is at its top, whatever the rate",
                100f,
                true,
                [99],
                TaskIndex.WantToTransform
            },
            { "full Ki and a transform roll", 100f, false, [0], TaskIndex.WantToTransform },
            {
                "enough Ki, the charge roll fails, the transform roll fails, melee",
                50f,
                false,
                [99, 99, 0, 0],
                TaskIndex.WantToAtk
            },
            { "no melee, a blast from afar", 50f, false, [99, 99, 99, 0], TaskIndex.WantToNormalMove },
            { "no melee, no blast, an ultimate", 50f, false, [99, 99, 99, 99, 0], TaskIndex.WantToUltimateMove },
        };

    [Theory]
    [MemberData(nameof(NewTasks))]
    public void A_new_task_follows_the_order_of_its_tests(
        string what,
        float ki,
        bool opponentAtTop,
        int[] draws,
        TaskIndex task
    )
    {
        using var ai = new Thinker();
        // Only the row with Ki 10 gets melee rate 100, to show that charging is tested before
        // melee. The others use 50, so that a draw of 99 can fail.
        ai.Row.melee_rate = ki < 30f ? 100 : 50;
        (ai.Row.charge_rate, ai.Row.transorm_rate, ai.Row.normal_skill_rate, ai.Row.super_skill_rate) = (
            50,
            50,
            50,
            50
        );
        ai.Row.atk_combo_rate = 100;
        // The number of entries sets how far a fighter can rise: with two the computer has a level
        // to transform to, with a single one the opponent is already at its top.
        ai.Npc.levelPowerInfo = [ai.Npc.currentPowerData, ai.Npc.currentPowerData];
        // With the rate at 0 no roll can pass, so a transform here can come only from the
        // opponent's level.
        if (opponentAtTop)
            ai.Row.transorm_rate = 0;
        ai.Player.levelPowerInfo = opponentAtTop
            ? [ai.Player.currentPowerData]
            : [ai.Player.currentPowerData, ai.Player.currentPowerData];
        ai.Npc.KI = ki;
        ai.Draws(draws);
        ai.Ai.GetNewTask();
        Assert.True(task == ai.Ai.currentTask, $"{what}: {ai.Ai.currentTask}");
    }

    /// <summary>
    /// The maximum is compared for equality. At exactly 100 the draw of 0 passes the transform
    /// roll; at 100.58 that roll is not made, and the melee and combo rates of 100 lead to the
    /// combo.
    /// </summary>
    [Theory]
    [InlineData(100f, TaskIndex.WantToTransform)]
    [InlineData(100.58f, TaskIndex.WantToAtk)] // a charge stops up to one frame's gain past the maximum
    [InlineData(104f, TaskIndex.WantToAtk)] // a landed hit adds 5 without a cap
    public void Only_Ki_exactly_at_the_maximum_transforms_on_a_roll_in_reach(float ki, TaskIndex task)
    {
        using var ai = new Thinker(gap: 40f);
        (ai.Row.transorm_rate, ai.Row.melee_rate, ai.Row.atk_combo_rate) = (50, 100, 100);
        ai.Npc.levelPowerInfo = [ai.Npc.currentPowerData, ai.Npc.currentPowerData];
        ai.Npc.KI = ki;
        ai.Draws(0);
        ai.Ai.GetNewTask();
        Assert.Equal(task, ai.Ai.currentTask);
    }

    /// <summary>
    /// The opening match adds a gate before the usual rolls: draws 95 to 99 let the computer think,
    /// which is five in a hundred.
    /// </summary>
    [Fact]
    public void In_the_opening_match_only_one_idle_frame_in_twenty_takes_a_task_and_it_is_never_the_strong_attack()
    {
        using var ai = new Thinker();
        GameManager.I.IsTutorialMatch = true;
        ai.Npc.KI = 50f;
        ai.Row.melee_rate = 100;
        ai.Draws(94);
        ai.Ai.GetNewTask();
        Assert.Equal(TaskIndex.None, ai.Ai.currentTask);
        // The 95 opens the gate; the two 99s then fail the charge and transform rolls, so the
        // computer goes on to melee.
        ai.Draws(95, 99, 99, 0);
        ai.Ai.GetNewTask();
        Assert.Equal(TaskIndex.WantToAtk, ai.Ai.currentTask);
        // The forced strong attack is refused, and the task chosen before stays.
        ai.Ai.ForceChangeTask(TaskIndex.WantToStrongAtk);
        Assert.Equal(TaskIndex.WantToAtk, ai.Ai.currentTask);
        // Nor does it chain combo steps.
        ai.Ai.AtkComboThinking(0, true, false);
        Assert.Equal(TaskIndex.None, ai.Ai.currentTask);
        Assert.Equal(0, Duel.State(ai.Npc.atkComboState[1]).Enters);
    }

    [Fact]
    public void In_training_the_computer_never_thinks()
    {
        using var ai = new Thinker(gap: 40f);
        // The field is not public, so it is set by name through reflection. Renaming it compiles,
        // but GetField then returns null and the test throws here.
        typeof(BaseCharacter)
            .GetField(
                "trainingMode",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(ai.Npc, true);
        // A task, an opponent in reach and passing draws are all in place, so training mode alone
        // accounts for the computer staying idle.
        ai.Ai.currentTask = TaskIndex.WantToAtk;
        ai.Draws(0, 0, 0);
        ai.Ai.IdleStateThinking();
        Assert.False(ai.Ai.isChangingState);
        Assert.Same(ai.Npc.idleState, ai.Npc.currentState);
    }

    [Fact]
    public void The_walk_steers_toward_the_opponent_and_in_reach_starts_the_combo()
    {
        using var ai = new Thinker(gap: 200f);
        ai.Ai.currentTask = TaskIndex.WantToAtk;
        ai.Ai.IdleStateThinking();
        Assert.Same(ai.Walk, ai.Npc.currentState);
        ai.Ai.MoveStateThinking();
        // The computer stands on the positive X side of the player, so walking toward the player
        // is -1 on X.
        Assert.Equal(new Vector2(-1f, 0f), ai.Walk.moveDirection);

        // Puts the computer 60 away, inside the melee range of 70. The walk must then clear its
        // direction and start the combo in the same call, with no delay.
        ai.Npc.Node.Position = ai.Player.Node.Position + new Vector3(60, 0, 0);
        ai.Ai.MoveStateThinking();
        Assert.Equal(Vector2.Zero, ai.Walk.moveDirection);
        Assert.Same(ai.Npc.atkComboState[0], ai.Npc.currentState);
    }

    /// <summary>
    /// A draw of 49 just passes the defend rate of 50, and the guard is asked for once, for 1.5
    /// seconds.
    /// </summary>
    [Fact]
    public void A_player_blast_seen_while_walking_raises_the_guard_for_one_and_a_half_seconds_and_the_alert_lasts_one_frame()
    {
        using var ai = new Thinker();
        ai.Row.defend_rate = 50;
        ai.Npc.ChangeState(ai.Walk);
        ai.Npc.AlertAI(StateID.NormalMoveStateID);
        ai.Draws(49);
        ai.Ai.MoveStateThinking();
        Assert.Same(ai.Guard, ai.Npc.currentState);
        Assert.Equal([1.5f], ai.Guard.Times);

        // Raised again with no thinking call to use it: the frame alone must clear the alert, or
        // the computer would guard against a blast long gone.
        ai.Npc.AlertAI(StateID.NormalMoveStateID);
        ai.App.Step();
        Assert.False(ai.Ai.alertNormalMove);
    }

    /// <summary>
    /// With a stop rate of 50, a draw of 10 drops the task and goes to idle, while 60 lets the
    /// combo continue. The argument 1 is the step just done, so the next state is atkComboState[2].
    /// </summary>
    [Fact]
    public void A_combo_step_that_missed_ends_the_task_on_a_stop_roll_and_otherwise_goes_on_a_tenth_later()
    {
        using var ai = new Thinker();
        ai.Row.stop_atk_rate = 50;
        ai.Ai.currentTask = TaskIndex.WantToAtk;
        ai.Draws(10);
        ai.Ai.AtkComboThinking(1, false, false);
        Assert.Equal(TaskIndex.None, ai.Ai.currentTask);
        Assert.Same(ai.Npc.idleState, ai.Npc.currentState);

        ai.Ai.currentTask = TaskIndex.WantToAtk;
        ai.Draws(60);
        ai.Ai.AtkComboThinking(1, false, false);
        Assert.True(ai.Ai.isChangingState);
        // Three waits of a twentieth of a second, each of them two frames of a thirtieth.
        int frames = 0;
        // The limit of 30 frames ends the loop if the state never comes, and the count below then
        // fails. One frame of a thirtieth is shorter than a wait of a twentieth, so each wait
        // takes two frames: 3 x 2 = 6.
        while (ai.Npc.currentState != ai.Npc.atkComboState[2] && frames < 30)
        {
            ai.App.Step();
            frames++;
        }
        Assert.Equal(6, frames);
    }
}
