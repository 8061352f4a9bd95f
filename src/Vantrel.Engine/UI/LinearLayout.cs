using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>Children one after another, down (vertical) or across (horizontal), each keeping its size unless stretched across.</summary>
public sealed class LinearLayout : LayoutGroup
{
    public bool Vertical { get; set; } = true;

    /// <summary>Each child takes the full inner width (vertical) or height (horizontal).</summary>
    public bool StretchAcross { get; set; }

    protected override void Arrange(IReadOnlyList<RectTransform> children)
    {
        var inner = InnerSize;
        float length = 0f,
            thickness = 0f;
        var sizes = new Vector2[children.Count];
        for (int i = 0; i < children.Count; i++)
        {
            var size = children[i].Size;
            if (StretchAcross)
                size = Vertical ? size with { X = inner.X } : size with { Y = inner.Y };
            sizes[i] = size;
            length += (Vertical ? size.Y : size.X) + (i > 0 ? Spacing : 0f);
            thickness = MathF.Max(thickness, Vertical ? size.X : size.Y);
        }
        var content = Vertical ? new Vector2(thickness, length) : new Vector2(length, thickness);
        FitTo(content + new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W), width: !Vertical, height: Vertical);
        var start = InnerTopLeft + AlignOffset(content);
        float along = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            var size = sizes[i];
            // Across the line, each child is aligned on its own.
            float across = Vertical
                ? (content.X - size.X) * ChildAlignment.X
                : (content.Y - size.Y) * (1f - ChildAlignment.Y);
            var at = Vertical
                ? new Vector2(start.X + across, start.Y + along)
                : new Vector2(start.X + along, start.Y + across);
            PlaceChild(children[i], at, size);
            along += (Vertical ? size.Y : size.X) + Spacing;
        }
    }
}
