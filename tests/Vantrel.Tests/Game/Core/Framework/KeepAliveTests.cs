/*
 * Checks two ways for nodes to outlive a scene load. GlobalData registers its node by name and
 * settles duplicates, while KeepAcrossScenes keeps its node without looking for namesakes. Named
 * makes a GlobalData node, and the checks read the cache and the list of kept roots.
 */
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;

namespace Vantrel.Tests.Game.Core.Framework;

public sealed class KeepAliveTests
{
    private static Node Named(string name)
    {
        var node = new Node(name);
        node.AddComponent<GlobalData>();
        return node;
    }

    [Fact]
    public void A_newcomer_replaces_its_namesake_but_the_first_event_system_stays()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var older = Named("Managers");
        var newer = Named("Managers");
        var firstEvents = Named(GlobalData.EventSystemName);
        var secondEvents = Named(GlobalData.EventSystemName);

        // Asserted without stepping a frame, so the duplicate is settled as soon as the component
        // is added.
        Assert.True(older.IsDestroyed);
        Assert.False(newer.IsDestroyed);
        Assert.Same(newer, GlobalData.cache["Managers"]);
        Assert.False(firstEvents.IsDestroyed);
        Assert.True(secondEvents.IsDestroyed);
        Assert.Same(firstEvents, GlobalData.cache[GlobalData.EventSystemName]);
    }

    [Fact]
    public void Global_data_survives_loads_from_its_wake_and_keep_across_scenes_from_its_start_without_merging()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        app.Scenes.Define(
            new SceneDefinition(
                2,
                "Main",
                _ =>
                {
                    Named("Managers");
                    new Node("Curtain").AddComponent<KeepAcrossScenes>();
                }
            )
        );

        app.Scenes.LoadNow(2);
        // Curtain is missing here because it is kept only from its start, which needs the frame
        // stepped next.
        Assert.Equal(["Managers"], app.Scenes.Kept.RootNodes.Select(node => node.Name));
        app.Step();
        app.Scenes.LoadNow(2);
        app.Step();

        // The second load replaced the older Managers, which therefore now follows the first
        // Curtain, while both Curtains remain.
        Assert.Equal(["Curtain", "Managers", "Curtain"], app.Scenes.Kept.RootNodes.Select(node => node.Name));
        Assert.Empty(app.Scenes.Active.RootNodes);
    }
}
