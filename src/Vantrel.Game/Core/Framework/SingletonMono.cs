using Vantrel.Engine.Scenes;

namespace KorrinFramework;

/// <summary>
/// Base of manager components, reached as <c>T.I</c>: the stored one while it lives, else the first active one in the
/// loaded scenes, else a new object named "[@T]". Nothing here keeps it across scene loads.
/// </summary>
public abstract class SingletonMono<T> : Component
    where T : Component, new()
{
    public static T I => ComponentSingleton<T>.Get();

    public static T instance => I;

    /// <summary>Whether a live instance is stored; never searches or creates.</summary>
    public static bool IsInstanceValid() => ComponentSingleton<T>.IsValid();
}
