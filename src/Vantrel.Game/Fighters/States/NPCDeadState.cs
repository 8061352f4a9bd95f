namespace Vantrel.Game.Fighters.States;

/// <summary>The computer's KO; it lasts until its fighter is replaced or the battle ends.</summary>
public sealed class NPCDeadState(NpcControl parent) : DeadState<NpcControl>(parent);
