namespace Vantrel.Engine.Scenes;

/// <summary>A loaded scene: its root nodes in order.</summary>
public sealed class Scene(int index, string name)
{
    internal readonly List<Node> Roots = [];

    public int Index { get; } = index;

    public string Name { get; } = name;

    public IReadOnlyList<Node> RootNodes => Roots;

    internal void AddRoot(Node node) => Roots.Add(node);

    internal void RemoveRoot(Node node) => Roots.Remove(node);

    /// <summary>Every node of the scene, depth first.</summary>
    public IEnumerable<Node> AllNodes()
    {
        foreach (var root in Roots.ToArray())
        {
            yield return root;
            foreach (var node in root.Descendants())
                yield return node;
        }
    }

    public override string ToString() => $"{Index}:{Name}";
}

/// <summary>How to make a scene: what to get ready first (reported as progress), then how to build it.</summary>
public sealed record SceneDefinition(int Index, string Name, Action<Scene> Build)
{
    /// <summary>Work done before the build, a step a frame; each yielded value is the progress so far, 0 to 1.</summary>
    public Func<IEnumerable<float>>? Prepare { get; init; }
}
