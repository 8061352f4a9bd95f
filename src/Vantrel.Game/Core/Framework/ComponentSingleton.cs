using Vantrel.Engine;
using Vantrel.Engine.Scenes;

namespace KorrinFramework;

/// <summary>The lookup shared by the component singletons: stored, else found in the loaded scenes, else made.</summary>
internal static class ComponentSingleton<T>
    where T : Component, new()
{
    public static T Get()
    {
        var slot = StaticSlot<T>.Current;
        if (IsAlive(slot.value))
            return slot.value!;
        slot.value = App.Current.Scenes.FindFirst<T>();
        if (slot.value == null)
            slot.value = new Node("[@" + typeof(T).Name + "]").AddComponent<T>();
        return slot.value;
    }

    public static bool IsValid() => IsAlive(StaticSlot<T>.Current.value);

    // A component counts as gone once it or its node is destroyed, e.g. with the battle scene.
    private static bool IsAlive(T? component) =>
        component != null && !component.IsDestroyed && !component.Node.IsDestroyed;
}
