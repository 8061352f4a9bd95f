using Vantrel.Game.Fighters.AI;

namespace Vantrel.Game.Fighters.States;

/// <summary>Guards for the time the decisions gave it, and asks them again after each blocked hit.</summary>
public sealed class NPCBlockState(NpcControl parent) : BlockState<NpcControl>(parent), INpcBlockState
{
    public float blockTime;

    /// <summary>Raises the guard time left; a shorter time is ignored.</summary>
    public void SetBlockTime(float time)
    {
        if (blockTime < time)
            blockTime = time;
    }

    public override void ExcuseState() => blockTime -= DeltaTime;

    protected override void OnBlocked() => _parent.aiControl?.BlockStateThinking();

    public override void CheckNextState()
    {
        if (blockTime < 0f)
            _parent.aiControl?.EndCurrentTask();
    }
}
