using System.Collections;
using System.Numerics;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Timing;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// The life the one-hit bullets share: a start clip, a flight with a looping clip, a stop at the first fighter
/// touched, an end clip, one hit of the caster's heaviest row a set time after the contact, then the skill-finished
/// report and back to the pool. The kinds differ only in how they fly and what their hit area is.
/// </summary>
public abstract class OneHitBullet : BaseSkill
{
    public string skeletonAnimationNameStart = "start";
    public string skeletonAnimationNameLoop = "loop";
    public string skeletonAnimationNameEnd = "end";

    /// <summary>How fast the bullet flies; what the unit is, is the kind's.</summary>
    public float moveSpeed = 1f;

    /// <summary>Seconds of game time from the contact to the hit.</summary>
    public float timeToHit = 0.2f;

    /// <summary>The circle collider's radius as the object woke, in its own units.</summary>
    public float radius;

    public bool isMove;
    public bool isOneHit;

    /// <summary>The results of the last scan; the delayed hit reads its contact point from here.</summary>
    public List<PhysicsHit> raycastHit2D => _hits;

    /// <summary>Played at the launch and at the contact, when the template has them.</summary>
    public AudioSource? launchSound;
    public AudioSource? contactSound;

    protected Collider2D? _collider;

    protected override void Awake()
    {
        _collider = GetComponent<Collider2D>();
        if (_collider is CircleCollider2D circle)
            radius = circle.Radius;
    }

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        isOneHit = true;
        isEndSkill = false;
        isCheckHitKiBeam = false;
        canHitOp = false;
        isMove = false;
        oppSpeed = 0f;
        currentSpeed = moveSpeed;
        ResetSkill();
        StartRoutine(PlayAnim());
        CheckAngel();
        Play(launchSound);
    }

    /// <summary>The kind's own reset at each launch.</summary>
    protected virtual void ResetSkill() { }

    /// <summary>Seconds from the start of the start clip to the start of the flight.</summary>
    protected abstract float StartWait(float startClipLength);

    /// <summary>The kind's start of flight.</summary>
    protected virtual void BeginFlight() => isMove = true;

    /// <summary>One frame of the kind's flight.</summary>
    protected abstract void FlightStep(float deltaTime);

    /// <summary>The kind's query of its hit area, into the scan buffer; how many results it gave.</summary>
    protected abstract int Query(Vector2 centre);

    /// <summary>Whether the hit shows its row's spark where it lands.</summary>
    protected virtual bool SparkAtHit => true;

    public override void OwnerPushSpeed(float speed) => currentSpeed += speed;

    public override void OppenentPushSpeed(float speed) => oppSpeed = speed;

    private IEnumerator PlayAnim()
    {
        float length = PlayClip(skeletonAnimationNameStart, loop: false);
        yield return Wait.Seconds(StartWait(length));
        BeginFlight();
        PlayClip(skeletonAnimationNameLoop, loop: true);
    }

    protected override void Tick()
    {
        BeforeFlight(Time.DeltaTime);
        if (!isMove)
            return;
        FlightStep(Time.DeltaTime);
        CheckHit();
    }

    /// <summary>Work of the kind that runs every frame, flying or not.</summary>
    protected virtual void BeforeFlight(float deltaTime) { }

    private void CheckHit()
    {
        var centre = _collider != null ? BoundsCentre(_collider) : new Vector2(Node.Position.X, Node.Position.Y);
        ScanResults(Query(centre));
    }

    /// <summary>The centre of a collider in the world: its offset carried by its node's transform.</summary>
    protected static Vector2 BoundsCentre(Collider2D collider)
    {
        var at = collider.Node.TransformPoint(new Vector3(collider.Offset, 0f));
        return new Vector2(at.X, at.Y);
    }

    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point)
    {
        if (!isOneHit)
            return;
        isOneHit = false;
        // From the contact on it goes back by itself, at the end of its end clip, whatever its life says.
        HoldLife();
        StartRoutine(PlayFinishAnim());
        StartRoutine(TimeToHitEnemy(fighter, point));
    }

    private IEnumerator TimeToHitEnemy(BaseCharacter fighter, Vector3 point)
    {
        isMove = false;
        Play(contactSound);
        yield return Wait.Seconds(timeToHit);
        isEndSkill = true;
        if (hitData == null)
            yield break;
        fighter.OnGetHit(hitData, point);
        if (SparkAtHit)
            SpawnHitFx(hitData, point);
    }

    private IEnumerator PlayFinishAnim()
    {
        float length = PlayClip(skeletonAnimationNameEnd, loop: false);
        yield return Wait.Seconds(length);
        ReportSkillFinished();
        ReturnToPool();
    }

    private static void Play(AudioSource? sound)
    {
        if (sound != null && SoundSwitches.IsSoundOn)
            sound.Play();
    }

    /// <summary>Taken back, it bursts where it is.</summary>
    protected override void OnReturned() => SpawnHitFx(hitData, Node.Position);
}
