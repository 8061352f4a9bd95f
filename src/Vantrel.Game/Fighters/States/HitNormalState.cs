namespace Vantrel.Game.Fighters.States;

/// <summary>The light reaction: a flinch by the hit's direction and a short knock-back; a new hit restarts it.</summary>
public abstract class HitNormalState<TParent>(TParent parent) : HitState<TParent>(parent, StateID.HitNormalStateID)
    where TParent : BaseCharacter
{
    public override void EnterState()
    {
        React();
        OnEntered();
    }

    /// <summary>Only a new hit restarts the reaction; a report of one of the fighter's own skills does not.</summary>
    public override void ReloadState(ReloadStateParam? reloadData)
    {
        if (IsOwnTrigger(reloadData))
            React();
    }

    /// <summary>After the entry's reaction.</summary>
    protected virtual void OnEntered() { }

    private void React()
    {
        _parent.ForceFacingEnemy();
        switch (Row.hitDirection)
        {
            case HitDirection.Vertical:
                Play(AnimationIndex.eAnimationIndex.HIT_NORMAL_0);
                break;
            case HitDirection.Horizontal:
                Play(AnimationIndex.eAnimationIndex.HIT_NORMAL_1);
                break;
        }
        StartKnockBack();
    }

    public override void ExcuseState()
    {
        if (_runStateTime < Row.moveTime)
            KnockBack();
        _runStateTime += DeltaTime;
    }
}
