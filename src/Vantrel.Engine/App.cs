using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;

namespace Vantrel.Engine;

/// <summary>The stages of a frame at which engine systems run, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>After input is read and before any start callback.</summary>
    Input,

    /// <summary>After timed routines: skeletons advance and send their events.</summary>
    Skeletons,

    /// <summary>After late updates.</summary>
    Tweens,
}

/// <summary>Something the app ticks once a frame at a fixed phase.</summary>
public interface IFrameSystem
{
    void Tick(App app);
}

public sealed record AppOptions
{
    public required PlatformServices Platform { get; init; }

    public required string ContentRoot { get; init; }

    /// <summary>Seed of the game's random source; decorations draw from a second source seeded from it.</summary>
    public ulong Seed { get; init; } = 1;
}

/// <summary>
/// One launch of the game: scenes, clock, random sources, resources and platform services.
/// <see cref="Step"/> advances exactly one frame. What the game treats as static lives in <see cref="Statics"/>.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? t_current;

    private readonly List<Component> _updatables = [];

    // The components with an update or late update that are live, or have been since the frame's end, in creation
    // order: the update loops walk these instead of every pooled and hidden one.
    private readonly List<Component> _running = [];
    private int _runningChanges;
    private bool _runningStopped;
    private readonly List<Component> _toStart = [];
    private readonly List<Component> _toWake = [];
    private readonly List<Node> _toDestroy = [];
    private readonly List<Component> _componentsToDestroy = [];
    private readonly Dictionary<FramePhase, List<IFrameSystem>> _systems = [];
    private readonly UpdateHooks _hooks = new();
    private long _nextId;
    private int _buildDepth;
    private int _deadUpdatables;

    public App(AppOptions options)
    {
        Platform = options.Platform;
        Time = new Clock();
        Log = new Log(options.Platform.LogSink, () => Time.FrameCount);
        Random = new GameRandom(options.Seed);
        DecorRandom = new GameRandom(options.Seed ^ 0xD1CE_5EED_0000_0001UL);
        using (Enter())
        {
            Scenes = new SceneManager(this);
            Resources = new Resources(this, options.ContentRoot);
        }
        foreach (var phase in Enum.GetValues<FramePhase>())
            _systems[phase] = [];
        AddSystem(FramePhase.Input, Input);
    }

    /// <summary>The app running on this thread.</summary>
    public static App Current => t_current ?? throw new InvalidOperationException("No app runs on this thread.");

    public static bool HasCurrent => t_current != null;

    public PlatformServices Platform { get; }

    public Clock Time { get; }

    public Log Log { get; }

    /// <summary>The game's random source: same seed and input, same game.</summary>
    public GameRandom Random { get; }

    /// <summary>A second source for what only decorates, so that looks never change the rules' draws.</summary>
    public GameRandom DecorRandom { get; }

    public SceneManager Scenes { get; }

    public Resources Resources { get; }

    public AppStatics Statics { get; } = new();

    /// <summary>The window's size and the game area inside it.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>Keys, pointers, wheel and text of this frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>The cameras and canvases that make the picture.</summary>
    public FrameRenderer Renderer { get; } = new();

    internal RoutineList Routines { get; } = new();

    public bool IsPaused { get; private set; }

    /// <summary>Raised by <see cref="SetPaused"/>, for engine systems that are not components (sound).</summary>
    public event Action<bool>? PauseChanged;

    public bool IsFocused { get; private set; } = true;

    /// <summary>Set when the game asks to close; the window's loop ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    internal bool IsBuilding => _buildDepth > 0;

    /// <summary>Makes this the current app of the thread until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    public void AddSystem(FramePhase phase, IFrameSystem system) => _systems[phase].Add(system);

    public T? GetSystem<T>()
        where T : class, IFrameSystem
    {
        foreach (var list in _systems.Values)
        {
            foreach (var system in list)
            {
                if (system is T match)
                    return match;
            }
        }
        return null;
    }

    /// <summary>Advances one frame: input, starts, updates, routines, skeletons, late updates, tweens, end of frame, destroys.</summary>
    public void Step()
    {
        using var scope = Enter();
        Time.Advance();
        RunSystems(FramePhase.Input);
        Scenes.Tick();
        RunStarts();
        RunUpdates(late: false);
        Routines.Tick(this, endOfFrame: false);
        RunSystems(FramePhase.Skeletons);
        RunUpdates(late: true);
        RunSystems(FramePhase.Tweens);
        Routines.Tick(this, endOfFrame: true);
        RunDestroys();
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        using var scope = Enter();
        PauseChanged?.Invoke(paused);
        Broadcast(component => component.OnApplicationPause(paused));
    }

    public void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        using var scope = Enter();
        Broadcast(component => component.OnApplicationFocus(focused));
    }

    private void Broadcast(Action<Component> call)
    {
        foreach (var component in _updatables.ToArray())
        {
            if (component.IsLive)
                Guard(component, () => call(component));
        }
    }

    /// <summary>Runs a factory with waking held back, then wakes everything it made, in creation order.</summary>
    public T Build<T>(Func<T> factory)
    {
        _buildDepth++;
        T result;
        try
        {
            result = factory();
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0)
            WakePending();
        return result;
    }

    private void WakePending()
    {
        while (_toWake.Count > 0)
        {
            var batch = _toWake.ToArray();
            _toWake.Clear();
            foreach (var component in batch)
                component.TryWake();
        }
    }

    internal long NextId() => ++_nextId;

    internal void Register(Component component)
    {
        if (_hooks.Has(component.GetType()))
            _updatables.Add(component);
        if (IsBuilding)
            _toWake.Add(component);
        else
            component.TryWake();
    }

    /// <summary>A component became live: from now on the update loops reach it, in its place by creation order.</summary>
    internal void Running(Component component)
    {
        if (component.IsRunning || !_hooks.Runs(component.GetType()))
            return;
        component.IsRunning = true;
        _running.Insert(FirstAfter(component.CreationIndex - 1), component);
        _runningChanges++;
    }

    /// <summary>A component on the run list stopped being live: the list is trimmed at the frame's end.</summary>
    internal void StoppedRunning() => _runningStopped = true;

    /// <summary>The place in the run list of the first component made after the given creation index.</summary>
    private int FirstAfter(long creationIndex)
    {
        int low = 0,
            high = _running.Count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (_running[mid].CreationIndex <= creationIndex)
                low = mid + 1;
            else
                high = mid;
        }
        return low;
    }

    /// <summary>A component was destroyed: once enough are, the list of those with callbacks is swept.</summary>
    internal void Destroyed(Component component)
    {
        if (_hooks.Has(component.GetType()))
            _deadUpdatables++;
    }

    internal void QueueStart(Component component) => _toStart.Add(component);

    internal void QueueDestroy(Node node) => _toDestroy.Add(node);

    internal void QueueDestroy(Component component) => _componentsToDestroy.Add(component);

    /// <summary>Runs a callback; an exception is logged with the node's path and the frame goes on.</summary>
    internal void Guard(Component component, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            LogFailure(component, error);
        }
    }

    /// <summary>Logs a callback's exception with the node's path, as <see cref="Guard"/> does.</summary>
    internal void LogFailure(Component component, Exception error)
    {
        string where = component.IsDestroyed ? component.GetType().Name : component.Node.Path;
        Log.Error($"{where} ({component.GetType().Name})", error);
    }

    private void RunSystems(FramePhase phase)
    {
        foreach (var system in _systems[phase])
        {
            try
            {
                system.Tick(this);
            }
            catch (Exception error)
            {
                Log.Error($"{system.GetType().Name}", error);
            }
        }
    }

    private void RunStarts()
    {
        if (_toStart.Count == 0)
            return;
        var batch = _toStart.ToArray();
        _toStart.Clear();
        foreach (var component in batch)
            component.RunStart();
    }

    /// <summary>
    /// Updates every started, live component made before the loop began, in creation order. A component that an
    /// update turns live is reached in its place if that lies ahead, as one turned off ahead is passed over.
    /// </summary>
    private void RunUpdates(bool late)
    {
        long madeBefore = _nextId;
        long reached = 0;
        int i = 0;
        int changes = _runningChanges;
        while (true)
        {
            if (changes != _runningChanges)
            {
                i = FirstAfter(reached);
                changes = _runningChanges;
            }
            if (i >= _running.Count)
                break;
            var component = _running[i++];
            reached = component.CreationIndex;
            if (reached > madeBefore)
                break;
            if (!component.IsStarted || !component.IsLive)
                continue;
            try
            {
                if (late)
                    component.LateUpdate();
                else
                    component.Update();
            }
            catch (Exception error)
            {
                Log.Error($"{component.Node.Path} ({component.GetType().Name})", error);
            }
        }
    }

    /// <summary>Lets go of the components that are no longer live; they come back when they are.</summary>
    private void TrimRunning()
    {
        if (!_runningStopped)
            return;
        _runningStopped = false;
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var component = _running[i];
            if (component.IsLive)
                _running[kept++] = component;
            else
                component.IsRunning = false;
        }
        if (kept == _running.Count)
            return;
        _running.RemoveRange(kept, _running.Count - kept);
        _runningChanges++;
    }

    private void RunDestroys()
    {
        if (_componentsToDestroy.Count > 0)
        {
            var components = _componentsToDestroy.ToArray();
            _componentsToDestroy.Clear();
            foreach (var component in components)
                component.DestroyNow();
        }
        if (_toDestroy.Count > 0)
        {
            var nodes = _toDestroy.ToArray();
            _toDestroy.Clear();
            foreach (var node in nodes)
                node.DestroyImmediate();
        }
        TrimRunning();
        if (_deadUpdatables > 256 || _deadUpdatables > _updatables.Count / 2)
        {
            _updatables.RemoveAll(component => component.IsDestroyed);
            _deadUpdatables = 0;
        }
    }

    /// <summary>Live components, for counting what a battle leaves behind.</summary>
    public int LiveComponentCount => _updatables.Count(component => !component.IsDestroyed);

    public void Dispose()
    {
        using var scope = Enter();
        foreach (var root in Scenes.Active.RootNodes.ToArray())
            root.DestroyImmediate();
        foreach (var root in Scenes.Kept.RootNodes.ToArray())
            root.DestroyImmediate();
    }

    /// <summary>Restores the thread's previous current app when disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly App? _previous;

        internal Scope(App app)
        {
            _previous = t_current;
            t_current = app;
        }

        public void Dispose() => t_current = _previous;
    }
}
