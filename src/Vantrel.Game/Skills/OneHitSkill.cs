using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Skills;

/// <summary>A one-hit bullet that flies straight along its right axis; its hit area is a circle or a box.</summary>
public sealed class OneHitSkill : OneHitBullet
{
    public bool isCircleCollider;

    /// <summary>The box's size in the world as the object woke.</summary>
    public Vector3 V3size;

    /// <summary>The flight starts this many seconds before the start clip ends.</summary>
    public float minusTimeAnimation;

    protected override void Awake()
    {
        base.Awake();
        if (_collider is BoxCollider2D box)
        {
            var scale = Node.LossyScale;
            V3size = new Vector3(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Y * scale.Y), 0f);
        }
    }

    protected override float StartWait(float startClipLength) => startClipLength - minusTimeAnimation;

    protected override void FlightStep(float deltaTime) => Node.Position += Node.Right * (deltaTime * moveSpeed);

    /// <summary>The box turns with the caster's body, not with the bullet.</summary>
    protected override int Query(Vector2 centre) =>
        isCircleCollider
            ? PhysicsWorld.Of(App).OverlapCircle(centre, radius, targetMask, _hits)
            : PhysicsWorld
                .Of(App)
                .OverlapBox(
                    centre,
                    new Vector2(V3size.X, V3size.Y),
                    LiveOwner?.bodyTrans?.EulerAngles.Z ?? 0f,
                    targetMask,
                    _hits
                );

    protected override bool SparkAtHit => false;
}
