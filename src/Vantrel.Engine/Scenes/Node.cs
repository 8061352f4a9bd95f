using System.Numerics;

namespace Vantrel.Engine.Scenes;

/// <summary>
/// An object of the scene: a name, a tag, a layer, an active flag, a three-dimensional transform,
/// children and components. Negative scale and a half turn about y both mirror what it draws.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Node? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private bool _activeSelf = true;

    /// <summary>Makes a root node in the current app's active scene.</summary>
    public Node(string name)
        : this(name, null) { }

    /// <summary>Makes a node under a parent (or a root node of the active scene when the parent is null).</summary>
    public Node(string name, Node? parent)
    {
        App = App.Current;
        Name = name;
        Id = App.NextId();
        if (parent != null)
        {
            _parent = parent;
            Scene = parent.Scene;
            parent._children.Add(this);
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
        else
        {
            Scene = App.Scenes.Active;
            Scene.AddRoot(this);
            ActiveInHierarchy = true;
        }
    }

    public App App { get; }

    public long Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    /// <summary>The scene it belongs to: the one it was made in, or the kept scene.</summary>
    public Scene Scene { get; internal set; }

    public Node? Parent => _parent;

    public ListView<Node> Children => new(_children);

    public int ChildCount => _children.Count;

    public Node GetChild(int index) => _children[index];

    public ListView<Component> Components => new(_components);

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public override string ToString() => Path;

    /// <summary>The names from the root down, for log lines.</summary>
    public string Path => _parent == null ? Name : $"{_parent.Path}/{Name}";

    // ----- hierarchy -----

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == _parent)
            return;
        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this)
                throw new InvalidOperationException($"{Path} cannot become a child of its own descendant.");
        }
        var handler = keepWorldPosition ? null : GetComponent<IReparentHandler>();
        if (handler != null)
            handler.Reparent(() => Move(parent, keepWorldPosition: false));
        else
            Move(parent, keepWorldPosition);
    }

    private void Move(Node? parent, bool keepWorldPosition)
    {
        var world = WorldMatrix;
        if (_parent != null)
            _parent._children.Remove(this);
        else
            Scene.RemoveRoot(this);
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else
        {
            Scene.AddRoot(this);
        }
        if (keepWorldPosition)
        {
            var parentWorld = parent?.WorldMatrix ?? Matrix4x4.Identity;
            Matrix4x4.Invert(parentWorld, out var inverse);
            var local = world * inverse;
            if (Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
            {
                _localScale = scale;
                _localRotation = rotation;
            }
            _localPosition = translation;
        }
        MarkDirty();
        RefreshActive();
    }

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? Scene.Roots.IndexOf(this);
        set
        {
            var list = _parent?._children ?? Scene.Roots;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>The direct child of that name, or null.</summary>
    public Node? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>A descendant by a path of names separated by '/', or null.</summary>
    public Node? FindPath(string path)
    {
        Node? node = this;
        foreach (var part in path.Split('/'))
        {
            node = node?.Find(part);
            if (node == null)
                return null;
        }
        return node;
    }

    /// <summary>Depth first: each child's own name before its subtree, earlier children first.</summary>
    public Node? FindDeep(string name) => FindDeep(node => node.Name == name);

    /// <summary>The first descendant that matches, depth first: each child before its subtree, earlier children first.</summary>
    public Node? FindDeep(Func<Node, bool> match)
    {
        foreach (var child in _children)
        {
            if (match(child))
                return child;
            var found = child.FindDeep(match);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every descendant, depth first.</summary>
    public IEnumerable<Node> Descendants()
    {
        foreach (var child in _children)
        {
            yield return child;
            foreach (var deeper in child.Descendants())
                yield return deeper;
        }
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetSceneRecursive(scene);
    }

    // ----- activity -----

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        RefreshActive();
    }

    private void RefreshActive()
    {
        bool now = _activeSelf && (_parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        if (now)
        {
            foreach (var component in _components.ToArray())
                component.OnNodeActivated();
        }
        else
        {
            foreach (var component in _components.ToArray())
                component.OnNodeDeactivated();
        }
        foreach (var child in _children.ToArray())
            child.RefreshActive();
    }

    // ----- components -----

    /// <summary>Adds a component. Outside a template's factory it wakes at once; inside, once the factory has returned.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed {Path}.");
        component.Attach(this);
        _components.Add(component);
        App.Register(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>The first match on this node or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Adds the matches on this node and below to a list the caller keeps, for work done every frame.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => CollectInChildren(results, includeInactive);

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in _children)
            child.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node != null; node = node._parent)
        {
            var found = node.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    // ----- destruction -----

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy() => App.QueueDestroy(this);

    /// <summary>Destroys the node and its subtree now.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed)
            return;
        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            foreach (var component in _components.ToArray())
                component.OnNodeDeactivated();
        }
        foreach (var child in _children.ToArray())
            child.DestroyImmediate();
        foreach (var component in _components.ToArray())
            component.DestroyNow();
        IsDestroyed = true;
        if (_parent != null)
            _parent._children.Remove(this);
        else
            Scene.RemoveRoot(this);
        _parent = null;
    }

    /// <summary>Keeps this root node, and everything under it, across scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (_parent != null)
            SetParent(null, keepWorldPosition: true);
        if (Scene == App.Scenes.Kept)
            return;
        Scene.RemoveRoot(this);
        SetSceneRecursive(App.Scenes.Kept);
        App.Scenes.Kept.AddRoot(this);
    }

    // ----- transform -----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (SameBits(value, _localPosition))
                return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var normal = Quaternion.Normalize(value);
            if (SameBits(normal, _localRotation))
                return;
            _localRotation = normal;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (SameBits(value, _localScale))
                return;
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as angles in degrees: z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local =
                    Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent == null ? local : local * _parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Concatenate(_localRotation, _parent.Rotation);
        set =>
            LocalRotation =
                _parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
    }

    /// <summary>World rotation as angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The world scale along each axis, signs included, ignoring any skew.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    /// <summary>The world direction of the local x axis. Setting it turns the node about z only.</summary>
    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set
        {
            float angle = MathF.Atan2(value.Y, value.X);
            Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
    }

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>A point given in this node's space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    // Setting a part of the transform to what it already is, bit for bit, leaves the world matrices as they are:
    // a fighter turned to face the same way each frame does not mark its whole subtree again.
    private static bool SameBits(Vector4 a, Vector4 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    private static bool SameBits(Vector3 a, Vector3 b) => SameBits(new Vector4(a, 0f), new Vector4(b, 0f));

    private static bool SameBits(Quaternion a, Quaternion b) => SameBits(a.AsVector4(), b.AsVector4());

    private void MarkDirty()
    {
        if (_worldDirty)
            return;
        _worldDirty = true;
        foreach (var child in _children)
            child.MarkDirty();
    }
}
