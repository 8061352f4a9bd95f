namespace Vantrel.Game.Fighters.AI;

/// <summary>The computer's guard, as its decisions set it.</summary>
public interface INpcBlockState
{
    /// <summary>Guards for at least this many more seconds.</summary>
    void SetBlockTime(float time);
}
