using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>Spins its object about the vertical at a hundred degrees a second, so that flat art turns like a hoop.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Node.EulerAngles;

    protected override void Update()
    {
        angle.Y += Time.DeltaTime * DegreesPerSecond;
        Node.EulerAngles = angle;
    }
}
