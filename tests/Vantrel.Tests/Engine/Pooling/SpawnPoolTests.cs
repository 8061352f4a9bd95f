/*
 * Checks a pool that makes nodes from registered factories, hands them out and takes them back for
 * reuse. The constructor enters a new app first, since nodes and pools are created without naming
 * one, then registers the Spark template and creates the pool. Private components record the
 * pool's notices or act on them. Steps moves game time on for delayed returns, at 30 frames to the
 * second.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;

namespace Vantrel.Tests.Engine.Pooling;

public sealed class SpawnPoolTests : IDisposable
{
    private const string SparkPath = "Effects/Spark";

    private readonly App _app = LifecycleTests.NewApp();
    private readonly App.Scope _scope;
    private readonly SpawnPool _pool;
    private int _made;

    public SpawnPoolTests()
    {
        _scope = _app.Enter();
        _app.Resources.Register(
            SparkPath,
            () =>
            {
                // Counts real constructions, so a test can tell reuse from making. The listener on
                // the child shows that notices reach below the root.
                _made++;
                var node = new Node("Spark");
                node.AddComponent<Listener>();
                new Node("Glow", node).AddComponent<Listener>();
                return node;
            }
        );
        _pool = PoolManager.Create("InGameEffectPool");
    }

    public void Dispose()
    {
        _scope.Dispose();
        _app.Dispose();
    }

    /// <summary>Records its notices, whether its node was awake for them, and its frames in play.</summary>
    private sealed class Listener : Component, IPoolNotified
    {
        public readonly List<string> Calls = [];

        public int Updates { get; private set; }

        public void OnSpawned(SpawnPool pool) => Calls.Add($"spawned {Node.ActiveInHierarchy}");

        public void OnDespawned(SpawnPool pool) => Calls.Add($"despawned {Node.ActiveInHierarchy}");

        protected internal override void Update() => Updates++;
    }

    /// <summary>Goes back to its pool a while after each hand-out.</summary>
    private sealed class ReturnAfter : Component, IPoolNotified
    {
        public float LifeTime = 1f;

        /// <summary>
        /// Asked for anew at each hand-out, because a delayed return lapses once the object has
        /// gone back.
        /// </summary>
        public void OnSpawned(SpawnPool pool) => pool.Despawn(Node, LifeTime);

        public void OnDespawned(SpawnPool pool) { }
    }

    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            _app.Step();
    }

    [Fact]
    public void The_pool_is_named_after_its_node_less_the_word_Pool_and_leaves_the_registry_when_destroyed()
    {
        var pools = PoolManager.Of(_app);
        Assert.Same(_pool, pools["InGameEffect"]);
        _pool.Node.DestroyImmediate();
        Assert.Null(pools.Find("InGameEffect"));
    }

    [Fact]
    public void Preloaded_objects_sleep_unannounced_and_are_handed_out_before_new_ones_are_made()
    {
        _pool.Register(SparkPath, preloadAmount: 2);
        Assert.Equal(2, _made);
        // Nothing has been spawned yet, so these are the two preloaded nodes, kept under the
        // pool's node.
        var kept = _pool.Node.Children;
        Assert.All(kept, node => Assert.False(node.ActiveSelf));
        Assert.All(kept, node => Assert.Empty(node.GetComponent<Listener>()!.Calls));

        var first = _pool.Spawn("Spark", new Vector3(5, 6, 0), Quaternion.Identity);
        _pool.Spawn(SparkPath);
        // Both preloaded nodes are out by now, so this one has to be made and _made goes from 2 to
        // 3. The short name and the full path lead to the same template.
        var third = _pool.Spawn("Spark");
        Assert.Equal(3, _made);
        Assert.Equal((true, new Vector3(5, 6, 0)), (first.ActiveInHierarchy, first.Position));
        Assert.Equal(["spawned True"], first.GetComponent<Listener>()!.Calls);
        Assert.Equal(["spawned True"], first.Find("Glow")!.GetComponent<Listener>()!.Calls);
        Assert.Equal(["spawned True"], third.GetComponent<Listener>()!.Calls);
        Assert.Equal(3, _pool.Find("Spark")!.SpawnedCount);
    }

    [Fact]
    public void A_template_registered_twice_keeps_its_first_settings()
    {
        var first = _pool.Register(SparkPath, preloadAmount: 1);
        // The short name finds the entry registered by path, so the new factory and the 5 are
        // ignored: one object made, preload still 1.
        Assert.Same(first, _pool.Register("Spark", () => new Node("Other"), preloadAmount: 5));
        Assert.Equal((1, 1), (_made, first.PreloadAmount));
    }

    [Fact]
    public void Despawning_announces_then_sleeps_and_a_second_or_a_destroyed_return_does_nothing()
    {
        var parent = new Node("fighter");
        var spark = _pool.Spawn(SparkPath, Vector3.Zero, Quaternion.Identity, parent);
        var listener = spark.GetComponent<Listener>()!;
        Steps(3);
        // The notice comes while the node is still awake, hence "despawned True"; the node ends up
        // switched off under the pool's node. The second return finds it already back and answers
        // false without a notice.
        Assert.True(_pool.Despawn(spark));
        Assert.False(_pool.Despawn(spark));
        Steps(3);
        Assert.Equal(["spawned True", "despawned True"], listener.Calls);
        Assert.Equal((false, 3), (spark.ActiveSelf, listener.Updates));
        Assert.Same(_pool.Node, spark.Parent);
        Assert.False(_pool.IsSpawned(spark));

        Assert.Same(spark, _pool.Spawn(SparkPath));
        Steps(2);
        // 3 updates before the return, none in the 3 frames asleep and 2 after coming out again.
        Assert.Equal(5, listener.Updates);
        spark.DestroyImmediate();
        Assert.False(_pool.Despawn(spark));
        // Still spawned, despawned, spawned: the refused return adds no notice, and the spawn
        // below gives another node in place of the destroyed one.
        Assert.Equal(3, listener.Calls.Count);
        Assert.NotSame(spark, _pool.Spawn(SparkPath));
    }

    [Fact]
    public void A_self_return_comes_one_second_of_game_time_after_each_spawn()
    {
        _pool.Register("Timed", () => new Node("Timed").AddComponent<ReturnAfter>().Node);
        var timed = _pool.Spawn("Timed");
        // A life of 1 s is 30 frames, so the object is out after 29 and back after 30. At half
        // speed the same second takes 60.
        Steps(29);
        Assert.True(_pool.IsSpawned(timed));
        Steps(1);
        Assert.False(_pool.IsSpawned(timed));

        Assert.Same(timed, _pool.Spawn("Timed"));
        _app.Time.TimeScale = 0.5f;
        Steps(59);
        Assert.True(_pool.IsSpawned(timed));
        Steps(1);
        Assert.False(_pool.IsSpawned(timed));
    }

    [Fact]
    public void A_delayed_return_is_dropped_once_the_object_went_back_or_came_out_again()
    {
        var spark = _pool.Spawn(SparkPath);
        _pool.Despawn(spark, 1f);
        Steps(15);
        _pool.Despawn(spark);
        Assert.Same(spark, _pool.Spawn(SparkPath));
        Steps(30);
        // The first return was due at frame 30 and the clock is now at 45, so it would have taken
        // the object out of its second hand-out had it still counted.
        Assert.True(_pool.IsSpawned(spark));
        Assert.Equal(["spawned True", "despawned True", "spawned True"], spark.GetComponent<Listener>()!.Calls);
    }

    [Fact]
    public void Objects_die_with_the_pool_node_and_a_failing_notice_is_logged()
    {
        _pool.Register("Faulty", () => new Node("Faulty").AddComponent<Thrower>().Node);
        var faulty = _pool.Spawn("Faulty");
        // The notice threw, yet Spawn returned the node and the error went to the log.
        Assert.Equal(1, _app.Log.ErrorCount);
        _pool.Node.Destroy();
        _app.Step();
        // Destroyed along with the pool although it was still handed out.
        Assert.True(faulty.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => _pool.Spawn("Nothing"));
    }

    private sealed class Thrower : Component, IPoolNotified
    {
        public void OnSpawned(SpawnPool pool) => throw new InvalidOperationException("boom");

        public void OnDespawned(SpawnPool pool) { }
    }
}
