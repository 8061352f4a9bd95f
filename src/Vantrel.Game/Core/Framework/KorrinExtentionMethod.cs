using Vantrel.Engine.Scenes;

namespace KorrinFramework;

/// <summary>Searches of the object hierarchy, called by name: <c>KorrinExtentionMethod.FindDeepChild(root, "hand")</c>.</summary>
public static class KorrinExtentionMethod
{
    /// <summary>The first descendant of that exact name, depth first, or null.</summary>
    public static Node? FindDeepChild(Node aParent, string aName) => aParent.FindDeep(aName);

    public static Node? FindDeepChildWithStartName(Node aParent, string aName) =>
        aParent.FindDeep(NodeSearch.StartsWith(aName));

    public static Node[] FindDeepChildsWithStartName(Node aParent, string aName) =>
        NodeSearch.FindAll(aParent, NodeSearch.StartsWith(aName));

    public static Node[] FindChildsSameDeep(Node aParent, string aName) =>
        NodeSearch.SameDepth(aParent, aName, activeOnly: false);

    /// <summary>The first T of each direct child that has one, in child order.</summary>
    public static T[] GetComponentsInChildrenFD<T>(Node aParent)
        where T : class => NodeSearch.DirectChildComponents<T>(aParent);
}
