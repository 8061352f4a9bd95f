using Vantrel.Engine.Scenes;

namespace KorrinFramework;

/// <summary>The searches behind both extension classes that the node's own depth-first search does not cover.</summary>
internal static class NodeSearch
{
    /// <summary>Every matching descendant; the subtree under a match is not searched.</summary>
    public static Node[] FindAll(Node parent, Func<Node, bool> match)
    {
        var found = new List<Node>();
        Collect(parent, match, found);
        return [.. found];
    }

    private static void Collect(Node parent, Func<Node, bool> match, List<Node> found)
    {
        foreach (var child in parent.Children)
        {
            if (match(child))
                found.Add(child);
            else
                Collect(child, match, found);
        }
    }

    public static Func<Node, bool> StartsWith(string prefix) =>
        node => node.Name.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>The first match's siblings (itself included) whose names start with the prefix, in child order.</summary>
    public static Node[] SameDepth(Node parent, string prefix, bool activeOnly)
    {
        var first = parent.FindDeep(StartsWith(prefix));
        if (first == null)
            return [];
        return first
            .Parent!.Children.Where(node => node.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Where(node => !activeOnly || node.ActiveSelf)
            .ToArray();
    }

    public static T[] DirectChildComponents<T>(Node parent)
        where T : class
    {
        var found = new List<T>();
        foreach (var child in parent.Children)
        {
            var component = child.GetComponent<T>();
            if (component != null)
                found.Add(component);
        }
        return [.. found];
    }
}
