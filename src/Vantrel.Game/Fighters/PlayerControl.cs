using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Game.Fighters;

/// <summary>The player's fighter, driven by the touch controls.</summary>
public sealed class PlayerControl : BaseCharacter
{
    /// <summary>The HP booster's factor on the maximum, and on HP carried between survival fights.</summary>
    public const float BoostHpFactor = 1.5f;
    public const int BoostHpCarryFactor = 2;

    /// <summary>On EASY the player's fighter has a fifth more HP.</summary>
    public const float EasyHpFactor = 1.2f;

    /// <summary>This frame's reading of the controls; the player's states read only this.</summary>
    public InputManager inputCtr = null!;

    public override bool isPlayer => true;

    protected override void Awake() => inputCtr = new InputManager(TouchControls.Of(App));

    // Once the battle is over for the fighter it answers no key, until a revive starts the fight again.
    protected override void SampleInput()
    {
        if (IsDone)
            inputCtr.Release();
        else
            inputCtr.UpdateInput();
    }

    // The computer's decisions hear of every change the player makes, with the state current at that moment.
    protected override void OnStateChanged() => _oppenent?.AlertAI(currentState.ID);

    public override void InitFighter(CharacterInfo[] _lvPowerInfo, ConfigFighterRecord config)
    {
        base.InitFighter(_lvPowerInfo, config);
        BuildFighter("Player_");
    }

    protected override void MakeStates()
    {
        idleState = new PlayerIdleState(this);
        moveState = new PlayerMoveState(this);
        for (int i = 0; i < CharacterInfo.ComboSteps; i++)
            atkComboState[i] = new PlayerAtkComboState(this, i);
        dashState = new PlayerDashState(this);
        blockState = new PlayerBlockState(this);
        counterState = new PlayerCounterState(this);
        chargeEnergyState = new PlayerChargeEnergyState(this);
        normalMoveState = new PlayerNormalMoveState(this);
        superMoveState = new PlayerSuperMoveState(this);
        hitNormalState = new PlayerHitNormalState(this);
        hitHardState = new PlayerHitHardState(this);
        deadState = new PlayerDeadState(this);
        winState = new PlayerWinState(this);
    }

    protected override BasicState? MakeUltimateState(UltimateVariant variant) =>
        variant switch
        {
            UltimateVariant.S1 => new PlayerUltimateMoveS1State(this),
            UltimateVariant.S2 => new PlayerUltimateMoveS2State(this),
            UltimateVariant.S3 => new PlayerUltimateMoveS3State(this),
            _ => new PlayerUltimateMoveState(this),
        };

    /// <summary>The Ki booster fills the player's Ki from the start.</summary>
    protected override float StartingKi() => GameManager.I.BoostKi ? maxKI : base.StartingKi();

    protected override int EffectiveMaxHP(int levelMaxHP)
    {
        int hp = GameManager.I.BoostHp ? (int)(levelMaxHP * BoostHpFactor) : levelMaxHP;
        if (DataManager.I.saveData.gameDifficult == GameDifficult.EASY)
            hp = (int)(hp * EasyHpFactor);
        return hp;
    }

    // Survival carries the HP left from the last enemy, unbounded by the new maximum.
    protected override void CarryHP()
    {
        var battle = GameManager.I;
        if (battle.gameMode == GameMode.SURVIVAL && battle.currentHP > 0)
            HP = battle.currentHP * (battle.BoostHp ? BoostHpCarryFactor : 1);
    }

    /// <summary>As <see cref="BaseCharacter.UpdateFacingEnemy"/>, answering the right axis it set.</summary>
    public Vector3 FacingEnemy()
    {
        UpdateFacingEnemy();
        return bodyTrans?.Right ?? Vector3.UnitX;
    }

    /// <summary>
    /// The tests idle and move share, in order: guard, charge, Ki blast, combo. True when the frame's decision is
    /// made, which includes a Ki press without the Ki for a blast.
    /// </summary>
    internal bool ChangeOnGuardChargeKiOrAttack()
    {
        if (inputCtr.blockHold)
            ChangeState(blockState!);
        else if (inputCtr.charge)
            ChangeState(chargeEnergyState!);
        else if (inputCtr.ki)
        {
            if (normalMoveState!.CanEnterState())
                ChangeState(normalMoveState);
        }
        else if (inputCtr.attack)
            ChangeState(atkComboState[0]!);
        else
            return false;
        return true;
    }

    internal bool HasDirection => inputCtr.moveX != 0f || inputCtr.moveY != 0f;

    public override void OnGetDame(int dame)
    {
        if (Feedback.OnTutorial)
            return;
        bool hell = DataManager.I.saveData.gameDifficult == GameDifficult.HELL;
        HP -= DamageRules.ToPlayer(dame, hell, GameManager.I.IsTutorialMatch);
    }

    /// <summary>The player's KO always ends the battle.</summary>
    public override void OnDead()
    {
        if (isDead)
            return;
        Feedback.BattleEnd(false);
        _oppenent?.OnWin();
        if (deadState != null)
            ChangeState(deadState);
        base.OnDead();
    }
}
