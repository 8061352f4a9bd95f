using Vantrel.Game.Core.Services;

namespace Vantrel.Playtest.Fakes;

/// <summary>The mobile analytics service in memory. Its dependency check ends when the test says, on a worker thread.</summary>
public sealed class FakeMobileAnalyticsSdk : IMobileAnalyticsSdk
{
    private readonly TaskCompletionSource<AnalyticsDependencyStatus> _check = new();
    private readonly List<(string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters)> _events = [];

    public object DefaultInstance { get; } = new();

    /// <summary>A copy of what was logged, taken under the lock: the login event comes from a worker thread.</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters)> Events
    {
        get
        {
            lock (_events)
                return _events.ToArray();
        }
    }

    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => _check.Task;

    /// <summary>
    /// Ends the dependency check from a worker thread of its own, which also runs what waits on the check: a thread
    /// pool kept busy by other tests cannot hold it back.
    /// </summary>
    public void FinishCheck(AnalyticsDependencyStatus status)
    {
        var worker = new Thread(() => _check.SetResult(status)) { IsBackground = true };
        worker.Start();
        worker.Join();
    }

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        lock (_events)
            _events.Add((name, parameters.ToArray()));
    }
}
