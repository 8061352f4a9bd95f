using Vantrel.Engine;

namespace KorrinFramework;

/// <summary>One value per type and per app: the storage behind what the game calls a static field.</summary>
internal sealed class StaticSlot<T>
    where T : class
{
    public T? value;

    /// <summary>The slot of the app running on this thread.</summary>
    public static StaticSlot<T> Current => App.Current.Statics.Get<StaticSlot<T>>();
}
