/*
 * Maps each standard animation index to a skeleton clip name and to the hit row its attack uses.
 * Callers such as BaseCharacter.PlayAnimation pass an index; FindAnimationName turns it into a
 * name by position in sAnimationName, while HitRowOf switches on the index itself. The enum, the
 * name constants and the list therefore have to change together. Several indices share a clip, so
 * a clip name cannot be turned back into one index, and hit rows have to be chosen from the index.
 */
namespace Vantrel.Game.Fighters;

/// <summary>The standard clips of a fighter: the game plays these by index, never by clip name.</summary>
public static class AnimationIndex
{
    /// <summary>
    /// Each value is a position in sAnimationName, so the numbers run from 0 to 34 without gaps.
    /// Inserting or reordering a member without the same change in the list makes every index after
    /// it play the wrong clip.
    /// </summary>
    public enum eAnimationIndex
    {
        WIN = 0,
        INTRO = 1,
        IDLE = 2,
        PREPARE = 3,
        SHOW_UP = 4,
        BLOCK = 5,
        COUNTER = 6,
        COUNTER_PREPARE = 7,
        CHARGE = 8,
        TRANSFORM = 9,
        MOVE_UP = 10,
        MOVE_DOWN = 11,
        MOVE_FORWARD = 12,
        MOVE_BACK = 13,
        JUMP_UP = 14,
        JUMP_DOWN = 15,
        /// <summary>
        /// Combo indices count from 0 but hit rows from 1: HitRowOf gives ATK_COMBO_1 for this
        /// member and ATK_COMBO_4 for ATK_COMBO_3.
        /// </summary>
        ATK_COMBO_0 = 16,
        ATK_COMBO_1 = 17,
        ATK_COMBO_2 = 18,
        ATK_COMBO_3 = 19,
        SUPER_ATK = 20,
        SUPER_ATK_DASH = 21,
        NORMAL_SKILL_0 = 22,
        NORMAL_SKILL_1 = 23,
        ULTIMATE_SKILL = 24,
        HIT_NORMAL_0 = 25,
        HIT_NORMAL_1 = 26,
        HIT_HARD = 27,
        DEAD = 28,
        FALL = 29,
        TELEPORT = 30,
        TELEPORT_ATK_UP = 31,
        TELEPORT_ATK_DOWN = 32,
        TELEPORT_ATK_FORWARD = 33,
        TELEPORT_ATK_BACK = 34,
    }

    public const string WIN = "Tranform_2_2";
    public const string INTRO = "Tranform_2_2";
    public const string IDLE = "idle_3_1";
    public const string PREPARE = "Tranform_2_1";
    public const string SHOW_UP = "Tranform_2_2";
    public const string BLOCK = "Block";
    /// <summary>
    /// Same clip as ATK_COMBO_0, yet HitRowOf returns null for COUNTER and a combo row for
    /// ATK_COMBO_0.
    /// </summary>
    public const string COUNTER = "Atk_Combo_0";
    /// <summary>
    /// Shared with SUPER_ATK; the index alone decides whether the hit row is COUNTER_ATK or
    /// SUPER_ATK_1.
    /// </summary>
    public const string COUNTER_PREPARE = "Atk_Strong_1";
    public const string CHARGE = "buff_power_2_1_2";
    public const string TRANSFORM = "Tranform_1_1";
    public const string MOVE_UP = "Move_Up";
    public const string MOVE_DOWN = "Move_Down";
    public const string MOVE_FORWARD = "Move_Forward";
    public const string MOVE_BACK = "Move_Back";
    public const string JUMP_UP = "Jump_Up_1_1";
    public const string JUMP_DOWN = "Jump_Down_1_1";
    public const string ATK_COMBO_0 = "Atk_Combo_0";
    /// <summary>
    /// The number in the clip name does not follow the combo step: step 1 plays "Atk_Combo_7",
    /// while "Atk_Combo_1" serves the upward and forward teleport attacks.
    /// </summary>
    public const string ATK_COMBO_1 = "Atk_Combo_7";
    public const string ATK_COMBO_2 = "Atk_Combo_2";
    public const string ATK_COMBO_3 = "Atk_Combo_3";
    public const string SUPER_ATK = "Atk_Strong_1";
    public const string SUPER_ATK_DASH = "Atk_Strong_Dash";
    public const string NORMAL_SKILL_0 = "Normal_Skill_0";
    public const string NORMAL_SKILL_1 = "Normal_Skill_1";
    public const string ULTIMATE_SKILL = "Skill_Ultimate_1";
    public const string HIT_NORMAL_0 = "Hit_Normal_0";
    public const string HIT_NORMAL_1 = "Hit_Normal_1";
    public const string HIT_HARD = "Hit_Normal_1";
    public const string DEAD = "Hit_die";
    public const string FALL = "Hit_die";
    public const string TELEPORT = "Teleport";
    public const string TELEPORT_ATK_UP = "Atk_Combo_1";
    public const string TELEPORT_ATK_DOWN = "Atk_Combo_4";
    public const string TELEPORT_ATK_FORWARD = "Atk_Combo_1";
    public const string TELEPORT_ATK_BACK = "Atk_Combo_5";

