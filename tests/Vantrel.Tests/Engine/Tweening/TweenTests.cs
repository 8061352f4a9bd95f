/*
 * Drives tweens through a real App, one fixed step at a time, and checks values, callbacks and
 * lifetimes. A step is a thirtieth of a second, so 15 steps are half a second and 30 a full one;
 * the expected numbers follow from that. The constructor enters the app's scope, which must be
 * open before a test makes nodes or tweens, and xUnit builds a new instance for each test, so no
 * tween carries over.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Tweening;

namespace Vantrel.Tests.Engine.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly App _app = LifecycleTests.NewApp();
    private readonly App.Scope _scope;

    public TweenTests() => _scope = _app.Enter();

    public void Dispose()
    {
        // The scope is left before the app it belongs to is disposed.
        _scope.Dispose();
        _app.Dispose();
    }

    /// <summary>
    /// The smallest component with a colour, so that fades and colour tweens can be tested without
    /// drawing anything.
    /// </summary>
    private sealed class Tint : Component, IColored
    {
        public Color Color { get; set; } = Color.White;
    }

    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            _app.Step();
    }

    [Fact]
    public void A_move_eases_out_quad_by_default_and_completes_once_on_time()
    {
        var node = new Node("n");
        int completed = 0;
        node.TweenMoveX(100f, 1f).OnComplete(() => completed++);
        // Halfway through, ease-out-quad gives 1 - 0.5² = 0.75, hence 75 of 100.
        Steps(15);
        Assert.Equal(75f, node.Position.X, 3);
        Steps(14);
        Assert.Equal(0, completed);
        Steps(1);
        Assert.Equal((100f, 1), (node.Position.X, completed));
        // Steps past the end show that the callback does not fire again and that the finished
        // tween has left the system.
        Steps(5);
        Assert.Equal(1, completed);
        Assert.Equal(0, TweenSystem.Of(_app).RunningCount);
    }

    [Fact]
    public void Per_axis_tweens_leave_the_other_axes_to_others()
    {
        // The start of 0.1 differs from each target, so an axis overwritten by another axis's
        // tween would show up in the result.
        var node = new Node("n") { LocalScale = new Vector3(0.1f) };
        node.TweenScaleX(1f, 0.5f);
        node.TweenScaleY(2f, 0.5f);
        node.TweenScaleZ(3f, 0.5f);
        Steps(15);
        Assert.Equal(new Vector3(1, 2, 3), node.LocalScale);
    }

    [Fact]
    public void A_delayed_tween_reads_its_first_value_when_it_starts()
    {
        var node = new Node("n");
        node.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        // The node is moved during the delay, which lasts 15 steps. The tween then runs from 4 to
        // 10 and is at 7 halfway; had it read its start when it was made, it would be at 5.
        Steps(6);
        node.LocalPosition = new Vector3(4, 0, 0);
        Steps(9);
        Assert.Equal(4f, node.LocalPosition.X, 4);
        Steps(15);
        Assert.Equal(7f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Two_yoyo_loops_go_there_and_back()
    {
        var tint = new Node("n").AddComponent<Tint>();
        tint.Color = Color.White.WithAlpha(0f);
        bool done = false;
        tint.TweenFade(0.8f, 0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).OnComplete(() => done = true);
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // Runs 8, 7, 8 and 7 steps, so samples fall at steps 8, 15, 23 and 30. Each loop is 15
            // steps: 0.8 × 8/15 = 0.427 on the way up, and 0.8 × 7/15 = 0.373 on the way down.
            Steps(8 - i % 2);
            seen.Add(MathF.Round(tint.Color.A, 3));
        }
        Assert.Equal([0.427f, 0.8f, 0.373f, 0f], seen);
        Assert.True(done);
        // A fade touches alpha only, so red keeps its value.
        Assert.Equal(1f, tint.Color.R);
    }

    [Fact]
    public void Six_yoyo_loops_of_half_a_second_end_after_exactly_three_seconds_at_the_start_value()
    {
        var tint = new Node("n").AddComponent<Tint>();
        tint.Color = Color.White.WithAlpha(0f);
        bool done = false;
        tint.TweenFade(1f, 0.5f).SetLoops(6, LoopType.Yoyo).OnComplete(() => done = true);
        // Six loops of 15 steps are 90. The 89th must not complete the tween and the 90th must; an
        // even number of yoyo loops ends at the start value.
        Steps(89);
        Assert.False(done);
        Steps(1);
        Assert.Equal((true, 0f), (done, tint.Color.A));
    }

    [Fact]
    public void Restart_loops_jump_back_and_endless_loops_run_until_killed()
    {
        var node = new Node("n");
        var tween = node.TweenMoveY(10f, 1f).SetLoops(-1).SetEase(Ease.Linear);
        // 219 steps are 7.3 seconds: seven whole loops and 0.3 of the eighth, so Y is 3.
        // Completing an endless tween then jumps to its end value of 10.
        Steps(30 * 7 + 9);
        Assert.Equal(3f, node.Position.Y, 3);
        Assert.True(tween.IsRunning);
        tween.Kill(complete: true);
        Assert.Equal((10f, false), (node.Position.Y, tween.IsRunning));
    }

    [Theory]
    [InlineData(false, 25f, "killed")]
    [InlineData(true, 100f, "completed killed")]
    public void Killing_a_targets_tweens_with_or_without_completing(bool complete, float x, string calls)
    {
        var node = new Node("n");
        var other = new Node("other");
        var log = new List<string>();
        node.TweenMoveX(100f, 1f)
            .SetEase(Ease.Linear)
            .OnComplete(() => log.Add("completed"))
            .OnKill(() => log.Add("killed"));
        node.TweenScale(2f, 1f);
        other.TweenMoveX(100f, 1f);
        Steps(15);
        // Moved by hand from the 50 the tween had reached, so a plain kill is seen to leave the
        // node where it stands, while completing writes 100 over it.
        node.Position = new Vector3(25, 0, 0);
        // The count covers this node's move and scale, not the tween on the other node.
        Assert.Equal(2, node.KillTweens(complete));
        Steps(30);
        Assert.Equal(x, node.Position.X, 3);
        Assert.Equal(calls, string.Join(' ', log));
        // The scale tween keeps the default ease: from 1 to 2 at 75 percent is 1.75.
        Assert.Equal(complete ? 2f : 1.75f, node.LocalScale.X, 3);
        Assert.Equal(100f, other.Position.X);
    }

    [Fact]
    public void A_real_time_value_tween_runs_the_time_scale_back_up_while_the_game_is_slowed()
    {
        var clock = _app.Time;
        clock.TimeScale = 0.1f;
        Tweens.Value(0.1f, 1f, 0.5f, scale => clock.TimeScale = scale).SetDelay(1f).SetUnscaled();
        var frozen = new Node("frozen");
        frozen.TweenMoveX(1f, 0.1f);
        // Time stops fully after the tween is made. Only the unscaled tween can still advance, and
        // it must not write the clock during its delay.
        clock.TimeScale = 0f;
        Steps(29);
        Assert.Equal(0f, clock.TimeScale);
        Assert.Equal(0f, frozen.Position.X);
        // The 30th step ends the one-second delay and writes the first value, 0.1; the next 15
        // steps carry it to 1.
        Steps(1);
        Assert.Equal(0.1f, clock.TimeScale, 5);
        Steps(15);
        Assert.Equal(1f, clock.TimeScale);
    }

    [Fact]
    public void A_tween_dies_quietly_with_its_destroyed_target_and_runs_on_for_an_inactive_one()
    {
        var doomed = new Node("doomed");
        var tint = new Node("tinted").AddComponent<Tint>();
        var hidden = new Node("hidden");
        bool completed = false;
        doomed.TweenMoveX(10f, 0.5f).OnComplete(() => completed = true);
        tint.TweenColor(Color.Black, 0.5f).OnComplete(() => completed = true);
        hidden.TweenMoveX(10f, 0.5f);
        hidden.SetActive(false);
        Steps(3);
        // One target goes as a whole node and the other as a single component; either must end its
        // tween without a completion or a logged error.
        doomed.Destroy();
        tint.DestroySelf();
        Steps(20);
        Assert.False(completed);
        Assert.Equal(10f, hidden.Position.X);
        Assert.Equal(0, TweenSystem.Of(_app).RunningCount);
        Assert.Equal(0, _app.Log.ErrorCount);
    }

    [Fact]
    public void A_value_tween_linked_to_a_node_dies_with_it()
    {
        var owner = new Node("owner");
        float value = 0f;
        // A getter and setter pair names no owner, so SetTarget is what ties the tween to the
        // node's life and lets IsTweening find it.
        Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(owner);
        Assert.True(Tweens.IsTweening(owner));
        Steps(3);
        owner.DestroyImmediate();
        float before = value;
        Steps(30);
        Assert.Equal(before, value, 5);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_the_rest_goes_on()
    {
        var node = new Node("n");
        node.TweenMoveX(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        var later = node.TweenMoveY(1f, 0.5f);
        // The short tween ends after 3 steps and its callback throws. The error is logged once,
        // and the longer tween still finishes on its 15th step.
        Steps(4);
        Assert.Equal(1, _app.Log.ErrorCount);
        Steps(11);
        Assert.Equal((1f, 1f), (node.Position.X, node.Position.Y));
        Assert.False(later.IsRunning);
    }

    [Fact]
    public void A_rotation_turns_through_every_degree_not_the_shortest_way()
    {
        var node = new Node("n");
        node.TweenRotate(new Vector3(0, 0, 270), 1f).SetEase(Ease.Linear);
        Steps(15);
        // Half of 270 is 135. The shortest way would turn backwards through 90 degrees and stand
        // at 315 here.
        Assert.Equal(135f, node.EulerAngles.Z, 2);
        // Starts while the first turn has 15 steps left, so the later tween outlives it and sets
        // the final angle. Two whole turns back read as 0.
        node.TweenRotate(new Vector3(0, 0, -720), 1f);
        Steps(30);
        Assert.Equal(0f, node.EulerAngles.Z, 2);
    }

    [Fact]
    public void An_old_handle_cannot_reach_the_tween_that_reuses_its_slot()
    {
        var node = new Node("n");
        var old = node.TweenMoveX(1f, 0.1f);
        Steps(4);
        var fresh = node.TweenMoveY(1f, 1f);
        // Both calls must do nothing. If the stale handle reached the new tween, Kill would stop
        // it and the delay of 5 seconds would keep Y at 0 after 30 steps.
        old.Kill();
        old.SetDelay(5f);
        Assert.True(fresh.IsRunning);
        Steps(30);
        Assert.Equal(1f, node.Position.Y);
    }

    [Fact]
    public void Making_and_killing_tweens_in_a_fight_allocates_nothing()
    {
        var node = new Node("n");
        // A warm-up with as many tweens as a measured round, so that growing storage and first
        // calls are paid for before counting. The step after the kill runs the system once with
        // those tweens dead.
        for (int i = 0; i < 64; i++)
            node.TweenMoveX(1f, 1f).SetEase(Ease.OutBack);
        _app.Step();
        node.KillTweens();
        _app.Step();
        long quietest = long.MaxValue;
        for (int round = 0; round < 10; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 64; i++)
                node.TweenScale(2f, 1f).SetLoops(2, LoopType.Yoyo).SetDelay(0.1f);
            node.KillTweens(complete: true);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
            // Outside the measured span, so only making and killing tweens is counted, not the
            // step.
            _app.Step();
        }
        // 64 tweens that each allocated would cost kilobytes in every round; the runtime may take a few kilobytes
        // for itself in one round (recompiling a hot method on a busy machine), so the quietest round is the measure.
        Assert.InRange(quietest, 0, 512);
    }
}
