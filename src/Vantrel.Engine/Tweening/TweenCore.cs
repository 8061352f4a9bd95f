/*
 * Holds the state and arithmetic of one tween, while TweenSystem decides when each step happens.
 * Start fills a core, CaptureFrom settles where it begins once the delay has passed, and then each
 * frame ValueAt turns played time into a value that Apply writes to the target or setter. Every
 * kind of value travels as a Vector4, so Property alone decides how the four numbers are read and
 * written. When the tween is over, the system calls Reset and keeps the core for the next Start.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;

namespace Vantrel.Engine.Tweening;

/// <summary>What a tween drives.</summary>
internal enum TweenProperty
{
    Position,
    LocalPosition,
    PositionAxis,
    LocalPositionAxis,
    LocalScale,
    LocalScaleAxis,
    /// <summary>
    /// Rotations are blended as Euler angles, component by component, so the path is not the
    /// shortest turn between two orientations.
    /// </summary>
    Rotation,
    LocalRotation,
    Color,
    ColorAlpha,
    Alpha,
    FloatValue,
    Vector2Value,
    Vector3Value,
    ColorValue,
}

internal enum TweenState
{
    Free,
    Running,
    /// <summary>
    /// Ended but still in the system's list; the release at the end of the tick resets it, so
    /// callbacks can end tweens without disturbing the loop.
    /// </summary>
    Finished,
}

/// <summary>
/// The state of one tween. Reused by its <see cref="TweenSystem"/>; a <see cref="Tween"/> handle holds the version
/// it was given, so a handle kept after its tween ended can no longer reach the next one.
/// </summary>
internal sealed class TweenCore
{
    public int Version;
    public TweenState State;
    public TweenProperty Property;
    /// <summary>
    /// 0, 1 or 2 for X, Y or Z; read only for the Axis properties.
    /// </summary>
    public int Axis;
    public object? Target;
    public object? Link;
    public Delegate? Getter;
    public Delegate? Setter;
    public Vector4 From;
    public Vector4 To;
    /// <summary>
    /// True when From was given up front, in which case there may be no getter and CaptureFrom must
    /// not read.
    /// </summary>
    public bool HasFrom;
    public bool Started;
    public float Duration;
    public float Delay;
    /// <summary>
    /// Negative repeats without end.
    /// </summary>
    public int Loops;
    public LoopType LoopType;
    public Ease Ease;
    public bool Unscaled;
    /// <summary>
    /// Both clocks are recorded at the start, so Unscaled can be switched on afterwards and Elapsed
    /// still counts from the same moment.
    /// </summary>
    public double CreatedAt;
    public double CreatedAtUnscaled;
    public Action? Completed;
    public Action? Updated;
    public Action? Killed;

    public bool IsRunning => State == TweenState.Running;

    /// <summary>
    /// Start does not set Link, the delegates, HasFrom or Started, so they must be cleared here or
    /// the next tween would inherit them. Dropping the references also keeps a spare core from
    /// holding nodes and closures in memory.
    /// </summary>
    public void Reset()
    {
        Version++;
        State = TweenState.Free;
        Target = null;
        Link = null;
        Getter = null;
        Setter = null;
        Completed = null;
        Updated = null;
        Killed = null;
        HasFrom = false;
        Started = false;
    }

    /// <summary>Whether what it drives or belongs to, a node or a component, has been destroyed.</summary>
    public bool TargetGone => IsDestroyed(Target) || IsDestroyed(Link);

    public bool BelongsTo(object target) => ReferenceEquals(Target, target) || ReferenceEquals(Link, target);

    private static bool IsDestroyed(object? target) =>
        target switch
        {
            Node node => node.IsDestroyed,
            Component component => component.IsDestroyed,
            _ => false,
        };

    /// <summary>Seconds since it was made, on its own clock.</summary>
    public double Elapsed(Clock clock) => Unscaled ? clock.UnscaledTime - CreatedAtUnscaled : clock.Time - CreatedAt;

    /// <summary>Where the tween rests once all its loops are played: a yoyo of an even count ends where it began.</summary>
    public Vector4 FinalValue => LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? From : To;

    /// <summary>The value at a played time past the delay, or null once every loop is played.</summary>
    public Vector4? ValueAt(double played)
    {
        // Null makes the system finish the tween with FinalValue, so a zero duration jumps
        // straight to the end and the divisions below never see zero.
        if (Duration <= 0f)
            return null;
        double total = Loops < 0 ? double.PositiveInfinity : (double)Loops * Duration;
        if (played + Clock.Tolerance >= total)
            return null;
        // With Duration 0.5 and played 0.6, loop is 1 and position 0.2; a yoyo runs that loop
        // backward and evaluates the ease at 0.8.
        double loop = Math.Floor((played + Clock.Tolerance) / Duration);
        // The tolerance can round up into the next loop slightly early, which makes the remainder
        // a little negative; the clamp turns that into 0.
        float position = Math.Clamp((float)((played - loop * Duration) / Duration), 0f, 1f);
        bool backward = LoopType == LoopType.Yoyo && loop % 2 == 1;
        float eased = Easing.Evaluate(Ease, backward ? 1f - position : position);
        // Lerp does not clamp, so an ease that leaves 0 to 1 overshoots the end values.
        return Vector4.Lerp(From, To, eased);
    }

    /// <summary>
    /// Runs when the delay is over rather than at creation, so the tween begins from the value
    /// current at that time. A throwing getter or cast is caught by the system, which ends the
    /// tween.
    /// </summary>
    public void CaptureFrom()
    {
        Started = true;
        if (!HasFrom)
            From = Read();
    }

    private Node Node => (Node)Target!;

    /// <summary>
    /// Single numbers are spread over all four components, matching how single end values are
    /// packed; Apply uses only X of them.
    /// </summary>
    private Vector4 Read() =>
        Property switch
        {
            TweenProperty.Position => new(Node.Position, 0f),
            TweenProperty.LocalPosition => new(Node.LocalPosition, 0f),
            TweenProperty.PositionAxis => new(Pick(Node.Position)),
            TweenProperty.LocalPositionAxis => new(Pick(Node.LocalPosition)),
            TweenProperty.LocalScale => new(Node.LocalScale, 0f),
            TweenProperty.LocalScaleAxis => new(Pick(Node.LocalScale)),
            TweenProperty.Rotation => new(Node.EulerAngles, 0f),
            TweenProperty.LocalRotation => new(Node.LocalEulerAngles, 0f),
            TweenProperty.Color => FromColor(((IColored)Target!).Color),
            TweenProperty.ColorAlpha => new(((IColored)Target!).Color.A),
            TweenProperty.Alpha => new(((IHasAlpha)Target!).Alpha),
            TweenProperty.FloatValue => new(((Func<float>)Getter!)()),
            TweenProperty.Vector2Value => new(((Func<Vector2>)Getter!)(), 0f, 0f),
            TweenProperty.Vector3Value => new(((Func<Vector3>)Getter!)(), 0f),
            _ => FromColor(((Func<Color>)Getter!)()),
        };

    /// <summary>
    /// Axis and alpha cases read the current value again on each call and replace one component, so
    /// other code or tweens can drive the rest meanwhile.
    /// </summary>
    public void Apply(Vector4 value)
    {
        var xyz = new Vector3(value.X, value.Y, value.Z);
        switch (Property)
        {
            case TweenProperty.Position:
                Node.Position = xyz;
                break;
            case TweenProperty.LocalPosition:
                Node.LocalPosition = xyz;
                break;
            case TweenProperty.PositionAxis:
                Node.Position = Place(Node.Position, value.X);
                break;
            case TweenProperty.LocalPositionAxis:
                Node.LocalPosition = Place(Node.LocalPosition, value.X);
                break;
            case TweenProperty.LocalScale:
                Node.LocalScale = xyz;
                break;
            case TweenProperty.LocalScaleAxis:
                Node.LocalScale = Place(Node.LocalScale, value.X);
                break;
            case TweenProperty.Rotation:
                Node.EulerAngles = xyz;
                break;
            case TweenProperty.LocalRotation:
                Node.LocalEulerAngles = xyz;
                break;
            case TweenProperty.Color:
                ((IColored)Target!).Color = ToColor(value);
                break;
            case TweenProperty.ColorAlpha:
                var colored = (IColored)Target!;
                colored.Color = colored.Color.WithAlpha(value.X);
                break;
            case TweenProperty.Alpha:
                ((IHasAlpha)Target!).Alpha = value.X;
                break;
            case TweenProperty.FloatValue:
                ((Action<float>)Setter!)(value.X);
                break;
            case TweenProperty.Vector2Value:
                ((Action<Vector2>)Setter!)(new Vector2(value.X, value.Y));
                break;
            case TweenProperty.Vector3Value:
                ((Action<Vector3>)Setter!)(xyz);
                break;
            case TweenProperty.ColorValue:
                ((Action<Color>)Setter!)(ToColor(value));
                break;
        }
    }

    private float Pick(Vector3 vector) =>
        Axis switch
        {
            0 => vector.X,
            1 => vector.Y,
            _ => vector.Z,
        };

    /// <summary>
    /// The vector is a copy, so the caller has to assign the result back to the node.
    /// </summary>
    private Vector3 Place(Vector3 vector, float value)
    {
        vector[Axis] = value;
        return vector;
    }

    /// <summary>
    /// Also packs the end colour for Tweens.To; the component order must match ToColor.
    /// </summary>
    public static Vector4 FromColor(Color color) => new(color.R, color.G, color.B, color.A);

    private static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
