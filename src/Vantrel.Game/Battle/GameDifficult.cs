/*
 * Numbers the difficulties for AI-row lookup and, times six, for reward-row keys.
 */
namespace Vantrel.Game.Battle;

public enum GameDifficult
{
    EASY = 0,
    MEDIUM = 1,
    HARD = 2,
    HELL = 3,
}
