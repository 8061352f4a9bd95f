namespace Vantrel.Engine.Audio;

/// <summary>What plays sound: it makes voices and mixes them. Only the main thread calls it.</summary>
public interface IAudioDevice : IDisposable
{
    string Name { get; }

    IAudioVoice CreateVoice();

    /// <summary>Holds every voice where it is, for when the app is minimised.</summary>
    bool Paused { get; set; }

    /// <summary>Called once a frame with the real time that passed, to keep loops fed and time counted.</summary>
    void Update(double seconds);
}

/// <summary>One clip playing on a device, with its own gain, pitch and loop flag.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>The clip; changing it stops the voice.</summary>
    AudioClip? Clip { get; set; }

    float Gain { get; set; }

    /// <summary>Playback speed, which is also the pitch: 2 is an octave up.</summary>
    float FrequencyRatio { get; set; }

    bool Loop { get; set; }

    /// <summary>Plays the clip from <paramref name="seconds"/>; a clip that is not ready is not played.</summary>
    void Play(double seconds = 0);

    void Stop();

    /// <summary>Holds this voice alone where it is.</summary>
    bool Paused { get; set; }

    /// <summary>Started and neither stopped nor run to its end; paused voices still count.</summary>
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    double Position { get; }
}
