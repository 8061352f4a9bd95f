/*
 * Turns distance, Ki, alerts and percent rolls into tasks and state changes for a computer
 * fighter. InitData must come first, since the thinking needs the fighter it finds or is given.
 * Idle thinking picks a task through GetNewTask and carries it out on a later call: an attack in
 * reach starts after a delay, one out of reach sends the fighter walking, and the move state's
 * thinking takes over from there. Other states often hand back through ForceChangeTask or
 * EndCurrentTask, which set the task and return to idle. A single routine holds the pending
 * change, flagged by isChangingState.
 */
using System.Collections;
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Game.Fighters.AI;

/// <summary>
/// The computer fighter's decisions. It keeps one task, hears the player's visible moves as alerts that last one
/// frame, and changes its fighter's state at once or after a short delay. It has no loop of its own: the
/// computer's states call its thinking from their transition checks and events. Every number that makes one
/// opponent stronger than another comes from its <see cref="ConfigAIRecord"/> row.
/// </summary>
public sealed class AIControl : Component, IFighterAI
{
    /// <summary>The step of a delayed change, in scaled seconds.</summary>
    public const float DelayStep = 0.05f;

    /// <summary>Below this Ki, far from the opponent, the computer always charges.</summary>
    public const float LowKi = 30f;

    /// <summary>Below this Ki, far away, it may choose to charge.</summary>
    public const float ChargeKi = 100f;

    /// <summary>Chance in percent that an idle frame of the opening match takes no new task.</summary>
    public const int TutorialIdleChance = 95;

    /// <summary>Chance in percent that a Ki blast is followed by another.</summary>
    public const int FireAgainChance = 60;

    /// <summary>
    /// The Guard values are handed to the block state's SetBlockTime; the Delay values below are
    /// scaled seconds for DelayChange, MaxComboDelay only as a cap on action_delay.
    /// </summary>
    public const float GuardOnBlast = 1.5f;
    public const float GuardOnUltimate = 3.5f;
    public const float GuardOnCombo = 1f;
    public const float GuardAfterBlockedStep = 0.4f;
    public const float MaxComboDelay = 0.5f;
    public const float GuardedStepDelay = 0.05f;
    public const float MissedStepDelay = 0.1f;
    public const float DashAfterComboDelay = 0.2f;

    public NpcControl? _parent;
    public Node? _mTrans;
    public MapInfo? _currentMap;
    public ConfigAIRecord aiParam = new();
    public TaskIndex currentTask;
    /// <summary>
    /// True from the start of a delayed change until it fires or is stopped; idle, move, charge,
    /// combo and dash thinking return early meanwhile.
    /// </summary>
    public bool isChangingState;
    private Routine? _delayedChange;
    public bool alertNormalMove;
    public bool alertUltimateMove;
    public bool alertAtkCombo;
    public bool alertAtkStrong;
    public bool alertCounter;
    /// <summary>
    /// Time left of the delayed change. Below zero means no remainder, so the next change gets its
    /// full delay; a completed wait ends below zero by itself.
    /// </summary>
    public float mCurrentDelay = -1f;

    /// <summary>A fresh integer in [0, 9999]; the game's random source unless a test gives its own.</summary>
    public Func<int>? drawSource;

    private NpcControl Fighter => _parent ?? throw new InvalidOperationException("The decisions have no fighter.");

    /// <summary>
    /// Two separate flags: OnTutorial silences idle and combo thinking altogether, while
    /// IsTutorialMatch only narrows the choices, with fewer new tasks, no strong attack through
    /// ForceChangeTask and one-step combos.
    /// </summary>
    private bool OnTutorial => BattleFeedback.Of(App).OnTutorial;

    private static bool IsTutorialMatch => GameManager.I.IsTutorialMatch;

    // ----- set-up -----

    public void InitData(NpcControl npc)
    {
        // Runs first because it looks up _parent itself and would otherwise overwrite the fighter
        // given here.
        InitData();
        _parent = npc;
    }

    public void InitData()
    {
        _mTrans = Node;
        _currentMap = App.Scenes.FindWithTag(MapInfo.Tag)?.GetComponent<MapInfo>();
        _parent = Node.GetComponentInParent<NpcControl>();
        currentTask = TaskIndex.None;
        // A missing table or row keeps the record already held, so aiParam is not set to null
        // here.
        aiParam = ConfigDataManager.configAI?.GetRecord(GameManager.I.GetEnemyAILevel()) ?? aiParam;
    }

