namespace Vantrel.Game.Fighters.States;

/// <summary>A hit breaks off the current task; once the stun is over the decisions pick the next.</summary>
public sealed class NPCHitNormalState(NpcControl parent) : HitNormalState<NpcControl>(parent)
{
    protected override void OnEntered() => _parent.aiControl?.ForceStopTask();

    public override void CheckNextState()
    {
        if (StunOver)
            _parent.aiControl?.EndCurrentTask();
    }
}
