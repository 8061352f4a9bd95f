using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using LayerMask = KorrinFramework.LayerMask;

namespace Vantrel.Game.Skills;

/// <summary>
/// A launched skill. Every kind shares what is written here: the launch, the scan loop over one query's results,
/// the multi-hit rule, the facing check and the reports to the caster's state. A kind holds only what is its own:
/// when it scans, the shape of its query and its hit policy.
/// </summary>
public abstract class BaseSkill : Component, IPoolNotified
{
    public const string KiBlastTag = "KI_BLAST";
    public const string KiBeamTag = "KI_BEAM";

    /// <summary>Timed hits of the multi-hit rule before its final hit.</summary>
    public const int TimedHits = 5;

    /// <summary>Seconds between timed hits of a beam or an orb.</summary>
    public const float BeamHitGap = 0.15f;

    /// <summary>A super blast is never destroyed by a blast that is not.</summary>
    public bool IsSuperSkill;

    /// <summary>Set by the burst's launcher on every shot of its ring.</summary>
    public bool IsS3Skill;

    /// <summary>What the scan meets: this skill's own layer (other skills) and the opponent's.</summary>
    public LayerMask targetMask;

    public BaseCharacter? owner;

    // The per-launch fields of the kinds that have them.
    public HitData? hitData;
    public HitData? hitNormal;
    public int hitTime;
    public float lastHitTime;
    public bool isEndSkill;
    public bool isCheckHitKiBeam;
    public bool canHitOp;
    public float currentSpeed;
    public float oppSpeed;

    /// <summary>Counts this object's launches, so that a clash partner relaunched elsewhere is no partner.</summary>
    public int launchCount;

    /// <summary>The beam this one's clash test paired it with, and that beam's launch at the time.</summary>
    public BaseSkill? clashPartner;
    private int _clashPartnerLaunch;

    /// <summary>A clash holds while the opposing beam is still in play in the launch it clashed in.</summary>
    public bool IsClashing =>
        clashPartner is { } partner
        && partner.launchCount == _clashPartnerLaunch
        && !partner.IsDestroyed
        && !partner.Node.IsDestroyed
        && partner.Node.ActiveInHierarchy
        && Node.ActiveInHierarchy;

    /// <summary>The query buffer, reused by every scan of this skill.</summary>
    protected readonly List<PhysicsHit> _hits = [];

    public BaseCharacter? GetOwner() => owner;

    /// <summary>
    /// Launched since the pool last handed it out. Until then it still holds what its last launch left (another
    /// caster, its mask and rows, its flags), so nothing of it acts: no per-frame work, no report, no spark on its
    /// return. Every kind relies on this one flag rather than guarding for itself.
    /// </summary>
    public bool IsLaunched { get; private set; }

    /// <summary>
    /// Seconds from its launch after which the skill goes back to its pool by itself, unless its end clip is still
    /// playing then; 0 or less: it leaves by its kind's own rules or its launcher's.
    /// </summary>
    public float lifeTime;

    private double _lifeEndsAt;
    private bool _lifeHeld;

    /// <summary>A due return is not missed by the rounding of a frame's time.</summary>
    private const double LifeTolerance = 1e-6;

    /// <summary>The base launch; every kind calls it first.</summary>
    public virtual void StartSkill(BaseCharacter owner_)
    {
        owner = owner_;
        IsLaunched = true;
        launchCount++;
        clashPartner = null;
        targetMask = (1 << Node.Layer) | owner_.opMask;
        _lifeEndsAt = Time.Time + lifeTime;
        _lifeHeld = false;
    }

    /// <summary>The per-frame work of a launched skill in a running battle; a kind's own is <see cref="Tick"/>.</summary>
    protected sealed override void Update()
    {
        if (!IsLaunched || IsPaused)
            return;
        if (lifeTime > 0f && !_lifeHeld && Time.Time + LifeTolerance >= _lifeEndsAt)
        {
            ReturnToPool();
            return;
        }
        Tick();
    }