    // ----- small services -----

    /// <summary>One roll under <paramref name="rate"/> percent.</summary>
    public bool WillActive(int rate) => Draw() < rate;

    /// <summary>
    /// The remainder is 0 to 99, so a rate of 30 passes on 0 to 29, a rate of 0 fails and 100
    /// passes. Each call draws afresh, so successive checks are independent rolls.
    /// </summary>
    private int Draw() => (drawSource?.Invoke() ?? App.Random.Range(0, 10000)) % 100;

    /// <summary>The distance from this fighter's root to the opponent's.</summary>
    public float GetOpDistance()
    {
        // Without an opponent the distance is infinite, so the "in reach" tests fail and the
        // choice of task treats the fighter as far away.
        var opponent = Fighter._oppenent;
        return opponent == null ? float.PositiveInfinity : Vector3.Distance(Origin, opponent.Node.Position);
    }

    private Vector3 Origin => (_mTrans ?? Node).Position;

    public TaskIndex ChooseMeleeTask()
    {
        if (IsTutorialMatch)
            return TaskIndex.WantToAtk;
        // One draw is split into bands. With a combo rate of 50 and a strong rate of 30, 0 to 49
        // is a combo, 50 to 79 a strong attack and 80 to 99 a counter; rates adding up to 100 or
        // more leave no counter.
        int a = Draw();
        if (a < aiParam.atk_combo_rate)
            return TaskIndex.WantToAtk;
        if (a < aiParam.atk_combo_rate + aiParam.atk_strong_rate)
            return TaskIndex.WantToStrongAtk;
        return TaskIndex.WantToCounter;
    }

    private static bool CanEnter(BasicState? state) => state != null && state.CanEnterState();

    // ----- tasks and state changes -----

    public void ForceExecuteState(BasicState? nextState)
    {
        // A null state is ignored and the fighter stays as it is. CanEnterState is not asked here;
        // callers that care use CanEnter first.
        if (nextState != null)
            Fighter.ChangeState(nextState);
    }

    /// <summary>The delayed change, in steps of <see cref="DelayStep"/>; a stopped one's time left caps the next.</summary>
    public IEnumerator ExecuteState(BasicState nextState, float delay)
    {
        isChangingState = true;
        // The smaller value wins: 0.05 left from a stopped change shortens a new 0.5 to 0.05. With
        // nothing left (-1), the minimum is negative and the full delay is restored.
        mCurrentDelay = MathF.Min(mCurrentDelay, delay);
        if (mCurrentDelay < 0f)
            mCurrentDelay = delay;
        while (true)
        {
            // The test is for below zero, so the wait runs one step past the delay: 0.1 goes to
            // 0.05, 0 and -0.05, three steps or about 0.15 seconds. Even a delay of 0 waits one
            // step.
            yield return Wait.Seconds(DelayStep);
            mCurrentDelay -= DelayStep;
            if (mCurrentDelay < 0f)
                break;
        }
        // Cleared before the change, so that a StateChanged call raised by it does not try to stop
        // the routine that is making it.
        isChangingState = false;
        Fighter.ChangeState(nextState);
    }

    private void DelayChange(BasicState? nextState, float delay)
    {
        if (nextState != null)
            _delayedChange = StartRoutine(ExecuteState(nextState, delay));
    }

    public void ForceChangeTask(TaskIndex task)
    {
        // The task is set before going idle, so that idle thinking finds it there. In the tutorial
        // match a strong attack is swapped for a combo, whichever caller asked.
        currentTask = IsTutorialMatch && task == TaskIndex.WantToStrongAtk ? TaskIndex.WantToAtk : task;
        ForceExecuteState(Fighter.idleState);
    }

    public void EndCurrentTask()
    {
        currentTask = TaskIndex.None;
        ForceExecuteState(Fighter.idleState);
    }

    /// <summary>
    /// Clears the task but leaves the state alone, unlike EndCurrentTask, which also goes idle.
    /// </summary>
    public void CompleteTask() => currentTask = TaskIndex.None;

    public void ForceStopTask()
    {
        currentTask = TaskIndex.None;
        StopDelayedChange();
    }

