using Vantrel.Engine.Graphics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>
/// A sprite trail kept for older fighter templates: while active it fades the sprites of <see cref="ghostList"/> in
/// equal steps from the newest to the oldest. Fighters' after-images come from their skeletons' own trail instead.
/// </summary>
public sealed class GhostEffect : Component
{
    public const int FramesBetween = 2;

    public Node? ghostPrefabs;
    public SpawnPool? effectPool;
    public SpriteRenderer? spriteRenderer;
    public Color color = Color.FromBytes(255, 255, 255, 100);
    public bool isActive;
    public List<SpriteRenderer> ghostList = [];
    public Node? m_Trans;
    public float alpha;
    public int destroyFrame = 15;
    public int frameSpawm;

    protected override void Awake()
    {
        m_Trans = Node;
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    public void RunGhostFx(Color ghostColor)
    {
        color = ghostColor;
        isActive = true;
    }

    public void StopGhostFx() => isActive = false;

    protected override void Update()
    {
        if (!isActive || Time.TimeScale <= 0f)
            return;
        frameSpawm--;
        if (frameSpawm > 0)
            return;
        frameSpawm = FramesBetween;
        int count = ghostList.Count;
        for (int i = 0; i < count; i++)
        {
            alpha = color.A * (i + 1) / count;
            ghostList[i].Color = color.WithAlpha(alpha);
        }
    }
}
