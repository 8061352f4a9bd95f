using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using static Vantrel.Game.Core.Services.AdsManager;

namespace Vantrel.Game.Battle.Results;

/// <summary>
/// Brings the beaten player back into the battle, paid with diamonds or with a rewarded video. Any screen that
/// offers a revive calls these; <c>close</c> takes the screen away before the fight starts again.
/// </summary>
public static class ReviveOffer
{
    public const int DiamondPrice = 5;
    public const float DiamondHp = 0.5f;
    public const float VideoHp = 0.2f;
    public const string NotEnoughDiamondsMessage = "Don't have enought diamond!!";
    public const string VideoTag = AnalyticsEvents.AdsReborn;

    /// <summary>Spends the diamonds and revives at half HP; without enough diamonds, says so and keeps the screen.</summary>
    public static bool ByDiamonds(Action close)
    {
        if (DataManager.I.diamond < DiamondPrice)
        {
            MessagePresenter.Show(NotEnoughDiamondsMessage);
            return false;
        }
        DataManager.I.SpendDiamond(DiamondPrice);
        close();
        InGameManager.I.Reborn(DiamondHp);
        return true;
    }

    /// <summary>
    /// Closes the screen and shows a video; watched to the end it revives at a fifth of the HP, otherwise
    /// <paramref name="declined"/> runs. With no video to offer, says so and keeps the screen.
    /// </summary>
    public static bool ByVideo(Action close, Action declined)
    {
        if (!RewardedVideos.CanOffer())
        {
            RewardedVideos.SayNotAvailable();
            return false;
        }
        close();
        RewardedVideos.Show(
            VideoTag,
            () =>
            {
                DataManager.I.UpdateDailyMission((int)DailyTaskType.VIDEO_ADS, 1);
                InGameManager.I.Reborn(VideoHp);
            },
            answered: answer =>
            {
                if (answer != AdsVideoEndError.None)
                    declined();
            }
        );
        return true;
    }
}
