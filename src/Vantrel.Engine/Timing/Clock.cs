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

    // The scale each reason asks for, in the order they first asked.
    private readonly List<KeyValuePair<string, float>> _asked = [];

    /// <summary>Scaled game time since the app started, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Real game time since the app started: steps × frame time, untouched by the time scale.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled length of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime => FrameSeconds;

    /// <summary>Steps taken, counting the current one.</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// Multiplies the frame time of everything that runs on scaled time; 0 freezes it. The game decides it through
    /// <see cref="Ask"/> and <see cref="End"/>; only the engine's own tests write it directly.
    /// </summary>
    public float TimeScale
    {
        get => _timeScale;
        internal set => _timeScale = Sane(value);
    }

    /// <summary>
    /// A reason (a pause, a freeze, a slow motion) asks for a scale, or changes the one it asked for. The slowest
    /// of all the reasons that hold is the clock's scale, so a freeze holds whatever else starts or stops under it.
    /// </summary>
    public void Ask(string reason, float scale)
    {
        scale = Sane(scale);
        int at = IndexOf(reason);
        if (at < 0)
            _asked.Add(new(reason, scale));
        else
            _asked[at] = new(reason, scale);
        Decide();
    }

    /// <summary>The reason no longer holds; the clock goes back to what the others ask for (full speed with none).</summary>
    public void End(string reason)
    {
        int at = IndexOf(reason);
        if (at < 0)
            return;
        _asked.RemoveAt(at);
        Decide();
    }

    /// <summary>Whether the reason holds now.</summary>
    public bool Holds(string reason) => IndexOf(reason) >= 0;

    private int IndexOf(string reason)
    {
        for (int i = 0; i < _asked.Count; i++)
        {
            if (_asked[i].Key == reason)
                return i;
        }
        return -1;
    }

    private void Decide()
    {
        float scale = _asked.Count == 0 ? 1f : float.MaxValue;
        foreach (var (_, asked) in _asked)
            scale = MathF.Min(scale, asked);
        _timeScale = scale;
    }

    private static float Sane(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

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
