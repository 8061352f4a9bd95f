using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;

namespace Vantrel.Engine.Pooling;

/// <summary>
/// A named pool of reusable objects, on a node of the scene: it dies with that node, and the objects it keeps
/// (its children) with it. Its name is its node's name less the word "Pool". Spawning wakes an object and tells
/// its <see cref="IPoolNotified"/> components; despawning tells them, then puts it to sleep under the pool.
/// </summary>
public sealed class SpawnPool : Component
{
    private const string PoolWord = "Pool";

    private readonly Dictionary<string, PrefabPool> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<Node, Instance> _instances = [];
    private readonly List<DelayedReturn> _delayed = [];
    private readonly List<IPoolNotified> _listeners = [];

    public string PoolName { get; private set; } = "";

    public IEnumerable<PrefabPool> Templates => _templates.Values.Distinct();

    /// <summary>"InGameEffectPool" names the pool "InGameEffect".</summary>
    public static string NameFor(string objectName) => objectName.Replace(PoolWord, "", StringComparison.Ordinal);

    protected override void Awake()
    {
        PoolName = NameFor(Node.Name);
        PoolManager.Of(App).Add(this);
    }

    protected override void OnDestroy() => PoolManager.Of(App).Remove(this);

    // ----- templates -----

    /// <summary>
    /// Registers a template by its resource path, known by its last part ("Effects/Spark" is "Spark"), and makes
    /// <paramref name="preloadAmount"/> instances ahead, asleep and unannounced. A name already known keeps its first
    /// registration.
    /// </summary>
    public PrefabPool Register(string templatePath, int preloadAmount = 0)
    {
        if (_templates.TryGetValue(templatePath, out var known))
            return known;
        var resources = App.Resources;
        if (!resources.HasTemplate(templatePath))
            throw new ContentException(templatePath, null, "no such template");
        string name = templatePath[(templatePath.LastIndexOf('/') + 1)..];
        var prefab = Register(name, () => resources.Instantiate(templatePath), preloadAmount);
        _templates.TryAdd(templatePath, prefab);
        return prefab;
    }

    /// <summary>Registers a template under a name, with a factory that makes one object of it.</summary>
    public PrefabPool Register(string name, Func<Node> factory, int preloadAmount = 0)
    {
        if (_templates.TryGetValue(name, out var known))
            return known;
        var prefab = new PrefabPool(name, factory, Math.Max(0, preloadAmount));
        _templates[name] = prefab;
        for (int i = 0; i < prefab.PreloadAmount; i++)
        {
            var node = Make(prefab);
            node.SetActive(false);
            prefab.Idle.Push(node);
        }
        return prefab;
    }

    /// <summary>The template known by this path or name, or null.</summary>
    public PrefabPool? Find(string template) => _templates.GetValueOrDefault(template);

    public bool HasTemplate(string template) => _templates.ContainsKey(template);

    // ----- spawning -----

    /// <summary>Hands out an object of the template, where its template places it, under the pool.</summary>
    public Node Spawn(string template) => Spawn(Prefab(template), null, null, null);

    /// <summary>Hands out an object at a world position and rotation, under a parent (the pool when null).</summary>
    public Node Spawn(string template, Vector3 position, Quaternion rotation, Node? parent = null) =>
        Spawn(Prefab(template), position, rotation, parent);

    private PrefabPool Prefab(string template)
    {
        if (_templates.TryGetValue(template, out var prefab))
            return prefab;
        if (App.Resources.HasTemplate(template))
            return Register(template);
        throw new InvalidOperationException($"The pool \"{PoolName}\" has no template \"{template}\".");
    }

