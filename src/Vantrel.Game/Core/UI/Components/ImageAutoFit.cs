/*
 * Compares the aspect ratios of picture and rectangle at start and multiplies the node's scale by
 * their quotient.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>Scales its image once so that, drawn in its own shape, it covers its rectangle.</summary>
public sealed class ImageAutoFit : Component
{
    public bool AutoDestroy { get; set; } = true;

    protected override void Start()
    {
        var image = GetComponent<Image>();
        var sprite = image?.Sprite;
        if (image == null || sprite == null)
            return;
        var size = sprite.SvgPath != null ? ArtCache.For(App).SizeOf(sprite.SvgPath) : sprite.Size;
        var rect = image.RectTransform.Size;
        // An unknown or empty size would make the divisions below meaningless, so the scale stays.
        if (size is not { } picture || picture.Y <= 0 || rect.Y <= 0 || picture.X <= 0 || rect.X <= 0)
            return;
        float a = picture.X / picture.Y;
        float b = rect.X / rect.Y;
        // Larger over smaller never shrinks: a 200x100 picture in a 100x100 rectangle gives 2 / 1
        // = 2.
        Node.LocalScale *= MathF.Max(a, b) / MathF.Min(a, b);
        if (AutoDestroy)
            DestroySelf();
    }
}
