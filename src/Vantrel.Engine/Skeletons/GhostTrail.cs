/*
 * Leaves fading copies of a skeleton's pose behind it as it moves. LateUpdate ages and drops the
 * copies, then takes a new one when the countdown runs out; Draw only paints what is held. Quads
 * are collected in world space, so a copy stays where it was left.
 */
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.Skeletons;

/// <summary>
/// After-images of the skeleton on this node or above: while active it leaves a tinted, additive copy of the
/// pose every <see cref="SpawnInterval"/> seconds, each fading over <see cref="FadeTime"/>, drawn just behind.
/// </summary>
public sealed class GhostTrail : Renderer, IColored
{
    private readonly List<Ghost> _ghosts = [];
    private readonly Stack<List<PosedQuad>> _spare = new();
    private SkeletonAnimation? _source;
    private float _untilNext;

    public Color Color { get; set; } = new(0.45f, 0.85f, 1f, 0.7f);

    public float SpawnInterval { get; set; } = 0.05f;

    public float FadeTime { get; set; } = 0.3f;

    public int MaxCount { get; set; } = 8;

    /// <summary>Leaves new after-images; those already left fade out either way.</summary>
    public bool IsActive { get; set; }

    public int Count => _ghosts.Count;

    protected internal override void LateUpdate()
    {
        // Looked up again each frame until found, then kept.
        _source ??= Node.GetComponentInParent<SkeletonAnimation>();
        float delta = Time.DeltaTime;
        // Runs backwards so that a removal doesn't skip an entry, and before the returns below so
        // that copies fade even while inactive.
        for (int i = _ghosts.Count - 1; i >= 0; i--)
        {
            _ghosts[i].Age += delta;
            if (_ghosts[i].Age >= FadeTime)
                Drop(i);
        }
        if (_source == null || !_source.IsInitialized)
            return;
        SortingLayer = _source.SortingLayer;
        SortingOrder = _source.SortingOrder - 1;
        if (!IsActive)
        {
            // A zero countdown makes the first active frame leave a copy at once.
            _untilNext = 0f;
            return;
        }
        _untilNext -= delta;
        if (_untilNext > 0f)
            return;
        _untilNext += SpawnInterval;
        // A frame longer than the interval leaves one copy, not a burst: at 0.05, a 0.1 step from
        // 0 gives -0.05, reset to 0.05.
        if (_untilNext <= 0f)
            _untilNext = SpawnInterval;
        var quads = _spare.Count > 0 ? _spare.Pop() : [];
        SkeletonDrawer.Collect(_source.Skeleton, _source.LocalToWorld, Color.White, quads);
        _ghosts.Add(new Ghost(quads));
        // New copies are appended, so index 0 is the oldest.
        while (_ghosts.Count > Math.Max(0, MaxCount))
            Drop(0);
    }

    public override void Draw(in WorldView view)
    {
        foreach (var ghost in _ghosts)
        {
            // Half way through its life, a copy has half of Color's alpha.
            float fade = 1f - ghost.Age / FadeTime;
            var tint = Color.WithAlpha(Color.A * fade);
            SkeletonDrawer.Draw(ghost.Quads, view.WorldToPixel, view.List, view.Art, tint, BlendMode.Additive);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        while (_ghosts.Count > 0)
            Drop(0);
    }

    private void Drop(int index)
    {
        var quads = _ghosts[index].Quads;
        // Emptied before it is stacked, as LateUpdate reuses the list as it is.
        quads.Clear();
        _spare.Push(quads);
        _ghosts.RemoveAt(index);
    }

    private sealed class Ghost(List<PosedQuad> quads)
    {
        public List<PosedQuad> Quads { get; } = quads;

        public float Age { get; set; }
    }
}
