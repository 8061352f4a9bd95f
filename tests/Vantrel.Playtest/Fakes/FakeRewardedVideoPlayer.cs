/*
 * Stands in for a video service by raising its events synchronously, on the caller's thread, when
 * a test calls the matching method. A showing starts in ShowRewardedVideo and stays open until
 * Close or Fail ends it, so the game can be stepped between the two.
 */
using Vantrel.Game.Core.Services;

namespace Vantrel.Playtest.Fakes;

/// <summary>Rewarded videos on command: the test makes one ready, then watches it fully, closes it early or fails it.</summary>
public sealed class FakeRewardedVideoPlayer : IRewardedVideoPlayer
{
    public string? AppKey { get; private set; }

    public int Shows { get; private set; }

    public bool IsShowing { get; private set; }

    public bool IsRewardedVideoAvailable { get; private set; }

    public bool? Paused { get; private set; }

    public event Action? VideoOpened;
    public event Action? VideoStarted;
    public event Action? VideoEnded;
    public event Action? VideoRewarded;
    public event Action? VideoClosed;
    public event Action<bool>? AvailabilityChanged;
    public event Action<string>? ShowFailed;

    public void Init(string appKey) => AppKey = appKey;

    /// <summary>
    /// The property changes before the event is raised, so a handler that reads it sees the new
    /// value. Repeating the same value raises the event again.
    /// </summary>
    public void SetAvailable(bool available)
    {
        IsRewardedVideoAvailable = available;
        AvailabilityChanged?.Invoke(available);
    }

    /// <summary>
    /// Availability is neither checked nor used up here: after one SetAvailable(true), two calls
    /// make Shows 2 and the flag stays true.
    /// </summary>
    public void ShowRewardedVideo()
    {
        Shows++;
        IsShowing = true;
        VideoOpened?.Invoke();
        VideoStarted?.Invoke();
    }

    /// <summary>Plays to the end: ended, rewarded, then closed.</summary>
    public void WatchFully()
    {
        VideoEnded?.Invoke();
        Reward();
        Close();
    }

    /// <summary>The player closes it before the reward.</summary>
    public void CloseEarly() => Close();

    public void Reward() => VideoRewarded?.Invoke();

    public void Close()
    {
        IsShowing = false;
        VideoClosed?.Invoke();
    }

    /// <summary>
    /// A failure raises ShowFailed alone, without VideoClosed, so listeners must finish from that
    /// event.
    /// </summary>
    public void Fail(string reason = "the fake was told to fail")
    {
        IsShowing = false;
        ShowFailed?.Invoke(reason);
    }

    public void ValidateIntegration() { }

    public void HideBanner() { }

    public void OnApplicationPause(bool paused) => Paused = paused;
}
