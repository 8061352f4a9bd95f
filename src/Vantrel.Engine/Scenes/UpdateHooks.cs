using System.Reflection;

namespace Vantrel.Engine.Scenes;

/// <summary>Which component types have per-frame or app callbacks, found once per type and app.</summary>
internal sealed class UpdateHooks
{
    private readonly Dictionary<Type, (bool Any, bool PerFrame)> _cache = [];

    private static readonly string[] PerFrameHooks = [nameof(Component.Update), nameof(Component.LateUpdate)];

    private static readonly string[] AppHooks = ["OnApplicationPause", "OnApplicationFocus"];

    /// <summary>Whether the type has any of the callbacks: an update, a late update, the app's pause or focus.</summary>
    public bool Has(Type type) => Find(type).Any;

    /// <summary>Whether the type has an update or a late update.</summary>
    public bool Runs(Type type) => Find(type).PerFrame;

    private (bool Any, bool PerFrame) Find(Type type)
    {
        if (!_cache.TryGetValue(type, out var hooks))
        {
            bool perFrame = PerFrameHooks.Any(name => Overrides(type, name));
            hooks = (perFrame || AppHooks.Any(name => Overrides(type, name)), perFrame);
            _cache[type] = hooks;
        }
        return hooks;
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.DeclaringType
        != typeof(Component);
}
