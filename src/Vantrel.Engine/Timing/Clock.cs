namespace Vantrel.Engine.Timing;

/// <summary>Game time of one app. Every step is exactly one frame of <see cref="FrameSeconds"/>.</summary>
public sealed class Clock
{
    /// <summary>Frames per second; several rules count frames, so the rate is part of the rules.</summary>
    public const int FrameRate = 30;
    public const float FrameSeconds = 1f / FrameRate;

    /// <summary>Time waits compare against, so that fifteen steps make exactly half a second.</summary>
    internal const double Tolerance = 1e-6;

    private float _timeScale = 1f;

    /// <summary>Scaled game time since the app started, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Real game time since the app started: steps × frame time, untouched by the time scale.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled length of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime => FrameSeconds;

    /// <summary>Steps taken, counting the current one.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplies the frame time of everything that runs on scaled time; 0 freezes it.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled time as a float, for the many rules written in single precision.</summary>
    public float TimeF => (float)Time;

    internal void Advance()
    {
        FrameCount++;
        DeltaTime = FrameSeconds * _timeScale;
        Time += DeltaTime;
        UnscaledTime += FrameSeconds;
    }
}
