namespace Vantrel.Game.Fighters.States;

/// <summary>Which ultimate move a level's record names.</summary>
public enum UltimateVariant
{
    Plain,
    S1,
    S2,
    S3,
}
