using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>
/// The root of a tree of widgets, drawn over the cameras: 540 units high and as wide as the game area, with its
/// lower left corner at world (0, 0), so that the world position of any node below is in canvas units.
/// Widgets draw in tree order (later siblings on top); the pointer reaches the topmost.
/// </summary>
public sealed class Canvas : Component, IDrawPass
{
    /// <summary>Above every camera.</summary>
    public const int DefaultDrawOrder = 1000;

    private UiDrawContext? _context;

    public int DrawOrder { get; set; } = DefaultDrawOrder;

    public bool IsVisible => IsLive;

    public RectTransform RectTransform => RectTransform.Of(Node);

    /// <summary>A root node with a canvas on it.</summary>
    public static Canvas Create(string name, int drawOrder = DefaultDrawOrder)
    {
        var node = new Node(name);
        // The root's rectangle comes first: widgets placed before the canvas wakes (in a template) are anchored in it
        // and keep their offsets when it fits the window, instead of in a stand-in of their own.
        RectTransform.Of(node);
        var canvas = node.AddComponent<Canvas>();
        canvas.DrawOrder = drawOrder;
        return canvas;
    }

    protected override void Awake()
    {
        var rect = RectTransform;
        rect.Span(Vector2.Zero, Vector2.One);
        Fit();
        App.Screen.Changed += Fit;
    }

    protected override void OnEnable()
    {
        Fit();
        App.Renderer.Add(this);
        UiSystem.Of(App).Add(this);
    }

    protected override void OnDisable()
    {
        App.Renderer.Remove(this);
        UiSystem.Of(App).Remove(this);
    }

    protected override void OnDestroy() => App.Screen.Changed -= Fit;

    /// <summary>Follows the window's shape; anchored widgets keep their offsets.</summary>
    private void Fit()
    {
        var rect = RectTransform;
        var area = new UiRect(0, 0, App.Screen.CanvasWidth, ScreenInfo.CanvasHeight);
        if (rect.RootRect != area)
            rect.SetRootRect(area);
    }

    public void Draw(DrawList list, ScreenInfo screen)
    {
        if (_context == null || _context.List != list)
            _context = new UiDrawContext(list, screen);
        DrawNode(Node, _context, 1f, null);
    }

    private static void DrawNode(Node node, UiDrawContext context, float alpha, PixelRect? clip)
    {
        if (!node.ActiveInHierarchy)
            return;
        var group = node.GetComponent<CanvasGroup>();
        if (group != null && group.IsLive)
            alpha *= group.Alpha;
        if (alpha <= 0f)
            return;
        context.Alpha = alpha;
        context.World = node.WorldMatrix;
        context.List.Clip = clip;
        foreach (var component in node.Components)
        {
            if (component is Graphic graphic && graphic.IsLive)
                graphic.Draw(context);
        }
        var mask = RectMask.LiveOn(node);
        if (mask != null)
        {
            var bounds = mask.PixelBounds(context.Screen);
            clip = clip?.Intersect(bounds) ?? bounds;
        }
        foreach (var child in node.Children)
        {
            if (child.GetComponent<Canvas>() == null)
                DrawNode(child, context, alpha, clip);
        }
        context.List.Clip = clip;
    }

    /// <summary>The topmost raycast target of this canvas at a window pixel, or null.</summary>
    public Graphic? Raycast(Vector2 pixel)
    {
        Graphic? top = null;
        var point = App.Screen.PixelToCanvas(pixel);
        HitNode(Node, point, pixel, blocks: true, ref top);
        return top;
    }

    private void HitNode(Node node, Vector2 point, Vector2 pixel, bool blocks, ref Graphic? top)
    {
        if (!node.ActiveInHierarchy)
            return;
        var group = node.GetComponent<CanvasGroup>();
        if (group != null && group.IsLive && !group.BlocksRaycasts)
            blocks = false;
        if (blocks)
        {
            foreach (var component in node.Components)
            {
                if (component is not Graphic { RaycastTarget: true } graphic || !graphic.IsLive)
                    continue;
                var local = graphic.RectTransform.WorldToLocal(point);
                if (local != null && graphic.Hits(local.Value))
                    top = graphic;
            }
        }
        var mask = RectMask.LiveOn(node);
        if (mask != null && !Contains(mask.PixelBounds(App.Screen), pixel))
            return;
        foreach (var child in node.Children)
        {
            if (child.GetComponent<Canvas>() == null)
                HitNode(child, point, pixel, blocks, ref top);
        }
    }

    private static bool Contains(PixelRect rect, Vector2 pixel) =>
        pixel.X >= rect.X && pixel.X < rect.X + rect.Width && pixel.Y >= rect.Y && pixel.Y < rect.Y + rect.Height;
}
