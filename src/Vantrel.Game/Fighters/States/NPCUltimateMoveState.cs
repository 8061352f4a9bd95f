using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>The computer's ultimate: always paid for, and in a clash a push every 0 to 0.4 seconds.</summary>
public sealed class NPCUltimateMoveState(NpcControl parent) : UltimateMoveState<NpcControl>(parent)
{
    /// <summary>The longest wait between two of the computer's pushes.</summary>
    public const float MaxPushWait = 0.4f;

    /// <summary>Seconds to the next push; kept from one clash to the next.</summary>
    public float _pushUltimateMoveSpd;

    public override void EnterState()
    {
        _parent.KI -= stateData.kiCost;
        Sound(SoundIndex.FINAL_SKILL_CHARGE);
        _parent.ForceFacingEnemy();
        BeginMove(_parent.GetSkillDirection());
        Feedback.StartSkillCutscene(_parent.Node);
    }

    protected override void UpdateChargeWindow() => _parent.canBeDashAtk = _runStateTime < stateData.chargeEnergyTime;

    protected override void Launch()
    {
        Feedback.ShakeNormalWithFlash();
        Feedback.EndSkillCutscene();
        SpawnProjectile();
    }

    protected override void Push()
    {
        if (_pushUltimateMoveSpd < 0f)
        {
            _pushUltimateMoveSpd = _parent.App.Random.Range(0f, MaxPushWait);
            superSkill?.OwnerPushSpeed(stateData.pushSpeed);
        }
        else
            _pushUltimateMoveSpd -= DeltaTime;
    }

    public override void ExitState()
    {
        _parent.canBeDashAtk = false;
        _parent.aiControl?.CompleteTask();
        ClearMove();
        Feedback.EndSkillCutscene();
    }
}
