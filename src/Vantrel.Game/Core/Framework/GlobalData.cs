using Vantrel.Engine;
using Vantrel.Engine.Scenes;

namespace KorrinFramework;

/// <summary>Keeps its object across scene loads, one object per name: a newcomer replaces an older namesake.</summary>
public sealed class GlobalData : Component
{
    /// <summary>The event-system object is the one name where the first copy stays.</summary>
    public const string EventSystemName = "!EventSystem";

    /// <summary>The kept objects by name, for the whole launch.</summary>
    public static Dictionary<string, Node> cache => App.Current.Statics.Get<Cache>().nodes;

    protected override void Awake()
    {
        Node.KeepAcrossScenes();
        string name = Node.Name;
        if (cache.TryGetValue(name, out var older))
        {
            if (name == EventSystemName)
            {
                Node.DestroyImmediate();
                return;
            }
            if (older != Node)
                older.DestroyImmediate();
        }
        cache[name] = Node;
    }

    private sealed class Cache
    {
        public readonly Dictionary<string, Node> nodes = new(StringComparer.Ordinal);
    }
}
