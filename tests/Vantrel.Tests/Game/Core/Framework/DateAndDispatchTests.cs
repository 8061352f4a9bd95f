/*
 * Checks the date helper against a fake clock, and the dispatcher that moves work to the main
 * thread at the next frame. The date tests give the app a clock with a fixed zone, so the
 * machine's own time and zone play no part. The dispatcher test queues an action from a worker
 * thread and a routine from the main one, then steps two frames.
 */
using System.Collections;
using KorrinFramework;
using Microsoft.Extensions.Time.Testing;

namespace Vantrel.Tests.Game.Core.Framework;

public sealed class DateAndDispatchTests
{
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone(
        "Test+2",
        TimeSpan.FromHours(2),
        "Test+2",
        "Test+2"
    );

    /// <summary>
    /// Two hours are added first: 21:59:59.5Z is 23:59:59.5 local, and the remaining fraction
    /// truncates to 0. Local noon gives 43199 rather than 43200, and 22:00Z already opens the next
    /// local day with 86399.
    /// </summary>
    [Theory]
    [InlineData("2025-03-10T21:59:59.5Z", 0)]
    [InlineData("2025-03-10T10:00:00Z", 43199)]
    [InlineData("2025-03-10T22:00:00Z", 86399)]
    public void Seconds_to_the_end_of_the_local_day_are_whole_and_truncated(string utc, int seconds)
    {
        var clock = new FakeTimeProvider(DateTimeOffset.Parse(utc));
        clock.SetLocalTimeZone(Zone);
        using var app = TestApps.New(clock: clock);
        using var scope = app.Enter();
        Assert.Equal(seconds, DateTimeHelper.TimeEndOfDay());
    }

    [Fact]
    public void Now_is_the_platform_clocks_local_time()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2025, 12, 31, 23, 30, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(Zone);
        using var app = TestApps.New(clock: clock);
        using var scope = app.Enter();
        Assert.Equal(new DateTime(2026, 1, 1, 1, 30, 0), DateTimeHelper.GetTimeNow());
        Assert.Equal(new DateTime(2000, 1, 1), DateTimeHelper.GetTimeNow(new DateTime(2000, 1, 1).Ticks));
    }

    [Fact]
    public void Work_queued_from_another_thread_runs_at_the_next_frame_on_the_main_thread()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var dispatcher = MainThreadDispatcher.I;
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<string>();

        var worker = new Thread(() =>
            dispatcher.Enqueue(() =>
            {
                ran.Add(Environment.CurrentManagedThreadId == mainThread ? "main" : "worker");
                dispatcher.Enqueue(() => ran.Add($"nested {app.Time.FrameCount}"));
            })
        );
        worker.Start();
        // Joining guarantees that the worker's action is queued before the routine, which fixes
        // the order asserted below.
        worker.Join();
        dispatcher.Enqueue(Steps(ran));
        Assert.Empty(ran);

        app.Step();
        // The nested action, queued while the first one runs, still runs in frame 1, but behind
        // the routine that was already waiting.
        Assert.Equal(["main", "routine 1", "nested 1"], ran);
        app.Step();
        Assert.Equal(["main", "routine 1", "nested 1", "routine 2"], ran);
    }

    private static IEnumerator Steps(List<string> ran)
    {
        ran.Add($"routine {Vantrel.Engine.App.Current.Time.FrameCount}");
        // Yielding null suspends the routine until the next frame, so its second entry reads 2.
        yield return null;
        ran.Add($"routine {Vantrel.Engine.App.Current.Time.FrameCount}");
    }
}
