/*
 * Checks the analytics written to disk as one JSON object per line. The first test goes through
 * the game's TrackingManager and reads back both the social and the mobile file; the other two use
 * JsonlEventFile directly, for its size bound and for a path that cannot be written. Every test
 * works in its own temporary folder.
 */
using System.Text.Json.Nodes;
using Vantrel.Desktop.Services;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Services;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Desktop.Services;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other.
/// </summary>
[Collection(WorkerThreadTests.Name)]
public sealed class AnalyticsFileTests
{
    [Fact]
    public void Events_land_in_both_files_one_line_each_with_integers_only_on_the_social_side()
    {
        using var folder = new Tests.Game.TempFolder();
        var log = new MemoryLogSink();
        using var app = Tests.Game.TestApps.New(dataFolder: folder.Path, log: log);
        // The callback throws, so a warning from the services surfaces as an exception instead of
        // passing unseen.
        DesktopGameServices.Add(
            app.Platform,
            new FakeReelPresenter(),
            message => throw new Xunit.Sdk.XunitException(message)
        );
        using var scope = app.Enter();
        TrackingManager.I.StartTracking();
        var check = ((MobileAnalytics)TrackingManager.I.Analytics[1]).DependencyCheck!;
        // The dependency check may still be running when StartTracking returns, so the test waits
        // for it before sending the event that must come after login.
        Assert.True(SpinWait.SpinUntil(() => check.IsCompleted, TimeSpan.FromSeconds(60)));

        TrackingManager.I.TrackEvent(
            "START_GAME",
            new Dictionary<string, object> { ["User_Collection"] = 3, ["Mode"] = "VERSUS \"é\"" }
        );

        // Each line is parsed alone, so an event spread over two lines would fail here.
        var social = File.ReadAllLines(folder.File("analytics/social.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .ToList();
        var mobile = File.ReadAllLines(folder.File("analytics/mobile.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .ToList();
        Assert.Equal(["app_activated", "START_GAME"], social.Select(line => (string)line["event"]!));
        Assert.Equal(["login", "START_GAME"], mobile.Select(line => (string)line["event"]!));
        Assert.Equal(
            "{\"User_Collection\":3,\"Mode\":\"VERSUS \\\"é\\\"\"}",
            social[1]["parameters"]!.ToJsonString(
                new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }
            )
        );
        // The number arrives as text on the mobile side; the cast to string throws on a JSON
        // number.
        Assert.Equal("3", (string)mobile[1]["parameters"]!["User_Collection"]!);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_file_past_its_bound_keeps_its_newer_half()
    {
        using var folder = new Tests.Game.TempFolder();
        // Even a bare {"parameters":{"n":0}} is 22 bytes, so 200 events pass 4,400 bytes and the
        // bound of 2,000 has to act along the way.
        var file = new JsonlEventFile(folder.File("analytics/x.jsonl"), _ => { }, maxBytes: 2000);
        for (int i = 0; i < 200; i++)
            file.Append("E", [new("n", i)]);

        var lines = File.ReadAllLines(folder.File("analytics/x.jsonl"));
        Assert.InRange(new FileInfo(folder.File("analytics/x.jsonl")).Length, 1, 2000);
        Assert.Equal(199, (int)JsonNode.Parse(lines[^1])!["parameters"]!["n"]!);
        var numbers = lines.Select(line => (int)JsonNode.Parse(line)!["parameters"]!["n"]!).ToList();
        // The numbers must run on without a gap: trimming may drop only the oldest lines, and a
        // line cut in two would already have failed to parse.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        Assert.True(numbers.Count > 10);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_given_up_with_one_warning()
    {
        using var folder = new Tests.Game.TempFolder();
        // A plain file takes the folder's name, so nothing can be created beneath it.
        File.WriteAllText(folder.File("analytics"), "a file where the folder should be");
        var warnings = new List<string>();
        var file = new JsonlEventFile(folder.File("analytics/x.jsonl"), warnings.Add);
        file.Append("A", []);
        file.Append("B", []);
        Assert.Single(warnings);
    }
}
