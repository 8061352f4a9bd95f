using Vantrel.Engine.Audio;

namespace Vantrel.Game.Core.Services;

/// <summary>A menu sound of the audio manager's template; its source is made when the manager starts.</summary>
public sealed class MenuSound
{
    public MenuSoundIndex soundIndex;

    public AudioClip? clip;

    public float volume = SoundData.DefaultVolume;

    public float pitch = 1f;

    public AudioSource? source;
}
