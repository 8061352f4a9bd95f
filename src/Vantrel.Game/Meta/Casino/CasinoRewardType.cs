namespace Vantrel.Game.Meta.Casino;

/// <summary>What a slot of the lucky wheel pays; <see cref="NUM"/> counts the kinds and is no prize.</summary>
public enum CasinoRewardType
{
    QUELT = 0,
    DIAMOND = 1,
    FIGHTER = 2,
    NUM = 3,
}
