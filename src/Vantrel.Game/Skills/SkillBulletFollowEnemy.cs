using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Skills;

/// <summary>A one-hit bullet that swells on the spot through its start, then homes straight on the opponent.</summary>
public sealed class SkillBulletFollowEnemy : OneHitBullet
{
    /// <summary>The largest the bullet grows to, on each axis.</summary>
    public const float MaxScale = 10f;

    /// <summary>Growth of each scale axis a second.</summary>
    public float speedScale = 1f;

    /// <summary>Seconds the growth lasts beyond the start clip.</summary>
    public float plusTime;

    /// <summary>The local x scale as the object woke.</summary>
    public float firtValueScale = 1f;

    public bool isScale;

    protected override void Awake()
    {
        base.Awake();
        firtValueScale = Node.LocalScale.X;
    }

    protected override void ResetSkill()
    {
        isScale = true;
        Node.LocalScale = new Vector3(firtValueScale, firtValueScale, firtValueScale);
    }

    protected override float StartWait(float startClipLength) => startClipLength + plusTime;

    protected override void BeginFlight()
    {
        isScale = false;
        isMove = true;
    }

    protected override void BeforeFlight(float deltaTime)
    {
        if (!isScale || Node.LocalScale.X >= MaxScale)
            return;
        var low = Math.Min(firtValueScale, MaxScale);
        var grown = Node.LocalScale + new Vector3(deltaTime * speedScale);
        Node.LocalScale = Vector3.Clamp(grown, new Vector3(low), new Vector3(MaxScale));
    }

    protected override void FlightStep(float deltaTime)
    {
        if (LiveOwner?._oppenent?.bodyTrans is not { IsDestroyed: false } target)
            return;
        var to = target.Position - Node.Position;
        float most = deltaTime * moveSpeed;
        Node.Position = to.Length() <= most ? target.Position : Node.Position + Vector3.Normalize(to) * most;
    }

    /// <summary>The circle keeps its waking radius whatever the bullet has grown to.</summary>
    protected override int Query(Vector2 centre) =>
        PhysicsWorld.Of(App).OverlapCircle(centre, radius, targetMask, _hits);
}
