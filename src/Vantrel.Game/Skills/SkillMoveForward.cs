using System.Collections;
using System.Numerics;
using KorrinFramework.ExtensionMethods;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// The rush strike: a hit box stretched between a start point and an end point. By its template the end point runs
/// out with growing speed up to a limit, and the skill carries its caster at the opponent. It deals the multi-hit rule
/// with its own gap and reports at the end of its clips; a rush slows to a crawl once it connects.
/// </summary>
public sealed class SkillMoveForward : BaseSkill, IPoolNotified
{
    /// <summary>A rush creeps on at this share of its speed after its first hit.</summary>
    public const float SlowShare = 1f / 6f;

    public Node startPoint = null!;
    public Node endPoint = null!;
    public float height = 30f;

    public bool isExpand;

    /// <summary>Growth of the end point's step per frame, per second.</summary>
    public float valueExpandSkill;
    public float maxClamp;

    public bool isCharacterMove;
    public float moveSpeed;
    public float timeToHit = 0.1f;

    public bool isPlayThreeAnim;
    public string skeletonAnimationNameStart = "start";
    public string skeletonAnimationNameLoop = "loop";
    public string skeletonAnimationNameEnd = "end";

    /// <summary>How long before the end of the start clip the skill becomes active.</summary>
    public float minusTimeAnimation;
    public float timeToEndSkill3Anim;

    /// <summary>Played as the skill becomes active.</summary>
    public AudioSource? launchSound;

    public float returnEndPoint;
    public Vector3 V3EndPoPlus;
    public bool isMoveForward;
    public bool isEndHit;
    public bool isCanMove;
    public bool isMoveSlow;

    private SkillClips? _clips;

    protected override void Awake()
    {
        _clips = GetComponent<SkillClips>();
        if (endPoint != null)
            returnEndPoint = endPoint.LocalPosition.X;
    }

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        hitNormal = RowOf(HitDataIndexName.ULTIMATE_MOVE_2);
        ResetMultiHit();
        isEndHit = true;
        isMoveForward = false;
        isMoveSlow = false;
        isCanMove = isCharacterMove;
        oppSpeed = 0f;
        currentSpeed = moveSpeed;
        V3EndPoPlus = Vector3.Zero;
        var end = endPoint.LocalPosition;
        endPoint.LocalPosition = new Vector3(returnEndPoint, end.Y, end.Z);
        StopAllRoutines();
        StartRoutine(isPlayThreeAnim ? PlayThreeAnim() : PlayAnim());
        CheckAngel();
    }

    public override void OwnerPushSpeed(float speed) => currentSpeed += speed;

    public override void OppenentPushSpeed(float speed) => oppSpeed = speed;

    private float PlaySkillClip(string name) => _clips?.Play(name) ?? 0f;

    private void PlayCasterClip(string name) => LiveOwner?.animator?.Play(name);

    private IEnumerator PlayAnim()
    {
        float length = PlaySkillClip(skeletonAnimationNameStart);
        yield return Wait.Seconds(length - minusTimeAnimation);
        BecomeActive();
        yield return Wait.Seconds(minusTimeAnimation);
        Finish();
    }

    private IEnumerator PlayThreeAnim()
    {
        float length = PlaySkillClip(skeletonAnimationNameStart);
        yield return Wait.Seconds(length - minusTimeAnimation);
        PlayCasterClip(skeletonAnimationNameLoop);
        PlaySkillClip(skeletonAnimationNameLoop);
        BecomeActive();
        yield return Wait.Seconds(timeToEndSkill3Anim);
        if (isEndSkill)
            yield break;
        yield return PlayEnd();
    }

    /// <summary>Started by the final hit of the three-clip sequence, in place of the sequence's own end.</summary>
    private IEnumerator PlayAnimFinish()
    {
        yield return PlayEnd();
    }

    private IEnumerator PlayEnd()
    {
        PlayCasterClip(skeletonAnimationNameEnd);
        float length = PlaySkillClip(skeletonAnimationNameEnd);
        yield return Wait.Seconds(length);
        Finish();
    }

    /// <summary>
    /// Reports, and is over: whoever launched it may leave it in play a while, but it deals nothing more and carries
    /// its caster no further, since the caster's move has ended.
    /// </summary>
    private void Finish()
    {
        isEndHit = false;
        isCanMove = false;
        isMoveSlow = false;
        ReportSkillFinished();
    }

    private void BecomeActive()
    {
        isMoveForward = true;
        if (SoundSwitches.IsSoundOn)
            launchSound?.Play();
    }

    protected override void Update()
    {
        if (!isMoveForward || !IsLaunched || IsPaused)
            return;
        float dt = Time.DeltaTime;
        if (isExpand)
            Grow(dt);
        if (isCanMove)
            Rush(dt * moveSpeed);
        if (isMoveSlow)
            Rush(dt * moveSpeed * SlowShare);
        CheckHit();
    }

    /// <summary>The end point runs out, a little faster each frame, up to its limit.</summary>
    private void Grow(float dt)
    {
        V3EndPoPlus.X += dt * valueExpandSkill;
        var end = endPoint.LocalPosition;
        float x = Math.Clamp(end.X + V3EndPoPlus.X, returnEndPoint, MathF.Max(returnEndPoint, maxClamp));
        endPoint.LocalPosition = new Vector3(x, end.Y, end.Z);
    }

    /// <summary>The skill and then its caster close on the opponent's root by at most a step, never past it.</summary>
    private void Rush(float step)
    {
        if (LiveOwner is not { _oppenent: { } opponent } caster)
            return;
        var target = opponent.Node.Position;
        Node.Position = Node.Position.FlatToward(target, step);
        caster.Node.Position = caster.Node.Position.FlatToward(target, step);
    }

    private void CheckHit()
    {
        float angle = LiveOwner?.bodyTrans?.EulerAngles.Z ?? 0f;
        ScanResults(OverlapBetween(startPoint.Position, endPoint.Position, height, angle));
    }

    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point)
    {
        if (!isEndHit)
            return;
        // The three-clip finish begins before the final hit lands: a hit that ends the fight takes the caster into its
        // victory, and the strike out of play, there and then.
        if (isPlayThreeAnim && hitTime >= TimedHits && !isEndSkill)
        {
            StopAllRoutines();
            StartRoutine(PlayAnimFinish());
        }
        MultiHit(fighter, point, timeToHit);
    }

    protected override void OnTimedHit()
    {
        if (!isCharacterMove)
            return;
        isCanMove = false;
        isMoveSlow = true;
    }

    protected override void OnFinalHit() => isEndHit = false;

    public void OnSpawned(SpawnPool pool)
    {
        // Until its launch it shows nothing of the last one, and stands still.
        isMoveForward = false;
        _clips?.HideAll();
    }

    public void OnDespawned(SpawnPool pool)
    {
        isMoveForward = false;
        launchSound?.Stop();
    }
}
