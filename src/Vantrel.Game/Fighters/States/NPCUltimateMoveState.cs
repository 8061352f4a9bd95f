using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>The computer's ultimate: always paid for, its opponent not alerted, and in a clash a push every 0 to 0.4 seconds.</summary>
public sealed class NPCUltimateMoveState(NpcControl parent)
    : UltimateMoveState<NpcControl>(parent, new NpcUltimateSide(parent), showsPushButton: false)
{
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

    public override void ExitState()
    {
        _parent.canBeDashAtk = false;
        Side.MoveEnded();
        ClearMove();
        Feedback.EndSkillCutscene();
    }
}
