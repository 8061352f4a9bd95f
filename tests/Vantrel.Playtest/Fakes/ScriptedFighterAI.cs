using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.AI;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Playtest.Fakes;

/// <summary>
/// Decisions a test writes itself: every question is written down, a finished task returns to idle, and nothing
/// else happens unless the test sets <see cref="OnIdle"/> or <see cref="OnComboStep"/>.
/// </summary>
public sealed class ScriptedFighterAI : Component, IFighterAI
{
    public readonly List<string> Calls = [];
    public readonly List<StateID> Alerts = [];
    public NpcControl? Npc;

    /// <summary>Asked each frame the fighter stands idle.</summary>
    public Action<NpcControl>? OnIdle;

    /// <summary>Asked once per combo step after its change time, with the step and whether it landed or was blocked.</summary>
    public Action<NpcControl, int, bool, bool>? OnComboStep;

    /// <summary>The alerts the last frame of decisions saw, before they were cleared.</summary>
    public List<StateID> SeenLastFrame = [];

    public void InitData(NpcControl npc) => Npc = npc;

    public void Alert(StateID stateID) => Alerts.Add(stateID);

    public void AlertUltimateMove() => Calls.Add(nameof(AlertUltimateMove));

    public void ResetAlertData()
    {
        SeenLastFrame = [.. Alerts];
        Alerts.Clear();
    }

    public void IdleStateThinking() => OnIdle?.Invoke(Npc!);

    public void MoveStateThinking() => Calls.Add(nameof(MoveStateThinking));

    public void DashAtkThinging() => Calls.Add(nameof(DashAtkThinging));

    public void BlockStateThinking() => Calls.Add(nameof(BlockStateThinking));

    public void AtkComboThinking(int comboIndex, bool isHitOP, bool isHitBlock)
    {
        Calls.Add($"{nameof(AtkComboThinking)} {comboIndex} {isHitOP} {isHitBlock}");
        OnComboStep?.Invoke(Npc!, comboIndex, isHitOP, isHitBlock);
    }

    public void StrongAtkThinging() => EndCurrentTask();

    public void CounterThinging() => EndCurrentTask();

    public void NormalMoveThinging() => EndCurrentTask();

    public void ChargeEnergyStateThinking(bool isMaxKi)
    {
        if (isMaxKi)
            EndCurrentTask();
    }

    public void EndCurrentTask()
    {
        Calls.Add(nameof(EndCurrentTask));
        Npc?.ChangeState(Npc.idleState!);
    }

    public void CompleteTask() => Calls.Add(nameof(CompleteTask));

    public void ForceStopTask() => Calls.Add(nameof(ForceStopTask));
}
