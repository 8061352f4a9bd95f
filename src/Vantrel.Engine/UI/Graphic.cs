using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>A widget that draws within its node's rectangle and, as a raycast target, catches the pointer.</summary>
public abstract class Graphic : Component, IColored
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers stop here (and reach the handlers above), or pass through.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= RectTransform.Of(Node);

    protected override void Awake() => _ = RectTransform;

    /// <summary>Adds the widget's quads; it changes nothing else.</summary>
    protected internal abstract void Draw(UiDrawContext context);

    /// <summary>Whether a point of the node's own space is on the widget, for hit tests.</summary>
    protected internal virtual bool Hits(System.Numerics.Vector2 local)
    {
        var rect = RectTransform.Rect;
        if (Node.GetComponent<Selectable>() != null)
            rect = rect.AtLeast(Selectable.MinimumHitSize);
        return rect.Contains(local);
    }

    internal static T Add<T>(Node node)
        where T : Graphic, new()
    {
        RectTransform.Of(node);
        return node.AddComponent<T>();
    }
}
