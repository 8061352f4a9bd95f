using System.Numerics;
using Vantrel.Game.Fighters.AI;

namespace Vantrel.Game.Fighters.States;

/// <summary>After the throw the decisions may throw again with the other hand, or end the task.</summary>
public sealed class NPCNormalMoveState(NpcControl parent) : NormalMoveState<NpcControl>(parent), INpcNormalMoveState
{
    protected override Vector3 SkillDirection => _parent.GetSkillDirection();

    /// <summary>Throws again without leaving the state, paying again (in the tutorial too).</summary>
    public void ResetMove()
    {
        isLeftHand = !isLeftHand;
        _parent.KI -= stateData.kiCost;
        Throw();
    }

    public override void CheckNextState()
    {
        if (_runStateTime > stateData.endTime)
            _parent.aiControl?.NormalMoveThinging();
    }
}
