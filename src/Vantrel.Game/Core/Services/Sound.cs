using Vantrel.Engine.Audio;
using Vantrel.Engine.Tweening;

namespace Vantrel.Game.Core.Services;

/// <summary>One sound of a fighter's bank: its data and the source that plays it.</summary>
public sealed class Sound(SoundData soundData)
{
    public const float FadeOutSeconds = 0.4f;

    public SoundData soundData = soundData;

    public AudioSource? source;

    /// <summary>Plays from the start at the entry's level, cancelling a fade-out that is running.</summary>
    public void Play()
    {
        if (source == null)
            return;
        Tweens.Kill(source);
        source.Volume = soundData.volume;
        source.Pitch = soundData.pitch;
        source.Play();
    }

    public void Stop() => source?.Stop();

    /// <summary>Fades the level to nothing, then stops.</summary>
    public void FadeOut()
    {
        var playing = source;
        if (playing == null)
            return;
        Tweens.Kill(playing);
        Tweens
            .To(() => playing.Volume, volume => playing.Volume = volume, 0f, FadeOutSeconds)
            .SetTarget(playing)
            .OnComplete(playing.Stop);
    }

    public void Pause() => source?.Pause();

    public void Resume() => source?.UnPause();
}
