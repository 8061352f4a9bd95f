using System.Numerics;

namespace Vantrel.Game.Battle.Tutorial;

/// <summary>
/// One step of the control tutorial: its message (rich text), where the message box's centre goes as fractions of
/// the overlay from its lower left corner, and the hand shown at each highlighted control.
/// </summary>
public sealed record TutorialConfig(
    string Message,
    Vector2 MessagePosition,
    TutorialManager.eTutorialInputType[] InputType
);
