namespace Vantrel.Game.Fighters.AI;

/// <summary>
/// The computer's parameters as one record of its own, with the usual reaches and delay; the decisions read the AI
/// table's rows instead. Ranges in world units, rates in percent, the delay in seconds.
/// </summary>
public sealed class AIParam
{
    public float meleeRange = 70f;
    public float defendMoveRange = 100f;
    public float strongAtkRange = 100f;
    public int defendRate;
    public int counterAtkRate;
    public int counterStrongAtkRate;
    public int counterCounterRate;
    public int counterBlockRate;
    public int blockCounterRate;
    public int meleeRate;
    public int atkComboRate;
    public int atkStrongRate;
    public int counterTate;
    public int stopAtkRate;
    public int dashCounterRate;
    public int dashAtkComboRate;
    public int dashAtkStrongRate;
    public int dashAtkCounterRate;
    public int normalSkillRate;
    public int superSkillRate;
    public int chargeRate;
    public int transormRate;
    public float actionDelay = 0.1f;
}
