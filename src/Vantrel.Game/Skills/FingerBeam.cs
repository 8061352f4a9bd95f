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

    private BoxCollider2D? _collider;
    private readonly List<(SpriteRenderer renderer, Vector2 rest)> _midRenderers = [];
    private bool _partsTaken;

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        // The parts are taken at the first launch, once the template's looks are all in place.
        if (!_partsTaken)
        {
            _partsTaken = true;
            // Only the patterned layers repeat; a plain band simply stretches.
            foreach (var renderer in midPoint.GetComponentsInChildren<SpriteRenderer>(true))
            {
                if (renderer.Material.TextureScale != Vector2.One || renderer.GetComponent<ScrollTexture>() != null)
                    _midRenderers.Add((renderer, renderer.Material.TextureScale));
            }
            _collider = GetComponent<BoxCollider2D>();
        }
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
        foreach (var (renderer, rest) in _midRenderers)
            renderer.Material.TextureScale = new Vector2(rest.X * mid, rest.Y);
    }

    private void Shape()
    {
        if (_collider == null)
            return;
        _collider.Size = new Vector2(currentDistance, _collider.Size.Y);
        _collider.Offset = new Vector2(currentDistance * 0.5f, 0f);
    }
}
