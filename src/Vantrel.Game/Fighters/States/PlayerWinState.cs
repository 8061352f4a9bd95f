using Vantrel.Game.Battle;

namespace Vantrel.Game.Fighters.States;

/// <summary>The player won, with the HP it has left.</summary>
public sealed class PlayerWinState(PlayerControl parent) : WinState<PlayerControl>(parent)
{
    protected override void RecordOutcome()
    {
        GameManager.I.isWin = true;
        GameManager.I.currentHP = _parent.HP;
    }
}
