using System.Collections;
using System.Numerics;
using Vantrel.Engine.Timing;

namespace Vantrel.Engine.Scenes;

/// <summary>
/// A behaviour on a node. The app calls <see cref="Awake"/> once it is made (or once its node first becomes active),
/// <see cref="OnEnable"/> and <see cref="OnDisable"/> as it becomes live or not, <see cref="Start"/> at the start of the
/// frame after, then <see cref="Update"/> and <see cref="LateUpdate"/> every frame in creation order.
/// </summary>
public abstract class Component
{
    private readonly List<Routine> _routines = [];
    private bool _enabled = true;
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node.");

    public App App => Node.App;

    public Clock Time => Node.App.Time;

    public long CreationIndex { get; private set; }

    public bool IsAwake { get; private set; }

    public bool IsStarted { get; internal set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>On the app's list of components that its update loops reach.</summary>
    internal bool IsRunning { get; set; }

    /// <summary>Whether the component's callbacks run while its node is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            bool wasLive = IsLive;
            _enabled = value;
            if (!IsAwake)
                return;
            if (!wasLive && IsLive)
                Enable();
            else if (wasLive && !IsLive)
                Disable();
        }
    }

    /// <summary>Awake, enabled, on an active node, not destroyed: its per-frame callbacks run.</summary>
    public bool IsLive => IsAwake && _enabled && !IsDestroyed && (_node?.ActiveInHierarchy ?? false);

    // ----- shorthands for the node's transform -----

    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => Node.AddComponent<T>();

    // ----- callbacks -----

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The app was paused (minimised) or resumed.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The window gained or lost focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    // ----- routines -----

    /// <summary>Starts a timed routine on this component. Its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!IsLive)
        {
            App.Log.Warning($"A routine cannot start on inactive {Node.Path} ({GetType().Name}).");
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        App.Routines.Add(routine);
        App.Guard(this, () => routine.Start(App.Time));
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => _routines.Remove(routine);

    /// <summary>Destroys this component (not its node) at the end of the frame.</summary>
    public void DestroySelf() => App.QueueDestroy(this);

    /// <summary>Destroys this component (not its node) now.</summary>
    public void DestroyImmediate() => DestroyNow();

    // ----- lifecycle, driven by the node and the app -----

    internal void Attach(Node node)
    {
        if (_node != null)
            throw new InvalidOperationException($"{GetType().Name} is already on {_node.Path}.");
        _node = node;
        CreationIndex = node.App.NextId();
    }

    /// <summary>Wakes the component if its node is active; otherwise waits for its first activation.</summary>
    internal void TryWake()
    {
        if (IsAwake || IsDestroyed || !Node.ActiveInHierarchy)
            return;
        IsAwake = true;
        App.Guard(this, Awake);
        if (IsLive)
            Enable();
    }

    internal void OnNodeActivated()
    {
        if (!IsAwake)
        {
            if (!App.IsBuilding)
                TryWake();
            return;
        }
        if (IsLive)
            Enable();
    }

    internal void OnNodeDeactivated()
    {
        if (IsAwake && _enabled && !IsDestroyed)
            Disable();
    }

    private void Enable()
    {
        App.Running(this);
        App.Guard(this, OnEnable);
        if (!IsStarted)
            App.QueueStart(this);
    }

    private void Disable()
    {
        if (IsRunning)
            App.StoppedRunning();
        StopAllRoutines();
        App.Guard(this, OnDisable);
    }

    internal void RunStart()
    {
        if (IsStarted || !IsLive)
            return;
        IsStarted = true;
        App.Guard(this, Start);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        if (IsLive)
            Disable();
        StopAllRoutines();
        if (IsAwake)
            App.Guard(this, OnDestroy);
        IsDestroyed = true;
        _node?.App.Destroyed(this);
        _node?.RemoveComponent(this);
    }
}
