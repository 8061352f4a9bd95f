using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Scenes;

/// <summary>
/// Knows the scene definitions, holds the active scene and the kept scene (nodes that outlive loads),
/// and carries out loads over several frames.
/// </summary>
public sealed class SceneManager
{
    private readonly App _app;
    private readonly Dictionary<int, SceneDefinition> _byIndex = [];
    private readonly Dictionary<string, SceneDefinition> _byName = [];
    private SceneLoad? _pending;

    internal SceneManager(App app)
    {
        _app = app;
        Active = new Scene(-1, "Start");
        Kept = new Scene(-2, "Kept");
    }

    public Scene Active { get; private set; }

    /// <summary>Roots kept across scene loads.</summary>
    public Scene Kept { get; }

    public bool IsLoading => _pending != null;

    /// <summary>
    /// Whether loads hand memory back: a load ends with a full collection that compacts the managed heap and returns
    /// its free memory, as the last scene's garbage and what its preparation made in passing otherwise stay committed,
    /// tens of megabytes beyond what lives, into the scene after; and the C library's heap gives back its free pages
    /// when a load begins and when it ends, before the next scene's art is painted beside them. The collection costs
    /// some tens of milliseconds in the frame that switches, behind the curtain.
    /// </summary>
    public bool ReturnMemoryOnLoad { get; set; }

    /// <summary>Raised once a loaded scene is built and awake.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when a load is asked for, before any of its preparation.</summary>
    public event Action? LoadStarted;

    public void Define(SceneDefinition definition)
    {
        _byIndex[definition.Index] = definition;
        _byName[definition.Name] = definition;
    }

    public SceneLoad LoadAsync(int index) =>
        Begin(
            _byIndex.TryGetValue(index, out var definition)
                ? definition
                : throw new ArgumentException($"No scene has the index {index}.", nameof(index))
        );

    public SceneLoad LoadAsync(string name) =>
        Begin(
            _byName.TryGetValue(name, out var definition)
                ? definition
                : throw new ArgumentException($"No scene is called {name}.", nameof(name))
        );

    /// <summary>Loads at once, within the caller's frame (start-up and tests).</summary>
    public Scene LoadNow(int index)
    {
        var load = LoadAsync(index);
        while (!load.IsDone)
            Tick();
        return Active;
    }

    private SceneLoad Begin(SceneDefinition definition)
    {
        // A newer request replaces one that has not finished.
        _pending = new SceneLoad(definition);
        LoadStarted?.Invoke();
        if (ReturnMemoryOnLoad)
            NativeHeap.Trim();
        return _pending;
    }

    /// <summary>One frame of the pending load: a step of its preparation, or the switch itself.</summary>
    internal void Tick()
    {
        var load = _pending;
        if (load == null)
            return;
        if (load.Definition.Prepare != null)
        {
            load.Preparation ??= load.Definition.Prepare().GetEnumerator();
            bool more;
            try
            {
                more = load.Preparation.MoveNext();
            }
            catch (Exception error)
            {
                _app.Log.Error($"Getting scene {load.Definition.Name} ready failed", error);
                more = false;
            }
            if (more)
            {
                load.Progress = Math.Clamp(load.Preparation.Current, 0f, 0.99f);
                return;
            }
        }
        _pending = null;
        Switch(load);
    }

    private void Switch(SceneLoad load)
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray())
            root.DestroyImmediate();
        var scene = new Scene(load.Definition.Index, load.Definition.Name);
        Active = scene;
        _app.Build(() =>
        {
            load.Definition.Build(scene);
            return scene.Roots.Count > 0 ? scene.Roots[0] : null;
        });
        load.Complete(scene);
        SceneLoaded?.Invoke(scene);
        if (ReturnMemoryOnLoad)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
    }

    /// <summary>Every node of the active and the kept scene.</summary>
    public IEnumerable<Node> AllNodes() => Active.AllNodes().Concat(Kept.AllNodes());

    /// <summary>The first active component of that type in the loaded scenes.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (var node in AllNodes())
        {
            if (!node.ActiveInHierarchy)
                continue;
            var found = node.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first active node with that tag.</summary>
    public Node? FindWithTag(string tag) =>
        AllNodes().FirstOrDefault(node => node.ActiveInHierarchy && node.Tag == tag);
}
