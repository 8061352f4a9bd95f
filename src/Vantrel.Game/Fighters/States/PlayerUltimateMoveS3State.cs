namespace Vantrel.Game.Fighters.States;

/// <summary>The player's burst: the ring goes out with the heavy shake.</summary>
public sealed class PlayerUltimateMoveS3State(PlayerControl parent)
    : UltimateMoveS3State<PlayerControl>(parent, new PlayerUltimateSide(parent))
{
    protected override void RingFired() => Feedback.ShakeNormalWithFlash();
}
