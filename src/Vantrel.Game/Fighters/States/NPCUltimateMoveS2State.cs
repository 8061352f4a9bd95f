namespace Vantrel.Game.Fighters.States;

/// <summary>The computer's volley.</summary>
public sealed class NPCUltimateMoveS2State(NpcControl parent)
    : UltimateMoveS2State<NpcControl>(parent, new NpcUltimateSide(parent));