    private Node Spawn(PrefabPool prefab, Vector3? position, Quaternion? rotation, Node? parent)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"The pool \"{PoolName}\" has been destroyed.");
        Node? node = null;
        while (prefab.Idle.Count > 0 && node == null)
        {
            var idle = prefab.Idle.Pop();
            if (idle.IsDestroyed)
                _instances.Remove(idle);
            else
                node = idle;
        }
        node ??= Make(prefab);
        var instance = _instances[node];
        instance.IsSpawned = true;
        instance.Serial++;
        prefab.Spawned.Add(node);
        node.SetParent(parent ?? Node);
        node.Position = position ?? prefab.TemplatePosition;
        node.Rotation = rotation ?? prefab.TemplateRotation;
        node.SetActive(true);
        Notify(node, spawned: true);
        return node;
    }

    private Node Make(PrefabPool prefab)
    {
        var node = App.Build(prefab.Factory);
        if (!prefab.HasTemplatePlace)
        {
            prefab.TemplatePosition = node.LocalPosition;
            prefab.TemplateRotation = node.LocalRotation;
            prefab.HasTemplatePlace = true;
        }
        node.SetParent(Node);
        _instances[node] = new Instance(prefab);
        return node;
    }

    // ----- despawning -----

    /// <summary>Whether the pool has handed this object out and not yet taken it back.</summary>
    public bool IsSpawned(Node instance) =>
        !instance.IsDestroyed && _instances.TryGetValue(instance, out var entry) && entry.IsSpawned;

    /// <summary>Whether the object is one of this pool's, handed out or not.</summary>
    public bool Owns(Node instance) => !IsDestroyed && !instance.IsDestroyed && _instances.ContainsKey(instance);

    /// <summary>Takes the object back now. An object not handed out, destroyed, or not this pool's is left alone.</summary>
    public bool Despawn(Node instance)
    {
        if (!_instances.TryGetValue(instance, out var entry))
            return false;
        if (instance.IsDestroyed)
        {
            Forget(instance, entry);
            return false;
        }
        if (!entry.IsSpawned || IsDestroyed)
            return false;
        entry.IsSpawned = false;
        entry.Serial++;
        entry.Prefab.Spawned.Remove(instance);
        Notify(instance, spawned: false);
        if (instance.IsDestroyed)
        {
            Forget(instance, entry);
            return true;
        }
        instance.SetActive(false);
        instance.SetParent(Node);
        entry.Prefab.Idle.Push(instance);
        return true;
    }

    /// <summary>
    /// Takes the object back after that many seconds of scaled game time, unless it went back, or was handed out
    /// again, in the meantime.
    /// </summary>
    public void Despawn(Node instance, float seconds)
    {
        if (seconds <= 0f)
        {
            Despawn(instance);
            return;
        }
        if (IsSpawned(instance))
            _delayed.Add(new DelayedReturn(instance, _instances[instance].Serial, Time.Time + seconds));
    }

    /// <summary>Takes back everything handed out.</summary>
    public void DespawnAll()
    {
        foreach (var prefab in _templates.Values.Distinct().ToArray())
        {
            foreach (var node in prefab.Spawned.ToArray())
                Despawn(node);
        }
    }

    protected internal override void Update()
    {
        if (_delayed.Count == 0)
            return;
        double now = Time.Time + Clock.Tolerance;
        int kept = 0;
        // Returns are made by index, since a notice may schedule another return meanwhile.
        for (int i = 0; i < _delayed.Count; i++)
        {
            var pending = _delayed[i];
            if (pending.Due > now)
            {
                _delayed[kept++] = pending;
                continue;
            }
            if (_instances.TryGetValue(pending.Node, out var entry) && entry.Serial == pending.Serial)
                Despawn(pending.Node);
        }
        _delayed.RemoveRange(kept, _delayed.Count - kept);
    }

    private void Forget(Node instance, Instance entry)
    {
        entry.Prefab.Spawned.Remove(instance);
        _instances.Remove(instance);
    }

    private void Notify(Node node, bool spawned)
    {
        // Notices may spawn or return other objects: each call keeps its own stretch of the shared list.
        int start = _listeners.Count;
        Collect(node);
        int end = _listeners.Count;
        for (int i = start; i < end; i++)
        {
            var listener = _listeners[i];
            try
            {
                if (spawned)
                    listener.OnSpawned(this);
                else
                    listener.OnDespawned(this);
            }
            catch (Exception error)
            {
                App.Log.Error($"{node.Path} ({listener.GetType().Name}) on {(spawned ? "spawn" : "despawn")}", error);
            }
        }
        _listeners.RemoveRange(start, _listeners.Count - start);
    }

    private void Collect(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        foreach (var component in node.Components)
        {
            if (component is IPoolNotified listener && !component.IsDestroyed)
                _listeners.Add(listener);
        }
        for (int i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i));
    }

    private sealed class Instance(PrefabPool prefab)
    {
        public PrefabPool Prefab { get; } = prefab;

        public bool IsSpawned { get; set; }

        /// <summary>Counts hand-outs and returns, so that a delayed return can tell it is out of date.</summary>
        public int Serial { get; set; }
    }

    private readonly record struct DelayedReturn(Node Node, int Serial, double Due);
}
