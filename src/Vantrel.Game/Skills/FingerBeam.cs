using System.Numerics;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Skills;

/// <summary>
/// A needle of light from the fingertip: a start, a middle that repeats along it and a tip, growing without end
/// along its right axis. A flourish: it never scans, hits or reports; whoever launched it ends it.
/// </summary>
public sealed class FingerBeam : BaseSkill
{
    public Node startPoint = null!;
    public Node midPoint = null!;
    public Node endPoint = null!;

    /// <summary>Growth in world units a second.</summary>
    public float moveSpeed = 1f;

    /// <summary>The three parts' lengths along the beam, in world units.</summary>
    public float startSprWidth;
    public float midSprWidth;
    public float endSprWidth;

    public float currentDistance;
    public float moveDirection = 1f;

    public AudioSource? launchSound;

    private readonly BeamBody _body = new();

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        _body.Take(midPoint, GetComponent<BoxCollider2D>());
        ResetSkill();
        if (launchSound != null && SoundSwitches.IsSoundOn)
            launchSound.Play();
    }

    private void ResetSkill()
    {
        moveDirection = Node.LocalScale.X > 0f ? 1f : -1f;
        currentDistance = startSprWidth + midSprWidth + endSprWidth;
        endPoint.Position = startPoint.Position + startPoint.Right * (moveDirection * currentDistance);
        Shape();
        midPoint.LocalScale = new Vector3(1f, midPoint.LocalScale.Y, 1f);
    }

    protected override void Tick()
    {
        currentDistance += moveSpeed * Time.DeltaTime;
        endPoint.Position = startPoint.Position + startPoint.Right * (moveDirection * currentDistance);
        Shape();
        float mid = midSprWidth > 0f ? (currentDistance - startSprWidth - endSprWidth) / midSprWidth : 1f;
        midPoint.LocalScale = new Vector3(mid, midPoint.LocalScale.Y, 1f);
        _body.Repeat(new Vector2(mid, 1f));
    }

    private void Shape() => _body.Span(currentDistance);
}