    /// <summary>
    /// A pending change is meant for the state it was chosen in and the idle one its step may end into on its
    /// own; any other change (a win, a death, a hit, the tutorial holding the fighter still) stops it.
    /// </summary>
    public void StateChanged(BasicState state)
    {
        if (_parent != null && state != _parent.idleState)
            StopDelayedChange();
    }

    // Its time left stays in mCurrentDelay and caps the next change.
    private void StopDelayedChange()
    {
        if (!isChangingState)
            return;
        StopRoutine(_delayedChange);
        _delayedChange = null;
        isChangingState = false;
    }

    public void ChangeTask(TaskIndex task) => currentTask = task;

    public void DelayChangeTask(TaskIndex task, float delay) => currentTask = task;

    // ----- alerts -----

    public void Alert(StateID stateID)
    {
        // Other states raise no alert; the ultimate move is reported through AlertUltimateMove
        // instead.
        switch (stateID)
        {
            case StateID.AtkComboStateID:
                alertAtkCombo = true;
                break;
            case StateID.SuperMoveStateID:
                alertAtkStrong = true;
                break;
            case StateID.NormalMoveStateID:
                alertNormalMove = true;
                break;
            case StateID.CounterStateID:
                alertCounter = true;
                break;
        }
    }

    public void AlertUltimateMove() => alertUltimateMove = true;

    /// <summary>
    /// Nothing else here lowers an alert, so without this call each frame one move would be rolled
    /// against again and again.
    /// </summary>
    public void ResetAlertData()
    {
        alertNormalMove = false;
        alertUltimateMove = false;
        alertAtkCombo = false;
        alertAtkStrong = false;
        alertCounter = false;
    }

    // ----- thinking -----

    public void IdleStateThinking()
    {
        if (OnTutorial || Fighter.isTraining || isChangingState)
            return;
        var fighter = Fighter;
        if (fighter._oppenent is { isDead: true })
        {
            ForceExecuteState(fighter.winState);
            return;
        }
        // A task chosen now is acted on at the next call, not this one.
        if (currentTask == TaskIndex.None)
        {
            GetNewTask();
            return;
        }
        float d = GetOpDistance();
        switch (currentTask)
        {
            case TaskIndex.WantToAtk:
                // The opening combo step waits for action_delay but at most 0.5 seconds; the
                // strong attack and the counter wait for the whole of it.
                ApproachOr(
                    d < aiParam.melee_range,
                    fighter.atkComboState[0],
                    MathF.Min(MaxComboDelay, aiParam.action_delay)
                );
                break;
            case TaskIndex.WantToStrongAtk:
                ApproachOr(d < aiParam.strong_atk_range, fighter.superMoveState, aiParam.action_delay);
                break;
            case TaskIndex.WantToCounter:
                ApproachOr(d < aiParam.melee_range, fighter.counterState, aiParam.action_delay);
                break;
            case TaskIndex.WantToUltimateMove:
                // If the move cannot be entered, the fighter charges and keeps the task, which
                // idle thinking tries again unless something has ended it.
                ForceExecuteState(
                    CanEnter(fighter.ultimateMoveState) ? fighter.ultimateMoveState : fighter.chargeEnergyState
                );
                break;
            case TaskIndex.WantToNormalMove:
                ForceExecuteState(
                    CanEnter(fighter.normalMoveState) ? fighter.normalMoveState : fighter.chargeEnergyState
                );
                break;
            case TaskIndex.WantToTransform:
            case TaskIndex.WantToChargeEnergy:
                ForceExecuteState(fighter.chargeEnergyState);
                break;
        }
    }

    private void ApproachOr(bool inReach, BasicState? move, float delay)
    {
        if (inReach)
            DelayChange(move, delay);
        else
            ForceExecuteState(Fighter.moveState);
    }