    /// <summary>The kind's per-frame work; it runs only once the skill is launched, and never while paused.</summary>
    protected virtual void Tick() { }

    /// <summary>An end clip under way keeps the skill in play past its life: it ends when the clip does.</summary>
    protected void HoldLife() => _lifeHeld = true;

    /// <summary>The end clip is over: a life already run out ends on the next frame.</summary>
    protected void ReleaseLife() => _lifeHeld = false;

    void IPoolNotified.OnSpawned(SpawnPool pool) => IsLaunched = false;

    void IPoolNotified.OnDespawned(SpawnPool pool)
    {
        if (IsLaunched)
            OnReturned();
    }

    /// <summary>The pool takes back a skill that was launched; several kinds show their spark where it ends.</summary>
    protected virtual void OnReturned() { }

    protected override void OnDisable() => IsLaunched = false;

    public virtual void SetHitData(HitDataIndexName hit, float multi) { }

    /// <summary>The caster's push during a beam clash.</summary>
    public virtual void OwnerPushSpeed(float speed) { }

    /// <summary>The opposing skill's push for this frame.</summary>
    public virtual void OppenentPushSpeed(float speed) { }

    /// <summary>Whether this skill may take part in a beam clash.</summary>
    public virtual bool CanHitOppenent() => false;

    /// <summary>Another skill's scan touched this one and asks it to go.</summary>
    public virtual void GetDestroy() { }

    /// <summary>Power orbs carry the beam tag but never clash.</summary>
    public virtual bool SkipsClashTest => false;

    /// <summary>Whether this skill's own scan puts a beam it meets to the clash test; for an orb a beam is
    /// just another collider.</summary>
    protected virtual bool HasClashStep => true;

    // ----- what every kind may rely on -----

    /// <summary>The caster while it is still in play: a skill of a fighter that has gone (an earlier enemy) calls nothing of it.</summary>
    protected BaseCharacter? LiveOwner => owner is { IsDestroyed: false } o && !o.Node.IsDestroyed ? o : null;

    /// <summary>A paused battle runs no skill work at all.</summary>
    protected bool IsPaused => Time.TimeScale <= 0f;

    /// <summary>Game time in single precision, as the hit gaps are measured.</summary>
    protected float GameTime => (float)Time.Time;

    /// <summary>The caster's row at its current power level; kept for the whole launch.</summary>
    protected HitData? RowOf(HitDataIndexName index) => owner?.GetHitData(index);

    /// <summary>Back to the pool that handed this skill out, through the caster's spawner while it lives.</summary>
    protected void ReturnToPool()
    {
        var spawner = LiveOwner?.effectSpam;
        if (spawner != null && !spawner.IsDestroyed)
            spawner.DespawnPrefab(Node);
        else
            PoolManager.Of(App).OwnerOf(Node)?.Despawn(Node);
    }

    /// <summary>A hit row's spark at a point, from the caster's spawner.</summary>
    protected void SpawnHitFx(HitData? row, Vector3 point)
    {
        var spawner = LiveOwner?.effectSpam;
        if (row?.hitFx != null && spawner != null && !spawner.IsDestroyed)
            spawner.SpawnEffect(row.hitFx, point);
    }

    // ----- clips -----

    private SkeletonAnimation? _skeleton;
    private SkillClips? _clips;
    private bool _clipsFound;

    /// <summary>The skill's own skeleton, on it or below it, or null.</summary>
    protected SkeletonAnimation? Skeleton
    {
        get
        {
            FindClipPlayers();
            return _skeleton;
        }
    }

    private void FindClipPlayers()
    {
        if (_clipsFound)
            return;
        _clipsFound = true;
        _skeleton = Node.GetComponentInChildren<SkeletonAnimation>(true);
        _clips = GetComponent<SkillClips>();
    }

