using Vantrel.Game.Core.Services;
using Vantrel.Game.Skills;

namespace Vantrel.Game.Fighters.States;

/// <summary>The player pushes once per screen tap and has its long vibration stopped at the end.</summary>
public sealed class PlayerUltimateSide(PlayerControl parent) : UltimateSide
{
    private IBattleFeedback Feedback => parent.Feedback;

    public override void Push(BaseSkill? skill, float pushSpeed)
    {
        if (!parent.inputCtr.screenTab || skill == null)
            return;
        skill.OwnerPushSpeed(pushSpeed);
        TrackingManager.I.TrackEvent(AnalyticsEvents.PUSH_BTN);
    }

    public override void MoveEnded() => Feedback.CancelVibration();
}
