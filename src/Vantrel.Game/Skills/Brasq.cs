using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Tweening;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Skills;

/// <summary>
/// The beam: a start, a middle that repeats along it and an end, growing from the start point along its right axis.
/// It hits the fighter it reaches by the multi-hit rule, and when it meets another beam while both have a fighter
/// ahead the two push against each other until one is pushed back to its shortest and its caster loses.
/// </summary>
public sealed class Brasq : BaseSkill
{
    /// <summary>The end sprite sits this far short of the length.</summary>
    public const float EndInset = 1f;

    /// <summary>Thickness of the hit box and of the probe.</summary>
    public float height = 30f;

    public Node startPoint = null!;
    public Node midPoint = null!;
    public Node endPoint = null!;

    /// <summary>Growth at launch, in world units a second; pushes add to it.</summary>
    public float moveSpeed = 1f;

    /// <summary>The three parts' lengths along the beam, in world units.</summary>
    public float startSprWidth;
    public float midSprWidth;
    public float endSprWidth;

    public const string KnotName = "Knot";

    /// <summary>The flare where two beams meet, on the head; shown in place of the head while a clash holds.</summary>
    public Node? knot;

    private Node? _head;

    /// <summary>How much a push swells the knot and jolts it forward, and how fast it settles.</summary>
    public const float PushFlare = 1.35f,
        PushNudge = 7f,
        PushFlareSeconds = 0.12f;

    /// <summary>
    /// The knot sits this far back inside its own beam, so that where two beams meet each shows its own colour up
    /// to the seam instead of the two adding up to white.
    /// </summary>
    public const float KnotInset = 14f;

    public float currentDistance;
    public float moveDirection = 1f;
    public Vector2 textureScale = Vector2.One;

    private readonly BeamBody _body = new();

    public float MinLength => startSprWidth + endSprWidth;

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        hitNormal = RowOf(HitDataIndexName.ULTIMATE_MOVE_2);
        _body.Take(midPoint, GetComponent<BoxCollider2D>());
        _head ??= endPoint.Children.FirstOrDefault(child => child != knot);
        ResetMultiHit();
        currentSpeed = moveSpeed;
        oppSpeed = 0f;
        ResetSkill();
        if (knot != null)
        {
            knot.KillTweens();
            knot.LocalScale = Vector3.One;
            knot.LocalPosition = new Vector3(-KnotInset, 0f, 0f);
            knot.SetActive(false);
        }
        _head?.SetActive(true);
    }

    private float WorldScaleX => MathF.Abs(Node.LossyScale.X) > 0f ? Node.LossyScale.X : 1f;

    private void ResetSkill()
    {
        moveDirection = Node.LocalScale.X > 0f ? 1f : -1f;
        currentDistance = MinLength;
        endPoint.Position = startPoint.Position + startPoint.Right * (moveDirection * currentDistance * WorldScaleX);
        Shape();
        midPoint.LocalScale = new Vector3(1f, midPoint.LocalScale.Y, 1f);
    }

    public override void OwnerPushSpeed(float speed)
    {
        currentSpeed += speed;
        if (knot is { ActiveSelf: true })
        {
            knot.KillTweens();
            knot.LocalScale = new Vector3(PushFlare, PushFlare, 1f);
            knot.LocalPosition = new Vector3(PushNudge - KnotInset, 0f, 0f);
            knot.TweenScale(1f, PushFlareSeconds);
            knot.TweenLocalMoveX(-KnotInset, PushFlareSeconds);
        }
    }

    public override void OppenentPushSpeed(float speed) => oppSpeed = speed;

    protected override void Tick()
    {
        if (isEndSkill)
            return;
        Move();
        if (Node.ActiveInHierarchy && !isEndSkill)
            CheckHit();
        // Two heads meeting would only add up to a white blot: the knot takes their place.
        bool clashing = !isEndSkill && IsClashing;
        knot?.SetActive(clashing);
        _head?.SetActive(!clashing);
    }

    private void Move()
    {
        var dir = startPoint.Right * moveDirection;
        float scale = WorldScaleX;
        currentDistance += (currentSpeed - oppSpeed) * Time.DeltaTime / scale;
        endPoint.Position = startPoint.Position + dir * ((currentDistance - EndInset) * scale);
        Shape();
        // Drawn no shorter than nothing; the length itself is not held.
        float mid = MathF.Max(0f, (currentDistance - startSprWidth - endSprWidth) / midSprWidth);
        midPoint.LocalScale = new Vector3(mid, midPoint.LocalScale.Y, 1f);
        textureScale.X = mid;
        _body.Repeat(textureScale);
        oppSpeed = 0f;
        // Pushed back past its shortest: the caster has lost, and hears so every frame until it takes the beam away.
        if (currentDistance < MinLength)
            ReportClashLost();
    }

    private void Shape() => _body.Span(currentDistance);

    private void CheckHit()
    {
        ScanResults(OverlapBetween(startPoint.Position, endPoint.Position, height, startPoint.EulerAngles.Z));
    }

    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point) => MultiHit(fighter, point, BeamHitGap);

    /// <summary>Whether a fighter stands ahead of the start point, within reach and inside the beam's height.</summary>
    public override bool CanHitOppenent() =>
        FighterAhead(startPoint.Position, startPoint.Right * moveDirection, height, startPoint.EulerAngles.Z);
}
