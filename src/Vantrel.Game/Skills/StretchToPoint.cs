using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Skills;

/// <summary>
/// Stretches its node along its parent's x axis from where it sits to a point that moves, such as the growing end of
/// a strike: art <see cref="length"/> units long then reaches exactly that far.
/// </summary>
public sealed class StretchToPoint : Component
{
    public Node? to;
    public float length = 1f;

    protected override void LateUpdate()
    {
        if (to == null || to.IsDestroyed || length <= 0f)
            return;
        float reach = MathF.Max(0f, to.LocalPosition.X - Node.LocalPosition.X);
        Node.LocalScale = new Vector3(reach / length, 1f, 1f);
    }
}
