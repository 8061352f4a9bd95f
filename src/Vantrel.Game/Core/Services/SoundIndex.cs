/*
 * Identifies the sounds of a fighter; SoundFiles derives a recipe's path from the member's name,
 * so renaming HIT_1 moves it from "Sounds/Fighter/hit-1.json".
 */
namespace Vantrel.Game.Core.Services;

/// <summary>The sounds of a fighter's bank.</summary>
public enum SoundIndex
{
    None = 0,
    TELEPORT = 1,
    KI_CHARGE_START = 2,
    KI_CHARGE_LOOP = 3,
    JUMP = 4,
    ATK_1 = 5,
    ATK_2 = 6,
    ATK_3 = 7,
    HIT_1 = 8,
    HIT_2 = 9,
    HIT_3 = 10,
    HIT_4 = 11,
    HIT_5 = 12,
    NORMAL_SKILL = 13,
    FINAL_SKILL_CHARGE = 14,
    FINAL_SKILL_LAUNCH = 15,
    TRANSFORM = 16,
    COUNTER = 17,
    GROUND_SMASH = 18,
}
