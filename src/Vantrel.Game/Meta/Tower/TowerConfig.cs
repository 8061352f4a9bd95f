using System.Text.Json.Serialization;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Meta.Tower;

/// <summary>One stage of the tower: its enemies in the order they enter, what it pays and what it asks.</summary>
public sealed class TowerConfigData
{
    /// <summary>Fighter-table names, fought one after another in the same battle.</summary>
    public List<string> Enemies = [];
    public TowerReward Reward = new();

    /// <summary>Fighters the player must own to fight the stage.</summary>
    public int NumFighterRequire;

    [JsonConverter(typeof(JsonStringEnumConverter<GameDifficult>))]
    public GameDifficult Difficult;
}

/// <summary>The tower's stages from the bottom up: stage index is list index.</summary>
public sealed class TowerConfig
{
    public List<TowerConfigData> Record = [];
}
