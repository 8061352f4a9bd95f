using KorrinFramework;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// What every video offer calls. Only rewarded videos exist: no interstitials, banners or offer wall, whose calls
/// answer that nothing is shown.
/// </summary>
public sealed class AdsManager : SingletonMono<AdsManager>
{
    /// <summary>A video's answer: the reward is earned only with <see cref="None"/>.</summary>
    public enum AdsVideoEndError
    {
        UserCancel = 0,
        None = 1,
    }

    public bool ShouldShowBanner;

    /// <summary>Rewarded-video availability changed.</summary>
    public event Action<bool>? OnAdsVideoAvaiable;

    /// <summary>Starts the adapter; once a launch.</summary>
    public void Init() => AdsMediation.I.Init(OnVideoAvailabilityChanged);

    private void OnVideoAvailabilityChanged(bool available) => OnAdsVideoAvaiable?.Invoke(available);

    /// <summary>Answers exactly once; false, with <see cref="AdsVideoEndError.UserCancel"/> at once, when none is ready.</summary>
    public bool ShowVideo(Action<AdsVideoEndError>? callback) => AdsMediation.I.ShowVideo(callback);

    public bool IsVideoAvaiable() => AdsMediation.I.IsVideoAvailable();

    public void RegisterAdsAvailableCallback(Action<bool> callback) => OnAdsVideoAvaiable += callback;

    public void UnRegisterAdsAvailableCallback(Action<bool> callback) => OnAdsVideoAvaiable -= callback;

    public void HideBanner()
    {
        ShouldShowBanner = false;
        AdsMediation.I.HideBanner();
    }

    public bool IsShowInterstitial() => false;

    /// <summary>The platform loads videos by itself.</summary>
    public void RequestVideo() { }

    public void ShowBanner() => ShouldShowBanner = false;

    public bool IsBannerShowing() => false;

    public bool IsOfferWallAvaiable() => false;

    public bool ShowOfferWall(Action? callback) => false;

    protected override void OnApplicationPause(bool paused) => AdsMediation.I.OnPause(paused);
}
