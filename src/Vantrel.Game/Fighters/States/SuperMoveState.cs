using System.Numerics;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>The strong dash: a fast push toward the opponent that turns into a strike when it touches.</summary>
public abstract class SuperMoveState<TParent>(TParent parent) : FighterState<TParent>(parent, StateID.SuperMoveStateID)
    where TParent : BaseCharacter
{
    public SuperMoveData stateData = new();
    public float _pushSpeed;
    public Vector2 _atkDirection;

    /// <summary>The strike has begun.</summary>
    public bool _isHitOP;

    public override void LoadData() => stateData = PowerData.superMoveData;

    public override void EnterState()
    {
        _runStateTime = 0f;
        _pushSpeed = stateData.spdMax;
        var dir = _parent.GetAtkDirection();
        _atkDirection = new Vector2(dir.X, dir.Y);
        _isHitOP = false;
        Play(AnimationIndex.eAnimationIndex.SUPER_ATK_DASH);
        _parent.SetGhost(true);
        Sound(stateData.pushSound);
        _parent.Feedback.ShakeShort();
    }

    public override void ExcuseState()
    {
        if (!_isHitOP && _runStateTime < stateData.moveTime)
        {
            Mover?.moveATK(_atkDirection * _pushSpeed * DeltaTime);
            // The push slows in proportion to its speed.
            _pushSpeed = MathF.Max(0f, _pushSpeed - stateData.friction * _pushSpeed * DeltaTime);
        }
        else
            _parent.SetGhost(false);
        _runStateTime += DeltaTime;
    }

    /// <summary>Contact, or a blocked strike: the strike starts (over). A skill's report is neither.</summary>
    public override void ReloadState(ReloadStateParam? reloadData)
    {
        if (!IsOwnTrigger(reloadData) && reloadData is not AtkReloadParam { isHitBlock: true })
            return;
        _runStateTime = 0f;
        _isHitOP = true;
        _parent.SetGhost(false);
        Play(AnimationIndex.eAnimationIndex.SUPER_ATK);
        Sound(stateData.atkSound);
    }

    public override void ExitState() => _parent.SetGhost(false);

    /// <summary>The strike's time, or the push's when nothing was touched, is over.</summary>
    protected bool StrikeOver => _isHitOP && _runStateTime > stateData.endAtkTime;

    protected bool PushOver => !_isHitOP && _runStateTime > stateData.endMoveTime;
}
