using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// The player's ultimate: free in the control tutorial, with a long vibration, an alert to the computer when the
/// charge window opens, and a push of the beam on every screen tap of a clash.
/// </summary>
public sealed class PlayerUltimateMoveState(PlayerControl parent) : UltimateMoveState<PlayerControl>(parent)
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

    protected override void UpdateChargeWindow()
    {
        if (_runStateTime < stateData.chargeEnergyTime)
        {
            if (!_parent.canBeDashAtk)
            {
                _parent.canBeDashAtk = true;
                _parent._oppenent?.AlertUltimateMove();
            }
        }
        else
            _parent.canBeDashAtk = false;
    }

    protected override void Launch()
    {
        SpawnProjectile();
        Feedback.ShakeNormalWithFlash();
        Feedback.EndSkillCutscene();
    }

    protected override void Push()
    {
        if (!_parent.inputCtr.screenTab || superSkill == null)
            return;
        superSkill.OwnerPushSpeed(stateData.pushSpeed);
        TrackingManager.I.TrackEvent(AnalyticsEvents.PUSH_BTN);
    }

    protected override void OnClashBegun() => Feedback.ShowPushButton(true);

    protected override void OnClashLost() => Feedback.ShowPushButton(false);

    // However the clash ended, the button goes with it.
    protected override void OnClashOver() => Feedback.ShowPushButton(false);

    public override void ExitState()
    {
        Feedback.EndSkillCutscene();
        Feedback.ShowPushButton(false);
        ClearMove();
        Feedback.CancelVibration();
        if (Feedback.OnTutorial)
            Feedback.SetPlaySuperKI();
    }
}
