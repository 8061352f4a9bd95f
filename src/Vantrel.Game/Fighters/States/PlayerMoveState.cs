using System.Numerics;

namespace Vantrel.Game.Fighters.States;

/// <summary>Walks by the stick, carrying the momentum it had; leaves on a button or when the stick is let go.</summary>
public sealed class PlayerMoveState(PlayerControl parent) : MoveState<PlayerControl>(parent)
{
    protected override Vector2 Direction => new(_parent.inputCtr.moveX, _parent.inputCtr.moveY);

    public override void EnterState() => _velocity = Mover?.velocity ?? Vector2.Zero;

    public override void CheckNextState()
    {
        if (_parent.ChangeOnGuardChargeKiOrAttack())
            return;
        if (_parent.inputCtr.teleport)
        {
            if (_parent.dashState!.CanEnterState())
                _parent.ChangeState(_parent.dashState);
        }
        else if (!_parent.HasDirection)
            _parent.ChangeState(_parent.idleState!);
    }
}
