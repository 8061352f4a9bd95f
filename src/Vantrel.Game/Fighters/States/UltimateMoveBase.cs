using System.Numerics;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// What every ultimate move does, the plain one and its variants, on both sides: it is paid for on entry, faces the
/// opponent, plays its wind-up clip and opens the skill cut-in; each frame keeps its charge window, in which it may be
/// teleport-attacked; on exit the cut-in ends, the window shuts and the side is told the move is over.
/// </summary>
public abstract class UltimateMoveBase<TParent, TData>(TParent parent, UltimateSide side)
    : FighterState<TParent>(parent, StateID.UltimateMoveStateID)
    where TParent : BaseCharacter
    where TData : UltimateMoveBaseData, new()
{
    /// <summary>The current level's record of this move.</summary>
    public TData stateData = new();

    /// <summary>What this side does its own way.</summary>
    public UltimateSide Side { get; } = side;

    /// <summary>The line to the opponent at entry.</summary>
    public Vector3 atkDirection;

    protected IBattleFeedback Feedback => _parent.Feedback;

    public override bool CanEnterState() => _parent.KI >= stateData.kiCost;

    public override void EnterState()
    {
        _parent.ForceFacingEnemy();
        PayKi();
        Sound(SoundIndex.FINAL_SKILL_CHARGE);
        _parent.animator?.Play(AnimationIndex.eAnimationIndex.ULTIMATE_SKILL, stateData.animationName);
        atkDirection = AimDirection();
        _runStateTime = 0f;
        Reset();
        BeforeCutIn();
        Feedback.StartSkillCutscene(_parent.Node);
    }

    /// <summary>The move's price, taken on entry.</summary>
    protected virtual void PayKi() => _parent.KI -= stateData.kiCost;

    protected virtual Vector3 AimDirection() => _parent.GetOpDirection();

    /// <summary>The move's own fields, fresh for this use.</summary>
    protected abstract void Reset();

    /// <summary>What the side adds to the entry before the cut-in opens.</summary>
    protected virtual void BeforeCutIn() { }

    public override void ExcuseState()
    {
        UpdateChargeWindow();
        Frame();
        _runStateTime += DeltaTime;
    }

    /// <summary>The wind-up's teleport-attack window; the opponent hears when it opens.</summary>
    protected virtual void UpdateChargeWindow() =>
        UltimateChargeWindow.Update(_parent, _runStateTime, stateData.chargeEnergyTime);

    /// <summary>The move's work of a frame, with the time as it was at the frame's start.</summary>
    protected abstract void Frame();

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

    /// <summary>The move's own share of the exit.</summary>
    protected virtual void Leave() { }
}
