using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// What the explosions share: they stay where they were put, play their own clip there, scan a circle about
/// their collider's centre, and are never moved by a clash's pushes.
/// </summary>
public abstract class ExplosionSkill : BaseSkill
{
    protected CircleCollider2D? collider2D;

    protected override void Awake() => collider2D = GetComponent<CircleCollider2D>();

    public override void OwnerPushSpeed(float speed) => currentSpeed += speed;

    public override void OppenentPushSpeed(float speed) => oppSpeed = speed;

    /// <summary>One circle query about the collider's centre, through the shared scan loop.</summary>
    protected void ScanCircle(float radius)
    {
        var centre = collider2D == null ? Node.Position : Node.TransformPoint(new Vector3(collider2D.Offset, 0f));
        ScanResults(PhysicsWorld.Of(App).OverlapCircle(new Vector2(centre.X, centre.Y), radius, targetMask, _hits));
    }
}
