using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>
/// The layout rectangle of a canvas node. The node's own local position is the pivot's place in the parent's
/// space, so world positions of canvas nodes are canvas units. Anchors are fractions of the parent's rectangle;
/// the size is the anchors' span of the parent plus <see cref="SizeDelta"/>. When a rectangle changes size its
/// children keep their anchored positions.
/// </summary>
public sealed class RectTransform : Component, IReparentHandler
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);

    /// <summary>The node's layout rectangle, added when it has none.</summary>
    public static RectTransform Of(Node node) =>
        node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();

    /// <summary>A new canvas node with a rectangle under a parent.</summary>
    public static RectTransform Create(string name, Node parent) =>
        new Node(name, parent).AddComponent<RectTransform>();

    public RectTransform? ParentRect => Node.Parent?.GetComponent<RectTransform>();

    /// <summary>The rectangle this one is anchored in, in the parent's space; a canvas root has its own.</summary>
    internal UiRect ParentSpaceRect
    {
        get
        {
            var parent = ParentRect;
            return parent != null ? parent.Rect : RootRect;
        }
    }

    /// <summary>What a rectangle with no parent rectangle (a canvas root) is anchored in: the canvas area.</summary>
    internal UiRect RootRect { get; private set; }

    internal void SetRootRect(UiRect rect) => Change(() => RootRect = rect);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(() => _anchorMin = value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(() => _anchorMax = value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(() => _pivot = value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(() => _sizeDelta = value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Node.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference(ParentSpaceRect);
        }
        set
        {
            var place = AnchorReference(ParentSpaceRect) + value;
            Node.LocalPosition = new Vector3(place, Node.LocalPosition.Z);
        }
    }

    /// <summary>The size in its own units (before its scale).</summary>
    public Vector2 Size
    {
        get => ParentSpaceRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        set => SizeDelta = value - ParentSpaceRect.Size * (_anchorMax - _anchorMin);
    }

    /// <summary>The rectangle in its own space, around the pivot.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Fills the parent: anchors (0,0) to (1,1), no offsets.</summary>
    public RectTransform Stretch()
    {
        Change(() =>
        {
            _anchorMin = Vector2.Zero;
            _anchorMax = Vector2.One;
            _sizeDelta = Vector2.Zero;
        });
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent, with a size and an offset from that point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivot = null)
    {
        Change(() =>
        {
            _anchorMin = _anchorMax = anchor;
            _pivot = pivot ?? anchor;
            _sizeDelta = size;
        });
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>Anchors spanning part of the parent, inset by edge offsets (left, bottom, right, top).</summary>
    public RectTransform Span(Vector2 anchorMin, Vector2 anchorMax, Vector4 inset = default)
    {
        Change(() =>
        {
            _anchorMin = anchorMin;
            _anchorMax = anchorMax;
        });
        OffsetMin = new(inset.X, inset.Y);
        OffsetMax = new(-inset.Z, -inset.W);
        return this;
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + _sizeDelta * _pivot;
        }
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + _sizeDelta * _pivot;
        }
    }

    /// <summary>The rectangle's corners in world (canvas) units: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var rect = Rect;
        var world = Node.WorldMatrix;
        corners[0] = Transform(new(rect.X, rect.Y), world);
        corners[1] = Transform(new(rect.X, rect.YMax), world);
        corners[2] = Transform(new(rect.XMax, rect.YMax), world);
        corners[3] = Transform(new(rect.XMax, rect.Y), world);
    }

    /// <summary>The world (canvas) point at the rectangle's centre.</summary>
    public Vector2 WorldCenter => Transform(Rect.Center, Node.WorldMatrix);

    /// <summary>A canvas point in this rectangle's own space, or null when the transform cannot be undone.</summary>
    public Vector2? WorldToLocal(Vector2 world)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var inverse))
            return null;
        return Transform(world, inverse);
    }

    private static Vector2 Transform(Vector2 point, Matrix4x4 matrix)
    {
        var result = Vector3.Transform(new Vector3(point, 0), matrix);
        return new Vector2(result.X, result.Y);
    }

    private Vector2 AnchorReference(UiRect parent)
    {
        var low = parent.Min + parent.Size * _anchorMin;
        var high = parent.Min + parent.Size * _anchorMax;
        return Vector2.Lerp(low, high, _pivot);
    }

    /// <summary>A canvas node keeps its anchored place and size in the new parent's rectangle, and so does all below it.</summary>
    void IReparentHandler.Reparent(Action move) => Change(move);

    /// <summary>Changes this rectangle's shape while it and everything below keep their anchored positions.</summary>
    internal void Change(Action change)
    {
        var kept = new List<(RectTransform Rect, Vector2 Anchored)> { (this, AnchoredPosition) };
        Collect(Node, kept);
        change();
        foreach (var (rect, anchored) in kept)
            rect.AnchoredPosition = anchored;
    }

    private static void Collect(Node node, List<(RectTransform Rect, Vector2 Anchored)> kept)
    {
        foreach (var child in node.Children)
        {
            var rect = child.GetComponent<RectTransform>();
            if (rect == null)
                continue;
            kept.Add((rect, rect.AnchoredPosition));
            Collect(child, kept);
        }
    }
}
