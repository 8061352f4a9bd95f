namespace Vantrel.Game.Fighters.States;

/// <summary>The computer's aimed shot: a push every 0 to 0.4 seconds of a clash.</summary>
public sealed class NPCUltimateMoveS1State(NpcControl parent)
    : UltimateMoveS1State<NpcControl>(parent, new NpcUltimateSide(parent));
