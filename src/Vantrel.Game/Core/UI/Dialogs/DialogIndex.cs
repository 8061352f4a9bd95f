namespace Vantrel.Game.Core.UI;

/// <summary>Every dialog by its template name; the gaps in the values are kept as they are.</summary>
public enum DialogIndex
{
    None = -1,
    MessageDialog = 2,
    ExitGameDialog = 3,
    DailyLoginDialog = 4,
    MessageWithOptionDialog = 6,
    YesNoDialog = 9,
    BoosterDialog = 10,
    AchievementDialog = 11,
    RatingDialog = 20,
    GiftCodeDialog = 21,
    FullBoosterDialog = 24,
    DailyRewardDialog = 25,
    HelpDialog = 26,

    /// <summary>The seasonal gift's box; no screen of the game opens it.</summary>
    NoelGiftDialog = 27,
    BuyFighterDialog = 33,
    InGameHelpDialog = 37,
    TowerCurrentStageInfoDialog = 40,
    TowerStageInfoDialog = 41,
}
