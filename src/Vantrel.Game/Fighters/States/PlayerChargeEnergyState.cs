namespace Vantrel.Game.Fighters.States;

/// <summary>
/// The hub of the big moves: block press counters, Ki starts the ultimate, attack the strong dash. Letting go of
/// charge returns to idle once the wind-up is over, or at once when there is nothing left to charge.
/// </summary>
public sealed class PlayerChargeEnergyState(PlayerControl parent) : ChargeEnergyState<PlayerControl>(parent)
{
    public override void CheckNextState()
    {
        var input = _parent.inputCtr;
        if (input.blockPress)
            _parent.ChangeState(_parent.counterState!);
        else if (input.ki)
        {
            if (_parent.ultimateMoveState is { } ultimate && ultimate.CanEnterState())
                _parent.ChangeState(ultimate);
        }
        else if (input.attack)
            _parent.ChangeState(_parent.superMoveState!);
        else if (!input.charge && (waitTime < 0f || isMaxKi))
            _parent.ChangeState(_parent.idleState!);
    }
}
