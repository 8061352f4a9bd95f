namespace Vantrel.Game.Fighters.States;

/// <summary>Leaves on a button or a direction, in the order the controls are tested.</summary>
public sealed class PlayerIdleState(PlayerControl parent) : IdleState<PlayerControl>(parent)
{
    public override void CheckNextState()
    {
        if (_parent.ChangeOnGuardChargeKiOrAttack())
            return;
        if (_parent.HasDirection)
            _parent.ChangeState(_parent.moveState!);
        else if (_parent.inputCtr.teleport && _parent.dashState!.CanEnterState())
            _parent.ChangeState(_parent.dashState);
    }
}
