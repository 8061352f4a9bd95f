using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>Slides its sprite's texture sideways at <see cref="scrollSpeed"/> repeats a second, so streaks seem to flow.</summary>
public sealed class ScrollTexture : Component
{
    public float scrollSpeed = 0.5f;
    public SpriteRenderer? rend;
    private double _startTime;

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>();
        _startTime = Time.Time;
    }

    protected override void Update()
    {
        if (rend != null)
            rend.Material.TextureOffset = new Vector2((float)(Time.Time - _startTime) * scrollSpeed, 0f);
    }
}
