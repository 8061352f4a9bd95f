using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// The flight the blasts share: straight along the right axis, the path of each frame's step tested with a ray
/// before the step is made, so that no speed tunnels through a fighter. A blast shows its row's spark where it
/// ends whenever it touched something on the way.
/// </summary>
public abstract class BlastSkill : BaseSkill
{
    public float moveSpeed = 500f;

    /// <summary>The ray has met a collider in this flight.</summary>
    public bool isCollider;

    private Collider2D? _ownCollider;

    protected override void Awake() => _ownCollider = GetComponent<Collider2D>();

    /// <summary>Whether the blast moves this frame.</summary>
    protected virtual bool IsFlying => true;

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        isCollider = false;
    }

    protected override void Tick()
    {
        if (!IsFlying)
            return;
        var right = Node.Right;
        var step = right * (moveSpeed * Time.DeltaTime);
        var origin = new Vector2(Node.Position.X, Node.Position.Y);
        var direction = new Vector2(right.X, right.Y);
        if (
            PhysicsWorld.Of(App).Raycast(origin, direction, step.Length(), targetMask, out var hit, _ownCollider)
            && !IsWaiting(hit.Node)
        )
        {
            isCollider = true;
            CheckHit(hit);
        }
        if (Node.ActiveInHierarchy && IsFlying)
            Node.Position += step;
    }

    /// <summary>The kind's answer to the first collider its ray met.</summary>
    protected abstract void CheckHit(PhysicsHit hit);

    /// <summary>
    /// The pass rules between blasts: one with no skill, one of the same caster, or a super one met by a blast that
    /// is not, is passed unchanged. Otherwise the other blast is asked to go and the answer is true.
    /// </summary>
    protected bool BreaksBlast(PhysicsHit hit)
    {
        var other = SkillOn(hit.Node);
        if (other == null || other.GetOwner() == owner || (other.IsSuperSkill && !IsSuperSkill))
            return false;
        other.GetDestroy();
        return true;
    }

    protected override void OnReturned()
    {
        if (isCollider)
            SpawnHitFx(hitData, Node.Position);
    }
}
