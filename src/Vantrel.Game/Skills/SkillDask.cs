using System.Collections;
using System.Numerics;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Timing;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// The teleport strike: the caster vanishes, lands beside the opponent on its own side, turns to it and strikes,
/// the skill's own collider being the hit area. In the last moments of its second clip it deals the multi-hit rule
/// with its own gap, and reports as that clip ends. Played with one clip it only moves the caster.
/// </summary>
public sealed class SkillDask : BaseSkill
{
    public bool isTwoAnim = true;
    public string skeletonAnimationName01 = "vanish";
    public string skeletonAnimationName02 = "slash";

    /// <summary>How long before the end of the second clip the skill starts to scan.</summary>
    public float minusTimeAnimation;

    /// <summary>How far beside the opponent the caster lands, and how far under its root the skill sits.</summary>
    public float valueDistance = 20f;
    public float valuePosSkillY;
    public float timeToHit = 0.1f;

    /// <summary>Played as the strike begins.</summary>
    public AudioSource? slashSound;

    public bool isTeleport;
    public bool isOneHit;

    private BoxCollider2D? _collider;

    protected override void Awake() => _collider = GetComponent<BoxCollider2D>();

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        hitNormal = RowOf(HitDataIndexName.ULTIMATE_MOVE_2);
        ResetMultiHit();
        isOneHit = true;
        oppSpeed = 0f;
        isTeleport = false;
        StopAllRoutines();
        if (isTwoAnim)
            StartRoutine(SquenceAnim());
        else
        {
            PlayClip(skeletonAnimationName01);
            Dask();
        }
        FaceAsCaster(owner_);
    }

    /// <summary>The caster's angles, mirrored about the vertical when the skill was aimed leftward.</summary>
    private void FaceAsCaster(BaseCharacter caster)
    {
        var angles = caster.Node.EulerAngles;
        Node.EulerAngles = Node.Right.X < 0f ? new Vector3(-angles.X, -180f, -angles.Z) : angles;
    }

    public override void OwnerPushSpeed(float speed) => currentSpeed += speed;

    public override void OppenentPushSpeed(float speed) => oppSpeed = speed;

    /// <summary>The caster lands beside the opponent on the side it came from, facing it; the skill under it.</summary>
    private void Dask()
    {
        if (LiveOwner is not { } caster)
            return;
        caster.PlaySound(SoundIndex.TELEPORT);
        if (caster._oppenent is not { } opponent)
            return;
        var target = opponent.Node.Position;
        float x = caster.Node.Position.X < target.X ? target.X - valueDistance : target.X + valueDistance;
        caster.Node.Position = new Vector3(x, target.Y, target.Z);
        caster.ForceFacingEnemy();
        Node.Position = new Vector3(x, target.Y - valuePosSkillY, target.Z);
    }

    private IEnumerator SquenceAnim()
    {
        yield return Wait.Seconds(PlayClip(skeletonAnimationName01));
        Dask();
        LiveOwner?.animator?.Play(skeletonAnimationName02);
        float length = PlayClip(skeletonAnimationName02);
        if (SoundSwitches.IsSoundOn)
            slashSound?.Play();
        yield return Wait.Seconds(length - minusTimeAnimation);
        isTeleport = true;
        yield return Wait.Seconds(minusTimeAnimation);
        // The cut is over with its clip: whatever its window could not fit is not dealt later.
        isOneHit = false;
        ReportSkillFinished();
    }

    protected override void Tick()
    {
        if (!isTeleport || _collider == null)
            return;
        var (centre, size) = _collider.WorldBounds();
        float angle = LiveOwner?.bodyTrans?.EulerAngles.Z ?? 0f;
        ScanResults(PhysicsWorld.Of(App).OverlapBox(centre, size, angle, targetMask, _hits));
    }

    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point)
    {
        if (isOneHit)
            MultiHit(fighter, point, timeToHit);
    }

    protected override void OnFinalHit() => isOneHit = false;

    protected override void OnReturned() => slashSound?.Stop();
}
