using Vantrel.Game.Fighters.AI;

namespace Vantrel.Game.Fighters.States;

/// <summary>After the change time the decisions may teleport again or follow up; after its end the task is over.</summary>
public sealed class NPCDashState(NpcControl parent) : DashState<NpcControl>(parent), INpcDashState
{
    /// <summary>Teleports again in place; the decisions have made the entry test themselves.</summary>
    public void ResetDash() => Begin();

    public override void CheckNextState()
    {
        if (_runStateTime > stateData.endTime)
            _parent.aiControl?.EndCurrentTask();
        else if (_runStateTime > stateData.changeTime)
            _parent.aiControl?.DashAtkThinging();
    }
}
