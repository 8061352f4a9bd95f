using Vantrel.Desktop.Audio;
using Vantrel.Desktop.Platform;
using Vantrel.Desktop.Services;
using Vantrel.Desktop.Storage;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Storage;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;

namespace Vantrel.Desktop;

public static class Program
{
    private const int UsageExit = 2;
    private const int BusyExit = 3;
    private const int NoWindowExit = 4;
    private const int BrokenContentExit = 5;

    public static int Main(string[] args) => Run(args, started: null);

    /// <summary>
    /// One launch of the game; <paramref name="started"/> sees the app once its boot scene is on the way, as a
    /// developer's tool that watches the start-up needs.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, Action<App>? started)
    {
        // The first picture's art is read and painted on a worker while the window opens, at the size the window
        // opens at, rather than in front of the first picture; this also starts the drawing libraries.
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        var art = new ArtCache(path => Path.Combine(content, path));
        _ = art.WarmAsync(CurtainLayout.FirstPictureArt(DesktopHost.StartWidth, DesktopHost.StartHeight));
        var options = LaunchOptions.Parse(args, out string problem);
        if (options == null)
        {
            Console.Error.WriteLine(problem);
            return UsageExit;
        }
        using var folder = DataFolder.Open(DataFolder.DefaultPath());
        if (folder.State == DataFolderState.Busy)
        {
            Console.Error.WriteLine(folder.Problem);
            return BusyExit;
        }
        bool ready = folder.State == DataFolderState.Ready;
        ILogSink log = ready ? new FileLogSink(folder.LogPath) : new ConsoleLogSink();
        if (!ready)
            log.Write(new LogEntry(LogLevel.Warning, $"{folder.Problem} The game runs without saving.", 0));
        IPreferenceStore preferences = ready ? new JsonFilePreferences(folder.Path, log) : new MemoryPreferences();

        using var host = DesktopHost.TryOpen(out problem);
        if (host == null)
        {
            Console.Error.WriteLine(problem);
            return NoWindowExit;
        }
        var platform = new PlatformServices
        {
            Preferences = preferences,
            LogSink = log,
            DataFolder = ready ? folder.Path : null,
        }
            .With<IDeviceInfo>(
                new FixedDeviceInfo(
                    ready ? folder.ReadOrMakeDeviceId() : DataFolder.MakeDeviceId(),
                    $"{Environment.OSVersion.Platform} desktop"
                )
            )
            .With<ILinkOpener>(new SdlLinkOpener(log))
            .With<IHaptics>(new DesktopHaptics())
            .With<ITextInput>(host.TextInput);
        var sound = SdlAudioDevice.TryOpen(out string? silence);
        if (sound == null)
            log.Write(new LogEntry(LogLevel.Info, $"No sound device ({silence}): the game plays on in silence.", 0));
        platform.With<IAudioDevice>(sound ?? (IAudioDevice)new SilentAudioDevice());
        var reel = DesktopGameServices.Add(
            platform,
            new ReelOverlay(),
            warning => log.Write(new LogEntry(LogLevel.Warning, warning, 0))
        );
        using var app = new App(
            new AppOptions
            {
                Platform = platform,
                ContentRoot = content,
                Seed = (ulong)DateTime.UtcNow.Ticks,
            }
        );
        ArtCache.Install(app, art);
        host.UploadsPaintedArt(art);
        var session = new Input.SessionCounter(app.Input);
        app.Log.Info($"Window open: video {host.VideoDriver}, renderer {host.RendererName}.");
        reel.Attach(app);
        GameScenes.Configure(app);
        int exitCode = 0;
        using (app.Enter())
        {
            // A table that cannot be read stops the start-up; say so and leave, rather than wait behind the curtain.
            ConfigDataManager.LoadFailed += error =>
            {
                Console.Error.WriteLine($"Vantrel cannot start: {error.Message}");
                exitCode = BrokenContentExit;
                app.RequestQuit();
            };
            app.Scenes.LoadAsync(SceneIndex.BootScene);
            started?.Invoke(app);
        }
        host.Run(app, options);
        preferences.Save();
        app.Log.Info(session.Summary(app));
        sound?.Dispose();
        return exitCode;
    }
}
