namespace Vantrel.Game.Fighters.States;

/// <summary>Ends after its time; a teleport press after the change time teleports again.</summary>
public sealed class PlayerDashState(PlayerControl parent) : DashState<PlayerControl>(parent)
{
    public override void EnterState()
    {
        if (_parent.Feedback.OnTutorial)
            _parent.Feedback.SetTeleportSuccess();
        base.EnterState();
    }

    public override void CheckNextState()
    {
        if (_runStateTime > stateData.endTime)
            _parent.ChangeState(_parent.idleState!);
        else if (_runStateTime > stateData.changeTime && _parent.inputCtr.teleport && CanEnterState())
            Begin();
    }
}
