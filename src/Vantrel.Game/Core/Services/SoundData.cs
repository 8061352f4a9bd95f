using Vantrel.Engine.Audio;

namespace Vantrel.Game.Core.Services;

/// <summary>One fighter sound of a power level: its clip, level and whether it loops.</summary>
public sealed class SoundData
{
    public const float DefaultVolume = 0.7f;

    public SoundIndex soundIndex;

    public AudioClip? clip;

    public float volume = DefaultVolume;

    public float pitch = 1f;

    public bool isLoop;
}
