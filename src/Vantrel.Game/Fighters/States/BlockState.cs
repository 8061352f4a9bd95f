using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>Guarding: Normal and Hard hits deal nothing and only turn the fighter to the opponent.</summary>
public abstract class BlockState<TParent>(TParent parent) : FighterState<TParent>(parent, StateID.BlockStateID)
    where TParent : BaseCharacter
{
    public override void EnterState()
    {
        Sound(SoundIndex.JUMP);
        Play(AnimationIndex.eAnimationIndex.BLOCK);
    }

    /// <summary>A guarded hit; a report of one of the fighter's own skills guards nothing.</summary>
    public override void ReloadState(ReloadStateParam? reloadData)
    {
        if (!IsOwnTrigger(reloadData))
            return;
        _parent.ForceFacingEnemy();
        OnBlocked();
    }

    /// <summary>After a blocked hit has turned the fighter.</summary>
    protected virtual void OnBlocked() { }
}
