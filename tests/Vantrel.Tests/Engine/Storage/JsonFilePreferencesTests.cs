using Vantrel.Engine.Platform;
using Vantrel.Engine.Storage;

namespace Vantrel.Tests.Engine.Storage;

public sealed class JsonFilePreferencesTests
{
    private readonly MemoryLogSink _log = new();

    private JsonFilePreferences Open(string folder) => new(folder, _log);

    private static void Fill(IPreferenceStore store)
    {
        store.SetInt("SoundOn", 1);
        store.SetFloat("volume", 2f);
        store.SetFloat("odd", float.NaN);
        store.SetString("SAVE_GAME_DATA", "{\"quelt\":5,\"name\":\"ünï \\\"q\\\"\"}");
    }

    [Fact]
    public void Values_come_back_with_their_kinds_after_a_restart()
    {
        using var folder = new TempFolder();
        var first = Open(folder.Path);
        Fill(first);
        first.SetInt("gone", 3);
        first.DeleteKey("gone");
        Assert.True(first.Save());

        var again = Open(folder.Path);
        Assert.Equal(FileSource.Main, again.Source);
        Assert.Equal(
            (1, 2f, true, "{\"quelt\":5,\"name\":\"ünï \\\"q\\\"\"}", false),
            (
                again.GetInt("SoundOn"),
                again.GetFloat("volume"),
                float.IsNaN(again.GetFloat("odd")),
                again.GetString("SAVE_GAME_DATA"),
                again.HasKey("gone")
            )
        );
        // A whole float stays a float: asking for it as an integer gives the fallback, as it did before the restart.
        Assert.Equal((-1, "x"), (again.GetInt("volume", -1), again.GetString("SoundOn", "x")));
    }

    [Theory]
    [InlineData("{\"SoundOn\": 0, \"vol")] // killed while the main file was written in place
    [InlineData("")] // killed right after the file was made
    [InlineData("{}")] // an object that holds nothing, as another program may leave it
    [InlineData(null)] // the main file is missing
    public void A_damaged_main_file_falls_back_to_the_last_good_copy(string? damagedMain)
    {
        using var folder = new TempFolder();
        var store = Open(folder.Path);
        store.SetInt("SoundOn", 1);
        Assert.True(store.Save());
        store.SetInt("MusicOn", 1);
        Assert.True(store.Save()); // now the backup holds SoundOn only, the main file both

        string main = folder.File(JsonFilePreferences.FileName);
        if (damagedMain == null)
            File.Delete(main);
        else
            File.WriteAllText(main, damagedMain);
        File.WriteAllText(main + AtomicFile.TempSuffix, "");

        var recovered = Open(folder.Path);
        Assert.Equal(FileSource.Backup, recovered.Source);
        Assert.Equal((1, false), (recovered.GetInt("SoundOn"), recovered.HasKey("MusicOn")));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("last good copy"));

        // Saving again mends the main file and keeps the good backup rather than the damaged file.
        Assert.True(recovered.Save());
        Assert.Equal(FileSource.Main, Open(folder.Path).Source);
        File.Delete(main);
        var fromBackup = Open(folder.Path);
        Assert.Equal((FileSource.Backup, 1), (fromBackup.Source, fromBackup.GetInt("SoundOn")));
    }

    [Fact]
    public void With_nothing_good_on_disk_the_store_starts_empty()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(JsonFilePreferences.FileName), "[1, 2]");
        var store = Open(folder.Path);
        Assert.Equal((FileSource.None, false), (store.Source, store.HasKey("SoundOn")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_in_memory_and_logs_once()
    {
        using var folder = new TempFolder();
        var store = Open(folder.Unmakeable());
        store.SetInt("SoundOn", 1);
        Assert.False(store.Save());
        store.SetInt("MusicOn", 0);
        Assert.False(store.Save());
        Assert.Equal((1, 0), (store.GetInt("SoundOn"), store.GetInt("MusicOn", 9)));
        Assert.Single(_log.Entries, e => e.Message.Contains("cannot be written"));
    }
}
