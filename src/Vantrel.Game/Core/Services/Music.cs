using Vantrel.Engine.Audio;

namespace Vantrel.Game.Core.Services;

/// <summary>A music track of the audio manager's template; its looping source is made when the manager starts.</summary>
public sealed class Music
{
    public MusicIndex musicIndex;

    public AudioClip? clip;

    public float volume = 1f;

    public float pitch = 1f;

    public AudioSource? source;
}
