using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

public enum ScrollMovement
{
    /// <summary>Dragging past an end stretches and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// A clipped viewport over larger content, scrolled by dragging and by the wheel, vertically, horizontally or both.
/// The content's upper left corner starts at the viewport's upper left corner.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    /// <summary>Canvas units moved per wheel notch.</summary>
    public const float WheelStep = 40f;

    /// <summary>Seconds for an overshoot to spring mostly back.</summary>
    public const float Elasticity = 0.1f;

    /// <summary>
    /// How fast a flung list slows: the fraction of speed kept per second. A fling of a screen a second dies out
    /// within about half a second, so the list is still by the time the eye looks for what to press.
    /// </summary>
    public const float DecelerationRate = 0.0005f;

    /// <summary>Below this speed (a unit a frame at 30 frames a second) a glide has come to rest.</summary>
    public const float RestSpeed = 30f;

    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private Vector2 _lastScroll;

    public RectTransform Viewport { get; private set; } = null!;

    public RectTransform Content { get; private set; } = null!;

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>
    /// Makes a scroll view under a parent: a stretched, clipped "Viewport" with a raycast-catching backdrop and a
    /// "Content" across its top, for a layout group to fill. Set <see cref="Horizontal"/> lists' content size yourself or with a layout.
    /// </summary>
    public static ScrollView Create(string name, Node parent)
    {
        var root = RectTransform.Create(name, parent);
        var viewport = RectTransform.Create("Viewport", root.Node).Stretch();
        viewport.Node.AddComponent<RectMask>();
        // An invisible backdrop, so that a drag between items still reaches the list.
        Graphic.Add<Image>(viewport.Node).Color = Graphics.Color.Clear;
        // The content spans the viewport's width; its height (for a vertical list) comes from its layout.
        var content = RectTransform.Create("Content", viewport.Node);
        content.Pivot = new Vector2(0f, 1f);
        content.Span(new Vector2(0f, 1f), Vector2.One, new Vector4(0f, -viewport.Size.Y, 0f, 0f));
        var view = root.Node.AddComponent<ScrollView>();
        view.Viewport = viewport;
        view.Content = content;
        return view;
    }

    /// <summary>How far the content can move from its start (non-negative each way).</summary>
    public Vector2 Range
    {
        get
        {
            var extra = Content.Size - Viewport.Size;
            return Vector2.Max(extra, Vector2.Zero);
        }
    }

    /// <summary>The content's offset from its start: x moves it left, y moves it up (to show what is below).</summary>
    public Vector2 Scroll
    {
        get
        {
            var at = Content.AnchoredPosition;
            return new Vector2(-at.X, at.Y);
        }
        set => Content.AnchoredPosition = new Vector2(-value.X, value.Y);
    }

    /// <summary>0 at the start, 1 at the end, each way.</summary>
    public Vector2 Normalized
    {
        get
        {
            var range = Range;
            var at = Scroll;
            return new(range.X > 0 ? at.X / range.X : 0f, range.Y > 0 ? at.Y / range.Y : 0f);
        }
        set => Scroll = Vector2.Clamp(value, Vector2.Zero, Vector2.One) * Range;
    }

    /// <summary>The list moves on by itself after a fling.</summary>
    public bool IsGliding => !_dragging && _velocity != Vector2.Zero;

    /// <summary>Stops a glide where it is; tells whether the list was gliding.</summary>
    public bool StopGliding()
    {
        bool gliding = IsGliding;
        _velocity = Vector2.Zero;
        return gliding;
    }

    public void OnBeginDrag(PointerData pointer)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = Scroll;
        _dragStartPointer = pointer.PressPosition;
        _lastScroll = Scroll;
    }

    public void OnDrag(PointerData pointer)
    {
        var moved = pointer.Position - _dragStartPointer;
        // Dragging down pulls the content down (back towards its start); dragging left moves it along.
        var wanted = _dragStartContent + new Vector2(-moved.X, moved.Y);
        wanted = Lock(wanted);
        if (Movement == ScrollMovement.Clamped)
            wanted = Vector2.Clamp(wanted, Vector2.Zero, Range);
        else
            wanted = Stretch(wanted);
        Scroll = wanted;
    }

    public void OnEndDrag(PointerData pointer) => _dragging = false;

    public void OnScroll(PointerData pointer, Vector2 delta)
    {
        // A wheel turn away from the player shows what is above; sideways wheels move horizontal lists.
        var step = new Vector2(delta.X, -delta.Y) * WheelStep;
        if (!Horizontal && Vertical && step.Y == 0)
            step = new Vector2(0, -step.X);
        _velocity = Vector2.Zero;
        Scroll = Vector2.Clamp(Lock(Scroll + step), Vector2.Zero, Range);
    }

    protected internal override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        if (_dragging)
        {
            // The fling speed is the last frame's movement, so a drag that ends within one frame flings nothing.
            _velocity = (Scroll - _lastScroll) / dt;
            _lastScroll = Scroll;
            return;
        }
        var at = Scroll;
        var range = Range;
        var clamped = Vector2.Clamp(at, Vector2.Zero, range);
        if (at != clamped)
        {
            _velocity = Vector2.Zero;
            var next = Vector2.Lerp(at, clamped, MathF.Min(1f, dt / Elasticity));
            if (Vector2.Distance(next, clamped) < 0.5f)
                next = clamped;
            Scroll = next;
            return;
        }
        if (_velocity.LengthSquared() < RestSpeed * RestSpeed)
        {
            _velocity = Vector2.Zero;
            return;
        }
        _velocity *= MathF.Pow(DecelerationRate, dt);
        var moved = at + _velocity * dt;
        var stopped = Vector2.Clamp(moved, Vector2.Zero, range);
        if (stopped != moved)
            _velocity = Vector2.Zero;
        Scroll = stopped;
    }

    private Vector2 Lock(Vector2 wanted)
    {
        var at = Scroll;
        return new(Horizontal ? wanted.X : at.X, Vertical ? wanted.Y : at.Y);
    }

    /// <summary>Past an end, the content follows the finger less and less.</summary>
    private Vector2 Stretch(Vector2 wanted)
    {
        var range = Range;
        var view = Viewport.Size;
        return new(Soft(wanted.X, range.X, view.X), Soft(wanted.Y, range.Y, view.Y));
    }

    private static float Soft(float value, float max, float view)
    {
        float over =
            value < 0 ? value
            : value > max ? value - max
            : 0f;
        if (over == 0f || view <= 0f)
            return value;
        float eased = (1f - 1f / (MathF.Abs(over) * 0.55f / view + 1f)) * view * MathF.Sign(over);
        return (value < 0 ? 0f : max) + eased;
    }
}
