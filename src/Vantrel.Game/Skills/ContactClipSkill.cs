using System.Collections;
using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Timing;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// What the fire ball and the ground strike share: an intro clip, then their action; the first thing they touch
/// starts their end clip, at whose end the caster hears that the skill is finished, while the fighter they touch
/// takes five timed hits and a final one, after which they hit no more.
/// </summary>
public abstract class ContactClipSkill : BaseSkill
{
    /// <summary>Least gap in seconds of game time between two timed hits.</summary>
    public float timeToHit = 0.11f;

    /// <summary>The action phase has begun.</summary>
    public bool isBulletMove;

    /// <summary>Hits are still allowed in this launch.</summary>
    public bool isOnHit;

    /// <summary>The end clip has not been started yet in this launch.</summary>
    public bool isPlayAnim;

    public bool isBottom;

    protected abstract string IntroClip { get; }

    protected abstract string EndClip { get; }

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitNormal = RowOf(HitDataIndexName.ULTIMATE_MOVE_2);
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        isOnHit = true;
        isBulletMove = false;
        isBottom = true;
        isPlayAnim = true;
        oppSpeed = 0f;
        ResetMultiHit();
        ResetKind();
        StartRoutine(StartSkillEnd());
        CheckAngel();
    }

    /// <summary>The kind's own part of the launch's reset.</summary>
    protected virtual void ResetKind() { }

    public override void OwnerPushSpeed(float speed) => currentSpeed += speed;

    public override void OppenentPushSpeed(float speed) => oppSpeed = speed;

    /// <summary>The intro clip once, then the action.</summary>
    private IEnumerator StartSkillEnd()
    {
        yield return Wait.Seconds(PlayClip(IntroClip, loop: false));
        isBulletMove = true;
        OnIntroOver();
    }

    /// <summary>What the kind does as its intro ends.</summary>
    protected virtual void OnIntroOver() { }

    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point)
    {
        if (!isOnHit)
            return;
        Contact();
        MultiHit(fighter, point, timeToHit);
    }

    protected override void OnOtherCollider(PhysicsHit result)
    {
        if (isOnHit)
            Contact();
    }

    /// <summary>The first contact of a launch starts the end clip.</summary>
    private void Contact()
    {
        if (!isPlayAnim)
            return;
        isPlayAnim = false;
        StartRoutine(PlayAnimFinish());
    }

    /// <summary>The end clip once, then the skill-finished report; the skill's life waits for the clip.</summary>
    private IEnumerator PlayAnimFinish()
    {
        HoldLife();
        yield return Wait.Seconds(PlayClip(EndClip, loop: false));
        ReportSkillFinished();
        ReleaseLife();
    }

    /// <summary>The final hit ends all hitting; the report waits for the end clip.</summary>
    protected override void OnFinalHit() => isOnHit = false;

    /// <summary>The world centre of a collider of this skill.</summary>
    protected Vector3 CentreOf(Collider2D collider) =>
        Node.TransformPoint(new Vector3(collider.Offset.X, collider.Offset.Y, 0f));
}
