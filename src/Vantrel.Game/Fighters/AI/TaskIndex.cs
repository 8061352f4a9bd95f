namespace Vantrel.Game.Fighters.AI;

/// <summary>What the computer fighter wants to do next.</summary>
public enum TaskIndex
{
    None = 0,

    /// <summary>A combo.</summary>
    WantToAtk = 1,

    /// <summary>The strong dash attack.</summary>
    WantToStrongAtk = 2,
    WantToCounter = 3,
    WantToUltimateMove = 4,
    WantToTransform = 5,
    WantToChargeEnergy = 6,

    /// <summary>A Ki blast.</summary>
    WantToNormalMove = 7,
}
