namespace Vantrel.Game.Fighters.States;

/// <summary>After the strike, idle; a counter that caught nothing guards on while the block button is held.</summary>
public sealed class PlayerCounterState(PlayerControl parent) : CounterState<PlayerControl>(parent)
{
    public override void CheckNextState()
    {
        if (StrikeOver)
            _parent.ChangeState(_parent.idleState!);
        else if (WaitOver)
            _parent.ChangeState(_parent.inputCtr.blockHold ? _parent.blockState! : _parent.idleState!);
    }
}
