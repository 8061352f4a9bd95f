/*
 * Clears the shared win flag that PlayerWinState sets when the player wins.
 */
using Vantrel.Game.Battle;

namespace Vantrel.Game.Fighters.States;

/// <summary>The computer won.</summary>
public sealed class NPCWinState(NpcControl parent) : WinState<NpcControl>(parent)
{
    protected override void RecordOutcome() => GameManager.I.isWin = false;
}
