namespace Vantrel.Game.Fighters.States;

/// <summary>The decisions watch the charge each frame and end it once nothing is left to charge.</summary>
public sealed class NPCChargeEnergyState(NpcControl parent) : ChargeEnergyState<NpcControl>(parent)
{
    public override void CheckNextState() => _parent.aiControl?.ChargeEnergyStateThinking(isMaxKi);
}
