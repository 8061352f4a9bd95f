using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.UI;

namespace KorrinFramework;

/// <summary>The same lookup as <see cref="SingletonMono{T}"/>, for parts of the menus.</summary>
public abstract class SingletonUI<T> : BaseUIComp
    where T : Component, new()
{
    public static T I => ComponentSingleton<T>.Get();

    public static T instance => I;

    public static bool IsInstanceValid() => ComponentSingleton<T>.IsValid();
}
