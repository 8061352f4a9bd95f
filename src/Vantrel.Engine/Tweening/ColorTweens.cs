/*
 * Starts tint and opacity tweens by handing the target, its end value and the duration to a tween
 * system, which returns the handle for further setup.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Tweening;

/// <summary>Tweens of tints and opacities.</summary>
public static class ColorTweens
{
    public static Tween TweenColor(this IColored colored, Color to, float duration) =>
        SystemOf(colored).Start(TweenProperty.Color, colored, TweenCore.FromColor(to), duration);

    /// <summary>The tint's alpha alone, leaving its colour to whatever else sets it.</summary>
    public static Tween TweenFade(this IColored colored, float alpha, float duration) =>
        SystemOf(colored).Start(TweenProperty.ColorAlpha, colored, new(alpha), duration);

    public static Tween TweenFade(this IHasAlpha faded, float alpha, float duration) =>
        SystemOf(faded).Start(TweenProperty.Alpha, faded, new(alpha), duration);

    /// <summary>
    /// A component's tween runs in its own app's system; any other target has no app to ask, so
    /// App.Current at the time of the call decides.
    /// </summary>
    private static TweenSystem SystemOf(object target) =>
        TweenSystem.Of(target is Component component ? component.App : App.Current);
}
