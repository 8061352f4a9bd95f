using System.Text;
using System.Text.Json.Nodes;
using Vantrel.Engine;
using Vantrel.Engine.Storage;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Core.Boot;

/// <summary>A player's files damaged between two launches: the game still starts, with what a good copy holds.</summary>
public sealed class DamagedFilesTests
{
    private const int Coins = 123;

    /// <summary>Boots to the main menu and tells which scenes were loaded on the way.</summary>
    private static List<int> BootToMainMenu(Playthrough play)
    {
        var loaded = new List<int>();
        play.App.Scenes.SceneLoaded += scene => loaded.Add(scene.Index);
        play.Boot().UntilMainMenu(claimDailyReward: false);
        return loaded;
    }

    public static TheoryData<string, string> Damages =>
        new()
        {
            { JsonFilePreferences.FileName, "empty" },
            { JsonFilePreferences.FileName, "truncated" },
            { JsonFilePreferences.FileName, "garbled" },
            { JsonFilePreferences.FileName, "wrong-typed" },
            { JsonFilePreferences.FileName, "empty object" },
            { SaveGameManager.MANDATORY_SAVE_NAME, "empty" },
            { SaveGameManager.MANDATORY_SAVE_NAME, "truncated" },
            { SaveGameManager.MANDATORY_SAVE_NAME, "garbled" },
            { SaveGameManager.MANDATORY_SAVE_NAME, "wrong-typed" },
        };

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_on_a_damaged_file_with_what_its_good_copy_holds(string file, string damage)
    {
        using var play = GameFlow.NewPlayer();
        BootToMainMenu(play);
        using (play.App.Enter())
        {
            // Two writes of each, so that the kept copies hold the same state as the files themselves.
            DataManager.I.AddQuelt(Coins);
            DataManager.I.SaveGameData();
            SaveGameManager.I.Save(true, true);
            SaveGameManager.I.Save(true, true);
        }
        play.Restart(folder =>
        {
            string path = Path.Combine(folder, file);
            var good = File.ReadAllBytes(path);
            File.WriteAllBytes(
                path,
                damage switch
                {
                    "empty" => [],
                    "truncated" => good[..(good.Length / 2)],
                    "garbled" => good.Select((b, i) => (byte)(b ^ (i * 31 + 7))).ToArray(),
                    "empty object" => "{}"u8.ToArray(),
                    _ => "[1, 2, 3]"u8.ToArray(),
                }
            );
        });

        // A later start: straight to the main menu (the opening match was saved as played), with the coins kept.
        var scenes = BootToMainMenu(play);
        Assert.DoesNotContain(SceneIndex.Battle, scenes);
        using var scope = play.App.Enter();
        Assert.Equal(Coins, DataManager.I.quelt);
        Assert.True(GameDataManager.I.ShowControlTutorial);
    }

    /// <summary>Boots a player who has played, with two saves written, so that the kept copies are good.</summary>
    private static Playthrough Played()
    {
        var play = GameFlow.NewPlayer();
        BootToMainMenu(play);
        play.Do(() =>
        {
            DataManager.I.AddQuelt(Coins);
            DataManager.I.SaveGameData();
            SaveGameManager.I.Save(true, true);
            SaveGameManager.I.Save(true, true);
        });
        return play;
    }

    [Theory]
    [InlineData("holds no blocks")]
    [InlineData("has a damaged block")]
    public void A_save_file_that_does_not_read_whole_gives_way_to_its_good_copy_and_never_replaces_it(string damage)
    {
        using var play = Played();
        // The file as the game would scramble it, so that it still reads as JSON.
        byte[] damaged = play.Read(() =>
        {
            string text = "{}";
            if (damage == "has a damaged block")
            {
                SaveGameManager.I.LoadFromFile(SaveGameManager.MANDATORY_SAVE_NAME, out var good, hasBackup: false);
                var blocks = LoadGameDictionary.Parse(Encoding.UTF8.GetString(good));
                blocks.Add("game_data", "{\"ShowControlTutorial\":tr");
                text = blocks.ToJson();
            }
            var bytes = Encoding.UTF8.GetBytes(text);
            SaveGameManager.SimpleEncrypt(ref bytes);
            return bytes;
        });
        play.Restart(folder => File.WriteAllBytes(Path.Combine(folder, SaveGameManager.MANDATORY_SAVE_NAME), damaged));

        // Not the opening match again: the blocks come from the good copy.
        Assert.DoesNotContain(SceneIndex.Battle, BootToMainMenu(play));
        Assert.True(play.Read(() => GameDataManager.I.ShowControlTutorial));

        // A save after that, and the main file lost: the kept copy still holds the played game.
        play.Do(() => SaveGameManager.I.Save(true, true));
        play.Restart(folder => File.Delete(Path.Combine(folder, SaveGameManager.MANDATORY_SAVE_NAME)));
        Assert.DoesNotContain(SceneIndex.Battle, BootToMainMenu(play));
        Assert.True(play.Read(() => GameDataManager.I.ShowControlTutorial));
    }

    public static TheoryData<string, string, string> ProfileDamages =>
        new()
        {
            { "a date out of range", "lastLogin", "\"0001-01-01T00:00:00+14:00\"" },
            { "a null task", "dt", "{\"1\":null}" },
            { "a null fighter", "unlockCharacter", "[\"kestrel\",null]" },
            { "no such difficulty", "gameDifficult", "9" },
        };

    [Theory]
    [MemberData(nameof(ProfileDamages))]
    public void A_stored_profile_that_does_not_read_whole_is_kept_aside_and_its_good_copy_plays_on(
        string kind,
        string member,
        string value
    )
    {
        using var play = Played();
        var profile = JsonNode
            .Parse(play.Read(() => App.Current.Platform.Preferences.GetString(DataManager.SAVE_KEY)))!
            .AsObject();
        profile[member] = JsonNode.Parse(value);
        string damaged = profile.ToJsonString();
        play.Restart(folder =>
        {
            string path = Path.Combine(folder, JsonFilePreferences.FileName);
            var stored = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            stored[DataManager.SAVE_KEY] = damaged;
            File.WriteAllText(path, stored.ToJsonString());
        });

        Assert.DoesNotContain(SceneIndex.Battle, BootToMainMenu(play));
        play.Do(() =>
        {
            Assert.True(Coins == DataManager.I.quelt, kind);
            Assert.Equal(damaged, App.Current.Platform.Preferences.GetString(DataManager.DAMAGED_KEY));
            // The day's tasks count on as play would count them.
            DataManager.I.UpdateDailyMission((int)DailyTaskType.VERSUS, 1);
            Assert.Equal(1, DataManager.I.GetDailyMission((int)DailyTaskType.VERSUS).number);
        });
    }
}
