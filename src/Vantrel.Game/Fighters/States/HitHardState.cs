using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// The hard hit: thrown away, bouncing off the arena's sides and top, down on landing. Open to the opponent's
/// teleport from the hit until the landing.
/// </summary>
public abstract class HitHardState<TParent>(TParent parent) : HitState<TParent>(parent, StateID.HitHardStateID)
    where TParent : BaseCharacter
{
    public override void EnterState()
    {
        _parent.canBeDashAtk = true;
        _parent.ForceFacingEnemy();
        Play(AnimationIndex.eAnimationIndex.HIT_HARD);
        _parent.SetGhost(true);
        _runStateTime = 0f;
        StartKnockBack();
        OnEntered();
    }

    /// <summary>Hit hard again: the throw starts over; a landed fighter is not made open to the teleport again.</summary>
    public override void ReloadState(ReloadStateParam? reloadData)
    {
        // Only a new hit throws the fighter again; a report of one of its own skills does not.
        if (!IsOwnTrigger(reloadData))
            return;
        _parent.ForceFacingEnemy();
        _parent.SetGhost(true);
        Play(AnimationIndex.eAnimationIndex.HIT_HARD);
        _parent.UpdateFacingEnemy();
        StartKnockBack();
    }

    protected virtual void OnEntered() { }

    public override void ExcuseState()
    {
        if (_runStateTime < Row.moveTime)
        {
            var mover = Mover;
            if (mover != null)
            {
                if (mover.hitWall)
                    hitDirection.X = -hitDirection.X;
                if (mover.hitSky)
                    hitDirection.Y = -hitDirection.Y;
                if (mover.becameGroundedThisFrame)
                    Land();
            }
            KnockBack();
        }
        else
            _parent.SetGhost(false);
        _runStateTime += DeltaTime;
    }

    private void Land()
    {
        hitDirection.X = 0f;
        Play(AnimationIndex.eAnimationIndex.DEAD);
        _parent.effectSpam?.SpawnGroundSmashFX();
        _parent.UpdateFacingEnemy();
        _parent.canBeDashAtk = false;
        Sound(SoundIndex.GROUND_SMASH);
    }

    public override void ExitState()
    {
        _parent.canBeDashAtk = false;
        _parent.SetGhost(false);
    }
}
