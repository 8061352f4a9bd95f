/*
 * Checks how SaveGameManager stores blocks of game data in a main file with a backup beside it, by
 * running real saves and loads in a temporary folder. Start builds an app, registers two Block
 * objects and loads them, and Save writes them out inside the app's scope. Another Start over the
 * same folder acts as a restart: preferences and log are new for each app, so only the files carry
 * over. Blocks are registered before Load, which hands them their texts. The files are XORed with
 * the device id, so the tests can also write and read them by hand.
 */
using System.Text;
using System.Text.Json;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Save;

namespace Vantrel.Tests.Game.Core;

public sealed class SaveGameManagerTests : IDisposable
{
    private const string DeviceId = "0123456789abcdef0123456789abcdef";
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-save-").FullName;
    private readonly List<App> _apps = [];

    /// <summary>
    /// A save block that records the texts it is handed, so a test can tell a block that got an
    /// empty text from one that was never called.
    /// </summary>
    private sealed class Block(string name) : ISaveData
    {
        public sealed class Record
        {
            public int Coins = 7;
            public string Note = "say \"hi\"";
        }

        public Record Data = new();
        public readonly List<string> Received = [];
        /// <summary>
        /// Makes SetData reject non-empty text only; an empty text still resets the block to its
        /// defaults.
        /// </summary>
        public bool Throws;

        public object GetData() => Data;

        public void SetData(string data)
        {
            Received.Add(data);
            if (Throws && data != "")
                throw new JsonException("not a record");
            // An empty text means no saved data and gives a new Record, so Coins is 7 again.
            // IncludeFields is needed because Record has public fields, which System.Text.Json
            // skips by default; without it a saved 42 would load as 7.
            Data =
                data == ""
                    ? new Record()
                    : JsonSerializer.Deserialize<Record>(data, new JsonSerializerOptions { IncludeFields = true })!;
        }

        public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(name, this);
    }

    /// <summary>
    /// Builds an app without entering it; the caller must enter its scope before using
    /// SaveGameManager.I.
    /// </summary>
    private App NewApp(string deviceId = DeviceId)
    {
        var app = new App(
            new AppOptions
            {
                Platform = new PlatformServices
                {
                    Preferences = new MemoryPreferences(),
                    LogSink = new MemoryLogSink(),
                    DataFolder = _folder,
                }.With<IDeviceInfo>(new FixedDeviceInfo(deviceId)),
                ContentRoot = _folder,
            }
        );
        // Kept for Dispose, as the app has to outlive this method and the scopes opened on it.
        _apps.Add(app);
        return app;
    }

    /// <summary>
    /// The scope closes on return but the app stays alive, so Save can enter it again later. The
    /// blocks are returned because changing their Data is how a test changes what the next save
    /// writes.
    /// </summary>
    private (App App, Block A, Block B) Start(string deviceId = DeviceId)
    {
        var app = NewApp(deviceId);
        using var scope = app.Enter();
        var a = new Block("game_data");
        var b = new Block("tower");
        a.RegisterSaveData();
        b.RegisterSaveData();
        SaveGameManager.I.Load(true, true);
        return (app, a, b);
    }

    private static void Save(App app)
    {
        using var scope = app.Enter();
        SaveGameManager.I.Save(true, true);
    }

    private string MainFile => Path.Combine(_folder, SaveGameManager.MANDATORY_SAVE_NAME);

