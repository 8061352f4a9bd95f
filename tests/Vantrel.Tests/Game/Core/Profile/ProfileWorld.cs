using Microsoft.Extensions.Time.Testing;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Services;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Game.Core.Profile;

/// <summary>
/// Launches of the game's core on one set of preferences and one data folder, with the tables loaded, the tracker
/// started and fakes for the outside services.
/// </summary>
internal sealed class ProfileWorld : IDisposable
{
    public const string DeviceId = "00112233445566778899aabbccddeeff";

    private readonly TempFolder _folder = new();
    private readonly List<App> _apps = [];

    /// <summary>Local time is UTC+2, so that stored dates carry an offset.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2025, 3, 14, 10, 0, 0, TimeSpan.Zero));

    public MemoryPreferences Preferences { get; } = new();

    public FakeSocialEventsSdk Social { get; private set; } = new();

    public FakeMessagePresenter Messages { get; } = new();

    public MemoryLogSink Log { get; private set; } = new();

    public string? ContentRoot { get; init; }

    public ProfileWorld() =>
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2"));

    public string DataFolder => _folder.Path;

    /// <summary>A new launch, current on this thread until the scope ends.</summary>
    public (App App, App.Scope Scope) Launch()
    {
        Social = new FakeSocialEventsSdk();
        Log = new MemoryLogSink();
        var app = TestApps.New(
            contentRoot: ContentRoot,
            clock: Clock,
            dataFolder: DataFolder,
            log: Log,
            preferences: Preferences
        );
        app.Platform.With<IDeviceInfo>(new FixedDeviceInfo(DeviceId)).With<ISocialEventsSdk>(Social);
        _apps.Add(app);
        var scope = app.Enter();
        ConfigDataManager.I.Init(() => { });
        TrackingManager.I.StartTracking();
        Vantrel.Game.Core.UI.MessagePresenter.Current = Messages;
        return (app, scope);
    }

    public IEnumerable<string> SocialEvents(string name) =>
        Social.Events.Where(e => e.Name == name).Select(e => (string)e.Parameters!.Values.Single());

    public void Dispose()
    {
        foreach (var app in _apps)
            app.Dispose();
        _folder.Dispose();
    }
}
