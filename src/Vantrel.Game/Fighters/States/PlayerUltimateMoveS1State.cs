namespace Vantrel.Game.Fighters.States;

/// <summary>The player's aimed shot: a push on every screen tap of a clash.</summary>
public sealed class PlayerUltimateMoveS1State(PlayerControl parent)
    : UltimateMoveS1State<PlayerControl>(parent, new PlayerUltimateSide(parent));
