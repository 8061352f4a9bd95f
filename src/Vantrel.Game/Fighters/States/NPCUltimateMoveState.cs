using System.Numerics;

namespace Vantrel.Game.Fighters.States;

/// <summary>The computer's ultimate: always paid for, its opponent not alerted, and in a clash a push every 0 to 0.4 seconds.</summary>
public sealed class NPCUltimateMoveState(NpcControl parent)
    : UltimateMoveState<NpcControl>(parent, new NpcUltimateSide(parent), showsPushButton: false)
{
    protected override Vector3 AimDirection() => _parent.GetSkillDirection();

    protected override void UpdateChargeWindow() => _parent.canBeDashAtk = _runStateTime < stateData.chargeEnergyTime;

    protected override void Launch()
    {
        Feedback.ShakeNormalWithFlash();
        Feedback.EndSkillCutscene();
        SpawnProjectile();
    }
}
