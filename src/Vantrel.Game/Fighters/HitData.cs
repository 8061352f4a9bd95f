using System.Text.Json.Serialization;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters;

/// <summary>The reaction a hit asks of its victim.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<HitType>))]
public enum HitType
{
    /// <summary>Guardable, counterable when the row allows, the normal hit state.</summary>
    Normal = 0,

    /// <summary>Guardable, counterable when the row allows, the hard hit state.</summary>
    Hard = 1,

    /// <summary>Neither guarded nor countered: always damage and the normal hit state.</summary>
    Broken = 2,
}

/// <summary>The victim's hit animation; <see cref="None"/> also means no shake and no vibration.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<HitDirection>))]
public enum HitDirection
{
    Horizontal = 0,
    Vertical = 1,
    None = 2,
}

/// <summary>The rows of a hit table, one for each move that deals damage.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<HitDataIndexName>))]
public enum HitDataIndexName
{
    NONE = 0,
    ATK_COMBO_1 = 1,
    ATK_COMBO_2 = 2,
    ATK_COMBO_3 = 3,
    ATK_COMBO_4 = 4,
    NORMAL_MOVE = 5,
    ULTIMATE_MOVE_0 = 6,
    SUPER_ATK_1 = 7,
    SUPER_ATK_2 = 8,
    SUPER_ATK_PUSH = 9,
    DASH_ATK = 10,
    COUNTER = 11,
    COUNTER_ATK = 12,
    ULTIMATE_MOVE_2 = 13,
    ULTIMATE_MOVE_LOSE = 14,
    ULTIMATE_MOVE_1 = 15,
}

/// <summary>One row of a fighter's hit table: what a move does to whoever it reaches.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class HitData
{
    public HitDataIndexName index;
    public HitType hitType;
    public HitDirection hitDirection;

    /// <summary>Damage before the victim's modifiers.</summary>
    public int dame;

    /// <summary>The spark's effect template, or null for none.</summary>
    public string? hitFx;

    [JsonConverter(typeof(JsonStringEnumConverter<SoundIndex>))]
    public SoundIndex hitSound;

    /// <summary>Initial knock-back speed, away from the attacker.</summary>
    public float pushForce;

    /// <summary>Knock-back decay: speed loses friction × speed × frame time each frame.</summary>
    public float friction;

    public float stunTime;
    public float moveTime;
    public bool canCounter;

    /// <summary>The attacker counts a guarded hit as landed; only <see cref="HitType.Broken"/> breaks the guard itself.</summary>
    public bool canBreakBlock;
}