    /// <summary>Chooses the next task, or none this frame.</summary>
    public void GetNewTask()
    {
        if (IsTutorialMatch && Draw() < TutorialIdleChance)
            return;
        var fighter = Fighter;
        var opponent = fighter._oppenent;
        if (
            fighter.IsMaxKi()
            && !fighter.isMaxPowerLevel
            && (WillActive(aiParam.transorm_rate) || opponent is { isMaxPowerLevel: true })
        )
        {
            currentTask = TaskIndex.WantToTransform;
            return;
        }
        float d = GetOpDistance();
        if (d > aiParam.melee_range)
        {
            // Far away, a Ki of 20 charges at once, 60 charges only on a roll, and 100 or more
            // goes on to the next choices.
            if (fighter.KI < LowKi || (fighter.KI < ChargeKi && WillActive(aiParam.charge_rate)))
            {
                currentTask = TaskIndex.WantToChargeEnergy;
                return;
            }
            if (!fighter.isMaxPowerLevel && WillActive(aiParam.transorm_rate))
            {
                currentTask = TaskIndex.WantToTransform;
                return;
            }
        }
        if (WillActive(aiParam.melee_rate))
        {
            currentTask = ChooseMeleeTask();
            return;
        }
        // Blasts and the ultimate move are chosen only beyond melee range; this close, a failed
        // melee roll leaves no task until the next call.
        if (d <= aiParam.melee_range)
            return;
        // The second roll is made only when the first fails: with rates of 40 and 50, the ultimate
        // move comes up in 30 percent of cases.
        if (WillActive(aiParam.normal_skill_rate))
            currentTask = TaskIndex.WantToNormalMove;
        else if (WillActive(aiParam.super_skill_rate))
            currentTask = TaskIndex.WantToUltimateMove;
    }

    public void MoveStateThinking()
    {
        if (isChangingState || ReactToAlerts())
            return;
        var fighter = Fighter;
        float d = GetOpDistance();
        var walk = fighter.moveState as INpcMoveState;
        if (d < aiParam.melee_range)
        {
            // Drops the direction an earlier call left behind before the attack begins. Attacks
            // from the move state start without action_delay.
            if (walk != null)
                walk.moveDirection = Vector2.Zero;
            if (currentTask == TaskIndex.WantToCounter)
                ForceExecuteState(fighter.counterState);
            else if (currentTask == TaskIndex.WantToAtk)
                ForceExecuteState(fighter.atkComboState[0]);
            else
                EndCurrentTask();
            return;
        }
        if (d < aiParam.strong_atk_range && currentTask == TaskIndex.WantToStrongAtk)
        {
            if (walk != null)
                walk.moveDirection = Vector2.Zero;
            ForceExecuteState(fighter.superMoveState);
            return;
        }
        if (walk != null && fighter._oppenent != null)
        {
            var toward = fighter._oppenent.Node.Position - Origin;
            // Normalizing a zero vector would give NaN, so fighters at the same spot get no
            // direction. An offset of (3, 4, 0) becomes (0.6, 0.8).
            var unit = toward.LengthSquared() > 0f ? Vector3.Normalize(toward) : Vector3.Zero;
            walk.moveDirection = new Vector2(unit.X, unit.Y);
        }
    }

    /// <summary>The answers to the player's moves that the move and charge states share; true when one was taken.</summary>
    private bool ReactToAlerts()
    {
        // The order is the priority, and a failed roll falls through to the next raised alert.
        // Blasts and ultimate moves are answered at any distance, the other three only within
        // defend_move_range. After true the caller must stop, as its state may already be left.
        var fighter = Fighter;
        if (alertNormalMove && WillActive(aiParam.defend_rate))
            return Guard(GuardOnBlast);
        if (alertUltimateMove)
        {
            if (CanEnter(fighter.dashState) && WillActive(aiParam.dash_counter_rate))
            {
                ForceExecuteState(fighter.dashState);
                return true;
            }
            if (WillActive(aiParam.defend_rate))
                return Guard(GuardOnUltimate);
            if (CanEnter(fighter.ultimateMoveState) && WillActive(aiParam.super_skill_rate))
            {
                ForceChangeTask(TaskIndex.WantToUltimateMove);
                return true;
            }
        }
        float d = GetOpDistance();
        if (alertAtkCombo && d < aiParam.defend_move_range && WillActive(aiParam.counter_atk_rate))
            return Guard(GuardOnCombo);
        if (alertAtkStrong && d < aiParam.defend_move_range && WillActive(aiParam.counter_strong_atk_rate))
        {
            ForceChangeTask(TaskIndex.WantToAtk);
            return true;
        }
        if (alertCounter && d < aiParam.defend_move_range && WillActive(aiParam.counter_counter_rate))
        {
            ForceChangeTask(TaskIndex.WantToStrongAtk);
            return true;
        }
        return false;
    }

