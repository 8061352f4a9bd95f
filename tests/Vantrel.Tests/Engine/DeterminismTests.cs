/*
 * Checks that a game's outcome depends only on its seed and input. Play runs a small game in a
 * given app: a Wanderer moves at random and spawns more of its kind, while key events arrive on
 * fixed frames. Snapshot then turns the node tree into text, and the tests compare these texts
 * between apps that share a seed, run in turn or in parallel, and between apps that do not.
 */
using System.Collections;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;

namespace Vantrel.Tests.Engine;

public sealed class DeterminismTests
{
    /// <summary>Wanders by the game's random source, steered by keys, and spawns a child now and then.</summary>
    private sealed class Wanderer : Component
    {
        public int Children;

        protected override void Start() => StartRoutine(Spawn());

        protected internal override void Update()
        {
            // Steps and spawn delays draw from the same random source, so one draw more, less or
            // in another order changes all that follow.
            var step = new Vector3(App.Random.Range(-1f, 1f), App.Random.Range(-1f, 1f), 0);
            if (App.Input.IsHeld(Key.D))
                step.X += 2;
            Node.LocalPosition += step * Time.DeltaTime * 30;
        }

        private IEnumerator Spawn()
        {
            while (true)
            {
                yield return Wait.Seconds(App.Random.Range(0.1f, 0.5f));
                // The child wanders and spawns too, and as it hangs under this node it also moves
                // with it.
                new Node($"c{Children++}", Node).AddComponent<Wanderer>();
            }
        }
    }

    private static string Play(App app, int frames)
    {
        // The scope is entered here, inside Play, so that it holds on whichever thread runs the
        // game; the root node below is created without naming an app.
        using var scope = app.Enter();
        var root = new Node("root");
        root.AddComponent<Wanderer>();
        for (int i = 0; i < frames; i++)
        {
            // D goes down on frames 0, 40 and 80 and up on 20 and 60.
            if (i % 20 == 0)
                app.Input.Queue(new KeyEvent(Key.D, i % 40 == 0));
            app.Step();
        }
        return Snapshot(root);
    }

    /// <summary>
    /// The R format writes floats so that they read back exactly, which lets even the smallest
    /// drift show.
    /// </summary>
    private static string Snapshot(Node root) =>
        string.Join(
            ';',
            new[] { root }.Concat(root.Descendants()).Select(n => $"{n.Name}@{n.Position.X:R},{n.Position.Y:R}")
        );

    [Fact]
    public void The_same_seed_and_input_give_the_same_game_in_turn_and_side_by_side()
    {
        using var a = LifecycleTests.NewApp(seed: 42);
        using var b = LifecycleTests.NewApp(seed: 42);
        using var c = LifecycleTests.NewApp(seed: 42);
        string first = Play(a, 90);
        string second = Play(b, 90);
        Assert.Equal(first, second);
        // Guards against an empty comparison: some Wanderer must have spawned its fourth child.
        Assert.Contains("c3", first);

        // Two apps stepped on two threads at once, and a third interleaved with neither.
        using var d = LifecycleTests.NewApp(seed: 42);
        var results = new string[2];
        Parallel.Invoke(() => results[0] = Play(c, 90), () => results[1] = Play(d, 90));
        Assert.All(results, result => Assert.Equal(first, result));
    }

    [Fact]
    public void Another_seed_gives_another_game()
    {
        using var a = LifecycleTests.NewApp(seed: 1);
        using var b = LifecycleTests.NewApp(seed: 2);
        Assert.NotEqual(Play(a, 30), Play(b, 30));
    }
}
