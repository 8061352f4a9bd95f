namespace Vantrel.Game.Core.Services;

/// <summary>The analytics events the game sends and their parameter names. Values are texts unless noted.</summary>
public static class AnalyticsEvents
{
    /// <summary>User_Playing_Time, User_Collection, Mode (the mode's name).</summary>
    public const string START_GAME = "START_GAME";

    /// <summary>User_Playing_Time, User_Collection, Ads_Type.</summary>
    public const string WATCH_ADS = "WATCH_ADS";

    /// <summary>User_Playing_Time, User_Collection, Booster (POWER, HP or KI), Mode.</summary>
    public const string USE_BOOSTER = "USE_BOOSTER";

    /// <summary>Hero: the fighter's table name.</summary>
    public const string USE_TRIAL = "USE_TRIAL";

    /// <summary>Step: the new funnel step as text.</summary>
    public const string TRACKING_STEP = "TRACKING_STEP";

    /// <summary>index: the player's fighter index as text.</summary>
    public const string PLAY_FIGHTER = "PLAY_FIGHTER";

    /// <summary>Name: the fighter's table name.</summary>
    public const string UNLOCK_FIGHTER = "UNLOCK_FIGHTER";

    /// <summary>Followed by the mode's name; no parameters.</summary>
    public const string WIN_MODE_ = "WIN_MODE_";
    public const string LOSE_MODE_ = "LOSE_MODE_";

    /// <summary>Difficult: the difficulty's name.</summary>
    public const string TOURNAMENT_WIN = "TOURNAMENT_WIN";

    /// <summary>Round, as text.</summary>
    public const string TOURNAMENT_LOSE = "TOURNAMENT_LOSE";

    /// <summary>Stage, as text.</summary>
    public const string PLAY_TOWER = "PLAY_TOWER";

    /// <summary>stage, as text.</summary>
    public const string WIN_TOWER = "WIN_TOWER";
    public const string LOSE_TOWER = "LOSE_TOWER";

    /// <summary>step: the tutorial step as text.</summary>
    public const string DONE_TUTORIAL = "DONE_TUTORIAL";

    /// <summary>TURN: ON or OFF.</summary>
    public const string CUTSCENE = "CUTSCENE";

    /// <summary>Type: FreeSpin, VideoSpin or QueltSpin.</summary>
    public const string USE_CASINO = "USE_CASINO";

    public const string PUSH_BTN = "PUSH_BTN";
    public const string RATING = "RATING";
    public const string USE_GIFTCODE_SUCCESS = "USE_GIFTCODE_SUCCESS";

    // ----- parameters -----

    /// <summary>An integer: the play-day count of the game data block.</summary>
    public const string User_Playing_Time = "User_Playing_Time";

    /// <summary>An integer: the entries of the profile's unlocked list.</summary>
    public const string User_Collection = "User_Collection";

    public const string Mode = "Mode";
    public const string Ads_Type = "Ads_Type";
    public const string Booster = "Booster";
    public const string Hero = "Hero";
    public const string Step = "Step";
    public const string Name = "Name";

    /// <summary>PLAY_FIGHTER's fighter index.</summary>
    public const string Index = "index";

    /// <summary>TOURNAMENT_LOSE's round.</summary>
    public const string Round = "Round";

    /// <summary>TOURNAMENT_WIN's difficulty.</summary>
    public const string Difficult = "Difficult";

    /// <summary>USE_CASINO's spin type.</summary>
    public const string Type = "Type";

    /// <summary>PLAY_TOWER's stage, with a capital, and WIN_TOWER's and LOSE_TOWER's, without: as the reports have them.</summary>
    public const string PlayStage = "Stage";
    public const string TowerStage = "stage";

    /// <summary>DONE_TUTORIAL's step, in lower case.</summary>
    public const string TutorialStep = "step";

    /// <summary>CUTSCENE's switch.</summary>
    public const string Turn = "TURN";

    // ----- the kinds of video offer, sent as Ads_Type -----

    public const string AdsTrail = "TRAIL";
    public const string AdsBooster = "BOOSTER";
    public const string AdsUnlockCharacter = "UNLOCK_CHARACTER";
    public const string AdsCasino = "CASINO";
    public const string AdsCasinoReward = "CASINO_REWARD";
    public const string AdsReborn = "REBORN";
    public const string AdsDoubleRewardGame = "DOUBLE_REWARD_GAME";
    public const string AdsDoubleDailyReward = "DOUBLE_DAILY_REWARD";
    public const string AdsRefreshDailyReward = "REFRESH_DAILY_REWARD";
}
