namespace Vantrel.Game.Fighters.States;

/// <summary>Does nothing: current before the fight starts, and while the tutorial holds a fighter still.</summary>
public sealed class NullState() : BasicState(StateID.NullStateID);
