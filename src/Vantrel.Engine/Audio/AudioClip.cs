namespace Vantrel.Engine.Audio;

/// <summary>
/// A sound as 16-bit samples at <see cref="SampleRate"/>, interleaved when stereo: as fine as the ear hears, at half
/// the memory of the floats it is rendered in (a music loop is megabytes). Its length is known at once; its samples
/// may still be rendering on a worker.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;

    private readonly Task<short[]> _samples;

    public AudioClip(string name, int channels, float[] samples)
        : this(name, channels, samples.Length / Math.Max(channels, 1), Task.FromResult(ToPcm(samples))) { }

    public AudioClip(string name, int channels, int frames, Task<short[]> samples)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        Name = name;
        Channels = channels;
        Frames = frames;
        _samples = samples;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    public bool IsReady => _samples.IsCompletedSuccessfully;

    public bool IsFailed => _samples.IsFaulted || _samples.IsCanceled;

    public Exception? Error => _samples.Exception?.InnerException ?? _samples.Exception;

    /// <summary>Completes when the samples are ready (or rendering failed).</summary>
    public Task WhenReady => _samples;

    /// <summary>The samples; only once <see cref="IsReady"/>.</summary>
    public short[] Samples =>
        IsReady ? _samples.Result : throw new InvalidOperationException($"The clip {Name} is not ready.");

    /// <summary>Float samples, full scale at ±1, to the nearest 16-bit step; beyond full scale they are clipped.</summary>
    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => Name;
}
