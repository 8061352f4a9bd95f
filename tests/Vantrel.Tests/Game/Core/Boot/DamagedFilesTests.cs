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
}
