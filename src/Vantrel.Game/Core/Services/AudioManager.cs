using KorrinFramework;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// Plays the menu sounds and the music tracks from the lists of its template, obeying the player's switches.
/// It remembers the track the scene asked for, so that switching music back on starts it again.
/// </summary>
public sealed class AudioManager : SingletonMono<AudioManager>
{
    public MenuSound[] sounds = [];

    public Music[] musics = [];

    /// <summary>The last track started.</summary>
    public MusicIndex currentMusic = MusicIndex.MAIN;

    /// <summary>The track the scene last asked for, played or not; none once it was stopped.</summary>
    public MusicIndex requestedMusic = MusicIndex.None;

    private bool _sourcesMade;

    protected override void Start() => MakeSources();

    /// <summary>Raised for every menu sound asked for, heard or not (tests count them).</summary>
    public event Action<MenuSoundIndex>? SoundRequested;

    /// <summary>Plays a menu sound from its start, when sound is on.</summary>
    public void PlaySound(MenuSoundIndex index)
    {
        SoundRequested?.Invoke(index);
        if (!SoundSwitches.IsSoundOn)
            return;
        MakeSources();
        var sound = Array.Find(sounds, entry => entry.soundIndex == index);
        if (sound?.source == null)
            return;
        sound.source.Volume = sound.volume;
        sound.source.Pitch = sound.pitch;
        sound.source.Play();
    }

    /// <summary>Starts a track, looping, when music is on; with music off nothing plays and the current track stays.</summary>
    public void PlayMusic(MusicIndex index)
    {
        requestedMusic = index;
        if (SoundSwitches.IsMusicOn)
            StartTrack(index);
    }

    /// <summary>Stops the current track, whatever the switches say; one track plays at most, so that is all music.</summary>
    public void StopMusic()
    {
        requestedMusic = MusicIndex.None;
        StopTracks();
    }

    private void StopTracks()
    {
        foreach (var music in musics)
            music.source?.Stop();
    }

    /// <summary>
    /// Honours the music switch at once, for the settings and pause menus: off stops whatever plays, on starts the
    /// track the scene asked for again.
    /// </summary>
    public void OnMusicSwitchChanged(bool on)
    {
        if (!on)
        {
            StopTracks();
            return;
        }
        if (requestedMusic == MusicIndex.None || FindMusic(requestedMusic)?.source?.IsPlaying == true)
            return;
        StartTrack(requestedMusic);
    }

    /// <summary>Starts a track and stops every other: the manager alone owns the music, and one track plays at a time.</summary>
    private void StartTrack(MusicIndex index)
    {
        MakeSources();
        var music = FindMusic(index);
        if (music?.source == null)
            return;
        foreach (var other in musics)
        {
            if (other != music)
                other.source?.Stop();
        }
        music.source.Volume = music.volume;
        music.source.Pitch = music.pitch;
        music.source.Loop = true;
        music.source.Play();
        currentMusic = index;
    }

    private Music? FindMusic(MusicIndex index) => Array.Find(musics, entry => entry.musicIndex == index);

    // A call in the frame the manager is made comes before its start, so the sources are made on first need too.
    private void MakeSources()
    {
        if (_sourcesMade)
            return;
        _sourcesMade = true;
        for (int i = 0; i < sounds.Length; i++)
            sounds[i].source = NewSource("sound_" + i, sounds[i].clip, loop: false);
        for (int j = 0; j < musics.Length; j++)
            musics[j].source = NewSource("music_" + j, musics[j].clip, loop: true);
    }

    private AudioSource NewSource(string name, AudioClip? clip, bool loop)
    {
        var source = new Node(name, Node).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