    /// <summary>
    /// Plays one of the skill's own clips, from its clip looks or on its skeleton's first track; the clip's length,
    /// or 0 for a clip the skill lacks.
    /// </summary>
    protected float PlayClip(string clip, bool loop = false)
    {
        FindClipPlayers();
        if (_clips != null)
            return _clips.Play(clip);
        if (_skeleton is not { IsInitialized: true } skeleton || skeleton.Skeleton.Data.FindClip(clip) == null)
            return 0f;
        return skeleton.SetAnimation(0, clip, loop).EndTime;
    }

    // ----- the clash probe -----

    /// <summary>How far ahead the clash probe looks for a fighter, in world units.</summary>
    public const float ProbeLength = 2000f;

    // The probe has its own buffer: it runs inside a scan that is still walking the scan's results.
    private readonly List<PhysicsHit> _probeHits = [];

    /// <summary>
    /// Whether a fighter stands ahead of <paramref name="from"/> along <paramref name="direction"/>, within
    /// <see cref="ProbeLength"/> and inside a band <paramref name="thickness"/> thick turned by
    /// <paramref name="angle"/> degrees; other skills and this one's own object do not count.
    /// </summary>
    protected bool FighterAhead(Vector3 from, Vector3 direction, float thickness, float angle)
    {
        var centre = from + direction * (ProbeLength * 0.5f);
        int count = PhysicsWorld
            .Of(App)
            .OverlapBox(
                new Vector2(centre.X, centre.Y),
                new Vector2(ProbeLength, thickness),
                angle,
                targetMask,
                _probeHits
            );
        for (int i = 0; i < count && i < _probeHits.Count; i++)
        {
            var other = _probeHits[i].Node;
            if (other == Node || other.Tag == KiBlastTag || other.Tag == KiBeamTag)
                continue;
            if (other.GetComponent<HitboxArea>() != null)
                return true;
        }
        return false;
    }

    // ----- reports -----

    /// <summary>To the caster's present state, whatever state that is now.</summary>
    protected void Report(SuperSkillReloadParam report) => LiveOwner?.currentState.ReloadState(report);

    protected void ReportSkillFinished() => Report(SuperSkillReloadParam.SkillFinished());

    protected void ReportClashBegun() => Report(SuperSkillReloadParam.ClashBegun());

    protected void ReportClashLost() => Report(SuperSkillReloadParam.ClashLost());

    // ----- the scan loop -----

    /// <summary>
    /// The query of the kinds that reach from one point to another: a box from <paramref name="from"/> to
    /// <paramref name="to"/>, <paramref name="height"/> thick, turned by <paramref name="angle"/> degrees; returns
    /// how many results it put in the buffer.
    /// </summary>
    protected int OverlapBetween(Vector3 from, Vector3 to, float height, float angle)
    {
        var centre = (from + to) * 0.5f;
        return PhysicsWorld
            .Of(App)
            .OverlapBox(
                new Vector2(centre.X, centre.Y),
                new Vector2(Vector3.Distance(from, to), height),
                angle,
                targetMask,
                _hits
            );
    }

    /// <summary>
    /// Handles the results of one query in the order it gave them: its own object and skills not yet launched
    /// skipped, blasts asked to go, beams put to the clash test, fighters handed to <see cref="OnFighterHit"/>,
    /// anything else to <see cref="OnOtherCollider"/>.
    /// </summary>
    protected void ScanResults(int count, bool skipOwnObject = true)
    {
        for (int i = 0; i < count && i < _hits.Count; i++)
        {
            var result = _hits[i];
            var other = result.Node;
            if ((skipOwnObject && IsOwnObject(other)) || IsWaiting(other))
                continue;
            if (other.Tag == KiBlastTag)
            {
                SkillOn(other)?.GetDestroy();
                continue;
            }
            if (
                other.Tag == KiBeamTag
                && HasClashStep
                && SkillOn(other) is { SkipsClashTest: false } beam
                && ClashTest(beam)
            )
                return;
            var point = new Vector3(result.Point.X, result.Point.Y, 0f);
            if (other.GetComponent<HitboxArea>() is { parent: { } fighter })
                OnFighterHit(fighter, point);
            else
                OnOtherCollider(result);
            if (!Node.ActiveInHierarchy)
                return;
        }
    }

