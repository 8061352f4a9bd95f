using System.Reflection;

namespace Vantrel.Engine.Scenes;

/// <summary>Which component types have per-frame or app callbacks, found once per type and app.</summary>
internal sealed class UpdateHooks
{
    private readonly Dictionary<Type, bool> _cache = [];

    private static readonly string[] Hooks =
    [
        nameof(Component.Update),
        nameof(Component.LateUpdate),
        "OnApplicationPause",
        "OnApplicationFocus",
    ];

    public bool Has(Type type)
    {
        if (!_cache.TryGetValue(type, out bool has))
        {
            has = Hooks.Any(name =>
                type.GetMethod(
                    name,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                )?.DeclaringType != typeof(Component)
            );
            _cache[type] = has;
        }
        return has;
    }
}
