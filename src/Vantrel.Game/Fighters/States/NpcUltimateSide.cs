using Vantrel.Game.Skills;

namespace Vantrel.Game.Fighters.States;

/// <summary>The computer pushes every 0 to 0.4 seconds and hands its task back to its decisions at the end.</summary>
public sealed class NpcUltimateSide(NpcControl parent) : UltimateSide
{
    /// <summary>The longest wait between two of the computer's pushes.</summary>
    public const float MaxPushWait = 0.4f;

    /// <summary>Seconds to the next push; kept from one clash to the next, so a clash opens with what the last left.</summary>
    public float _pushUltimateMoveSpd;

    public override void Push(BaseSkill? skill, float pushSpeed)
    {
        if (_pushUltimateMoveSpd < 0f)
        {
            _pushUltimateMoveSpd = parent.App.Random.Range(0f, MaxPushWait);
            skill?.OwnerPushSpeed(pushSpeed);
        }
        else
            _pushUltimateMoveSpd -= parent.Time.DeltaTime;
    }

    public override void MoveEnded() => parent.aiControl?.CompleteTask();
}
