namespace Vantrel.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, long Frame);

/// <summary>Where log lines go: a file and standard error on the desktop, a list in tests.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

/// <summary>The app's log. Keeps the last lines in memory, and counts errors so tests can fail on them.</summary>
public sealed class Log(ILogSink sink, Func<long> frame)
{
    private const int Kept = 200;
    private readonly Queue<LogEntry> _recent = new();

    public int ErrorCount { get; private set; }

    public IReadOnlyCollection<LogEntry> Recent => _recent;

    public event Action<LogEntry>? Written;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Error(string message, Exception error) => Write(LogLevel.Error, $"{message}: {error}");

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, frame());
        if (level == LogLevel.Error)
            ErrorCount++;
        lock (_recent)
        {
            _recent.Enqueue(entry);
            if (_recent.Count > Kept)
                _recent.Dequeue();
        }
        try
        {
            sink.Write(entry);
        }
        catch (IOException)
        {
            // A log that cannot be written must not take the game down with it.
        }
        Written?.Invoke(entry);
    }
}

/// <summary>Writes to standard error only.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry) => Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
}

/// <summary>Keeps every line, for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
                return _entries.ToArray();
        }
    }

    public void Write(LogEntry entry)
    {
        lock (_entries)
            _entries.Add(entry);
    }
}

/// <summary>
/// Appends to a file that is cut back to its newer half when it grows past its bound, and echoes to standard error.
/// </summary>
public sealed class FileLogSink(string path, long maxBytes = 1 << 20, bool echo = true) : ILogSink
{
    private readonly Lock _gate = new();
    private bool _failed;

    public void Write(LogEntry entry)
    {
        string line = $"{DateTime.UtcNow:O} [{entry.Level}] f{entry.Frame} {entry.Message}{Environment.NewLine}";
        if (echo)
            Console.Error.Write(line);
        lock (_gate)
        {
            if (_failed)
                return;
            try
            {
                var info = new FileInfo(path);
                if (info.Exists && info.Length > maxBytes)
                {
                    string text = File.ReadAllText(path);
                    File.WriteAllText(path, text[(text.Length / 2)..]);
                }
                File.AppendAllText(path, line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                _failed = true;
                Console.Error.WriteLine($"[Warning] The log file {path} cannot be written: {error.Message}");
            }
        }
    }
}
