using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>One finger or the mouse as the canvas tracks it, from its press to its release.</summary>
public sealed class PointerData(long pointerId)
{
    public long PointerId { get; } = pointerId;

    /// <summary>Where it is, in window pixels (y down) and in canvas units (y up).</summary>
    public Vector2 Pixel { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>The move since the last event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public bool IsDown { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The node under it that takes enter and exit.</summary>
    public Node? Hovered { get; internal set; }

    /// <summary>The node that took its press, until it is released or a drag elsewhere takes over.</summary>
    public Node? Pressed { get; internal set; }

    internal Node? ClickTarget { get; set; }

    internal Node? DragTarget { get; set; }

    internal Node? MoveTarget { get; set; }
}
