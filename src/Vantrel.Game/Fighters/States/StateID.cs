namespace Vantrel.Game.Fighters.States;

/// <summary>The kind of a fighter state; the player's and the computer's twins share one.</summary>
public enum StateID
{
    NullStateID = 0,
    IdleStateID = 1,
    MoveStateID = 2,
    BlockStateID = 3,
    ChargeEnergyStateID = 4,
    DashStateID = 5,
    AtkComboStateID = 6,
    SuperMoveStateID = 7,
    NormalMoveStateID = 8,
    CounterStateID = 9,
    UltimateMoveStateID = 10,
    HitNormalStateID = 11,
    HitHardStateID = 12,
}
