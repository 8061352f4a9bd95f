/*
 * Aims the player's blast with GetOpDirection and reads no input before the end time, so another
 * blast needs a new entry.
 */
using System.Numerics;

namespace Vantrel.Game.Fighters.States;

/// <summary>Back to idle when the throw is over.</summary>
public sealed class PlayerNormalMoveState(PlayerControl parent) : NormalMoveState<PlayerControl>(parent)
{
    protected override Vector3 SkillDirection => _parent.GetOpDirection();

    public override void CheckNextState()
    {
        if (_runStateTime > stateData.endTime)
            _parent.ChangeState(_parent.idleState!);
    }
}
