using Vantrel.Engine.Scenes;

namespace KorrinFramework.ExtensionMethods;

/// <summary>Searches of the object hierarchy as extensions of a node.</summary>
public static class TranformExtensions
{
    public static Node? FindDeepChild(this Node aParent, string aName) => aParent.FindDeep(aName);

    public static Node? FindDeepChildWithStartName(this Node aParent, string aName) =>
        aParent.FindDeep(NodeSearch.StartsWith(aName));

    public static Node[] FindDeepChildsWithStartName(this Node aParent, string aName) =>
        NodeSearch.FindAll(aParent, NodeSearch.StartsWith(aName));

    /// <summary>
    /// The first match's namesakes by prefix at its depth. The flag keeps the sense this search has always had, the
    /// reverse of <see cref="GetChildCount"/>'s: true lists only the active ones, false all of them.
    /// </summary>
    public static Node[] FindChildsSameDeep(this Node aParent, string aName, bool includeInactive) =>
        NodeSearch.SameDepth(aParent, aName, activeOnly: includeInactive);

    public static int GetChildCount(this Node aParent, bool includeInactive) =>
        includeInactive ? aParent.ChildCount : aParent.Children.Count(child => child.ActiveSelf);

    public static T[] GetComponentsInChildrenFD<T>(this Node aParent)
        where T : class => NodeSearch.DirectChildComponents<T>(aParent);
}