    /// <summary>The clip of each index, in index order.</summary>
    public static readonly IReadOnlyList<string> sAnimationName =
    [
        WIN,
        INTRO,
        IDLE,
        PREPARE,
        SHOW_UP,
        BLOCK,
        COUNTER,
        COUNTER_PREPARE,
        CHARGE,
        TRANSFORM,
        MOVE_UP,
        MOVE_DOWN,
        MOVE_FORWARD,
        MOVE_BACK,
        JUMP_UP,
        JUMP_DOWN,
        ATK_COMBO_0,
        ATK_COMBO_1,
        ATK_COMBO_2,
        ATK_COMBO_3,
        SUPER_ATK,
        SUPER_ATK_DASH,
        NORMAL_SKILL_0,
        NORMAL_SKILL_1,
        ULTIMATE_SKILL,
        HIT_NORMAL_0,
        HIT_NORMAL_1,
        HIT_HARD,
        DEAD,
        FALL,
        TELEPORT,
        TELEPORT_ATK_UP,
        TELEPORT_ATK_DOWN,
        TELEPORT_ATK_FORWARD,
        TELEPORT_ATK_BACK,
    ];

    /// <summary>
    /// Casts the index straight to a list position: ATK_COMBO_1 is 17, and entry 17 holds
    /// "Atk_Combo_7". A value outside 0 to 34 throws, as there is no fallback clip.
    /// </summary>
    public static string FindAnimationName(eAnimationIndex index) => sAnimationName[(int)index];

    /// <summary>The hit row a clip's "Hit" event arms, or null when the clip keeps the row it had.</summary>
    public static HitDataIndexName? HitRowOf(eAnimationIndex index) =>
        index switch
        {
            eAnimationIndex.COUNTER_PREPARE => HitDataIndexName.COUNTER_ATK,
            eAnimationIndex.ATK_COMBO_0 => HitDataIndexName.ATK_COMBO_1,
            eAnimationIndex.ATK_COMBO_1 => HitDataIndexName.ATK_COMBO_2,
            eAnimationIndex.ATK_COMBO_2 => HitDataIndexName.ATK_COMBO_3,
            eAnimationIndex.ATK_COMBO_3 => HitDataIndexName.ATK_COMBO_4,
            eAnimationIndex.SUPER_ATK => HitDataIndexName.SUPER_ATK_1,
            eAnimationIndex.SUPER_ATK_DASH => HitDataIndexName.SUPER_ATK_PUSH,
            eAnimationIndex.TELEPORT_ATK_UP
            or eAnimationIndex.TELEPORT_ATK_DOWN
            or eAnimationIndex.TELEPORT_ATK_FORWARD
            or eAnimationIndex.TELEPORT_ATK_BACK => HitDataIndexName.DASH_ATK,
            _ => null,
        };
}
