using System.Collections;
using System.Numerics;
using Vantrel.Engine.Timing;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// A circle that bursts during the last part of its clip and deals one hit in the burst; it reports at the end of
/// its clip whether it hit or not, and stays burst open where it is.
/// </summary>
public sealed class SkillExplosionCircleOneHit : ExplosionSkill
{
    /// <summary>The local scale of the burst.</summary>
    public const float BurstScale = 20f;

    public string skeletonAnimationName = "burst";

    /// <summary>Seconds of the burst at the end of the clip.</summary>
    public float minusTimeAnimation;

    public float radius;
    public float firstRadius;
    public bool isScaleCircle;

    /// <summary>The hit is still to come.</summary>
    public bool isOntHit;

    protected override void Awake()
    {
        base.Awake();
        firstRadius = radius = collider2D?.Radius ?? 0f;
    }

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        StartRoutine(PlaySkill());
        isScaleCircle = false;
        isOntHit = true;
        lastHitTime = 0f;
        hitTime = 0;
        oppSpeed = 0f;
        isCheckHitKiBeam = false;
        isEndSkill = false;
        Node.LocalScale = Vector3.One;
        radius = firstRadius;
        SkillLook.Restart(Node);
        CheckAngel();
    }

    private IEnumerator PlaySkill()
    {
        float length = PlayClip(skeletonAnimationName);
        yield return Wait.Seconds(length - minusTimeAnimation);
        isScaleCircle = true;
        SkillSoundCue.PlayOn(Node);
        yield return Wait.Seconds(minusTimeAnimation);
        ReportSkillFinished();
    }

    protected override void Tick()
    {
        if (!isScaleCircle)
            return;
        Node.LocalScale = new Vector3(BurstScale);
        ScanCircle(radius);
    }

    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point)
    {
        if (!isOntHit || hitData == null)
            return;
        fighter.OnGetHit(hitData, point);
        SpawnHitFx(hitData, point);
        isEndSkill = true;
        isOntHit = false;
    }
}
