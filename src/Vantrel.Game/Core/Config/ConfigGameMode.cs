using System.Text.Json.Serialization;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Core.Config;

/// <summary>A row per mode and difficulty, keyed by mode + 6 × difficulty.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ConfigGameMode : TarqDataTable<ConfigGameModeRecord> { }

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ConfigGameModeRecord
{
    public int id;
    public string name = "";

    /// <summary>Coins for a won battle.</summary>
    public int reward;
    public int limit_time;
    public string trainer_img = "";
    public string rule = "";
    public int difficult;

    public GameDifficult GetGameDifficult() => (GameDifficult)difficult;
}
