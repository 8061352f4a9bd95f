using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Skills;

/// <summary>
/// A one-hit bullet that arcs from its caster to the opponent along a curve bent by a random dip, the curve's end
/// following the opponent wherever it goes.
/// </summary>
public sealed class SkillBulletChaseEnemy : OneHitBullet
{
    /// <summary>Range of the random dip of the curve's middle point; negative values bend it upward.</summary>
    public float minY;
    public float maxY;

    public float tParam;
    public Vector2 V2Pos0;
    public Vector2 V2Pos1;
    public Vector2 V2Pos2;

    protected override void ResetSkill()
    {
        tParam = 0f;
        var from = BodyOf(owner);
        var to = BodyOf(owner?._oppenent) ?? from;
        if (from is not { } a || to is not { } b)
            return;
        V2Pos0 = a;
        V2Pos1 = (a + b) * 0.5f;
        V2Pos1.Y -= App.Random.Range(minY, maxY);
        V2Pos2 = b;
    }

    protected override float StartWait(float startClipLength) => startClipLength;

    protected override void FlightStep(float deltaTime)
    {
        if (BodyOf(LiveOwner?._oppenent) is { } target)
            V2Pos2 = target;
        tParam += deltaTime * moveSpeed;
        var before = Node.Position;
        var point = CalculateQuadraticBezierPoint(tParam, V2Pos0, V2Pos1, V2Pos2);
        Node.Position = new Vector3(point, 0f);
        var step = new Vector2(point.X - before.X, point.Y - before.Y);
        if (step.LengthSquared() > 0f)
            Node.Right = new Vector3(Vector2.Normalize(step), 0f);
    }

    public static Vector2 CalculateQuadraticBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    protected override int Query(Vector2 centre) =>
        PhysicsWorld.Of(App).OverlapCircle(centre, radius, targetMask, _hits);

    private static Vector2? BodyOf(Fighters.BaseCharacter? fighter) =>
        fighter?.bodyTrans is { IsDestroyed: false } body ? new Vector2(body.Position.X, body.Position.Y) : null;
}
