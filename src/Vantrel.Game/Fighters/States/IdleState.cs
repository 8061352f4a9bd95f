namespace Vantrel.Game.Fighters.States;

/// <summary>Standing, turned to the opponent: where every other state returns.</summary>
public abstract class IdleState<TParent>(TParent parent) : FighterState<TParent>(parent, StateID.IdleStateID)
    where TParent : BaseCharacter
{
    public override void EnterState() => Play(AnimationIndex.eAnimationIndex.IDLE);

    public override void ExcuseState() => _parent.UpdateFacingEnemy();
}
