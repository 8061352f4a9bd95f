using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// What the aimed shot, the volley and the burst share on both sides: the same entry (paid for even in the control
/// tutorial), the charge window with its alert, the cut-in, and an exit that starts nothing new. What each launches
/// ends by itself; the move keeps no object of its own.
/// </summary>
public abstract class UltimateVariantState<TParent>(TParent parent, UltimateSide side)
    : FighterState<TParent>(parent, StateID.UltimateMoveStateID)
    where TParent : BaseCharacter
{
    /// <summary>What this side does its own way.</summary>
    public UltimateSide Side { get; } = side;

    public Vector3 atkDirection;

    /// <summary>The level's record of this move.</summary>
    protected abstract UltimateMoveS1Data Data { get; }

    protected IBattleFeedback Feedback => _parent.Feedback;

    public override bool CanEnterState() => _parent.KI >= Data.kiCost;

    public override void EnterState()
    {
        _parent.ForceFacingEnemy();
        _parent.KI -= Data.kiCost;
        Sound(SoundIndex.FINAL_SKILL_CHARGE);
        _parent.animator?.Play(AnimationIndex.eAnimationIndex.ULTIMATE_SKILL, Data.animationName);
        atkDirection = _parent.GetOpDirection();
        _runStateTime = 0f;
        Reset();
        Feedback.StartSkillCutscene(_parent.Node);
    }

    /// <summary>The variant's own fields, fresh for this use.</summary>
    protected abstract void Reset();

    public override void ExcuseState()
    {
        UltimateChargeWindow.Update(_parent, _runStateTime, Data.chargeEnergyTime);
        Frame();
        _runStateTime += DeltaTime;
    }

    /// <summary>The variant's work of a frame, with the time as it was at the frame's start.</summary>
    protected abstract void Frame();

    /// <summary>Any message ends the volley and the burst.</summary>
    public override void ReloadState(ReloadStateParam? reloadData) => ToIdle();

    public override void CheckNextState()
    {
        if (IsOver)
            ToIdle();
    }

    protected abstract bool IsOver { get; }

    protected void ToIdle()
    {
        if (_parent.idleState != null)
            _parent.ChangeState(_parent.idleState);
    }

    public override void ExitState()
    {
        Feedback.EndSkillCutscene();
        Leave();
        _parent.canBeDashAtk = false;
        Side.MoveEnded();
    }

    /// <summary>The variant's own share of the exit.</summary>
    protected virtual void Leave() { }

    /// <summary>A charge aura at the hands, which ends itself; the move keeps no hold of it.</summary>
    protected void SpawnChargeAura(ParticleEffect aura)
    {
        var node = string.IsNullOrEmpty(aura.prefab) ? null : _parent.effectSpam?.SpawnPrefab(aura.prefab);
        if (node != null)
            node.Position = _parent.CalculatorSpawnPosition(aura.offset);
    }

    /// <summary>One shot of the move's template at a point, turned along a direction, not yet started.</summary>
    protected Node? SpawnShot(Vector3 at, Vector3 direction)
    {
        var prefab = Data.projectile.prefab;
        var node = string.IsNullOrEmpty(prefab) ? null : _parent.effectSpam?.SpawnPrefab(prefab);
        if (node == null)
            return null;
        node.Position = at;
        node.Right = direction;
        return node;
    }
}
