namespace Vantrel.Game.Fighters.AI;

/// <summary>A single setting of the computer's; no decision reads it.</summary>
public sealed class AISetting
{
    public int k;
}
