namespace Vantrel.Engine.Platform;

/// <summary>
/// The state that the game reaches as if it were static, kept per app so that a new app on the same folder
/// is a clean restart and apps can run side by side.
/// </summary>
public sealed class AppStatics
{
    private readonly Dictionary<Type, object> _values = [];

    /// <summary>The app's one instance of T, made on first use.</summary>
    public T Get<T>()
        where T : class, new()
    {
        if (!_values.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            _values[typeof(T)] = value;
        }
        return (T)value;
    }

    public void Set<T>(T value)
        where T : class => _values[typeof(T)] = value;

    public bool TryGet<T>(out T? value)
        where T : class
    {
        bool found = _values.TryGetValue(typeof(T), out var stored);
        value = stored as T;
        return found;
    }
}
