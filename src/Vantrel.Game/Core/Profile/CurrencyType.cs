using System.Text.Json.Serialization;

namespace Vantrel.Game.Core.Profile;

/// <summary>How a fighter is unlocked, and the kind of a daily task's reward. Tables may name it or give its number.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<CurrencyType>))]
public enum CurrencyType
{
    QUELT = 0,
    DIAMOND = 1,
    ADS = 2,
    DIRECT_ADS = 3,
    COMMING_SOON = 4,
    NOEL_GIFT = 5,
    CASINO = 6,

    /// <summary>A fighter no price, prize or gift unlocks: it is never owned.</summary>
    NOT_FOR_SALE = 7,
    TOWER = 8,
}
