using System.Collections;
using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// An emitter's bullet: it flies straight along its right axis, stops at the first fighter it touches while its
/// emitter's volley allows, plays its end clip and deals one hit <see cref="timeToHit"/> later, leaving an impact
/// where it was. It is destroyed at the end of that clip, or by its timer, or by another skill's scan.
/// </summary>
public sealed class SkillBulletMove : BaseSkill
{
    public const string EndLookName = "EndLook";

    /// <summary>The impact effect made where the bullet hits.</summary>
    public string kiBlue = "";
    public string skeletonAnimationName01 = "fly";
    public string skeletonAnimationName02 = "end";
    public float moveSpeed = 300f;
    public float timeToHit;
    public bool isOneHit;

    public bool isMove;
    public bool isEndHit;
    public List<PhysicsHit> raycastHit => _hits;

    private BoxCollider2D? _collider;
    private Node? _poolObject;

    protected override void Awake()
    {
        _collider = GetComponent<BoxCollider2D>();
        _poolObject = PoolManager.Of(App).Find(FighterEffectSpam.PoolName)?.Node;
    }

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitData = RowOf(isOneHit ? HitDataIndexName.ULTIMATE_MOVE_0 : HitDataIndexName.ULTIMATE_MOVE_1);
        IsS3Skill = false;
        isMove = true;
        isEndHit = true;
        PlayClip(skeletonAnimationName01, loop: true);
        SkillSoundCue.PlayOn(Node);
    }

    public override void SetHitData(HitDataIndexName hit, float multi) => hitData = RowOf(hit);

    public override void GetDestroy() => Node.Destroy();

    protected override void Tick()
    {
        if (!isMove)
            return;
        var step = Node.Right * (Time.DeltaTime * moveSpeed);
        Scan();
        if (!Node.IsDestroyed)
            Node.Position += step;
    }

    private void Scan()
    {
        if (_collider == null)
            return;
        var centre = Node.TransformPoint(new Vector3(_collider.Offset, 0f));
        var scale = Node.LossyScale;
        var size = new Vector2(_collider.Size.X * MathF.Abs(scale.X), _collider.Size.Y * MathF.Abs(scale.Y));
        float angle = owner?.bodyTrans?.EulerAngles.Z ?? 0f;
        int count = PhysicsWorld.Of(App).OverlapBox(new Vector2(centre.X, centre.Y), size, angle, targetMask, _hits);
        ScanResults(count);
    }

    /// <summary>The first fighter is the contact; it counts toward the volley only while the volley has room.</summary>
    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point)
    {
        if (!isEndHit)
            return;
        isEndHit = false;
        if (SkillFireBulletManager.hitCount > SkillFireBulletManager.VolleyCap)
            return;
        StartRoutine(PlayAnimFinish());
        StartRoutine(Hit(fighter, point));
    }

    private IEnumerator PlayAnimFinish()
    {
        SkillFireBulletManager.hitCount++;
        float length = PlayClip(skeletonAnimationName02);
        ShowEnd();
        yield return Wait.Seconds(length);
        Node.Destroy();
    }

    private IEnumerator Hit(BaseCharacter fighter, Vector3 point)
    {
        isMove = false;
        yield return Wait.Seconds(timeToHit);
        if (hitData != null && !fighter.IsDestroyed)
            fighter.OnGetHit(hitData, point);
        if (string.IsNullOrEmpty(kiBlue) || !App.Resources.HasTemplate(kiBlue))
            yield break;
        var impact = App.Resources.Instantiate(kiBlue);
        impact.Position = Node.Position;
        impact.Rotation = Node.Rotation;
        if (_poolObject is { IsDestroyed: false } pool)
            impact.SetParent(pool, keepWorldPosition: true);
        TimedDestroy.After(
            impact,
            App.Random.Range(SkillFireBulletManager.BulletLifeMin, SkillFireBulletManager.BulletLifeMax)
        );
    }

    /// <summary>The flight's look gives way to the end flash.</summary>
    private void ShowEnd()
    {
        if (Node.Find(EndLookName) is not { } end)
            return;
        Node.Find(SkillLook.LookName)?.SetActive(false);
        end.SetActive(true);
    }
}
