using System.Collections;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Config;

/// <summary>
/// Loads the five tables once at start-up, in a fixed order, and holds them for the launch. A table that is missing or
/// broken stops the loading there for good: its error is logged, <see cref="LoadError"/> is set and
/// <see cref="LoadFailed"/> raised, so that start-up can say why and quit, and the callback never runs.
/// </summary>
public sealed class ConfigDataManager : SingletonMono<ConfigDataManager>
{
    public const string BattleMapPath = "DataTable/ConfigBattleMap";
    public const string FighterPath = "DataTable/ConfigFighter";
    public const string AIPath = "DataTable/ConfigAI";
    public const string GameModePath = "DataTable/ConfigGameMode";
    public const string DailyMissionPath = "DataTable/ConfigDailyMission";

    private const string FileExtension = ".json";

    private static Tables Loaded => App.Current.Statics.Get<Tables>();

    public static ConfigBattleMap? configBattleMap => Loaded.battleMap;

    public static ConfigFighter? configFighter => Loaded.fighter;

    public static ConfigAI? configAI => Loaded.ai;

    public static ConfigGameMode? configGameMode => Loaded.gameMode;

    public static ConfigDailyMission? configDailyMission => Loaded.dailyMission;

    /// <summary>Why loading stopped, naming the table's file and field; null while nothing failed.</summary>
    public static ContentException? LoadError => Loaded.error;

    /// <summary>Raised once, when a table cannot be loaded.</summary>
    public static event Action<ContentException>? LoadFailed
    {
        add => Loaded.failed += value;
        remove => Loaded.failed -= value;
    }

    /// <summary>Starts the loading on this component; the callback runs once every table is in.</summary>
    public void Init(Action callBack) => StartRoutine(ProgressLoadConfig(callBack));

    /// <summary>
    /// Loads the tables and runs the callback, all within the frame it starts in when every table is sound. A table
    /// that is absent after its load holds the routine there, testing it again each frame.
    /// </summary>
    public IEnumerator ProgressLoadConfig(Action callBack)
    {
        var tables = Loaded;
        tables.battleMap = Load<ConfigBattleMap>(BattleMapPath);
        while (tables.battleMap == null)
            yield return null;
        tables.fighter = Load<ConfigFighter>(FighterPath);
        while (tables.fighter == null)
            yield return null;
        tables.ai = Load<ConfigAI>(AIPath);
        while (tables.ai == null)
            yield return null;
        tables.gameMode = Load<ConfigGameMode>(GameModePath);
        while (tables.gameMode == null)
            yield return null;
        tables.dailyMission = Load<ConfigDailyMission>(DailyMissionPath);
        while (tables.dailyMission == null)
            yield return null;
        callBack?.Invoke();
    }

    private T? Load<T>(string path)
        where T : class
    {
        string file = path + FileExtension;
        try
        {
            var table = App.Resources.LoadJson<T>(file);
            TableCheck.Check(file, table);
            return table;
        }
        catch (ContentException error)
        {
            var tables = Loaded;
            App.Log.Error($"The table {path} cannot be loaded: {error.Message}");
            if (tables.error == null)
            {
                tables.error = error;
                tables.failed?.Invoke(error);
            }
            return null;
        }
    }

    private sealed class Tables
    {
        public ConfigBattleMap? battleMap;
        public ConfigFighter? fighter;
        public ConfigAI? ai;
        public ConfigGameMode? gameMode;
        public ConfigDailyMission? dailyMission;
        public ContentException? error;
        public Action<ContentException>? failed;
    }
}
