using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>A view of the bracket screen with no behaviour of its own; the bracket is drawn by its menu.</summary>
public sealed class TournamentMainView : Component;
