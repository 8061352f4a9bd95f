using System.Text.Json.Serialization;

namespace Vantrel.Game.Core.Profile;

/// <summary>One daily task's progress in the profile.</summary>
public sealed class DailyTaskData
{
    [JsonPropertyName("n")]
    public int number { get; set; }

    [JsonPropertyName("ic")]
    public bool isClaimed { get; set; }
}
