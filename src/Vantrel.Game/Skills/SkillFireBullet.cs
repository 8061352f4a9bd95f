using Vantrel.Engine.Physics;

namespace Vantrel.Game.Skills;

/// <summary>
/// The fire ball: after its intro it flies straight on along its right axis, stops on the first fighter it hits and
/// widens while it keeps hitting. It scans from its launch on, its intro included.
/// </summary>
public sealed class SkillFireBullet : ContactClipSkill
{
    public string skeletonAnimationName01 = "start";
    public string skeletonAnimationName02 = "loop";
    public string skeletonAnimationName03 = "end";

    /// <summary>Flight speed in world units a second.</summary>
    public float moveSpeed = 300f;

    /// <summary>Growth of the radius a second while hitting.</summary>
    public float expandSpeed = 20f;

    public float radius;
    public float firtRadius;

    /// <summary>Widening on.</summary>
    public bool isHit;

    private CircleCollider2D? _collider;

    protected override string IntroClip => skeletonAnimationName01;

    protected override string EndClip => skeletonAnimationName03;

    protected override void Awake()
    {
        _collider = GetComponent<CircleCollider2D>();
        firtRadius = radius = _collider?.Radius ?? 0f;
    }

    protected override void ResetKind()
    {
        isHit = false;
        radius = firtRadius;
        if (_collider != null)
            _collider.Radius = firtRadius;
    }

    protected override void OnIntroOver()
    {
        // A ball that has already met something keeps its end clip, and one already hitting stays where it hit.
        if (isPlayAnim)
            PlayClip(skeletonAnimationName02, loop: true);
        if (hitTime > 0)
            isBulletMove = false;
    }

    protected override void Tick()
    {
        if (isBulletMove && isBottom)
            Node.Position += Node.Right * (moveSpeed * Time.DeltaTime);
        if (isHit)
        {
            radius += Time.DeltaTime * expandSpeed;
            if (_collider != null)
                _collider.Radius = radius;
        }
        var centre = _collider != null ? CentreOf(_collider) : Node.Position;
        ScanResults(PhysicsWorld.Of(App).OverlapCircle(new(centre.X, centre.Y), radius, targetMask, _hits));
    }

    protected override void OnTimedHit()
    {
        isBulletMove = false;
        isHit = true;
    }

    protected override void OnFinalHit()
    {
        isHit = false;
        base.OnFinalHit();
    }
}
