using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Debug;

/// <summary>The frame rate of the last frame, from the wall clock between updates.</summary>
public sealed class FPSCounter : Component
{
    private long _lastStamp = -1;

    public int FPS { get; private set; }

    protected override void Update()
    {
        var clock = App.Platform.Clock;
        long now = clock.GetTimestamp();
        float seconds =
            _lastStamp < 0 ? Time.UnscaledDeltaTime : (float)clock.GetElapsedTime(_lastStamp, now).TotalSeconds;
        _lastStamp = now;
        Measure(seconds);
    }

    /// <summary>Takes a frame of this many unscaled seconds.</summary>
    public void Measure(float seconds) => FPS = seconds > 0f ? (int)(1f / seconds) : int.MaxValue;
}
