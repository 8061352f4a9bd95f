/*
 * Carries the fighter along a direction fixed on entry, slowing by friction, until the step's move
 * time runs out or a melee report tells of a hit or a block. LoadData has to bind this step's row
 * before EnterState reads its speed and sound. The contact flags arrive through ReloadState, stop
 * the lunge in ExcuseState and decide the Ki gain in ExitState.
 */
using System.Numerics;

namespace Vantrel.Game.Fighters.States;

/// <summary>One step of the four-hit combo: a lunge toward the opponent that stops at the first contact.</summary>
public abstract class AtkComboState<TParent>(TParent parent, int comboIndex)
    : FighterState<TParent>(parent, StateID.AtkComboStateID)
    where TParent : BaseCharacter
{
    public readonly int _comboIndex = comboIndex;
    public AtkStateData stateData = new();
    public float _atkSpeed;
    public bool _isHitOP;
    public bool _isHitBlock;
    public Vector2 _atkDirection;

    public override void LoadData() => stateData = PowerData.atkData[_comboIndex];

    public override void EnterState()
    {
        _runStateTime = 0f;
        _atkSpeed = stateData.spdMax;
        var dir = _parent.GetAtkDirection();
        _atkDirection = new Vector2(dir.X, dir.Y);
        _isHitOP = _isHitBlock = false;
        var clips = PowerData.comboAttackList;
        // The index is passed even when a named clip plays instead, because the animator picks the
        // hit row by index. A step beyond the list, such as index 3 with three names, passes null
        // and gets the indexed clip.
        _parent.animator?.Play(
            AnimationIndex.eAnimationIndex.ATK_COMBO_0 + _comboIndex,
            _comboIndex < clips.Length ? clips[_comboIndex] : null
        );
        _parent.UpdateFacingEnemy();
        Sound(stateData.atkSound);
    }

    public override void ExcuseState()
    {
        if (!_isHitOP && !_isHitBlock && _runStateTime < stateData.moveTime)
        {
            Mover?.moveATK(_atkDirection * _atkSpeed * DeltaTime);
            _atkSpeed = MathF.Max(0f, _atkSpeed - stateData.friction * DeltaTime);
        }
        else
            _parent.SetGhost(false);
        _runStateTime += DeltaTime;
    }

    public override void ReloadState(ReloadStateParam? reloadData)
    {
        // Each melee report overwrites both flags; other reports leave them alone.
        if (reloadData is AtkReloadParam atk)
        {
            _isHitOP = atk.isHitOP;
            _isHitBlock = atk.isHitBlock;
        }
    }

    /// <summary>A landed step gives Ki back, up to 5 over the maximum.</summary>
    public override void ExitState()
    {
        if (_isHitOP && _parent.KI < PowerData.maxKI)
            _parent.KI += BaseCharacter.RecoveryKi;
        _parent.SetGhost(false);
    }
}
