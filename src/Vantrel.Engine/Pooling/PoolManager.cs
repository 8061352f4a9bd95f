using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Pooling;

/// <summary>The app's named pools. A pool joins when it wakes and leaves when it is destroyed.</summary>
public sealed class PoolManager
{
    private readonly Dictionary<string, SpawnPool> _pools = new(StringComparer.Ordinal);

    public static PoolManager Of(App app) => app.Statics.Get<PoolManager>();

    public static PoolManager Current => Of(App.Current);

    public IEnumerable<string> Names => _pools.Keys;

    /// <summary>The pool of that name, or null.</summary>
    public SpawnPool? Find(string name) => _pools.GetValueOrDefault(name);

    public SpawnPool this[string name] =>
        Find(name) ?? throw new KeyNotFoundException($"There is no pool named \"{name}\".");

    /// <summary>Makes a pool on a new root node; "InGameEffectPool" makes the pool "InGameEffect".</summary>
    public static SpawnPool Create(string objectName, Node? parent = null) =>
        new Node(objectName, parent).AddComponent<SpawnPool>();

    /// <summary>The live pool that handed out or holds this object, or null.</summary>
    public SpawnPool? OwnerOf(Node instance)
    {
        foreach (var pool in _pools.Values)
        {
            if (pool.Owns(instance))
                return pool;
        }
        return null;
    }

    internal void Add(SpawnPool pool) => _pools[pool.PoolName] = pool;

    internal void Remove(SpawnPool pool)
    {
        if (_pools.TryGetValue(pool.PoolName, out var current) && current == pool)
            _pools.Remove(pool.PoolName);
    }
}
