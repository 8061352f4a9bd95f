namespace Vantrel.Game.Fighters.States;

/// <summary>After the strike the decisions pick a follow-up; a counter that caught nothing ends the task.</summary>
public sealed class NPCCounterState(NpcControl parent) : CounterState<NpcControl>(parent)
{
    public override void CheckNextState()
    {
        if (StrikeOver)
            _parent.aiControl?.CounterThinging();
        else if (WaitOver)
            _parent.aiControl?.EndCurrentTask();
    }
}
