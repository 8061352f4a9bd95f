using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Game.Core.Config;
using static Vantrel.Game.Core.Services.AdsManager;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// Adapts the platform's rewarded videos to the game: each shown video gets exactly one answer, and the reward only
/// when the player earned it before the video closed.
/// </summary>
public sealed class AdsMediation : Singleton<AdsMediation>
{
    private readonly IRewardedVideoPlayer _player = App.Current.Platform.Get<IRewardedVideoPlayer>() ?? new NoVideos();

    public Action<bool>? mRewardVideoAvailableCallback;
    public Action<AdsVideoEndError>? mOnAdsVideoEnd;
    public bool mCanReward;
    private bool _initialised;

    /// <summary>The advert network's key for this app, from the build's settings.</summary>
    public static string sAppKey => AppSettings.Current.AdvertKey;

    public void Init(Action<bool> availabilityCallback)
    {
        mRewardVideoAvailableCallback = availabilityCallback;
        if (_initialised)
            return;
        _initialised = true;
        _player.Init(sAppKey);
        _player.VideoOpened += OnVideoOpened;
        _player.VideoClosed += OnVideoClosed;
        _player.AvailabilityChanged += OnAvailabilityChanged;
        _player.VideoStarted += OnVideoStarted;
        _player.VideoEnded += OnVideoEnded;
        _player.VideoRewarded += OnVideoRewarded;
        _player.ShowFailed += OnShowFailed;
        _player.ValidateIntegration();
    }

    public bool IsVideoAvailable() => _player.IsRewardedVideoAvailable;

    /// <summary>Shows a video and answers later; with none ready, answers no reward at once and returns false.</summary>
    public bool ShowVideo(Action<AdsVideoEndError>? callback)
    {
        if (!_player.IsRewardedVideoAvailable)
        {
            callback?.Invoke(AdsVideoEndError.UserCancel);
            return false;
        }
        // A pending answer is replaced: only the latest video's caller hears back.
        mOnAdsVideoEnd = callback;
        mCanReward = false;
        _player.ShowRewardedVideo();
        return true;
    }

    public void HideBanner() => _player.HideBanner();

    public void OnPause(bool paused) => _player.OnApplicationPause(paused);

    private void OnVideoRewarded() => mCanReward = true;

    private void OnVideoClosed()
    {
        var answer = mOnAdsVideoEnd;
        mOnAdsVideoEnd = null;
        bool rewarded = mCanReward;
        mCanReward = false;
        answer?.Invoke(rewarded ? AdsVideoEndError.None : AdsVideoEndError.UserCancel);
    }

    private void OnShowFailed(string reason)
    {
        App.Current.Log.Warning($"A rewarded video could not be shown: {reason}");
        var answer = mOnAdsVideoEnd;
        mOnAdsVideoEnd = null;
        mCanReward = false;
        answer?.Invoke(AdsVideoEndError.UserCancel);
    }

    private void OnAvailabilityChanged(bool available) => mRewardVideoAvailableCallback?.Invoke(available);

    private void OnVideoOpened() { }

    private void OnVideoStarted() { }

    private void OnVideoEnded() { }

    /// <summary>A platform without videos: none is ever ready.</summary>
    private sealed class NoVideos : IRewardedVideoPlayer
    {
        public bool IsRewardedVideoAvailable => false;

        public void Init(string appKey) { }

        public void ShowRewardedVideo() => ShowFailed?.Invoke("this platform has no videos");

        public void ValidateIntegration() { }

        public void HideBanner() { }

        public void OnApplicationPause(bool paused) { }

#pragma warning disable CS0067 // never raised: nothing plays here
        public event Action? VideoOpened;
        public event Action? VideoStarted;
        public event Action? VideoEnded;
        public event Action? VideoRewarded;
        public event Action? VideoClosed;
        public event Action<bool>? AvailabilityChanged;
#pragma warning restore CS0067
        public event Action<string>? ShowFailed;
    }
}
