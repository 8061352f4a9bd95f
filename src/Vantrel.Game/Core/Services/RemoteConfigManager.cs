using System.Collections;
using KorrinFramework;
using Vantrel.Engine;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// Fetches the remotely set number of daily fighter trials. Nothing in the game starts it, so the default of one
/// holds. The fetch may finish on a worker thread, and the callback with it: a callback that touches the game must
/// hand its work to the main thread.
/// </summary>
public sealed class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    public const string sTrailPerDayKey = "trail_per_day";
    public const long sTrailPerDayDefault = 1;

    private readonly IRemoteConfigService _service;
    private readonly Engine.Platform.Log _log;
    private Action? mCallback;

    public RemoteConfigManager()
    {
        // Made on the main thread by the first use, so the app is at hand; the fetch's continuation has none.
        var app = App.Current;
        _log = app.Log;
        _service =
            app.Platform.Get<IRemoteConfigService>()
            ?? new FileRemoteConfig(app.Platform.DataFolder, app.Platform.Clock, app.Log);
        // The defaults hold from the first read, fetched or not.
        SetDefaults();
    }

    /// <summary>A timed routine: waits for the analytics back-end, then fetches.</summary>
    public IEnumerator Init(Action callback)
    {
        mCallback = callback;
        while (MobileAnalytics.mInstance == null)
            yield return null;
        InitializeRemoteConfig();
    }

    public void InitializeRemoteConfig()
    {
        SetDefaults();
        _ = FetchDataAsync();
    }

    private void SetDefaults() =>
        _service.SetDefaults(new Dictionary<string, long> { [sTrailPerDayKey] = sTrailPerDayDefault });

    /// <summary>Fetches anew every time (no cache), then activates what came.</summary>
    public Task FetchDataAsync() =>
        _service.FetchAsync(TimeSpan.Zero).ContinueWith(FetchComplete, TaskScheduler.Default);

    public void FetchComplete(Task<bool> task)
    {
        if (task.IsCompletedSuccessfully && task.Result)
            _service.Activate();
        else if (task.Exception != null)
            _log.Warning($"The remote configuration could not be fetched: {task.Exception.GetBaseException().Message}");
        mCallback?.Invoke();
    }

    public long GetLongValue(string key) => _service.GetLong(key);
}
