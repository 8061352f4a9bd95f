using System.Numerics;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters.AI;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Game.Fighters;

/// <summary>The computer's fighter, driven by its decisions.</summary>
public sealed class NpcControl : BaseCharacter
{
    /// <summary>On HELL the computer's fighter has a fifth more HP.</summary>
    public const float HellHpFactor = 1.2f;

    /// <summary>The opening match's opponent has a quarter of its HP.</summary>
    public const float TutorialMatchHpFactor = 0.25f;

    /// <summary>The decisions beside this controller on the fighter; none means it stands where its states leave it.</summary>
    public IFighterAI? aiControl;

    public override bool isPlayer => false;

    public override void InitFighter(CharacterInfo[] _lvPowerInfo, ConfigFighterRecord config)
    {
        base.InitFighter(_lvPowerInfo, config);
        aiControl = GetComponent<IFighterAI>();
        aiControl?.InitData(this);
        BuildFighter("NPC_");
    }

    protected override void MakeStates()
    {
        idleState = new NPCIdleState(this);
        moveState = new NPCMoveState(this);
        for (int i = 0; i < CharacterInfo.ComboSteps; i++)
            atkComboState[i] = new NPCAtkComboState(this, i);
        dashState = new NPCDashState(this);
        blockState = new NPCBlockState(this);
        counterState = new NPCCounterState(this);
        chargeEnergyState = new NPCChargeEnergyState(this);
        normalMoveState = new NPCNormalMoveState(this);
        superMoveState = new NPCSuperMoveState(this);
        hitNormalState = new NPCHitNormalState(this);
        hitHardState = new NPCHitHardState(this);
        deadState = new NPCDeadState(this);
        winState = new NPCWinState(this);
    }

    protected override BasicState? MakeUltimateState(UltimateVariant variant) =>
        variant switch
        {
            UltimateVariant.S1 => new NPCUltimateMoveS1State(this),
            UltimateVariant.S2 => new NPCUltimateMoveS2State(this),
            UltimateVariant.S3 => new NPCUltimateMoveS3State(this),
            _ => new NPCUltimateMoveState(this),
        };

    protected override int EffectiveMaxHP(int levelMaxHP)
    {
        int hp = levelMaxHP;
        if (DataManager.I.saveData.gameDifficult == GameDifficult.HELL)
            hp = (int)(hp * HellHpFactor);
        if (GameManager.I.IsTutorialMatch)
            hp = (int)(hp * TutorialMatchHpFactor);
        return hp;
    }

    // The HUD's Ki bar and the super aura are measured against the new maximum at once.
    protected override void OnMaxKiRaised() => KI = KI;

    // A change the decisions did not make themselves takes the place of the one they had pending.
    protected override void OnStateChanged() => aiControl?.StateChanged(currentState);

    // Each alert is seen by exactly one frame of decisions.
    protected override void AfterStateFrame() => aiControl?.ResetAlertData();

    public override void AlertAI(StateID stateID) => aiControl?.Alert(stateID);

    public override void AlertUltimateMove() => aiControl?.AlertUltimateMove();

    /// <summary>
    /// Ki exactly at the maximum. Charging overshoots it by up to a frame's gain and a landed hit adds 5 past it, so
    /// this seldom holds: the computer mostly transforms when a far-off decision sends it to charge with a full bar,
    /// not the moment its bar fills.
    /// </summary>
    public bool IsMaxKi() => KI == maxKI;

    public Vector3 GetSkillDirection() => GetOpDirection();

    public override void OnGetDame(int dame)
    {
        if (Feedback.OnTutorial)
            return;
        var battle = GameManager.I;
        bool tower = battle.gameMode == GameMode.TOWER;
        int owned = tower ? DataManager.I.GetNumUnlockedCharacter() : 0;
        HP -= DamageRules.ToComputer(dame, battle.BoostPower, tower, owned);
    }

    /// <summary>Down: the mode may send the next enemy; otherwise the player has won the battle.</summary>
    public override void OnDead()
    {
        if (isDead)
            return;
        if (!Feedback.NextEnemyComes())
        {
            _oppenent?.OnWin();
            Feedback.BattleEnd(true);
        }
        if (deadState != null)
            ChangeState(deadState);
        base.OnDead();
    }
}
