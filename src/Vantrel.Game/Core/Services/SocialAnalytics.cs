namespace Vantrel.Game.Core.Services;

/// <summary>The social network's app-events back-end: events go out as they are, once the service is ready.</summary>
public sealed class SocialAnalytics(ISocialEventsSdk? sdk) : IAnalytic
{
    public void Init()
    {
        if (sdk == null)
            return;
        if (sdk.IsInitialized)
            sdk.ActivateApp();
        else
            sdk.Init(sdk.ActivateApp);
    }

    public void TrackEvent(string eventName)
    {
        if (sdk is { IsInitialized: true })
            sdk.LogAppEvent(eventName, null, null);
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (sdk is { IsInitialized: true })
            sdk.LogAppEvent(eventName, null, parameters);
    }

    /// <summary>A return to the game counts as an activation again.</summary>
    public void ApplicationOnPause(bool Paused)
    {
        if (!Paused)
            Init();
    }
}
