using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.Tweening;

/// <summary>Value tweens through a getter and a setter, on the thread's current app.</summary>
public static class Tweens
{
    /// <summary>From what the getter gives when the tween starts to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        TweenSystem.Current.StartValue(TweenProperty.FloatValue, getter, setter, new(to), duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        TweenSystem.Current.StartValue(TweenProperty.Vector2Value, getter, setter, new(to, 0f, 0f), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        TweenSystem.Current.StartValue(TweenProperty.Vector3Value, getter, setter, new(to, 0f), duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        TweenSystem.Current.StartValue(TweenProperty.ColorValue, getter, setter, TweenCore.FromColor(to), duration);

    /// <summary>A number running from one value to another, handed to the setter at each update.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> setter) =>
        TweenSystem.Current.StartFrom(TweenProperty.FloatValue, new(from), setter, new(to), duration);

    /// <summary>Kills the tweens that drive or belong to the target; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenSystem.Current.Kill(target, complete);

    public static bool IsTweening(object target) => TweenSystem.Current.IsTweening(target);
}
