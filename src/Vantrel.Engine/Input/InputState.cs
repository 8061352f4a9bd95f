using System.Numerics;

namespace Vantrel.Engine.Input;

/// <summary>
/// The frame's input. The platform queues events at any time (from the app's thread); at the start of each frame
/// they become this frame's state. A key pressed and released within one frame still counts as pressed, once.
/// </summary>
public sealed class InputState : IFrameSystem
{
    private readonly Lock _gate = new();
    private readonly List<object> _queued = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly Dictionary<long, Vector2> _pointers = [];

    /// <summary>This frame's pointer events, in arrival order.</summary>
    public List<PointerEvent> Pointers { get; } = [];

    public List<WheelEvent> Wheels { get; } = [];

    public List<KeyEvent> Keys { get; } = [];

    public List<TextEvent> Texts { get; } = [];

    /// <summary>Where each pointer that is down now is, in window pixels.</summary>
    public IReadOnlyDictionary<long, Vector2> PointersDown => _pointers;

    /// <summary>The mouse's last position, for hover.</summary>
    public Vector2 MousePixel { get; private set; }

    /// <summary>Raised for each event as the frame takes it in, before any component runs.</summary>
    public event Action<object>? EventTaken;

    public void Queue(PointerEvent e) => Enqueue(e);

    public void Queue(WheelEvent e) => Enqueue(e);

    public void Queue(KeyEvent e) => Enqueue(e);

    public void Queue(TextEvent e) => Enqueue(e);

    private void Enqueue(object e)
    {
        lock (_gate)
            _queued.Add(e);
    }

    /// <summary>Releases every key and pointer, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        lock (_gate)
        {
            foreach (var key in _down)
                _queued.Add(new KeyEvent(key, false));
            foreach (var (id, pixel) in _pointers)
                _queued.Add(new PointerEvent(id, PointerPhase.Cancel, pixel));
        }
    }

    /// <summary>Held now, or pressed at any moment of this frame.</summary>
    public bool IsHeld(Key key) => _down.Contains(key) || _pressed.Contains(key);

    /// <summary>Went down during this frame (auto-repeat does not count).</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool WasReleased(Key key) => _released.Contains(key);

    public bool ControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    void IFrameSystem.Tick(App app) => BeginFrame();

    /// <summary>Turns the queued events into this frame's state.</summary>
    public void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
        Pointers.Clear();
        Wheels.Clear();
        Keys.Clear();
        Texts.Clear();
        object[] events;
        lock (_gate)
        {
            events = _queued.ToArray();
            _queued.Clear();
        }
        foreach (var e in events)
        {
            switch (e)
            {
                case KeyEvent key:
                    Keys.Add(key);
                    if (key.Down && !key.Repeat && _down.Add(key.Key))
                        _pressed.Add(key.Key);
                    else if (!key.Down && _down.Remove(key.Key))
                        _released.Add(key.Key);
                    break;
                case PointerEvent pointer:
                    Pointers.Add(pointer);
                    if (pointer.PointerId == PointerEvent.MouseId)
                        MousePixel = pointer.Pixel;
                    if (
                        pointer.Phase is PointerPhase.Down or PointerPhase.Move
                        && (pointer.Phase == PointerPhase.Down || _pointers.ContainsKey(pointer.PointerId))
                    )
                        _pointers[pointer.PointerId] = pointer.Pixel;
                    else if (pointer.Phase is PointerPhase.Up or PointerPhase.Cancel)
                        _pointers.Remove(pointer.PointerId);
                    break;
                case WheelEvent wheel:
                    Wheels.Add(wheel);
                    break;
                case TextEvent text:
                    Texts.Add(text);
                    break;
            }
            EventTaken?.Invoke(e);
        }
    }
}
