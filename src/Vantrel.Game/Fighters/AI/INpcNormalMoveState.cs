namespace Vantrel.Game.Fighters.AI;

/// <summary>The computer's Ki blast.</summary>
public interface INpcNormalMoveState
{
    /// <summary>Fires again.</summary>
    void ResetMove();
}
