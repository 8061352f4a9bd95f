using System.Text.Json.Serialization;
using Vantrel.Game.Core.Profile;

namespace Vantrel.Game.Core.Config;

/// <summary>The daily tasks, in the order the task panel shows them.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ConfigDailyMission : TarqDataTable<ConfigDailyMissionRecord> { }

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ConfigDailyMissionRecord
{
    /// <summary>The task's kind, and the key of its progress in the profile.</summary>
    public int id;
    public string desciption = "";
    public int target;
    public int reward;
    public CurrencyType reward_type;
}