    /// <summary>A text as the game would store it on this device.</summary>
    private static byte[] Scrambled(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var key = Encoding.ASCII.GetBytes(DeviceId);
        // The key repeats when the text is longer: byte 32 uses key[0] again. XOR is its own
        // inverse, so the same loop scrambles and unscrambles.
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] ^= key[i % key.Length];
        return bytes;
    }

    private string BackupFile => Path.Combine(_folder, "_" + SaveGameManager.MANDATORY_SAVE_NAME);

    [Fact]
    public void A_first_start_gives_every_block_an_empty_text_and_writes_nothing()
    {
        var (_, a, b) = Start();
        Assert.Equal([""], a.Received);
        Assert.Equal([""], b.Received);
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Fact]
    public void The_file_decodes_by_hand_as_two_arrays_scrambled_with_the_device_id()
    {
        var (app, a, _) = Start();
        a.Data.Coins = 42;
        Save(app);

        var bytes = File.ReadAllBytes(MainFile);
        var key = Encoding.ASCII.GetBytes(DeviceId);
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] ^= key[i % key.Length];
        Assert.Equal(
            """{"_keys":["game_data","tower"],"_values":["{\"Coins\":42,\"Note\":\"say \\\"hi\\\"\"}","{\"Coins\":7,\"Note\":\"say \\\"hi\\\"\"}"]}""",
            Encoding.UTF8.GetString(bytes)
        );
    }

    [Fact]
    public void A_file_written_by_hand_loads()
    {
        // Values belong to keys by position, whatever the order of registration. With three keys
        // and one value, "tower" gets Coins 3, "game_data" has no value and receives an empty
        // text, and the unregistered "stray" is passed over.
        string text = """{"_keys":["tower","game_data","stray"],"_values":["{\"Coins\":3}"]}""";
        var bytes = Encoding.UTF8.GetBytes(text);
        var key = Encoding.ASCII.GetBytes(DeviceId);
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] ^= key[i % key.Length];
        File.WriteAllBytes(MainFile, bytes);

        var (_, a, b) = Start();
        Assert.Equal((7, 3), (a.Data.Coins, b.Data.Coins));
        Assert.Equal([""], a.Received);
    }

    /// <summary>
    /// The second save moves the content with Coins 1 to the backup and writes Coins 2 to the main
    /// file. With the main file deleted, a restart therefore gives 1, not 2.
    /// </summary>
    [Fact]
    public void Two_saves_leave_the_first_in_the_backup_and_a_lost_main_file_comes_back_from_it()
    {
        var (app, a, _) = Start();
        a.Data.Coins = 1;
        Save(app);
        var first = File.ReadAllBytes(MainFile);
        a.Data.Coins = 2;
        Save(app);
        Assert.Equal(first, File.ReadAllBytes(BackupFile));

        File.Delete(MainFile);
        var (_, again, _) = Start();
        Assert.Equal(1, again.Data.Coins);
    }

    [Theory]
    [InlineData("garbled")]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("no blocks")]
    [InlineData("a damaged block")]
    public void A_damaged_main_file_falls_back_to_the_backup_and_never_pushes_it_out(string damage)
    {
        // Two saves are needed to have a backup: it holds Coins 5 and the main file 6, so loading
        // 5 proves that the backup was read.
        var (app, a, _) = Start();
        a.Data.Coins = 5;
        Save(app);
        a.Data.Coins = 6;
        Save(app);
        var good = File.ReadAllBytes(MainFile);
        File.WriteAllBytes(
            MainFile,
            damage switch
            {
                "garbled" => good.Select(x => (byte)(x ^ 0x5A)).ToArray(),
                "truncated" => good[..(good.Length / 2)],
                "no blocks" => Scrambled("{}"),
                "a damaged block" => Scrambled(
                    "{\"_keys\":[\"game_data\",\"tower\"],\"_values\":[\"{\\\"Coins\\\":\",\"{}\"]}"
                ),
                _ => [],
            }
        );

        var (restarted, loaded, _) = Start();
        Assert.Equal(5, loaded.Data.Coins);
        Assert.True(File.Exists(MainFile + SaveGameManager.DamagedSuffix));

        // The save at start-up writes a new main file and keeps the good backup.
        Save(restarted);
        var (_, third, _) = Start();
        Assert.Equal(5, third.Data.Coins);
        // With the new main file gone, only the backup can supply the 5. Had the save at start-up
        // pushed the damaged file into the backup, this would load the default 7.
        File.Delete(MainFile);
        var (_, fromBackup, _) = Start();
        Assert.Equal(5, fromBackup.Data.Coins);
    }

    [Fact]
    public void A_save_never_makes_a_file_that_holds_no_blocks_the_backup()
    {
        var (app, a, _) = Start();
        a.Data.Coins = 5;
        Save(app);
        // The second save fills the backup, so both files hold Coins 5 before the main file is
        // emptied.
        Save(app);
        File.WriteAllBytes(MainFile, Scrambled("{}"));

        // A save before anything was read, over the empty file.
        var writer = NewApp();
        using (writer.Enter())
        {
            new Block("game_data").RegisterSaveData();
            SaveGameManager.I.Save(true, true);
        }
        // Removes what the writer saved, its default Coins of 7, so that the next start has to
        // read the backup.
        File.Delete(MainFile);
        Assert.Equal(5, Start().A.Data.Coins);
    }

    /// <summary>
    /// The wrong key turns the first '{' into '-', so the text cannot be parsed. Only one save was
    /// made, so there is no backup to fall back on, and the blocks take their defaults with no
    /// error logged.
    /// </summary>
    [Fact]
    public void A_save_from_another_device_loads_as_defaults_without_an_error()
    {
        var (app, a, _) = Start();
        a.Data.Coins = 9;
        Save(app);
        var (other, loaded, _) = Start(deviceId: "ffffffffffffffffffffffffffffffff");
        Assert.Equal(7, loaded.Data.Coins);
        Assert.Equal(0, other.Log.ErrorCount);
    }

    /// <summary>
    /// Here the stored text is valid JSON and the block itself refuses it. The failure stays with
    /// that block: "tower" still gets its 12, and the logged error names "game_data".
    /// </summary>
    [Fact]
    public void A_block_whose_own_text_is_invalid_takes_its_defaults_and_the_others_load()
    {
        var (app, a, b) = Start();
        a.Data.Coins = 11;
        b.Data.Coins = 12;
        Save(app);

        var restarted = NewApp();
        using var scope = restarted.Enter();
        var broken = new Block("game_data") { Throws = true };
        var fine = new Block("tower");
        broken.RegisterSaveData();
        fine.RegisterSaveData();
        SaveGameManager.I.Load(true, true);
        Assert.Equal((7, 12), (broken.Data.Coins, fine.Data.Coins));
        Assert.Contains(restarted.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("game_data"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        var (app, _, _) = Start();
        Directory.Delete(_folder, recursive: true);
        // A plain file at the folder's path makes every path below it impossible to write,
        // whatever rights the test runs with.
        File.WriteAllText(_folder, "a file where the folder was");
        Save(app);
        Assert.Contains(app.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("Writing"));
        // Puts a folder back, because Dispose deletes only a directory and would leave the plain
        // file behind.
        File.Delete(_folder);
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        foreach (var app in _apps)
            app.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
