namespace Vantrel.Tests;

/// <summary>A fresh folder for one test, deleted afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } =
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vantrel-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A folder that cannot be made, even by an administrator: its parent is a plain file.</summary>
    public string Unmakeable()
    {
        System.IO.File.WriteAllText(File("plain-file"), "");
        return System.IO.Path.Combine(File("plain-file"), "data");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
    }
}
