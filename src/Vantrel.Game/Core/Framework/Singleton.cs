using Vantrel.Engine;

namespace KorrinFramework;

/// <summary>Base of plain managers: one instance per launch, made on first use, never replaced.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    /// <summary>The launch's instance.</summary>
    public static T I => App.Current.Statics.Get<T>();

    public static T instance => I;
}
