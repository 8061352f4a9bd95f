using System.Numerics;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// A circle, growing when told to, that scans every frame: five timed hits 0.15 s apart, then the final hit, which
/// is also its report. Without contact it never reports.
/// </summary>
public sealed class SkillExplosionCircle : ExplosionSkill
{
    public string skeletonAnimationName = "loop";
    public bool isExpand;

    /// <summary>Growth of the local scale per second, on each axis.</summary>
    public float speedScaleThisObject;

    /// <summary>Growth of the scan radius per second.</summary>
    public float speed;

    /// <summary>The scan radius stays within ten times these.</summary>
    public float minScale = 1f;
    public float maxScale = 1f;

    public float radius;
    public float firtRadius;

    protected override void Awake()
    {
        base.Awake();
        firtRadius = radius = collider2D?.Radius ?? 0f;
    }

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitNormal = RowOf(HitDataIndexName.ULTIMATE_MOVE_2);
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        PlayClip(skeletonAnimationName, loop: true);
        oppSpeed = 0f;
        ResetMultiHit();
        if (isExpand)
        {
            Node.LocalScale = Vector3.One;
            radius = firtRadius;
        }
        SkillLook.Restart(Node);
        SkillSoundCue.PlayOn(Node);
        CheckAngel();
    }

    protected override void Tick()
    {
        if (isExpand)
            Grow();
        ScanCircle(radius);
    }

    private void Grow()
    {
        float dt = Time.DeltaTime;
        var scale = Node.LocalScale;
        // It may pass the limit by one step, and then it stops.
        if (scale.X <= maxScale)
            Node.LocalScale = scale + new Vector3(dt * speedScaleThisObject);
        radius += dt * speed;
        if (collider2D != null)
            collider2D.Radius = radius;
        radius = Math.Clamp(radius, 10f * minScale, 10f * maxScale);
    }

    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point) => MultiHit(fighter, point, BeamHitGap);
}
