using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>Where a group's content sits within it when it does not fill it: fractions across and up.</summary>
public readonly record struct Alignment(float X, float Y)
{
    public static readonly Alignment UpperLeft = new(0f, 1f);
    public static readonly Alignment UpperCenter = new(0.5f, 1f);
    public static readonly Alignment MiddleLeft = new(0f, 0.5f);
    public static readonly Alignment MiddleCenter = new(0.5f, 0.5f);
    public static readonly Alignment LowerCenter = new(0.5f, 0f);
}

/// <summary>
/// Places the active children of its node in order (top to bottom, left to right) once a frame, before input
/// and again before drawing; with <see cref="FitContent"/> its own size follows the content (a scroll list's content).
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = [];

    /// <summary>Left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    public float Spacing { get; set; }

    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Grow or shrink this rectangle to hold the content along the group's direction.</summary>
    public bool FitContent { get; set; }

    public RectTransform RectTransform => RectTransform.Of(Node);

    protected override void OnEnable() => UiSystem.Of(App).LiveLayoutGroups++;

    protected override void OnDisable() => UiSystem.Of(App).LiveLayoutGroups--;

    /// <summary>Lays the children out now.</summary>
    public void Apply()
    {
        _children.Clear();
        foreach (var child in Node.Children)
        {
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect)
                _children.Add(rect);
        }
        Arrange(_children);
    }

    protected abstract void Arrange(IReadOnlyList<RectTransform> children);

    /// <summary>Puts a child's upper left corner at a point measured from this rectangle's upper left corner (y down).</summary>
    protected void PlaceChild(RectTransform child, Vector2 fromTopLeft, Vector2 size)
    {
        child.Place(new Vector2(0f, 1f), size, Vector2.Zero, child.Pivot);
        var pivotOffset = new Vector2(size.X * child.Pivot.X, -size.Y * (1f - child.Pivot.Y));
        child.AnchoredPosition = new Vector2(fromTopLeft.X, -fromTopLeft.Y) + pivotOffset;
    }

    /// <summary>Sizes this rectangle so the content fits, along x, y or both.</summary>
    protected void FitTo(Vector2 content, bool width, bool height)
    {
        if (!FitContent)
            return;
        var size = RectTransform.Size;
        var wanted = new Vector2(width ? content.X : size.X, height ? content.Y : size.Y);
        if (wanted != size)
            RectTransform.Size = wanted;
    }

    /// <summary>The offset that aligns content of a size within the inner area.</summary>
    protected Vector2 AlignOffset(Vector2 content)
    {
        var inner = InnerSize;
        return new Vector2((inner.X - content.X) * ChildAlignment.X, (inner.Y - content.Y) * (1f - ChildAlignment.Y));
    }

    protected Vector2 InnerSize => RectTransform.Size - new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W);

    protected Vector2 InnerTopLeft => new(Padding.X, Padding.W);
}
