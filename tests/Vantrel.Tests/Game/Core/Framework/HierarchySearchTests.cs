/*
 * Checks the node searches by exact name and by name prefix, the direct-child helpers and the
 * recursive layer change. The tests build the same small tree with Rig, some add a node or
 * component to it, and Path turns results into short readable paths. Duplicate names at different
 * depths make the visiting order visible.
 */
using KorrinFramework;
using KorrinFramework.ExtensionMethods;
using Vantrel.Engine.Scenes;

namespace Vantrel.Tests.Game.Core.Framework;

public sealed class HierarchySearchTests
{
    private sealed class Marker : Component { }

    /// <summary>
    /// root
    ///   arm            (active)
    ///     hand         (grandchild of the earlier child)
    ///     slot_b
    ///       slot_deep
    ///   hand
    ///   slot_a
    ///   slot_off       (inactive)
    /// </summary>
    private static Node Rig()
    {
        var root = new Node("root");
        var arm = new Node("arm", root);
        new Node("hand", arm);
        new Node("slot_deep", new Node("slot_b", arm));
        new Node("hand", root).AddComponent<Marker>();
        new Node("slot_a", root).AddComponent<Marker>();
        new Node("slot_off", root).SetActive(false);
        return root;
    }

    [Fact]
    public void Deep_searches_look_at_a_child_and_its_subtree_before_later_siblings()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var root = Rig();

        Assert.Equal("arm/hand", Path(KorrinExtentionMethod.FindDeepChild(root, "hand")));
        Assert.Equal("arm/hand", Path(root.FindDeepChild("hand")));
        // The plain search needs the whole name, so a prefix finds nothing; the start-name variant
        // accepts one.
        Assert.Null(root.FindDeepChild("han"));
        Assert.Equal("arm/slot_b", Path(root.FindDeepChildWithStartName("slot")));
        // The inactive slot_off is listed, but slot_deep is not, although its name matches: the
        // search does not go below a node that has matched.
        Assert.Equal(
            ["arm/slot_b", "slot_a", "slot_off"],
            KorrinExtentionMethod.FindDeepChildsWithStartName(root, "slot").Select(Path)
        );
    }

    [Fact]
    public void Same_depth_search_lists_the_first_matchs_namesakes_and_filters_inactive_ones_only_when_asked()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var root = Rig();
        var second = new Node("slot_c", root.Find("arm"));
        second.SetActive(false);

        // The first match, slot_b, fixes the parent, and only its siblings are then considered.
        // That is why slot_a and slot_off, directly under the root, are left out.
        Assert.Equal(["arm/slot_b", "arm/slot_c"], KorrinExtentionMethod.FindChildsSameDeep(root, "slot").Select(Path));
        // The extension's flag reads the other way from its name: true lists the active namesakes only.
        Assert.Equal(["arm/slot_b"], root.FindChildsSameDeep("slot", includeInactive: true).Select(Path));
        Assert.Equal(
            ["arm/slot_b", "arm/slot_c"],
            root.FindChildsSameDeep("slot", includeInactive: false).Select(Path)
        );
        Assert.Empty(root.FindChildsSameDeep("nothing", includeInactive: true));
        // Counts direct children only: arm, hand, slot_a and slot_off make four, and three without
        // the inactive slot_off. The added slot_c sits under arm and changes neither number.
        Assert.Equal((4, 3), (root.GetChildCount(includeInactive: true), root.GetChildCount(includeInactive: false)));
    }

    [Fact]
    public void Child_components_come_from_direct_children_only_and_layers_reach_every_descendant()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var root = Rig();
        // A marker deeper down, which a search through the whole subtree would wrongly add to the
        // two expected ones.
        root.Find("arm")!.FindDeepChild("slot_deep")!.AddComponent<Marker>();

        Assert.Equal(["hand", "slot_a"], root.GetComponentsInChildrenFD<Marker>().Select(marker => marker.Node.Name));
        Assert.Equal(2, KorrinExtentionMethod.GetComponentsInChildrenFD<Marker>(root).Length);

        root.SetLayerRecursively(9);
        Assert.All(root.Descendants().Append(root), node => Assert.Equal(9, node.Layer));
    }

    /// <summary>
    /// Cuts the leading \"root/\", so \"root/arm/hand\" reads \"arm/hand\". It suits nodes below
    /// the root only, as the root's own path lacks that prefix.
    /// </summary>
    private static string Path(Node? node) => node == null ? "(none)" : node.Path["root/".Length..];
}
