/*
 * Checks that ConfigDataManager loads its five data tables in a fixed order and reports the first
 * one that fails. The first test reads the real content and pins values and key rules in it. The
 * others work on a temporary copy of the content, damage one table, and call Init. A failure must
 * leave the callback uncalled, keep the error in LoadError and log it once as an error.
 */
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;

namespace Vantrel.Tests.Game.Core.Config;

public sealed class ConfigDataManagerTests
{
    [Fact]
    public void The_real_tables_load_and_call_back_in_the_frame_the_loading_starts()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        int calls = 0;
        ConfigDataManager.I.Init(() => calls++);
        // Counted before any frame is stepped, which shows that Init finishes within the call. The
        // second count, after a step, shows that the callback is not repeated.
        Assert.Equal(1, calls);
        app.Step();
        Assert.Equal(1, calls);

        Assert.Equal(6, ConfigDataManager.configBattleMap!.records.Count);
        var fighters = ConfigDataManager.configFighter!.records;
        Assert.Equal(30, fighters.Count);
        Assert.Equal(
            ("kestrel", CurrencyType.QUELT, 0),
            (fighters[0].name, fighters[0].price_type, fighters[0].unlock_price)
        );
        // An unlock price may be negative: this diamond fighter holds -1, so code reading the
        // column cannot assume zero or more.
        Assert.Equal((CurrencyType.DIAMOND, -1), (fighters[3].price_type, fighters[3].unlock_price));
        Assert.Equal((CurrencyType.DIAMOND, 999), (fighters[25].price_type, fighters[25].unlock_price));
        Assert.All(fighters, fighter => Assert.Equal(3, fighter.GetLevelData().Length));
        Assert.All(fighters, fighter => Assert.InRange(fighter.skeleton_data_index, 0, 1));

        var modes = ConfigDataManager.configGameMode!;
        foreach (var difficulty in Enum.GetValues<GameDifficult>())
        {
            foreach (var mode in Enum.GetValues<GameMode>())
            {
                // Mode rows are keyed by mode plus six times the difficulty, so mode 1 at
                // difficulty 2 is row 13. Renumbering either enum, or changing the step of six,
                // breaks the lookup.
                var row = modes.GetRecord((int)mode + 6 * (int)difficulty)!;
                Assert.Equal(difficulty, row.GetGameDifficult());
                Assert.False(string.IsNullOrWhiteSpace(row.rule));
            }
            Assert.True(ConfigDataManager.configAI!.GetAiLevel((int)difficulty).Count >= 3);
        }
        // Keys 0, 6, 12 and 18 are the mode 0 rows of the four difficulties, with rewards rising
        // from 10 to 40.
        Assert.Equal([10, 15, 25, 40], Enumerable.Range(0, 4).Select(d => modes.GetRecord(6 * d)!.reward));
        Assert.Equal(0, ConfigDataManager.configAI!.GetRecord(0)!.diffcult);
        Assert.Equal([1, 2, 3, 4, 5], ConfigDataManager.configDailyMission!.records.Select(task => task.id));
    }

    [Theory]
    [InlineData(2, "missing")]
    [InlineData(3, "missing")]
    [InlineData(2, "held open")]
    public void A_table_missing_or_unreadable_stops_loading_there_names_itself_and_never_calls_back(
        int failing,
        string how
    )
    {
        // Must match the order in which the manager loads, because the failing index both picks
        // the file to damage and tells how many tables should be filled.
        string[] order = ["ConfigBattleMap", "ConfigFighter", "ConfigAI", "ConfigGameMode", "ConfigDailyMission"];
        using var content = TempFolder.WithContent();
        string file = $"DataTable/{order[failing]}.json";
        if (how == "missing")
            File.Delete(content.File(file));
        // Held open by this test alone, so that the game's read meets an I/O error.
        using var held =
            how == "held open"
                ? new FileStream(content.File(file), FileMode.Open, FileAccess.ReadWrite, FileShare.None)
                : null;
        var log = new MemoryLogSink();
        using var app = TestApps.New(contentRoot: content.Path, log: log);
        using var scope = app.Enter();
        var raised = new List<ContentException>();
        // Subscribed before Init, since loading runs inside that call and a later handler would
        // miss the error.
        ConfigDataManager.LoadFailed += raised.Add;
        bool called = false;

        ConfigDataManager.I.Init(() => called = true);
        // Ten frames give a late callback the chance to show itself before the test claims there
        // is none.
        for (int i = 0; i < 10; i++)
            app.Step();

        Assert.False(called);
        object?[] tables =
        [
            ConfigDataManager.configBattleMap,
            ConfigDataManager.configFighter,
            ConfigDataManager.configAI,
            ConfigDataManager.configGameMode,
            ConfigDataManager.configDailyMission,
        ];
        // Tables before the failing one stay loaded and the rest stay null. With failing = 2 the
        // expected pattern is true, true, false, false, false.
        Assert.Equal(Enumerable.Range(0, 5).Select(t => t < failing), tables.Select(table => table != null));
        var error = Assert.Single(raised);
        Assert.Same(ConfigDataManager.LoadError, error);
        Assert.Equal(file, error.File);
        Assert.Contains(how == "missing" ? "missing" : "cannot be read", error.Message);
        Assert.Contains(
            $"DataTable/{order[failing]}",
            Assert.Single(log.Entries, e => e.Level == LogLevel.Error).Message
        );
    }

    /// <summary>
    /// The rows cover a wrong type, an unknown enum name, an unknown member, a wrong key name, a
    /// null record and an extra top-level member. In the last, the replacement inserts an empty
    /// records list and moves the real rows under \"old\", so the reader must reject that name.
    /// </summary>
    [Theory]
    [InlineData("ConfigFighter", "\"unlock_price\": 60", "\"unlock_price\": \"sixty\"", "records[4].unlock_price")]
    [InlineData("ConfigFighter", "\"price_type\": \"ADS\"", "\"price_type\": \"FREE\"", "records[20].price_type")]
    [InlineData("ConfigBattleMap", "\"prefab\"", "\"prefabs\"", "records[0].prefabs")]
    [InlineData("ConfigAI", "\"primaryKeyName\": \"id\"", "\"primaryKeyName\": \"key\"", "primaryKeyName")]
    [InlineData("ConfigDailyMission", "\"records\": [", "\"records\": [null,", "records[0]")]
    [InlineData("ConfigGameMode", "\"records\"", "\"records\": [], \"old\"", "old")]
    public void A_broken_table_names_its_file_and_field(string table, string from, string to, string field)
    {
        using var content = TempFolder.WithContent();
        string path = content.File($"DataTable/{table}.json");
        string text = File.ReadAllText(path);
        // Replace leaves the text as it is when nothing matches, so this stops the test from
        // running on an undamaged table.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
        var log = new MemoryLogSink();
        using var app = TestApps.New(contentRoot: content.Path, log: log);
        using var scope = app.Enter();
        bool called = false;

        ConfigDataManager.I.Init(() => called = true);
        app.Step();

        Assert.False(called);
        var error = ConfigDataManager.LoadError!;
        Assert.Equal($"DataTable/{table}.json", error.File);
        // Only containment is asked for, so the reported field may carry more text around the
        // expected path.
        Assert.Contains(field, error.Field);
        Assert.Contains(field, log.Entries.Single(e => e.Level == LogLevel.Error).Message);
    }
}
