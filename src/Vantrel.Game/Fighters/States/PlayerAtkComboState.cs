/*
 * Reads the player's input only between the step's change time and its end time. Past the end, a
 * held direction leads to walking and none to idle.
 */
namespace Vantrel.Game.Fighters.States;

/// <summary>Chains to the next step on a press after the change time; the last step opens guard, charge and blast.</summary>
public sealed class PlayerAtkComboState(PlayerControl parent, int comboIndex)
    : AtkComboState<PlayerControl>(parent, comboIndex)
{
    public override void CheckNextState()
    {
        var input = _parent.inputCtr;
        if (_runStateTime > stateData.endTime)
            _parent.ChangeState(_parent.HasDirection ? _parent.moveState! : _parent.idleState!);
        else if (_runStateTime > stateData.changeTime)
        {
            // Keeps the index below in range: with 4 steps, 0 to 2 can chain and only step 3
            // reaches the other buttons, where guard wins over charge and charge over blast.
            if (_comboIndex < CharacterInfo.ComboSteps - 1)
            {
                if (input.attack)
                    _parent.ChangeState(_parent.atkComboState[_comboIndex + 1]!);
            }
            else if (input.blockHold)
                _parent.ChangeState(_parent.blockState!);
            else if (input.charge)
                _parent.ChangeState(_parent.chargeEnergyState!);
            else if (input.ki && _parent.normalMoveState!.CanEnterState())
                _parent.ChangeState(_parent.normalMoveState);
        }
    }
}
