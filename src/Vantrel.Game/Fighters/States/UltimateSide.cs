using Vantrel.Game.Skills;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// What an ultimate move does differently for the player and for the computer, whichever move it is: how it pushes
/// its beam in a clash, and what its end releases.
/// </summary>
public abstract class UltimateSide
{
    /// <summary>One frame of a clash: this side's pushes of its beam.</summary>
    public abstract void Push(BaseSkill? skill, float pushSpeed);

    /// <summary>The move is over, however it ended.</summary>
    public abstract void MoveEnded();
}
