/*
 * Runs a rewarded reel as a small state machine driven by Tick, once per app frame. Init starts
 * the wait for the first reel, and when it runs out the reel becomes available. ShowRewardedVideo
 * uses up that availability, shows the presenter and freezes the game. Both the last frame and the
 * close button end in Close, which thaws the game and starts the next wait. Without Attach no
 * frame is counted, so no reel becomes ready.
 */
using Vantrel.Engine;
using Vantrel.Engine.Timing;
using Vantrel.Game.Core.Framework;
using Vantrel.Game.Core.Services;

namespace Vantrel.Desktop.Services;

/// <summary>
/// The desktop's rewarded video: a five-second reel over a frozen game, counted in frames. Watching to the end earns
/// the reward and closes it; the close button before then earns nothing. The next reel is ready a second later.
/// </summary>
public sealed class ReelVideoPlayer(IReelPresenter presenter) : IRewardedVideoPlayer, IFrameSystem
{
    public const int ReelSeconds = 5;
    public const int ReadyDelaySeconds = 1;

    private const int ReelFrames = ReelSeconds * Clock.FrameRate;
    private const int ReadyDelayFrames = ReadyDelaySeconds * Clock.FrameRate;

    private bool _initialised;
    private bool _available;
    /// <summary>
    /// Frames until a reel is ready; -1 when no wait is running.
    /// </summary>
    private int _framesToReady = -1;
    /// <summary>
    /// Frames shown so far; -1 when no reel plays, so 0 already counts as playing.
    /// </summary>
    private int _framesPlayed = -1;
    private App? _app;

    public bool IsPlaying => _framesPlayed >= 0;

    public bool IsRewardedVideoAvailable => _available;

    public event Action? VideoOpened;
    public event Action? VideoStarted;
    public event Action? VideoEnded;
    public event Action? VideoRewarded;
    public event Action? VideoClosed;
    public event Action<bool>? AvailabilityChanged;
    public event Action<string>? ShowFailed;

    /// <summary>Joins the app's frames; the reel counts only while the app steps.</summary>
    public void Attach(App app)
    {
        _app = app;
        app.AddSystem(FramePhase.Input, this);
    }

    public void Init(string appKey)
    {
        // A repeated call must not restart a wait or disturb a reel.
        if (_initialised)
            return;
        _initialised = true;
        _framesToReady = ReadyDelayFrames;
    }

    public void ShowRewardedVideo()
    {
        if (!_available || IsPlaying)
        {
            ShowFailed?.Invoke(IsPlaying ? "a reel is already playing" : "no reel is ready");
            return;
        }
        SetAvailable(false);
        try
        {
            presenter.Show(ClosePressed);
            presenter.SetSecondsLeft(ReelSeconds);
        }
        catch (Exception error)
        {
            // Nothing has been frozen or counted yet, so a failed show only needs a new wait.
            _framesToReady = ReadyDelayFrames;
            ShowFailed?.Invoke($"the reel cannot be shown: {error.Message}");
            return;
        }
        _framesPlayed = 0;
        Freeze();
        VideoOpened?.Invoke();
        VideoStarted?.Invoke();
    }

    public void Tick(App app)
    {
        if (IsPlaying)
        {
            _framesPlayed++;
            if (_framesPlayed >= ReelFrames)
            {
                VideoEnded?.Invoke();
                VideoRewarded?.Invoke();
                Close();
            }
            else
            {
                // Whole-number division keeps 5 up for the first second; the last second shows 1,
                // and 0 is never shown.
                presenter.SetSecondsLeft(ReelSeconds - _framesPlayed / Clock.FrameRate);
            }
        }
        else if (_framesToReady > 0 && --_framesToReady == 0)
        {
            _framesToReady = -1;
            SetAvailable(true);
        }
    }

    private void ClosePressed()
    {
        // A press after the reel has ended is ignored, so VideoClosed is not raised twice.
        if (IsPlaying)
            Close();
    }

    private void Close()
    {
        // State is reset before the event, so VideoClosed handlers see IsPlaying false.
        _framesPlayed = -1;
        _framesToReady = ReadyDelayFrames;
        presenter.Hide();
        Thaw();
        VideoClosed?.Invoke();
    }

    // The game under the reel stands still; the reel itself counts unscaled frames.
    private void Freeze() => _app?.Time.Ask(TimeReasons.Reel, 0f);

    private void Thaw() => _app?.Time.End(TimeReasons.Reel);

    private void SetAvailable(bool available)
    {
        if (_available == available)
            return;
        _available = available;
        AvailabilityChanged?.Invoke(available);
    }

    public void ValidateIntegration() { }

    public void HideBanner() { }

    public void OnApplicationPause(bool paused) { }
}
