using System.Text.Json.Serialization;

namespace Vantrel.Game.Core.Config;

/// <summary>The arenas; the battle context keeps a row index.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ConfigBattleMap : TarqDataTable<ConfigBattleMapRecord> { }

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ConfigBattleMapRecord
{
    public int id;
    public string name = "";

    /// <summary>The arena's template, made from "Map/{0}".</summary>
    public string prefab = "";
}
