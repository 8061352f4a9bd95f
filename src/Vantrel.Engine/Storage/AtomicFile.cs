namespace Vantrel.Engine.Storage;

/// <summary>Where a read found its bytes.</summary>
public enum FileSource
{
    None,
    Main,
    Backup,
}

/// <summary>
/// Writes a file so that a kill at any moment leaves either the old or the new contents: the bytes go to a
/// temporary file that is flushed to disk and then renamed over the main one. Before that, the main file is
/// copied to the backup, but only when it reads as good, so a damaged file never replaces the last good copy.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>
    /// Writes the bytes, keeping the old file as the backup (<paramref name="path"/> + ".bak" unless named).
    /// Throws IOException or UnauthorizedAccessException when the folder refuses.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Func<byte[], bool> isGood, string? backup = null)
    {
        backup ??= BackupPath(path);
        string temp = path + TempSuffix;
        WriteFlushed(temp, bytes);
        if (File.Exists(path) && IsGood(path, isGood))
        {
            // Copy rather than move, so that the main file is never missing.
            string backupTemp = backup + TempSuffix;
            File.Copy(path, backupTemp, overwrite: true);
            FlushExisting(backupTemp);
            File.Move(backupTemp, backup, overwrite: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Reads the main file, or the backup when the main one is missing, unreadable or not good.</summary>
    public static FileSource TryRead(string path, Func<byte[], bool> isGood, out byte[] bytes, string? backup = null)
    {
        if (TryReadGood(path, isGood, out bytes))
            return FileSource.Main;
        if (TryReadGood(backup ?? BackupPath(path), isGood, out bytes))
            return FileSource.Backup;
        bytes = [];
        return FileSource.None;
    }

    private static bool TryReadGood(string path, Func<byte[], bool> isGood, out byte[] bytes)
    {
        try
        {
            bytes = File.ReadAllBytes(path);
            if (isGood(bytes))
                return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
        bytes = [];
        return false;
    }

    private static bool IsGood(string path, Func<byte[], bool> isGood) => TryReadGood(path, isGood, out _);

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void FlushExisting(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        stream.Flush(flushToDisk: true);
    }
}
