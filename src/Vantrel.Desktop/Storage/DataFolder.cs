using System.Security.Cryptography;

namespace Vantrel.Desktop.Storage;

public enum DataFolderState
{
    /// <summary>Made, writable, and held by this launch.</summary>
    Ready,

    /// <summary>Another launch holds it.</summary>
    Busy,

    /// <summary>It cannot be made or written; the game runs without files.</summary>
    Unusable,
}

/// <summary>
/// The folder where the game keeps its files. One launch holds it at a time through an exclusive lock on
/// <see cref="LockFileName"/>, released when this is disposed or the process ends.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string EnvironmentVariable = "VANTREL_DATA_DIR";
    public const string LockFileName = "vantrel.lock";
    public const string DeviceIdFileName = "device-id";
    public const string LogFileName = "vantrel.log";
    private const int DeviceIdDigits = 32;

    private readonly FileStream? _lock;

    private DataFolder(string path, DataFolderState state, string problem, FileStream? heldLock)
    {
        Path = path;
        State = state;
        Problem = problem;
        _lock = heldLock;
    }

    public string Path { get; }

    public DataFolderState State { get; }

    /// <summary>Why the folder is busy or unusable, in one line; empty when ready.</summary>
    public string Problem { get; }

    /// <summary>VANTREL_DATA_DIR when set, else "Vantrel" in the user's application-data folder.</summary>
    public static string DefaultPath()
    {
        string? chosen = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(chosen))
            return System.IO.Path.GetFullPath(chosen);
        string appData = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.Create
        );
        return System.IO.Path.Combine(appData, "Vantrel");
    }

    public static DataFolder Open(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new DataFolder(
                path,
                DataFolderState.Unusable,
                $"The data folder {path} cannot be made: {error.Message}",
                null
            );
        }
        string lockPath = System.IO.Path.Combine(path, LockFileName);
        try
        {
            var held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolder(path, DataFolderState.Ready, "", held);
        }
        catch (UnauthorizedAccessException error)
        {
            return new DataFolder(
                path,
                DataFolderState.Unusable,
                $"The data folder {path} cannot be written: {error.Message}",
                null
            );
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            return new DataFolder(
                path,
                DataFolderState.Busy,
                $"Vantrel is already running with the data folder {path}.",
                null
            );
        }
        catch (IOException error)
        {
            return new DataFolder(
                path,
                DataFolderState.Unusable,
                $"The data folder {path} cannot be written: {error.Message}",
                null
            );
        }
    }

    /// <summary>The device identifier kept in <see cref="DeviceIdFileName"/>, made on first use.</summary>
    public string ReadOrMakeDeviceId()
    {
        string file = System.IO.Path.Combine(Path, DeviceIdFileName);
        try
        {
            string stored = File.ReadAllText(file).Trim();
            if (IsDeviceId(stored))
                return stored;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
        string made = MakeDeviceId();
        try
        {
            File.WriteAllText(file, made);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
        return made;
    }

    public static string MakeDeviceId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(DeviceIdDigits / 2));

    private static bool IsDeviceId(string text) => text.Length == DeviceIdDigits && text.All(Uri.IsHexDigit);

    public string LogPath => System.IO.Path.Combine(Path, LogFileName);

    public void Dispose() => _lock?.Dispose();
}
