namespace Vantrel.Game.Fighters.AI;

/// <summary>The computer's teleport attack.</summary>
public interface INpcDashState
{
    /// <summary>Teleports and strikes once more.</summary>
    void ResetDash();
}
