using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>
/// The canvases of an app and the pointers over them. Early in each frame it lays out the groups and sends this
/// frame's pointer and wheel events to the topmost widget under each pointer, so whatever became active in the
/// frame before takes (or blocks) input at once; then it samples the touch controls.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    /// <summary>How far a pointer moves, in canvas units, before a press becomes a drag.</summary>
    public const float DragThreshold = 8f;

    private readonly App _app;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly Dictionary<long, PointerData> _pointers = [];

    private readonly List<object> _typing = [];
    private long _typingFrame = -1;

    private UiSystem(App app)
    {
        _app = app;
        app.Input.EventTaken += Record;
    }

    /// <summary>This frame's key and text events in the order they came, for the focused field.</summary>
    public IReadOnlyList<object> Typing
    {
        get
        {
            if (_typingFrame != _app.Time.FrameCount)
                _typing.Clear();
            return _typing;
        }
    }

    private void Record(object e)
    {
        if (e is not (KeyEvent or TextEvent))
            return;
        if (_typingFrame != _app.Time.FrameCount)
        {
            _typing.Clear();
            _typingFrame = _app.Time.FrameCount;
        }
        _typing.Add(e);
    }

    /// <summary>The app's system, made and registered on first use.</summary>
    public static UiSystem Of(App app)
    {
        var system = app.GetSystem<UiSystem>();
        if (system != null)
            return system;
        system = new UiSystem(app);
        app.AddSystem(FramePhase.Input, system);
        app.AddSystem(FramePhase.Tweens, new LayoutPass(system));
        return system;
    }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The text field that takes typing, or null.</summary>
    public TextField? Focused { get; private set; }

    public IReadOnlyDictionary<long, PointerData> Pointers => _pointers;

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    void IFrameSystem.Tick(App app)
    {
        Layout();
        foreach (var pointer in app.Input.Pointers)
            Handle(pointer);
        foreach (var wheel in app.Input.Wheels)
            HandleWheel(wheel);
        if (app.Statics.TryGet<Input.TouchControls>(out var controls) && controls != null)
            controls.Sample(app, this);
    }

    /// <summary>How many layout groups are live; with none, a layout pass has nothing to look for.</summary>
    internal int LiveLayoutGroups { get; set; }

    /// <summary>Runs every live layout group now, inner groups before the groups that hold them.</summary>
    public void Layout()
    {
        if (LiveLayoutGroups == 0)
            return;
        // By index, as a layout may add or remove a canvas.
        for (int i = 0; i < _canvases.Count; i++)
            LayoutNode(_canvases[i].Node);
    }

    private static void LayoutNode(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        foreach (var child in node.Children)
            LayoutNode(child);
        foreach (var component in node.Components)
        {
            if (component is LayoutGroup group && group.IsLive)
                group.Apply();
        }
    }

    /// <summary>The topmost raycast target at a window pixel over all canvases, or null.</summary>
    public Graphic? Raycast(Vector2 pixel)
    {
        _sorted.Clear();
        _sorted.AddRange(_canvases);
        // Highest draw order first; of equals, the one added last is on top.
        _sorted.Reverse();
        var ordered = _sorted.OrderByDescending(canvas => canvas.DrawOrder);
        foreach (var canvas in ordered)
        {
            if (!canvas.IsLive)
                continue;
            var hit = canvas.Raycast(pixel);
            if (hit != null)
                return hit;
        }
        return null;
    }

    public void Focus(TextField? field)
    {
        if (Focused == field)
            return;
        var previous = Focused;
        Focused = field;
        previous?.OnFocusChanged(false);
        field?.OnFocusChanged(true);
    }

    private void Handle(PointerEvent e)
    {
        var screen = _app.Screen;
        var position = screen.PixelToCanvas(e.Pixel);
        if (!_pointers.TryGetValue(e.PointerId, out var pointer))
        {
            pointer = new PointerData(e.PointerId) { Position = position };
            _pointers[e.PointerId] = pointer;
        }
        pointer.Delta = position - pointer.Position;
        pointer.Pixel = e.Pixel;
        pointer.Position = position;
        var hit = Raycast(e.Pixel)?.Node;
        switch (e.Phase)
        {
            case PointerPhase.Down:
                if (pointer.IsDown)
                    Release(pointer, hit, click: false);
                Press(pointer, hit);
                break;
            case PointerPhase.Move:
                if (pointer.PointerId == PointerEvent.MouseId || pointer.IsDown)
                    Hover(pointer, hit);
                if (pointer.IsDown)
                    Move(pointer);
                break;
            case PointerPhase.Up:
            case PointerPhase.Cancel:
                if (pointer.IsDown)
                    Release(pointer, hit, click: e.Phase == PointerPhase.Up);
                if (pointer.PointerId != PointerEvent.MouseId || e.Phase == PointerPhase.Cancel)
                {
                    Hover(pointer, null);
                    _pointers.Remove(pointer.PointerId);
                }
                break;
        }
    }

    private void Press(PointerData pointer, Node? hit)
    {
        pointer.IsDown = true;
        pointer.PressPosition = pointer.Position;
        pointer.Delta = Vector2.Zero;
        Hover(pointer, hit);
        if (Focused != null && (hit == null || !IsWithin(hit, Focused.Node)))
            Focus(null);
        pointer.DragTarget = Find<IDragHandler>(hit);
        pointer.MoveTarget = Find<IPointerMoveHandler>(hit);
        // A finger on a list that still glides stops it, as a hand stops a spinning wheel, and presses nothing
        // beneath it: what is under the finger was never aimed at. It can go on to drag the list.
        if (pointer.DragTarget?.GetComponent<ScrollView>() is { IsLive: true } list && list.StopGliding())
        {
            pointer.ClickTarget = null;
            pointer.Pressed = null;
            return;
        }
        pointer.ClickTarget = Find<IPointerClickHandler>(hit);
        pointer.Pressed = Send<IPointerDownHandler>(hit, h => h.OnPointerDown(pointer)) ?? pointer.ClickTarget;
    }

    private void Move(PointerData pointer)
    {
        if (pointer.MoveTarget != null)
            Send<IPointerMoveHandler>(pointer.MoveTarget, h => h.OnPointerMove(pointer), climb: false);
        if (pointer.DragTarget == null)
            return;
        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;
            pointer.IsDragging = true;
            Send<IDragHandler>(pointer.DragTarget, h => h.OnBeginDrag(pointer), climb: false);
            if (pointer.Pressed != null && pointer.Pressed != pointer.DragTarget)
            {
                // The drag belongs to another node (a list under a button): the press ends with no click.
                Send<IPointerUpHandler>(pointer.Pressed, h => h.OnPointerUp(pointer), climb: false);
                pointer.Pressed = null;
                pointer.ClickTarget = null;
            }
        }
        Send<IDragHandler>(pointer.DragTarget, h => h.OnDrag(pointer), climb: false);
    }

    private void Release(PointerData pointer, Node? hit, bool click)
    {
        var pressed = pointer.Pressed;
        var clickTarget = pointer.ClickTarget;
        var dragTarget = pointer.IsDragging ? pointer.DragTarget : null;
        pointer.IsDown = false;
        pointer.IsDragging = false;
        pointer.Pressed = pointer.ClickTarget = pointer.DragTarget = pointer.MoveTarget = null;
        if (pressed != null)
            Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(pointer), climb: false);
        if (click && clickTarget != null && Find<IPointerClickHandler>(hit) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(pointer), climb: false);
        if (dragTarget != null)
            Send<IDragHandler>(dragTarget, h => h.OnEndDrag(pointer), climb: false);
    }

    private void Hover(PointerData pointer, Node? hit)
    {
        var now = Find<IPointerEnterHandler>(hit) ?? Find<IPointerExitHandler>(hit);
        if (now == pointer.Hovered)
            return;
        var before = pointer.Hovered;
        pointer.Hovered = now;
        if (before != null && !before.IsDestroyed)
            Send<IPointerExitHandler>(before, h => h.OnPointerExit(pointer), climb: false);
        if (now != null)
            Send<IPointerEnterHandler>(now, h => h.OnPointerEnter(pointer), climb: false);
    }

    private void HandleWheel(WheelEvent wheel)
    {
        var hit = Raycast(wheel.Pixel)?.Node;
        var pointer = new PointerData(PointerEvent.MouseId)
        {
            Pixel = wheel.Pixel,
            Position = _app.Screen.PixelToCanvas(wheel.Pixel),
        };
        Send<IScrollHandler>(hit, h => h.OnScroll(pointer, wheel.Delta));
    }

    /// <summary>The nearest node from here up with a live component that takes T.</summary>
    public static Node? Find<T>(Node? from)
        where T : class
    {
        for (var node = from; node != null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T && component.IsLive)
                    return node;
            }
        }
        return null;
    }

    /// <summary>Calls every live T of the nearest node that has one (or of the node itself) and returns that node.</summary>
    private Node? Send<T>(Node? from, Action<T> call, bool climb = true)
        where T : class
    {
        var node = climb ? Find<T>(from) : from;
        if (node == null || node.IsDestroyed)
            return null;
        foreach (var component in node.Components.ToArray())
        {
            if (component is T handler && component.IsLive)
                _app.Guard(component, () => call(handler));
        }
        return node;
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (Node? at = node; at != null; at = at.Parent)
        {
            if (at == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Lays the groups out again after the frame's updates and tweens, before the picture is drawn.</summary>
    private sealed class LayoutPass(UiSystem system) : IFrameSystem
    {
        public void Tick(App app) => system.Layout();
    }
}
