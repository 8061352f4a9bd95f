/*
 * Checks three kinds of singleton: a component made on demand, a plain object and a component that
 * registers itself. Instances belong to the app whose scope is entered, so each test enters one
 * before touching them. The nested types exist to give each kind a concrete class of its own.
 */
using KorrinFramework;
using Vantrel.Engine.Scenes;

namespace Vantrel.Tests.Game.Core.Framework;

public sealed class SingletonTests
{
    private sealed class Manager : SingletonMono<Manager> { }

    private sealed class Plain : Singleton<Plain> { }

    private sealed class Registered : ManualSingletonMono<Registered> { }

    [Fact]
    public void A_missing_component_singleton_is_made_once_on_a_named_object()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        // Asked before the first read of I, because that read creates the component.
        Assert.False(Manager.IsInstanceValid());

        var first = Manager.I;
        Assert.Same(first, Manager.I);
        Assert.True(Manager.IsInstanceValid());
        Assert.Equal("[@Manager]", Assert.Single(app.Scenes.AllNodes()).Name);
    }

    [Fact]
    public void A_destroyed_singleton_gives_way_to_the_next_scenes_copy_or_a_fresh_one()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        // The Battle scene brings its own Manager on a node called "manager", and Main has none,
        // so the node's name later tells whether a copy came from the scene or was made on demand.
        app.Scenes.Define(new SceneDefinition(3, "Battle", _ => new Node("manager").AddComponent<Manager>()));
        app.Scenes.Define(new SceneDefinition(2, "Main", _ => new Node("empty")));

        app.Scenes.LoadNow(3);
        var firstBattle = Manager.I;
        Assert.Equal("manager", firstBattle.Node.Name);
        app.Scenes.LoadNow(2);
        Assert.False(Manager.IsInstanceValid());
        app.Scenes.LoadNow(3);
        var secondBattle = Manager.I;

        Assert.NotSame(firstBattle, secondBattle);
        Assert.Equal("manager", secondBattle.Node.Name);
        app.Scenes.LoadNow(2);
        Assert.Equal("[@Manager]", Manager.I.Node.Name);
    }

    [Fact]
    public void Plain_singletons_are_one_per_app()
    {
        using var first = TestApps.New();
        using var second = TestApps.New();
        Plain a,
            b;
        using (first.Enter())
            a = Plain.I;
        using (second.Enter())
            b = Plain.I;
        // Entering the first app again must bring back its object, even though the second app has
        // made one since.
        using (first.Enter())
            Assert.Same(a, Plain.instance);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void A_manual_singleton_keeps_the_first_to_wake_until_it_is_destroyed()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        Assert.Null(Registered.I);
        var first = new Node("first").AddComponent<Registered>();
        new Node("second").AddComponent<Registered>();
        Assert.Same(first, Registered.instance);

        first.Node.DestroyImmediate();
        Assert.Null(Registered.instance);
        // The node left is "second": waking late did not remove it, and losing the first does not
        // promote it to instance.
        Assert.Single(app.Scenes.AllNodes());
    }
}
