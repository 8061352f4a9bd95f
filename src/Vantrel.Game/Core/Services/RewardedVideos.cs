using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using static Vantrel.Game.Core.Services.AdsManager;

namespace Vantrel.Game.Core.Services;

/// <summary>How a rewarded video stands to the day's allowance of them.</summary>
public enum VideoAllowance
{
    /// <summary>Offered while today's allowance lasts, and counted.</summary>
    Daily,

    /// <summary>Offered past the allowance and still counted: a fighter's own videos.</summary>
    Uncapped,

    /// <summary>Offered past the allowance and not counted: the store's offers and the daily trial.</summary>
    Free,
}

/// <summary>
/// The one rewarded-video offer of the game: whether a video may be offered now (one is ready, and for a daily video
/// the day's allowance is not used up), showing it, granting what it earns, recording the view, and the message
/// when there is none to watch.
/// </summary>
public static class RewardedVideos
{
    public const string NotAvailableMessage = "Ads not available! Please come back later!";

    public static bool CanOffer(VideoAllowance allowance = VideoAllowance.Daily) =>
        (allowance != VideoAllowance.Daily || DataManager.I.saveData.rewardVideoView < GameConfig.MAX_VIEW_ADS_REWARD)
        && AdsManager.I.IsVideoAvaiable();

    public static void SayNotAvailable() => MessagePresenter.Show(NotAvailableMessage);

    /// <summary>
    /// Shows a video when one may be offered, else says there is none; see <see cref="Show"/>. Tells whether it
    /// was shown.
    /// </summary>
    public static bool Offer(
        string? videoType,
        Action grant,
        VideoAllowance allowance = VideoAllowance.Daily,
        Action<AdsVideoEndError>? answered = null
    )
    {
        if (!CanOffer(allowance))
        {
            SayNotAvailable();
            return false;
        }
        return Show(videoType, grant, allowance, answered);
    }

    /// <summary>
    /// Shows a video. Watched to its reward, it is reported under <paramref name="videoType"/> (when given), then
    /// <paramref name="grant"/> runs, then the day's count and total rise (unless the video is free of the
    /// allowance). <paramref name="answered"/> hears every answer, after the grant. A video that cannot be shown
    /// says so unless <paramref name="quiet"/>.
    /// </summary>
    public static bool Show(
        string? videoType,
        Action grant,
        VideoAllowance allowance = VideoAllowance.Daily,
        Action<AdsVideoEndError>? answered = null,
        bool quiet = false
    )
    {
        bool shown = AdsManager.I.ShowVideo(answer =>
        {
            if (answer == AdsVideoEndError.None)
            {
                if (videoType != null)
                    GameDataManager.I.WatchAds(videoType);
                grant();
                if (allowance != VideoAllowance.Free)
                    DataManager.I.ViewRewaredAds();
            }
            answered?.Invoke(answer);
        });
        if (!shown && !quiet)
            SayNotAvailable();
        return shown;
    }
}
