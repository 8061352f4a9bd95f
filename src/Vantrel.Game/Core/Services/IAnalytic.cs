namespace Vantrel.Game.Core.Services;

/// <summary>One analytics back-end behind the tracker.</summary>
public interface IAnalytic
{
    void Init();

    void TrackEvent(string eventName);

    void TrackEvent(string eventName, Dictionary<string, object> parameters);

    void ApplicationOnPause(bool Paused);
}
