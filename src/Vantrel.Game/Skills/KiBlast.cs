using Vantrel.Engine.Physics;
using Vantrel.Engine.Tweening;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>The Ki blast: one hit at once, and back to the pool at its first contact or after its life time.</summary>
public sealed class KiBlast : BlastSkill
{
    /// <summary>Hits an opponent takes from one burst ring at most; later contacts only count.</summary>
    public const int S3HitCap = 2;

    public KiBlast() => lifeTime = 5f;

    /// <summary>The uniform scale the blast grows to over its life; 0 or less: it keeps its size.</summary>
    public float autoScale;

    public float AutoScaleDelayTime = 0.5f;

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        IsS3Skill = false;
        hitData = RowOf(HitDataIndexName.NORMAL_MOVE);
        // A growth left running by the object's previous flight must not carry on into this one.
        Node.KillTweens();
        Node.LocalScale = System.Numerics.Vector3.One;
        if (autoScale > 0f)
            Node.TweenScale(autoScale, lifeTime).SetDelay(AutoScaleDelayTime);
    }

    public override void SetHitData(HitDataIndexName hit, float multi) => hitData = RowOf(hit);

    public override void GetDestroy() => ReturnToPool();

    protected override void CheckHit(PhysicsHit hit)
    {
        if (hit.Node.Tag == KiBlastTag)
        {
            if (BreaksBlast(hit))
                ReturnToPool();
            return;
        }
        if (hit.Node.GetComponent<HitboxArea>() is { parent: { } fighter })
            Strike(fighter);
        ReturnToPool();
    }

    private void Strike(BaseCharacter fighter)
    {
        if (hitData == null)
            return;
        if (!IsS3Skill)
        {
            fighter.OnGetHit(hitData, Node.Position);
            return;
        }
        var caster = fighter._oppenent;
        if (caster == null)
            return;
        if (caster.S3UltimateHitCounter < S3HitCap)
            fighter.OnGetHit(hitData, Node.Position);
        caster.S3UltimateHitCounter++;
    }
}
