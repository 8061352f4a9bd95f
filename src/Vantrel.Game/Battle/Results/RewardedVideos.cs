using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Battle.Results;

/// <summary>Whether a rewarded video may be offered now: one is ready and the day's allowance is not used up.</summary>
public static class RewardedVideos
{
    /// <summary>Rewarded videos a player may watch in one day.</summary>
    public const int DailyCap = 20;

    public const string NotAvailableMessage = "Ads not available! Please come back later!";

    public static bool CanOffer => DataManager.I.saveData.rewardVideoView < DailyCap && AdsManager.I.IsVideoAvaiable();
}
