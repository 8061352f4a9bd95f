using KorrinFramework;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// The one way the game reports analytics events: each goes to every back-end in turn. Events sent before the
/// tracker has started are dropped, so the boot scene makes it before the boot manager and it starts at its wake.
/// </summary>
public sealed class TrackingManager : SingletonMono<TrackingManager>
{
    public readonly List<IAnalytic> Analytics = [];
    private bool mInited;

    public bool IsTracking => mInited;

    protected override void Awake() => StartTracking();

    /// <summary>Adds the social, then the mobile back-end and starts them; later calls do nothing.</summary>
    public void StartTracking()
    {
        if (mInited)
            return;
        var platform = App.Platform;
        Analytics.Add(new SocialAnalytics(platform.Get<ISocialEventsSdk>()));
        Analytics.Add(new MobileAnalytics(platform.Get<IMobileAnalyticsSdk>()));
        foreach (var analytic in Analytics)
            analytic.Init();
        mInited = true;
    }

    public void TrackEvent(string eventName)
    {
        if (!mInited)
            return;
        foreach (var analytic in Analytics)
            analytic.TrackEvent(eventName);
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (!mInited)
            return;
        foreach (var analytic in Analytics)
            analytic.TrackEvent(eventName, parameters);
    }

    public void TrackEvent(string eventName, string Key, string value) =>
        TrackEvent(eventName, new Dictionary<string, object> { [Key] = value });

    protected override void OnApplicationPause(bool paused)
    {
        if (!mInited)
            return;
        foreach (var analytic in Analytics)
            analytic.ApplicationOnPause(paused);
    }
}
