using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Storage;
using Vantrel.Engine.UI;

namespace Vantrel.Playtest;

/// <summary>
/// Plays the game the way a person would, one frame at a time: keys, taps and restarts on the same data folder.
/// Any error in the game's log fails the play unless the test said it expects it.
/// </summary>
public sealed class Playthrough : IDisposable
{
    private readonly Action<App> _configure;
    private readonly List<string> _expectedErrors = [];
    private App _app;
    private MemoryLogSink _log;

    private Playthrough(string dataFolder, ulong seed, Action<App> configure, bool ownsFolder)
    {
        DataFolder = dataFolder;
        Seed = seed;
        _configure = configure;
        OwnsFolder = ownsFolder;
        (_app, _log) = Launch();
    }

    /// <summary>A new player: an empty data folder of its own.</summary>
    public static Playthrough New(Action<App> configure, ulong seed = 1)
    {
        string folder = Path.Combine(Path.GetTempPath(), "vantrel-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new Playthrough(folder, seed, configure, ownsFolder: true);
    }

    /// <summary>Plays on an existing data folder, which is left in place afterwards.</summary>
    public static Playthrough On(string dataFolder, Action<App> configure, ulong seed = 1) =>
        new(dataFolder, seed, configure, ownsFolder: false);

    public App App => _app;

    public string DataFolder { get; }

    public ulong Seed { get; }

    private bool OwnsFolder { get; }

    public IReadOnlyList<LogEntry> LogEntries => _log.Entries;

    private (App, MemoryLogSink) Launch()
    {
        var log = new MemoryLogSink();
        _folder?.Dispose();
        _folder = Desktop.Storage.DataFolder.Open(DataFolder);
        if (_folder.State != Desktop.Storage.DataFolderState.Ready)
            throw new PlaytestException(_folder.Problem);
        var app = new App(
            new AppOptions
            {
                Platform = new PlatformServices
                {
                    Preferences = new JsonFilePreferences(DataFolder, log),
                    LogSink = log,
                    DataFolder = DataFolder,
                    Clock = Clock,
                }.With<IDeviceInfo>(new FixedDeviceInfo(_folder.ReadOrMakeDeviceId())),
                ContentRoot = ContentFolder,
                Seed = Seed,
            }
        );
        app.Screen.Resize(ScreenSize.Width, ScreenSize.Height, 1f);
        // As the window's launch does: the art cache is made before the app, and becomes the app's own.
        ArtCache.Install(app, new ArtCache(path => Path.Combine(ContentFolder, path)));
        using (app.Enter())
            _configure(app);
        return (app, log);
    }

    private Desktop.Storage.DataFolder? _folder;

    /// <summary>The wall clock and calendar the game sees; tests move it to change the day.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 29, 9, 0, 0, TimeSpan.Zero));

    /// <summary>The window's size in pixels, kept over restarts.</summary>
    public (int Width, int Height) ScreenSize { get; private set; } = (1280, 720);

    /// <summary>Resizes the window, as a player dragging its corner.</summary>
    public void Resize(int width, int height)
    {
        ScreenSize = (width, height);
        _app.Screen.Resize(width, height, 1f);
    }

    /// <summary>The content folder copied beside the game's binaries.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Quits and starts again on the same folder, as a player relaunching the game; <paramref name="whileClosed"/>
    /// runs between the two, on the folder, as anything outside the game could.
    /// </summary>
    public void Restart(Action<string>? whileClosed = null)
    {
        AssertNoUnexpectedErrors();
        _app.Dispose();
        _folder?.Dispose();
        _folder = null;
        whileClosed?.Invoke(DataFolder);
        (_app, _log) = Launch();
        _checkedErrors = 0;
    }

    /// <summary>Reads the game's state inside its app, as the game's own code would.</summary>
    public T Read<T>(Func<T> read)
    {
        using var scope = _app.Enter();
        return read();
    }

    /// <summary>Runs a piece of set-up inside the game's app.</summary>
    public void Do(Action act)
    {
        using var scope = _app.Enter();
        act();
    }

    /// <summary>After each frame the play steps, as a window that shows the play draws it.</summary>
    public event Action? Stepped;

    /// <summary>Runs frames; fails at the first unexpected error in the log.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _app.Step();
            AssertNoUnexpectedErrors();
            Stepped?.Invoke();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 30f - 1e-4f));

    /// <summary>Steps until the condition holds; fails after the given game seconds.</summary>
    public void StepUntil(Func<bool> condition, float timeoutSeconds = 30f, string? what = null)
    {
        int frames = (int)(timeoutSeconds * 30f);
        for (int i = 0; i < frames; i++)
        {
            using (_app.Enter())
            {
                if (condition())
                    return;
            }
            Step();
        }
        throw new PlaytestException($"Still waiting after {timeoutSeconds} s: {what ?? "condition"}.");
    }

    /// <summary>Taps a control by its node name, at the middle of where it is drawn, through real hit testing.</summary>
    public void Tap(string name)
    {
        var pixel = PixelOf(name);
        Touch(pixel);
    }

    /// <summary>The window pixel at the middle of a named control that a pointer there would reach.</summary>
    public Vector2 PixelOf(string name)
    {
        using var scope = _app.Enter();
        var node =
            UiQuery.FindReachable(_app, name) ?? throw new PlaytestException($"No control called {name} is on screen.");
        var pixel = UiQuery.CenterPixel(_app, node);
        if (!UiQuery.Reaches(_app, node, pixel))
        {
            var top = UiQuery.HitAt(_app, pixel);
            throw new PlaytestException($"{name} is covered by {top?.Path ?? "nothing that takes touches"}.");
        }
        return pixel;
    }

    /// <summary>A finger down and up at a pixel within one frame.</summary>
    public void Touch(Vector2 pixel, long finger = PointerEvent.MouseId)
    {
        _app.Input.Queue(new PointerEvent(finger, PointerPhase.Down, pixel));
        _app.Input.Queue(new PointerEvent(finger, PointerPhase.Up, pixel));
        Step();
    }

    /// <summary>Puts a finger down on a named control and leaves it there.</summary>
    public void PressAndHold(string name, long finger) =>
        _app.Input.Queue(new PointerEvent(finger, PointerPhase.Down, PixelOf(name)));

    public void Lift(long finger)
    {
        if (_app.Input.PointersDown.TryGetValue(finger, out var pixel))
            _app.Input.Queue(new PointerEvent(finger, PointerPhase.Up, pixel));
    }

    public void Hold(Key key) => _app.Input.Queue(new KeyEvent(key, true));

    public void Release(Key key) => _app.Input.Queue(new KeyEvent(key, false));

    /// <summary>Down and up within one frame: the shortest press a player can make.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Release(key);
        Step();
    }

    /// <summary>
    /// When set, each unexpected error goes here instead of failing the play, so a long run can count them and go on.
    /// </summary>
    public Action<LogEntry>? ErrorSink { get; set; }

    /// <summary>Lets an error whose text contains this pass once.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    private int _checkedErrors;

    private void AssertNoUnexpectedErrors()
    {
        var entries = _log.Entries;
        for (; _checkedErrors < entries.Count; _checkedErrors++)
        {
            var entry = entries[_checkedErrors];
            if (entry.Level != LogLevel.Error)
                continue;
            int expected = _expectedErrors.FindIndex(fragment => entry.Message.Contains(fragment));
            if (expected >= 0)
            {
                _expectedErrors.RemoveAt(expected);
                continue;
            }
            if (ErrorSink != null)
            {
                ErrorSink(entry);
                continue;
            }
            throw new PlaytestException($"The game logged an error at frame {entry.Frame}: {entry.Message}");
        }
    }

    public void Dispose()
    {
        _app.Dispose();
        _folder?.Dispose();
        if (OwnsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException) { }
        }
    }
}

public sealed class PlaytestException(string message) : Exception(message);