    private bool Guard(float time)
    {
        (Fighter.blockState as INpcBlockState)?.SetBlockTime(time);
        ForceExecuteState(Fighter.blockState);
        return true;
    }

    public void ChargeEnergyStateThinking(bool isMaxKi)
    {
        if (isChangingState)
            return;
        // Full Ki comes before the alerts: the charge has done its work, and the task must end or
        // idle would charge again.
        if (isMaxKi)
        {
            EndCurrentTask();
            return;
        }
        if (ReactToAlerts())
            return;
        if (GetOpDistance() < aiParam.defend_move_range && WillActive(aiParam.melee_rate))
            ForceChangeTask(ChooseMeleeTask());
    }

    public void AtkComboThinking(int comboIndex, bool isHitOp, bool isHitGuard)
    {
        if (OnTutorial || isChangingState)
            return;
        if (IsTutorialMatch)
        {
            ForceChangeTask(TaskIndex.None);
            return;
        }
        var fighter = Fighter;
        // Keeps comboIndex + 1 within the combo's steps; the last step is handled below.
        if (comboIndex < CharacterInfo.ComboSteps - 1)
        {
            var next = fighter.atkComboState[comboIndex + 1];
            // A landed hit chains at once. A guarded one either switches to a strong attack or
            // continues after 0.05, and a miss either ends the task or continues after 0.1.
            if (isHitOp)
                ForceExecuteState(next);
            else if (isHitGuard)
            {
                if (WillActive(aiParam.counter_block_rate))
                    ForceChangeTask(TaskIndex.WantToStrongAtk);
                else
                    DelayChange(next, GuardedStepDelay);
            }
            else if (WillActive(aiParam.stop_atk_rate))
                EndCurrentTask();
            else
                DelayChange(next, MissedStepDelay);
            return;
        }
        // While the dash is pending the task stays set; DashAtkThinging clears it. Otherwise only
        // the task is cleared here, with no state change.
        if (isHitOp && CanEnter(fighter.dashState) && WillActive(aiParam.dash_atk_combo_rate))
            DelayChange(fighter.dashState, DashAfterComboDelay);
        else
            currentTask = TaskIndex.None;
    }

    public void DashAtkThinging()
    {
        if (isChangingState)
            return;
        // Cleared first, so a repeated dash carries no old task; only the ultimate move sets a new
        // one.
        currentTask = TaskIndex.None;
        var fighter = Fighter;
        if (CanEnter(fighter.ultimateMoveState) && WillActive(aiParam.super_skill_rate))
            ForceChangeTask(TaskIndex.WantToUltimateMove);
        else if (CanEnter(fighter.dashState))
            (fighter.dashState as INpcDashState)?.ResetDash();
    }

    public void BlockStateThinking()
    {
        if (alertAtkCombo)
            (Fighter.blockState as INpcBlockState)?.SetBlockTime(GuardAfterBlockedStep);
        if (GetOpDistance() < aiParam.melee_range && WillActive(aiParam.block_counter_rate))
            ForceChangeTask(ChooseMeleeTask());
    }

    public void NormalMoveThinging()
    {
        // ResetMove is used to repeat the blast without a state change. At 60 percent a time, two
        // more in a row come up in 36 percent of cases, if the state can be entered.
        if (CanEnter(Fighter.normalMoveState) && Draw() < FireAgainChance)
            (Fighter.normalMoveState as INpcNormalMoveState)?.ResetMove();
        else
            EndCurrentTask();
    }

    public void StrongAtkThinging()
    {
        if (CanEnter(Fighter.dashState) && WillActive(aiParam.dash_atk_strong_rate))
            ForceExecuteState(Fighter.dashState);
        else
            EndCurrentTask();
    }

    public void CounterThinging()
    {
        // In melee range the follow-up is certain, with no roll; the dash is considered only when
        // the opponent is farther off.
        if (GetOpDistance() < aiParam.melee_range)
            ForceChangeTask(TaskIndex.WantToAtk);
        else if (CanEnter(Fighter.dashState) && WillActive(aiParam.dash_atk_counter_rate))
            ForceExecuteState(Fighter.dashState);
        else
            EndCurrentTask();
    }
}
