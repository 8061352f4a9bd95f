namespace Vantrel.Game.Fighters.States;

/// <summary>Waits for the decisions to pick the next task.</summary>
public sealed class NPCIdleState(NpcControl parent) : IdleState<NpcControl>(parent)
{
    public override void CheckNextState() => _parent.aiControl?.IdleStateThinking();
}
