namespace Vantrel.Game.Core.Services;

/// <summary>
/// The platform's rewarded videos. Its events come on the main thread: a shown video ends with a close or a failure,
/// and a reward, when earned, comes before the close.
/// </summary>
public interface IRewardedVideoPlayer
{
    void Init(string appKey);

    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    /// <summary>Checks its set-up and reports to the log.</summary>
    void ValidateIntegration();

    void HideBanner();

    void OnApplicationPause(bool paused);

    event Action? VideoOpened;
    event Action? VideoStarted;
    event Action? VideoEnded;
    event Action? VideoRewarded;
    event Action? VideoClosed;
    event Action<bool>? AvailabilityChanged;
    event Action<string>? ShowFailed;
}
