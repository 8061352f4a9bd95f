using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// The mobile analytics back-end. It is ready once its service's dependency check has passed; that check finishes on a
/// worker thread, which publishes <see cref="mInstance"/> for the main thread to see. Until then events are dropped.
/// </summary>
public sealed class MobileAnalytics(IMobileAnalyticsSdk? sdk) : IAnalytic
{
    /// <summary>The service's standard sign-in event, logged once the check passes.</summary>
    public const string EventLogin = "login";

    /// <summary>The back-end once its start-up check has passed; null until then, and for good when it failed.</summary>
    public static object? mInstance
    {
        get => App.Current.Statics.Get<Ready>().instance;
        internal set => App.Current.Statics.Get<Ready>().instance = value;
    }

    /// <summary>The running dependency check, for whoever needs to wait on it.</summary>
    public Task? DependencyCheck { get; private set; }

    public void Init()
    {
        var app = App.Current;
        if (sdk == null)
        {
            app.Log.Info("There is no mobile analytics service on this platform.");
            return;
        }
        // The continuation has no current app: it takes the slot and the log with it.
        var ready = app.Statics.Get<Ready>();
        var log = app.Log;
        var service = sdk;
        DependencyCheck = service
            .CheckAndFixDependenciesAsync()
            .ContinueWith(
                task => DependencyCheckDone(task, ready, log, service),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    private static void DependencyCheckDone(
        Task<AnalyticsDependencyStatus> task,
        Ready ready,
        Log log,
        IMobileAnalyticsSdk service
    )
    {
        var status = task.IsCompletedSuccessfully ? task.Result : AnalyticsDependencyStatus.UnavailableOther;
        if (status == AnalyticsDependencyStatus.Available)
        {
            ready.instance = service.DefaultInstance;
            service.LogEvent(EventLogin);
        }
        else
        {
            log.Error($"Could not resolve all analytics dependencies: {status}");
        }
    }

    public void TrackEvent(string eventName)
    {
        if (mInstance != null)
            sdk!.LogEvent(eventName);
    }

    /// <summary>Every value goes as its invariant text, in the dictionary's order.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (mInstance == null)
            return;
        var texts = new List<KeyValuePair<string, string>>(parameters.Count);
        foreach (var (key, value) in parameters)
            texts.Add(new(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        sdk!.LogEvent(eventName, texts);
    }

    public void ApplicationOnPause(bool Paused) { }

    private sealed class Ready
    {
        public volatile object? instance;
    }
}
