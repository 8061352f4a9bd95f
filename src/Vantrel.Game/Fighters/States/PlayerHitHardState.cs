namespace Vantrel.Game.Fighters.States;

/// <summary>Idle again once the stun is over.</summary>
public sealed class PlayerHitHardState(PlayerControl parent) : HitHardState<PlayerControl>(parent)
{
    public override void CheckNextState()
    {
        if (StunOver)
            _parent.ChangeState(_parent.idleState!);
    }
}
