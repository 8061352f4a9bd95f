using Vantrel.Game.Core.Services;

namespace Vantrel.Desktop.Services;

/// <summary>The mobile analytics service on the desktop: <c>analytics/mobile.jsonl</c>, every value as text.</summary>
internal sealed class FileMobileAnalyticsSdk(JsonlEventFile file) : IMobileAnalyticsSdk
{
    public object DefaultInstance => this;

    /// <summary>
    /// Ready once the file's folder can be made, as a real service is ready once its parts are there. The check has a
    /// thread of its own, so a busy thread pool at start-up cannot hold the analytics back.
    /// </summary>
    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() =>
        Task.Factory.StartNew(
            () =>
            {
                try
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);
                    return AnalyticsDependencyStatus.Available;
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    return AnalyticsDependencyStatus.UnavailableDisabled;
                }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

    public void LogEvent(string name) => file.Append(name, []);

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        file.Append(name, parameters.Select(pair => new KeyValuePair<string, object?>(pair.Key, pair.Value)));
}
