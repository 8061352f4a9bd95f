using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// The player's ultimate: free in the control tutorial, with a long vibration, an alert to the computer when the
/// charge window opens, and a push of the beam on every screen tap of a clash.
/// </summary>
public sealed class PlayerUltimateMoveState(PlayerControl parent)
    : UltimateMoveState<PlayerControl>(parent, new PlayerUltimateSide(parent), showsPushButton: true)
{
    public const int VibrationMilliseconds = 10000;

    public override void EnterState()
    {
        _parent.ForceFacingEnemy();
        if (!Feedback.OnTutorial)
            _parent.KI -= stateData.kiCost;
        Sound(SoundIndex.FINAL_SKILL_CHARGE);
        BeginMove(_parent.GetOpDirection());
        if (SoundSwitches.IsVibrateOn)
            Feedback.Vibrate(VibrationMilliseconds, 1f);
        Feedback.StartSkillCutscene(_parent.Node);
        if (Feedback.OnTutorial)
            Feedback.SetPlaySuperKI();
    }

    protected override void UpdateChargeWindow() =>
        UltimateChargeWindow.Update(_parent, _runStateTime, stateData.chargeEnergyTime);

    protected override void Launch()
    {
        SpawnProjectile();
        Feedback.ShakeNormalWithFlash();
        Feedback.EndSkillCutscene();
    }

    public override void ExitState()
    {
        Feedback.EndSkillCutscene();
        ClearMove();
        Side.MoveEnded();
        if (Feedback.OnTutorial)
            Feedback.SetPlaySuperKI();
    }
}
