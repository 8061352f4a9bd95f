namespace Vantrel.Engine.Audio;

/// <summary>
/// A sound as float samples at <see cref="SampleRate"/>, interleaved when stereo. Its length is known at once;
/// its samples may still be rendering on a worker.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;

    private readonly Task<float[]> _samples;

    public AudioClip(string name, int channels, float[] samples)
        : this(name, channels, samples.Length / Math.Max(channels, 1), Task.FromResult(samples)) { }

    public AudioClip(string name, int channels, int frames, Task<float[]> samples)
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
    public float[] Samples =>
        IsReady ? _samples.Result : throw new InvalidOperationException($"The clip {Name} is not ready.");

    public override string ToString() => Name;
}
