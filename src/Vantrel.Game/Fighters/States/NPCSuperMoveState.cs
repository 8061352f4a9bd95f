namespace Vantrel.Game.Fighters.States;

/// <summary>After the strike the decisions pick a follow-up; a push that touched nothing ends the task.</summary>
public sealed class NPCSuperMoveState(NpcControl parent) : SuperMoveState<NpcControl>(parent)
{
    public override void CheckNextState()
    {
        if (StrikeOver)
            _parent.aiControl?.StrongAtkThinging();
        else if (PushOver)
            _parent.aiControl?.EndCurrentTask();
    }
}
