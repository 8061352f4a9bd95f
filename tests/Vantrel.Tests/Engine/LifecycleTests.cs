/*
 * Checks how the engine drives components, routines and scene loads, one frame at a time. Each
 * test builds its own app through NewApp and enters it, so that nodes made without naming an app
 * land in it. It then calls Step by hand, and frames pass only there. Small private components and
 * shared lists record what ran and in which frame. A step is a thirtieth of a second, which is
 * where the frame numbers expected of timed waits come from. The scope is declared after the app
 * and so is disposed before it.
 */
using System.Collections;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;

namespace Vantrel.Tests.Engine;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];

        protected override void Awake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        protected internal override void Update() => Calls.Add($"update{Time.FrameCount}");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>
    /// Preferences and log are handed in as in-memory services and the seed is fixed unless a
    /// caller gives one. The other test classes build their apps here too; the caller owns the
    /// result and must dispose it.
    /// </summary>
    internal static App NewApp(ulong seed = 1) =>
        new(
            new AppOptions
            {
                Platform = new PlatformServices
                {
                    Preferences = new MemoryPreferences(),
                    LogSink = new MemoryLogSink(),
                },
                ContentRoot = AppContext.BaseDirectory,
                Seed = seed,
            }
        );

    [Fact]
    public void Components_wake_start_update_and_die_in_order()
    {
        using var app = NewApp();
        using var scope = app.Enter();
        var recorder = new Node("n").AddComponent<Recorder>();
        app.Step();
        app.Step();
        // Switching the node off gives one "disable". The third step adds nothing, and destroying
        // the node later gives only "destroy", since it is already disabled.
        recorder.Node.SetActive(false);
        app.Step();
        recorder.Node.Destroy();
        app.Step();
        Assert.Equal(["awake", "enable", "start", "update1", "update2", "disable", "destroy"], recorder.Calls);
    }

    [Fact]
    public void A_template_wakes_only_once_its_factory_has_returned()
    {
        using var app = NewApp();
        using var scope = app.Enter();
        var seen = new List<string>();
        app.Resources.Register(
            "T",
            () =>
            {
                var root = new Node("root");
                var recorder = root.AddComponent<Recorder>();
                // AddComponent has returned by now, so a count of 0 shows that waking waits for
                // the whole template. Instantiate then wakes it before returning, with no step
                // run.
                seen.Add($"in factory: {recorder.Calls.Count}");
                new Node("child", root);
                return root;
            }
        );
        var made = app.Resources.Instantiate("T");
        Assert.Equal(["in factory: 0"], seen);
        Assert.Equal(["awake", "enable"], made.GetComponent<Recorder>()!.Calls);
    }

    private sealed class Host : Component { }

    /// <summary>
    /// Logs the frame in which each stretch runs: the first on starting, in frame 0, the next in
    /// frame 1. Then 0.5 s is 15 frames, which gives frame 16, and the end-of-frame wait resumes
    /// within that same frame.
    /// </summary>
    private static IEnumerator Steps(List<string> log, Clock clock)
    {
        log.Add($"first {clock.FrameCount}");
        yield return null;
        log.Add($"next {clock.FrameCount}");
        yield return Wait.Seconds(0.5f);
        log.Add($"half a second {clock.FrameCount}");
        yield return Wait.EndOfFrame;
        log.Add($"end of frame {clock.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_counts_scaled_time()
    {
        using var app = NewApp();
        using var scope = app.Enter();
        var host = new Node("h").AddComponent<Host>();
        var log = new List<string>();
        host.StartRoutine(Steps(log, app.Time));
        for (int i = 0; i < 20; i++)
            app.Step();
        Assert.Equal(["first 0", "next 1", "half a second 16", "end of frame 16"], log);
    }

    [Fact]
    public void A_routine_ends_for_good_when_its_node_is_deactivated()
    {
        using var app = NewApp();
        using var scope = app.Enter();
        var host = new Node("h").AddComponent<Host>();
        var log = new List<string>();
        var routine = host.StartRoutine(Steps(log, app.Time));
        host.Node.SetActive(false);
        // Twenty steps would carry a living routine to frame 16, so a log that stays at its first
        // entry shows that switching the node back on does not revive it.
        host.Node.SetActive(true);
        for (int i = 0; i < 20; i++)
            app.Step();
        Assert.True(routine.IsDone);
        Assert.Equal(["first 0"], log);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_but_not_real_ones()
    {
        using var app = NewApp();
        using var scope = app.Enter();
        var host = new Node("h").AddComponent<Host>();
        bool scaled = false,
            real = false;
        host.StartRoutine(Flag(Wait.Seconds(0.1f), () => scaled = true));
        host.StartRoutine(Flag(Wait.RealSeconds(0.1f), () => real = true));
        // Both waits are already running when time stops. Ten steps are a third of a second
        // unscaled, well past 0.1 s, while the scaled wait gains nothing.
        app.Time.TimeScale = 0;
        for (int i = 0; i < 10; i++)
            app.Step();
        Assert.Equal((false, true), (scaled, real));
    }

    private static IEnumerator Flag(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_the_path_and_the_frame_goes_on()
    {
        using var app = NewApp();
        using var scope = app.Enter();
        var parent = new Node("arena");
        new Node("fighter", parent).AddComponent<Thrower>();
        // Made after the thrower and so updated after it: its "update1" appears only if the frame
        // went on past the exception.
        var after = new Node("after").AddComponent<Recorder>();
        app.Step();
        Assert.Contains("update1", after.Calls);
        Assert.Contains(app.Log.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith("arena/fighter"));
    }

    [Fact]
    public void A_load_that_hands_memory_back_collects_the_garbage_of_the_scene_before()
    {
        using var app = NewApp();
        using var scope = app.Enter();
        app.Scenes.Define(new SceneDefinition(1, "Next", _ => { }));
        app.Scenes.ReturnMemoryOnLoad = true;
        var left = OldGarbage();
        // The bytes must still be there before the load, or the last assertion would hold without
        // the load having collected anything.
        Assert.True(left.IsAlive);
        var load = app.Scenes.LoadAsync("Next");
        // The bound of ten steps makes a load that never finishes fail the test instead of hanging
        // it.
        for (int i = 0; i < 10 && !load.IsDone; i++)
            app.Step();
        Assert.True(load.IsDone);
        Assert.False(left.IsAlive);
    }

    /// <summary>Bytes that outlived two collections and are dropped: only a full collection frees them now.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference OldGarbage()
    {
        // KeepAlive below holds the array reachable through both collections, so it ages into the
        // oldest generation. As the method is not inlined, its local cannot linger in the caller's
        // frame and keep the array alive past the load.
        var bytes = new byte[4096];
        var weak = new WeakReference(bytes);
        GC.Collect();
        GC.Collect();
        GC.KeepAlive(bytes);
        return weak;
    }

    /// <summary>Writes its name to a shared log each update, and runs an action the first time it updates.</summary>
    private sealed class Logger : Component
    {
        public List<string> Log = [];
        public Action? Once;

        protected internal override void Update()
        {
            Log.Add($"{Node.Name}{Time.FrameCount}");
            // Cleared before the call, so the action runs once even if it throws, and an action
            // that sets a new one keeps it for the next update.
            var once = Once;
            Once = null;
            once?.Invoke();
        }
    }

    [Fact]
    public void Updates_keep_creation_order_as_nodes_are_switched_off_and_on_during_the_frame()
    {
        using var app = NewApp();
        using var scope = app.Enter();
        var log = new List<string>();
        var made = new[] { "a", "b", "c", "d", "e" }.Select(name => new Node(name).AddComponent<Logger>()).ToArray();
        foreach (var logger in made)
            logger.Log = log;
        var (a, b, c, d, e) = (made[0], made[1], made[2], made[3], made[4]);
        app.Step();
        // Off and on again between frames: a pooled object keeps its place, it does not move to the end.
        a.Node.SetActive(false);
        d.Node.SetActive(false);
        app.Step();
        a.Node.SetActive(true);
        log.Clear();
        // During frame 3: c brings back d, which lies ahead, and e, switched off by b, is passed over; c also
        // switches a (already updated) off and on, and a is not updated twice.
        b.Once = () => e.Node.SetActive(false);
        c.Once = () =>
        {
            d.Node.SetActive(true);
            a.Node.SetActive(false);
            a.Node.SetActive(true);
            var late = new Node("late").AddComponent<Logger>();
            late.Log = log;
        };
        // Frame 3. The node "late" is made during it and first updates in frame 4, after the
        // others, as the newest.
        app.Step();
        app.Step();
        Assert.Equal(["a3", "b3", "c3", "d3", "a4", "b4", "c4", "d4", "late4"], log);
    }
}
