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
        base.EnterState();
        if (Feedback.OnTutorial)
            Feedback.SetPlaySuperKI();
    }

    protected override void PayKi()
    {
        if (!Feedback.OnTutorial)
            base.PayKi();
    }

    protected override void BeforeCutIn()
    {
        if (SoundSwitches.IsVibrateOn)
            Feedback.Vibrate(VibrationMilliseconds, 1f);
    }

    protected override void Launch()
    {
        SpawnProjectile();
        Feedback.ShakeNormalWithFlash();
        Feedback.EndSkillCutscene();
    }

    public override void ExitState()
    {
        base.ExitState();
        if (Feedback.OnTutorial)
            Feedback.SetPlaySuperKI();
    }
}
