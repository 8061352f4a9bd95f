/*
 * Constructs the App that game tests run against, filling in each platform service the test does
 * not pass and taking content from the folder beside the test binaries. A test that needs to
 * damage content calls TempFolder.WithContent, passes the folder's Path as contentRoot, and
 * disposes the folder when it is done.
 */
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Tests.Game;

/// <summary>Apps for tests of the game's core: the real content, or a copy of it that a test may break.</summary>
internal static class TestApps
{
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static App New(
        string? contentRoot = null,
        TimeProvider? clock = null,
        string? dataFolder = null,
        MemoryLogSink? log = null,
        IPreferenceStore? preferences = null
    ) =>
        new(
            new AppOptions
            {
                Platform = new PlatformServices
                {
                    Preferences = preferences ?? new MemoryPreferences(),
                    LogSink = log ?? new MemoryLogSink(),
                    Clock = clock ?? TimeProvider.System,
                    DataFolder = dataFolder,
                },
                ContentRoot = contentRoot ?? ContentFolder,
            }
        );
}

/// <summary>A folder of its own for one test, deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // The GUID keeps tests that run side by side out of each other's folders.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vantrel-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>A copy of the game's content to change.</summary>
    public static TempFolder WithContent()
    {
        var folder = new TempFolder();
        foreach (string file in Directory.EnumerateFiles(TestApps.ContentFolder, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolder layout, so the copy can serve as a content
            // root itself.
            string target = System.IO.Path.Combine(
                folder.Path,
                System.IO.Path.GetRelativePath(TestApps.ContentFolder, file)
            );
            // File.Copy does not create missing folders, so the target's folder has to exist
            // first.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            System.IO.File.Copy(file, target);
        }
        return folder;
    }

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    public void Dispose()
    {
        // A file still held open, or a folder already gone, must not fail a test that has
        // otherwise passed.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
    }
}
