using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Skills;

/// <summary>
/// The ground strike: after its intro it is put once under the opponent, where the opponent stood that frame, and
/// strikes there; it does not follow.
/// </summary>
public sealed class SkillSpecial : ContactClipSkill
{
    public string skeletonAnimationName01 = "start";
    public string skeletonAnimationName02 = "end";

    /// <summary>How far below the opponent's root the strike is put.</summary>
    public float valueBottom = 30f;

    private BoxCollider2D? _collider;

    protected override string IntroClip => skeletonAnimationName01;

    protected override string EndClip => skeletonAnimationName02;

    protected override void Awake() => _collider = GetComponent<BoxCollider2D>();

    protected override void Tick()
    {
        if (!isBulletMove)
            return;
        if (isBottom && LiveOwner?._oppenent is { } opponent)
        {
            var root = opponent.Node.Position;
            Node.Position = new Vector3(root.X, root.Y - valueBottom, root.Z);
            isBottom = false;
        }
        if (_collider == null)
            return;
        var centre = CentreOf(_collider);
        var scale = Node.LossyScale;
        var size = new Vector2(_collider.Size.X * MathF.Abs(scale.X), _collider.Size.Y * MathF.Abs(scale.Y));
        float angle = LiveOwner?.bodyTrans?.EulerAngles.Z ?? 0f;
        ScanResults(PhysicsWorld.Of(App).OverlapBox(new Vector2(centre.X, centre.Y), size, angle, targetMask, _hits));
    }
}
