using System.Collections;
using System.Numerics;
using KorrinFramework.ExtensionMethods;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Engine.Timing;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// The flame rush, one kind in several modes picked by its template's flags: it flies forward, is put under the
/// opponent, rushes at the opponent with its caster, or takes its caster beside the opponent as it starts; its far
/// end may run out. It hits in a box between two points: five timed hits, then the final one with the report.
/// </summary>
public sealed class FireAce : BaseSkill
{
    public Node startPoint = null!;
    public Node endPoint = null!;

    /// <summary>Thickness of the hit box.</summary>
    public float height = 4f;

    /// <summary>The skill's own scale, given as its object wakes.</summary>
    public Vector3 V3scale = new(10f, 10f, 10f);

    /// <summary>Two-clip start: the action waits for the intro clip.</summary>
    public bool isStartTwoSkill;

    /// <summary>Delayed hits; with the two-clip start, put under the opponent.</summary>
    public bool isAceSkill;

    /// <summary>Rushes at the opponent, and takes its caster along.</summary>
    public bool isRushedForward;

    /// <summary>Takes the caster beside the opponent at the launch.</summary>
    public bool isDashSkill;

    /// <summary>The far end runs out.</summary>
    public bool isExpand;

    /// <summary>Flight or rush speed in world units a second.</summary>
    public float speed;

    /// <summary>Growth a second of the far end's step.</summary>
    public float timeToIntep;

    /// <summary>Seconds from the spawn to the first growth and scan.</summary>
    public float timeToAction;

    public float timeToHit = 0.11f;

    /// <summary>Delay of a delayed hit.</summary>
    public float timeToEndMove;

    public float valueBottom;

    /// <summary>How far from the opponent the teleport lands.</summary>
    public float valueDistance;

    public string starAnimationName01 = "start";

    /// <summary>Played once, at the first delayed hit.</summary>
    public string starAnimationName02 = "end";

    public float returnEndPoint;

    /// <summary>The far end's step a frame (only x).</summary>
    public Vector3 V3EndPoPlus;

    public bool isMoveForward;
    public bool isbottom = true;
    public bool isPlayOneTimeSkill = true;

    private Node? _mTrans;
    private SkeletonAnimation? _skeleton;
    private Node? _casterRoot;
    private Node? _opponentRoot;
    private float _spawnedAt;

    protected override void Awake()
    {
        _mTrans = Node;
        Node.LocalScale = V3scale;
        currentSpeed = 1f;
        _skeleton = Node.GetComponentInChildren<SkeletonAnimation>(true);
        returnEndPoint = endPoint.LocalPosition.X;
        if (_skeleton is { IsInitialized: true })
            _skeleton.State.Complete += _ => OnClipComplete();
    }

    protected override void OnEnable() => _spawnedAt = GameTime;

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        if (isStartTwoSkill)
        {
            isMoveForward = false;
            isPlayOneTimeSkill = true;
            isbottom = true;
        }
        else
            isMoveForward = true;
        V3EndPoPlus = Vector3.Zero;
        var end = endPoint.LocalPosition;
        endPoint.LocalPosition = new Vector3(returnEndPoint, end.Y, end.Z);
        _casterRoot = owner_.Node;
        _opponentRoot = owner_._oppenent?.Node;
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        hitNormal = RowOf(HitDataIndexName.ULTIMATE_MOVE_1);
        if (isStartTwoSkill)
            StartRoutine(StartTwoSkill());
        else
            PlayClip(starAnimationName01);
        if (isDashSkill && _opponentRoot != null)
            Teleport(_casterRoot, _opponentRoot);
        oppSpeed = 0f;
        ResetMultiHit();
        CheckAngel();
    }

    /// <summary>The caster and the skill land beside the opponent, on the caster's side, at the opponent's height.</summary>
    private void Teleport(Node caster, Node opponent)
    {
        var at = opponent.Position;
        float x = caster.Position.X < at.X ? at.X - valueDistance : at.X + valueDistance;
        caster.Position = new Vector3(x, at.Y, at.Z);
        Node.Position = new Vector3(x, at.Y, at.Z);
    }

    public override void OwnerPushSpeed(float speed) => currentSpeed += speed;

    public override void OppenentPushSpeed(float speed) => oppSpeed = speed;

    private float PlayClip(string clip) =>
        _skeleton is { IsInitialized: true } ? _skeleton.SetAnimation(0, clip, false).EndTime : 0f;

    private IEnumerator StartTwoSkill()
    {
        yield return Wait.Seconds(PlayClip(starAnimationName01));
        isMoveForward = true;
    }

    /// <summary>A rush lasts no longer than the skill's clip.</summary>
    private void OnClipComplete()
    {
        if (IsRush)
            isMoveForward = false;
    }

    private bool IsRush => !isStartTwoSkill && isRushedForward;

    protected override void Update()
    {
        if (!IsLaunched || IsPaused)
            return;
        Act();
        if (GameTime - _spawnedAt < timeToAction)
            return;
        if (isExpand)
        {
            V3EndPoPlus.X += Time.DeltaTime * timeToIntep;
            endPoint.LocalPosition += new Vector3(V3EndPoPlus.X, 0f, 0f);
        }
        CheckHit();
    }

    /// <summary>The mode's movement: placement, flight or rush.</summary>
    private void Act()
    {
        if (!isMoveForward)
            return;
        if (isStartTwoSkill && isAceSkill)
        {
            if (isbottom && _opponentRoot is { IsDestroyed: false } opponent)
            {
                var at = opponent.Position;
                Node.Position = new Vector3(at.X, at.Y - valueBottom, at.Z);
                isbottom = false;
            }
        }
        else if (isStartTwoSkill)
            Node.Position += Node.Right * (Time.DeltaTime * speed);
        else if (isRushedForward && _opponentRoot is { IsDestroyed: false } target)
        {
            float most = Time.DeltaTime * speed;
            Node.Position = Node.Position.FlatToward(target.Position, most);
            if (_casterRoot is { IsDestroyed: false } caster)
                caster.Position = caster.Position.FlatToward(target.Position, most);
        }
    }

    private void CheckHit()
    {
        int count = OverlapBetween(startPoint.Position, endPoint.Position, height, startPoint.EulerAngles.Z);
        ScanResults(count, skipOwnObject: false);
    }

    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point)
    {
        if (isAceSkill && hitTime < TimedHits)
            StartRoutine(TimeToEndMove(fighter, point));
        else
            MultiHit(fighter, point, timeToHit);
    }

    /// <summary>A delayed hit: it checks only the gap, so one scheduled before the fifth may still land after it.</summary>
    private IEnumerator TimeToEndMove(BaseCharacter fighter, Vector3 point)
    {
        yield return Wait.Seconds(timeToEndMove);
        if (isPlayOneTimeSkill)
        {
            PlayClip(starAnimationName02);
            isPlayOneTimeSkill = false;
        }
        TimedHit(fighter, point, timeToHit);
    }

    protected override void OnTimedHit() => isMoveForward = false;
}
