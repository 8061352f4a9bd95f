/*
 * Checks remote settings at two levels: RemoteConfigManager as the game starts it, and
 * FileRemoteConfig, the service that reads them from a JSON file. Fetch writes the file, starts
 * the manager's Init routine on a component, releases it by setting the analytics instance, and
 * steps the app until the callback arrives. The other tests cover the defaults before any fetch
 * and the cycle of fetching, caching and activating, with a clock that moves only when told.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;

namespace Vantrel.Tests.Game.Core.Services;

[Collection(WorkerThreadTests.Name)]
public sealed class RemoteConfigTests
{
    /// <summary>
    /// An empty component, needed only because a routine has to be started on one.
    /// </summary>
    private sealed class Host : Component { }

    /// <summary>Runs the manager's start as the game would: a routine on the main thread, then waits for the fetch.</summary>
    private static (long value, int callbacks) Fetch(string? fileText, MemoryLogSink? log = null)
    {
        // Declared first and so disposed last, after the app that uses the folder.
        using var data = new TempFolder();
        if (fileText != null)
            File.WriteAllText(data.File(FileRemoteConfig.FileName), fileText);
        using var app = TestApps.New(dataFolder: data.Path, log: log);
        using var scope = app.Enter();
        var manager = RemoteConfigManager.I;
        using var done = new ManualResetEventSlim();
        int callbacks = 0;
        new Node("host")
            .AddComponent<Host>()
            .StartRoutine(
                manager.Init(() =>
                {
                    // The count is raised before the event is set, so it is up to date once the
                    // loop below sees the event.
                    Interlocked.Increment(ref callbacks);
                    done.Set();
                })
            );
        app.Step();
        Assert.False(done.IsSet); // it waits for the analytics back-end
        MobileAnalytics.mInstance = new object();
        // The fetch finishes on a worker and reports back in a later frame: step until it has, within a bound.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        // Stepping has to go on while waiting, as the result is handed over in a frame. After 30
        // seconds the loop gives up and the assertion below fails instead of the test hanging.
        while (!done.IsSet && DateTime.UtcNow < deadline)
        {
            app.Step();
            done.Wait(TimeSpan.FromMilliseconds(5));
        }
        Assert.True(done.IsSet);
        return (manager.GetLongValue(RemoteConfigManager.sTrailPerDayKey), callbacks);
    }

    /// <summary>
    /// The default of 1 stands when there is no file, when the key is missing, when its value is
    /// not a number, when the JSON is cut off and when its root is an array. The callback still
    /// comes once in each case, so a failed fetch does not hold up the start.
    /// </summary>
    [Theory]
    [InlineData(null, 1L)]
    [InlineData("""{"trail_per_day": 3}""", 3L)]
    [InlineData("""{"other": 9}""", 1L)]
    [InlineData("""{"trail_per_day": "many"}""", 1L)]
    [InlineData("""{"trail_per_day": 3""", 1L)]
    [InlineData("""[]""", 1L)]
    public void The_trial_count_comes_from_the_file_when_it_holds_one_else_the_default(string? file, long value)
    {
        Assert.Equal((value, 1), Fetch(file));
    }

    [Fact]
    public void Before_any_fetch_the_count_is_its_default_so_a_new_day_still_has_one_trial()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        Assert.Equal(1, RemoteConfigManager.I.GetLongValue(RemoteConfigManager.sTrailPerDayKey));
        var data = GameDataManager.I;
        // An empty text is what a first start supplies. It marks the trial count as due, and
        // RemoteConfigDone then fills it from the default.
        data.SetData("");
        Assert.True(data.mNeedUpdateTrailCount);
        data.RemoteConfigDone();
        Assert.Equal(1, data.mSaveData.TrialTimeRemain);
    }

    [Fact]
    public async Task A_fetch_within_the_cache_expiry_keeps_what_it_had_and_a_later_one_reads_again()
    {
        using var data = new TempFolder();
        string path = data.File(FileRemoteConfig.FileName);
        var clock = new FakeTimeProvider();
        var service = new FileRemoteConfig(data.Path, clock, new Log(new MemoryLogSink(), () => 0));
        service.SetDefaults(new Dictionary<string, long> { ["k"] = 1 });
        Assert.Equal(1, service.GetLong("k"));
        // Nothing has been fetched yet, so there is nothing to activate.
        Assert.False(service.Activate());

        File.WriteAllText(path, """{"k": 2}""");
        Assert.True(await service.FetchAsync(TimeSpan.FromHours(1)));
        Assert.Equal(1, service.GetLong("k")); // fetched, not yet active
        Assert.True(service.Activate());
        Assert.Equal(2, service.GetLong("k"));

        File.WriteAllText(path, """{"k": 5}""");
        // The clock has not moved, so this fetch is within the hour: it reports success without
        // reading the 5, and Activate finds nothing new. After two hours the same call reads the
        // file.
        Assert.True(await service.FetchAsync(TimeSpan.FromHours(1)));
        Assert.False(service.Activate());
        clock.Advance(TimeSpan.FromHours(2));
        Assert.True(await service.FetchAsync(TimeSpan.FromHours(1)));
        service.Activate();
        Assert.Equal(5, service.GetLong("k"));

        File.WriteAllText(path, "not json");
        // An expiry of zero forces a read although the clock stands still. The broken file makes
        // the fetch fail, and the active 5 is kept.
        Assert.False(await service.FetchAsync(TimeSpan.Zero));
        Assert.False(service.Activate());
        Assert.Equal(5, service.GetLong("k"));
    }
}
