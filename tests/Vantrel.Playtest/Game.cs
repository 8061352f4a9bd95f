using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;

namespace Vantrel.Playtest;

/// <summary>
/// Plays the game the way a person would, one frame at a time: keys, taps and restarts on the same data folder.
/// Any error in the game's log fails the play unless the test said it expects it.
/// </summary>
public sealed class Game : IDisposable
{
    private readonly Action<App> _configure;
    private readonly List<string> _expectedErrors = [];
    private App _app;
    private MemoryLogSink _log;

    private Game(string dataFolder, ulong seed, Action<App> configure, bool ownsFolder)
    {
        DataFolder = dataFolder;
        Seed = seed;
        _configure = configure;
        OwnsFolder = ownsFolder;
        (_app, _log) = Launch();
    }

    /// <summary>A new player: an empty data folder of its own.</summary>
    public static Game New(Action<App> configure, ulong seed = 1)
    {
        string folder = Path.Combine(Path.GetTempPath(), "vantrel-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new Game(folder, seed, configure, ownsFolder: true);
    }

    /// <summary>Plays on an existing data folder, which is left in place afterwards.</summary>
    public static Game On(string dataFolder, Action<App> configure, ulong seed = 1) =>
        new(dataFolder, seed, configure, ownsFolder: false);

    public App App => _app;

    public string DataFolder { get; }

    public ulong Seed { get; }

    private bool OwnsFolder { get; }

    public IReadOnlyList<LogEntry> LogEntries => _log.Entries;

    private (App, MemoryLogSink) Launch()
    {
        var log = new MemoryLogSink();
        var app = new App(
            new AppOptions
            {
                Platform = new PlatformServices
                {
                    Preferences = new MemoryPreferences(),
                    LogSink = log,
                    DataFolder = DataFolder,
                },
                ContentRoot = ContentFolder,
                Seed = Seed,
            }
        );
        using (app.Enter())
            _configure(app);
        return (app, log);
    }

    /// <summary>The content folder copied beside the game's binaries.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Quits and starts again on the same folder, as a player relaunching the game.</summary>
    public void Restart()
    {
        AssertNoUnexpectedErrors();
        _app.Dispose();
        (_app, _log) = Launch();
        _checkedErrors = 0;
    }

    /// <summary>Runs frames; fails at the first unexpected error in the log.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _app.Step();
            AssertNoUnexpectedErrors();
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

    public void Hold(Key key) => _app.Input.Queue(new KeyEvent(key, true));

    public void Release(Key key) => _app.Input.Queue(new KeyEvent(key, false));

    /// <summary>Down and up within one frame: the shortest press a player can make.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Release(key);
        Step();
    }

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
            throw new PlaytestException($"The game logged an error at frame {entry.Frame}: {entry.Message}");
        }
    }

    public void Dispose()
    {
        _app.Dispose();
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
