using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Services;

namespace Vantrel.Desktop.Services;

/// <summary>The desktop's stand-ins for the phone's outside services: analytics files and the rewarded reel.</summary>
public static class DesktopGameServices
{
    public const string AnalyticsFolder = "analytics";
    public const string SocialFile = "social.jsonl";
    public const string MobileFile = "mobile.jsonl";

    /// <summary>Adds both analytics files (when there is a data folder) and the reel to the platform.</summary>
    public static ReelVideoPlayer Add(PlatformServices platform, IReelPresenter presenter, Action<string> warn)
    {
        if (platform.DataFolder is { } folder)
        {
            string analytics = Path.Combine(folder, AnalyticsFolder);
            platform.With<ISocialEventsSdk>(
                new FileSocialEventsSdk(new JsonlEventFile(Path.Combine(analytics, SocialFile), warn))
            );
            platform.With<IMobileAnalyticsSdk>(
                new FileMobileAnalyticsSdk(new JsonlEventFile(Path.Combine(analytics, MobileFile), warn))
            );
        }
        var reel = new ReelVideoPlayer(presenter);
        platform.With<IRewardedVideoPlayer>(reel);
        return reel;
    }
}
