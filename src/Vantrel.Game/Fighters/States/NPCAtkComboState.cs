/*
 * Past the change time the computer's decisions get the step's hit and block results; if the step
 * is still current after its end time, the fighter goes idle.
 */
namespace Vantrel.Game.Fighters.States;

/// <summary>Asks the decisions once per step, after its change time, what follows.</summary>
public sealed class NPCAtkComboState(NpcControl parent, int comboIndex) : AtkComboState<NpcControl>(parent, comboIndex)
{
    public bool isAiThinking;

    public override void EnterState()
    {
        base.EnterState();
        isAiThinking = false;
    }

    public override void CheckNextState()
    {
        if (_runStateTime > stateData.endTime)
            _parent.ChangeState(_parent.idleState!);
        else if (!isAiThinking && _runStateTime > stateData.changeTime)
        {
            // Raised before the call, so later frames of this step do not ask again.
            isAiThinking = true;
            _parent.aiControl?.AtkComboThinking(_comboIndex, _isHitOP, _isHitBlock);
        }
    }
}
