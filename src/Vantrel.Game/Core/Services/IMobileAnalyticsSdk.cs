namespace Vantrel.Game.Core.Services;

/// <summary>The result of the mobile analytics service's dependency check; the first value means ready.</summary>
public enum AnalyticsDependencyStatus
{
    Available = 0,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>The mobile analytics service: a dependency check, then named events with text parameters.</summary>
public interface IMobileAnalyticsSdk
{
    /// <summary>Checks and mends what the service needs; may complete on any thread.</summary>
    Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The service's default app object, once the check has passed.</summary>
    object DefaultInstance { get; }

    /// <summary>Logs an event. Safe from any thread.</summary>
    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