    /// <summary>The hit policy of the kind for a fighter the scan found.</summary>
    protected virtual void OnFighterHit(BaseCharacter fighter, Vector3 point) { }

    protected virtual void OnOtherCollider(PhysicsHit result) { }

    /// <summary>The clash test, once per launch; true when this scan ends here.</summary>
    private bool ClashTest(BaseSkill other)
    {
        if (!isCheckHitKiBeam)
        {
            isCheckHitKiBeam = true;
            if (other.CanHitOppenent() && CanHitOppenent())
            {
                canHitOp = true;
                clashPartner = other;
                _clashPartnerLaunch = other.launchCount;
                other.OppenentPushSpeed(currentSpeed);
                ReportClashBegun();
                return true;
            }
            return false;
        }
        if (!canHitOp)
            return false;
        other.OppenentPushSpeed(currentSpeed);
        return true;
    }

    private bool IsOwnObject(Node other)
    {
        for (var node = other; node != null; node = node.Parent)
        {
            if (node == Node)
                return true;
        }
        return false;
    }

    /// <summary>A skill handed out and not yet launched is no blast to put out and no beam to clash with.</summary>
    protected static bool IsWaiting(Node node) => SkillOn(node) is { IsLaunched: false };

    /// <summary>The skill of a collider's object, on it or above it.</summary>
    protected static BaseSkill? SkillOn(Node node) =>
        node.GetComponent<BaseSkill>() ?? node.GetComponentInParent<BaseSkill>();

    // ----- the multi-hit rule -----

    /// <summary>Clears the multi-hit rule's counters for a new launch.</summary>
    protected void ResetMultiHit()
    {
        hitTime = 0;
        lastHitTime = 0f;
        isEndSkill = false;
        isCheckHitKiBeam = false;
        canHitOp = false;
    }

    /// <summary>
    /// Five timed hits more than <paramref name="gap"/> apart, then the final hit at the next contact and
    /// <see cref="OnFinalHit"/>. Nothing once the final hit is dealt.
    /// </summary>
    protected void MultiHit(BaseCharacter fighter, Vector3 point, float gap)
    {
        if (isEndSkill)
            return;
        if (hitTime < TimedHits)
        {
            TimedHit(fighter, point, gap);
            return;
        }
        isEndSkill = true;
        if (hitData != null)
        {
            fighter.OnGetHit(hitData, point);
            SpawnHitFx(hitData, point);
        }
        OnFinalHit();
    }

    /// <summary>One timed hit with the timed row, when more than <paramref name="gap"/> has passed since the last; true when it landed.</summary>
    protected bool TimedHit(BaseCharacter fighter, Vector3 point, float gap)
    {
        float now = GameTime;
        if (now - lastHitTime <= gap || hitNormal == null)
            return false;
        OnTimedHit();
        hitTime++;
        lastHitTime = now;
        fighter.OnGetHit(hitNormal, point);
        SpawnHitFx(hitNormal, point);
        return true;
    }

    /// <summary>A kind's own reaction to a timed hit about to land: most stop moving.</summary>
    protected virtual void OnTimedHit() { }

    /// <summary>After the final hit: the skill-finished report, unless the kind reports at another moment.</summary>
    protected virtual void OnFinalHit() => ReportSkillFinished();

    // ----- the facing check -----

    /// <summary>A skill aimed leftward is mirrored about the vertical rather than turned upside down.</summary>
    protected void CheckAngel()
    {
        var right = Node.Right;
        if (right.X >= 0f)
            return;
        Node.Right = new Vector3(-right.X, right.Y, right.Z);
        var angles = Node.EulerAngles;
        Node.EulerAngles = new Vector3(angles.X, -180f, angles.Z);
    }
}
