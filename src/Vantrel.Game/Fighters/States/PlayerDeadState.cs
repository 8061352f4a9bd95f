namespace Vantrel.Game.Fighters.States;

/// <summary>The player's KO; it lasts until a revive.</summary>
public sealed class PlayerDeadState(PlayerControl parent) : DeadState<PlayerControl>(parent);
