using System.Text.Json;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Core.Config;

namespace Vantrel.Tests.Game.Content;

/// <summary>The fighters' rigs as the game ships them, and the names that the game's code plays on them.</summary>
internal static class FighterContent
{
    /// <summary>By skeleton index: 0 light, 1 heavy.</summary>
    public static readonly string[] RigPaths = Vantrel.Game.Fighters.FighterRigs.Paths;

    /// <summary>The combo sets that fighter records choose their four steps from.</summary>
    public const string ComboSetsPath = "Rigs/combo_sets.json";

    /// <summary>The silhouette of the random slot on the fighter-select screen.</summary>
    public const string RandomSkin = Vantrel.Game.Fighters.FighterRigs.RandomSkin;

    /// <summary>Every clip the fighters' code plays by index, and the idles the menus pick from.</summary>
    public static readonly string[] PlayedClips =
    [
        "Tranform_2_2",
        "idle_3_1",
        "Tranform_2_1",
        "Block",
        "Atk_Combo_0",
        "Atk_Strong_1",
        "buff_power_2_1_2",
        "Tranform_1_1",
        "Move_Up",
        "Move_Down",
        "Move_Forward",
        "Move_Back",
        "Jump_Up_1_1",
        "Jump_Down_1_1",
        "Atk_Combo_7",
        "Atk_Combo_2",
        "Atk_Combo_3",
        "Atk_Strong_Dash",
        "Normal_Skill_0",
        "Normal_Skill_1",
        "Skill_Ultimate_1",
        "Hit_Normal_0",
        "Hit_Normal_1",
        "Hit_die",
        "Teleport",
        "Atk_Combo_1",
        "Atk_Combo_4",
        "Atk_Combo_5",
        "idle_1_1",
        "idle_2_1",
    ];

    /// <summary>The standard combo, step by step, when a record names none.</summary>
    public static readonly string[] StandardCombo = ["Atk_Combo_0", "Atk_Combo_7", "Atk_Combo_2", "Atk_Combo_3"];

    /// <summary>Strikes arm the melee hitbox on their "Hit" event; every attack clip is one.</summary>
    public static bool IsStrike(string clip) => clip.StartsWith("Atk_", StringComparison.Ordinal);

    public const string HitEvent = "Hit";

    /// <summary>The fighter table's rows, as the game ships it.</summary>
    public static IReadOnlyList<ConfigFighterRecord> Table()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        return app.Resources.LoadJson<ConfigFighter>(ConfigDataManager.FighterPath + ".json").records;
    }

    /// <summary>Every fighter of the table by name, for a theory that checks each one.</summary>
    public static TheoryData<string> Names => [.. Table().Select(row => row.name)];

    public static string FullPath(string contentPath) => Path.Combine(TestApps.ContentFolder, contentPath);

    public static SkeletonData LoadRig(string path) => SkeletonReader.Parse(path, File.ReadAllText(FullPath(path)));

    public static IReadOnlyList<SkeletonData> LoadRigs() => [.. RigPaths.Select(LoadRig)];

    public static Dictionary<string, string[]> ComboSets() =>
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(FullPath(ComboSetsPath)))!;

    /// <summary>Every SVG that a rig's skins name.</summary>
    public static IEnumerable<string> Images(SkeletonData rig) =>
        rig.Skins.Values.SelectMany(skin => skin.Images).Select(image => image.Image).Distinct();
}
