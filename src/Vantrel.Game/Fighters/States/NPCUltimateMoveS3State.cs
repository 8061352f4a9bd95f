namespace Vantrel.Game.Fighters.States;

/// <summary>The computer's burst: the ring goes out with a short shake.</summary>
public sealed class NPCUltimateMoveS3State(NpcControl parent)
    : UltimateMoveS3State<NpcControl>(parent, new NpcUltimateSide(parent))
{
    protected override void RingFired() => Feedback.ShakeShort();
}
