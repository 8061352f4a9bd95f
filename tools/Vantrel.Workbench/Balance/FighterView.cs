/*
 * Freezes the fight into plain values once per frame, so a bot can decide on a stored picture
 * while the live fighters move on. `Of` reads a fighter, `FightView` pairs two such readings with
 * a frame number, and `LateEyes` queues the pairs to delay them.
 */
using System.Numerics;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Workbench.Balance;

/// <summary>What a player can see of one fighter on the screen at one moment: where it is, what it does, its bars.</summary>
public readonly record struct FighterView(
    Vector3 Position,
    StateID State,
    bool Guarding,
    bool InCombo,
    bool DashAttackable,
    bool UltimateReady,
    float DashCost,
    float Ki,
    float MaxKi,
    bool TopLevel,
    int Hp,
    int MaxHp,
    bool Dead,
    float ComboBeat
)
{
    /// <summary>
    /// A fighter without an ultimate state reads as not ready. Empty attack data gives a beat of 0,
    /// leaving `SkilledBot` only its one or two slack frames between strikes.
    /// </summary>
    public static FighterView Of(BaseCharacter fighter) =>
        new(
            fighter.Node.Position,
            fighter.stateID,
            fighter.IsGuarding,
            fighter.IsInComboStep,
            fighter.canBeDashAtk,
            fighter.ultimateMoveState?.CanEnterState() ?? false,
            fighter.currentPowerData.dashStateData.kiCost,
            fighter.KI,
            fighter.maxKI,
            fighter.isMaxPowerLevel,
            fighter.HP,
            fighter.maxHP,
            fighter.isDead,
            fighter.currentPowerData.atkData.Length > 0 ? fighter.currentPowerData.atkData[0].changeTime : 0f
        );

    /// <summary>
    /// Counts the counter stance too, unlike the local `striking` test in `SkilledBot.Act`.
    /// </summary>
    public bool IsStriking =>
        InCombo || State is StateID.SuperMoveStateID or StateID.DashStateID or StateID.CounterStateID;

    public bool IsStunned => State is StateID.HitNormalStateID or StateID.HitHardStateID;
}

/// <summary>Both fighters as the player's side sees them.</summary>
public readonly record struct FightView(FighterView Me, FighterView Them, int Frame)
{
    /// <summary>
    /// Depth (Z) is dropped; positive X leads to `Key.D`, positive Y to `Key.W`.
    /// </summary>
    public Vector2 ToThem => new(Them.Position.X - Me.Position.X, Them.Position.Y - Me.Position.Y);

    /// <summary>
    /// Offsets of 30 and 40 give 50, inside `MasherBot.Reach`.
    /// </summary>
    public float Distance => ToThem.Length();
}
