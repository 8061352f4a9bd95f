using Vantrel.Engine.Audio;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// A fighter's own sound bank, one source for each entry of its first level's list; a power-up swaps the clips.
/// Everything here is skipped while sound is off.
/// </summary>
public sealed class AudioHandle : Component
{
    public Sound[] sounds = [];

    /// <summary>Makes a source for each entry, on a node of its own at the scene's root.</summary>
    public void InitAudio(SoundData[] list)
    {
        sounds = new Sound[list.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var source = new Node(Node.Name + "_sound_" + i).AddComponent<AudioSource>();
            source.Clip = list[i].clip;
            source.Loop = list[i].isLoop;
            sounds[i] = new Sound(list[i]) { source = source };
        }
    }

    /// <summary>Gives each sound the entry at its place in a new level's list; with sound off the old clips stay.</summary>
    public void LoadAudio(SoundData[] list)
    {
        if (!SoundSwitches.IsSoundOn)
            return;
        int count = Math.Min(sounds.Length, list.Length);
        for (int i = 0; i < count; i++)
        {
            var sound = sounds[i];
            sound.soundData = list[i];
            if (sound.source == null)
                continue;
            sound.source.Clip = list[i].clip;
            sound.source.Loop = list[i].isLoop;
        }
    }

    public void PlaySound(SoundIndex index) => Find(index)?.Play();

    public void StopSound(SoundIndex index) => Find(index)?.Stop();

    public void StopSoundSmooth(SoundIndex index) => Find(index)?.FadeOut();

    /// <summary>Pauses every sound of the fighter; the index is not needed.</summary>
    public void PauseSound(SoundIndex index)
    {
        if (!SoundSwitches.IsSoundOn)
            return;
        foreach (var sound in sounds)
            sound.Pause();
    }

    /// <summary>Resumes every sound of the fighter; the index is not needed.</summary>
    public void ResumeSound(SoundIndex index)
    {
        if (!SoundSwitches.IsSoundOn)
            return;
        foreach (var sound in sounds)
            sound.Resume();
    }

    private Sound? Find(SoundIndex index) =>
        SoundSwitches.IsSoundOn ? Array.Find(sounds, sound => sound.soundData.soundIndex == index) : null;
}
