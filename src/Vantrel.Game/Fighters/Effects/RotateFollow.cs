using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>Keeps an aura on its fighter: the turn of one node (the body) and the place of another (its sprite).</summary>
public sealed class RotateFollow : Component
{
    public Node? mTarget;
    public Node? mPosTarget;

    public void SetTarget(Node target, Node posTarget)
    {
        mTarget = target;
        mPosTarget = posTarget;
    }

    protected override void Update()
    {
        if (mTarget == null)
            return;
        Node.LocalRotation = mTarget.LocalRotation;
        if (mPosTarget != null)
            Node.Position = mPosTarget.Position;
    }
}
