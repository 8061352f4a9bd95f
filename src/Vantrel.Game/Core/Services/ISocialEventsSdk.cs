namespace Vantrel.Game.Core.Services;

/// <summary>The social network's app-events service: app activations and named events with typed parameters.</summary>
public interface ISocialEventsSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; the completion runs once it is ready, on the caller's thread.</summary>
    void Init(Action onInitComplete);

    void ActivateApp();

    /// <summary>Logs an event; <paramref name="valueToSum"/> null sums nothing, parameters null sends none.</summary>
    void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object>? parameters);
}
