using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Skills;

/// <summary>
/// The stretching parts of a beam: the middle's patterned layers, which repeat along it, and the hit box, which
/// spans it. They are taken at the beam's first launch, once the template's looks are all in place.
/// </summary>
public sealed class BeamBody
{
    private readonly List<(SpriteRenderer renderer, Vector2 rest)> _patterned = [];
    private BoxCollider2D? _collider;
    private bool _taken;

    /// <summary>Takes the parts once; later launches keep the first ones.</summary>
    public void Take(Node middle, BoxCollider2D? collider)
    {
        if (_taken)
            return;
        _taken = true;
        // Only the patterned layers repeat; a plain band (a halo, a core) simply stretches.
        foreach (var renderer in middle.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (renderer.Material.TextureScale != Vector2.One || renderer.GetComponent<ScrollTexture>() != null)
                _patterned.Add((renderer, renderer.Material.TextureScale));
        }
        _collider = collider;
    }

    /// <summary>Repeats each patterned layer's pattern that many times its own at rest, along and across.</summary>
    public void Repeat(Vector2 times)
    {
        foreach (var (renderer, rest) in _patterned)
            renderer.Material.TextureScale = rest * times;
    }

    /// <summary>The hit box runs from the start point the whole length.</summary>
    public void Span(float length)
    {
        if (_collider == null)
            return;
        _collider.Size = new Vector2(length, _collider.Size.Y);
        _collider.Offset = new Vector2(length * 0.5f, 0f);
    }
}
