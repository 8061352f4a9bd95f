using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// What the explosions share: they stay where they were put, play their own clip there, scan a circle about
/// their collider's centre, and are never moved by a clash's pushes.
/// </summary>
public abstract class ExplosionSkill : BaseSkill
{
    protected SkeletonAnimation? _skeleton;
    protected CircleCollider2D? collider2D;

    protected override void Awake()
    {
        _skeleton = Node.GetComponentInChildren<SkeletonAnimation>(true);
        collider2D = GetComponent<CircleCollider2D>();
    }

    public override void OwnerPushSpeed(float speed) => currentSpeed += speed;

    public override void OppenentPushSpeed(float speed) => oppSpeed = speed;

    /// <summary>Plays a clip of the skill's own skeleton on track 0; its length, or 0 without one.</summary>
    protected float Play(string clip, bool loop) =>
        _skeleton is { IsInitialized: true } skeleton ? skeleton.SetAnimation(0, clip, loop).EndTime : 0f;

    /// <summary>One circle query about the collider's centre, through the shared scan loop.</summary>
    protected void ScanCircle(float radius)
    {
        var centre = collider2D == null ? Node.Position : Node.TransformPoint(new Vector3(collider2D.Offset, 0f));
        ScanResults(PhysicsWorld.Of(App).OverlapCircle(new Vector2(centre.X, centre.Y), radius, targetMask, _hits));
    }
}
