using Vantrel.Game.Fighters.States;

namespace Vantrel.Game.Fighters.AI;

/// <summary>
/// The computer fighter's decisions as its states ask for them: each state hands its transition to one of these,
/// and the decisions change state through <see cref="NpcControl.ChangeState"/>. The component that makes the
/// decisions sits beside <see cref="NpcControl"/> on the fighter.
/// </summary>
public interface IFighterAI
{
    void InitData(NpcControl npc);

    /// <summary>The player's fighter changed to a state of this kind.</summary>
    void Alert(StateID stateID);

    /// <summary>The player's fighter has begun an ultimate move.</summary>
    void AlertUltimateMove();

    /// <summary>Forgets this frame's alerts, so that each is seen by exactly one frame.</summary>
    void ResetAlertData();

    void IdleStateThinking();

    void MoveStateThinking();

    void DashAtkThinging();

    void BlockStateThinking();

    void AtkComboThinking(int comboIndex, bool isHitOP, bool isHitBlock);

    void StrongAtkThinging();

    void CounterThinging();

    void NormalMoveThinging();

    void ChargeEnergyStateThinking(bool isMaxKi);

    /// <summary>The current task ends: the decisions pick the next.</summary>
    void EndCurrentTask();

    /// <summary>The current task is done; the decisions pick the next when the fighter is idle again.</summary>
    void CompleteTask() { }

    /// <summary>A hit broke the current task off.</summary>
    void ForceStopTask();

    /// <summary>The fighter has just entered <paramref name="state"/>, by whatever cause.</summary>
    void StateChanged(BasicState state) { }
}
