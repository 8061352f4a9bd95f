using System.Collections;
using System.Numerics;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Engine.Tweening;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// An orb that flies straight, wades slowly through the fighter it meets while the multi-hit rule lands its hits,
/// and is gone a second after it leaves the play square.
/// </summary>
public sealed class PowerOrb : BaseSkill
{
    /// <summary>How far from the middle in x or y the orb may fly before it is done with.</summary>
    public const float PlaySquare = 2000f;

    /// <summary>Seconds from leaving the play square to the orb's end.</summary>
    public const float OutOfPlayLife = 1f;

    /// <summary>On a fighter the orb moves at this share of its speed.</summary>
    public const float WadeShare = 1f / 5f;

    public const float GrowFrom = 0.1f;

    /// <summary>Flight speed in world units a second.</summary>
    public float moveSpeed = 1f;

    /// <summary>Seconds of the graphic's grow-in when the orb first appears.</summary>
    public float ScaleTime = 1f;

    public bool isStartMove;

    public BoxCollider2D? mCollider;
    public Node? mGraphic;

    public AudioSource? launchSound;

    /// <summary>The orb carries the beam tag, but neither clashes nor is clashed with.</summary>
    public override bool SkipsClashTest => true;

    protected override bool HasClashStep => false;

    protected override void Start()
    {
        if (Node.ChildCount == 0)
            return;
        mGraphic = Node.GetChild(0);
        var full = mGraphic.LocalScale;
        mGraphic.LocalScale = full * GrowFrom;
        mGraphic.TweenScaleX(full.X, ScaleTime);
        mGraphic.TweenScaleY(full.Y, ScaleTime);
        mGraphic.TweenScaleZ(full.Z, ScaleTime);
    }

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        hitNormal = RowOf(HitDataIndexName.ULTIMATE_MOVE_2);
        ResetMultiHit();
        currentSpeed = moveSpeed;
        oppSpeed = 0f;
        mCollider = GetComponent<BoxCollider2D>();
        isStartMove = true;
        if (launchSound != null && SoundSwitches.IsSoundOn)
            launchSound.Play();
    }

    public override void OwnerPushSpeed(float speed) => currentSpeed += speed;

    public override void OppenentPushSpeed(float speed) => oppSpeed = speed;

    /// <summary>
    /// Whether a fighter stands ahead of the orb along its flight, within reach and inside the orb's height: the
    /// beam's probe. The clash test never asks an orb, so this decides nothing in play.
    /// </summary>
    public override bool CanHitOppenent()
    {
        float thickness = (mCollider ?? GetComponent<BoxCollider2D>())?.Size.Y ?? 0f;
        return FighterAhead(Node.Position, Node.Right, thickness, Node.EulerAngles.Z);
    }

    protected override void Tick()
    {
        if (!isStartMove)
            return;
        Node.Position += Node.Right * (currentSpeed * Time.DeltaTime);
        if (isEndSkill)
            return;
        CheckHit();
        if (!isEndSkill && Node.ActiveInHierarchy && OutOfPlay(Node.Position))
        {
            isEndSkill = true;
            StartRoutine(DestroyLater());
        }
    }

    private static bool OutOfPlay(Vector3 at) => MathF.Abs(at.X) > PlaySquare || MathF.Abs(at.Y) > PlaySquare;

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(OutOfPlayLife);
        Node.Destroy();
    }

    private void CheckHit()
    {
        var size = mCollider?.Size ?? Vector2.Zero;
        var at = new Vector2(Node.Position.X, Node.Position.Y);
        ScanResults(PhysicsWorld.Of(App).OverlapBox(at, size, Node.EulerAngles.Z, targetMask, _hits));
    }

    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point)
    {
        currentSpeed = hitTime < TimedHits ? moveSpeed * WadeShare : moveSpeed;
        MultiHit(fighter, point, BeamHitGap);
    }

    protected override void OnOtherCollider(PhysicsHit result) => currentSpeed = moveSpeed;
}
