namespace Vantrel.Game.Fighters.States;

/// <summary>Back to idle when the strike, or the push that touched nothing, is over.</summary>
public sealed class PlayerSuperMoveState(PlayerControl parent) : SuperMoveState<PlayerControl>(parent)
{
    public override void CheckNextState()
    {
        if (StrikeOver || PushOver)
            _parent.ChangeState(_parent.idleState!);
    }
}
