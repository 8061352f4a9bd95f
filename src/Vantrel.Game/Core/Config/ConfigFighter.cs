using System.Text.Json.Serialization;
using Vantrel.Game.Core.Profile;

namespace Vantrel.Game.Core.Config;

/// <summary>The fighters; a row's index is the fighter's index everywhere.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ConfigFighter : TarqDataTable<ConfigFighterRecord>
{
    /// <summary>The index itself when it names a row, else 0: a battle always has a fighter to build.</summary>
    public int RowIndex(int index) => index >= 0 && index < records.Count ? index : 0;

    /// <summary>The fighter's row, or row 0 when the index is out of range.</summary>
    public ConfigFighterRecord Row(int index) => records[RowIndex(index)];
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ConfigFighterRecord
{
    public string name = "";
    public string display_name = "";
    public string skin_name = "";
    public int skeleton_data_index;
    public string image = "";

    /// <summary>The names of the fighter's per-level records, comma separated.</summary>
    public string level_data = "";
    public int ai_level;

    /// <summary>In the unit of <see cref="price_type"/>; a diamond price below 0 means owned from the first start.</summary>
    public int unlock_price;
    public CurrencyType price_type;
    public bool ignoreOnIOS;

    /// <summary>The level record names, split at every comma with nothing trimmed or dropped.</summary>
    public string[] GetLevelData() => level_data.Split(',');
}
