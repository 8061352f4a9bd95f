/*
 * Numbers the modes below six so reward keys stay distinct: SURVIVAL on HARD is 2 + 2 * 6 = 14.
 */
namespace Vantrel.Game.Battle;

public enum GameMode
{
    ARCADE = 0,
    VERSUS = 1,
    SURVIVAL = 2,
    TRANING = 3,
    TOURNAMENT = 4,
    TOWER = 5,
}
