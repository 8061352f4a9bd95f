namespace Vantrel.Game.Core.Profile;

/// <summary>The daily tasks that play counts towards, by their row in the profile.</summary>
public enum DailyTaskType
{
    VERSUS = 1,
    ARCADE = 2,
    SURVIVAL = 3,
    VIDEO_ADS = 4,

    /// <summary>Every other task of the day claimed.</summary>
    COMPLETE_ALL = 5,
}
