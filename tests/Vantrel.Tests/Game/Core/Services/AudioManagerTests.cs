/*
 * Checks AudioManager, which plays menu sounds and music tracks subject to the sound and music
 * switches. Manager fills the singleton's two lists with silent clips and steps the app once,
 * after which each entry has its own source for the tests to inspect. The tests then play, stop
 * and toggle, and read IsPlaying, Volume and currentMusic. The last one builds the manager from
 * its template with the game's real clips instead.
 */
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Game.Core.Services;

namespace Vantrel.Tests.Game.Core.Services;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not overlap with
/// others in the same collection.
/// </summary>
[Collection(WorkerThreadTests.Name)]
public sealed class AudioManagerTests
{
    /// <summary>
    /// The array length sets the duration: 0.5 seconds needs half of SampleRate values.
    /// </summary>
    private static AudioClip Silence(string name, float seconds) =>
        new(name, 1, new float[(int)(seconds * AudioClip.SampleRate)]);

    /// <summary>A manager with two menu sounds and the two tracks the game plays, started as the game would.</summary>
    private static AudioManager Manager(App app)
    {
        var manager = AudioManager.I;
        manager.sounds =
        [
            new MenuSound
            {
                soundIndex = MenuSoundIndex.CLICK,
                clip = Silence("click", 1),
                volume = 0.5f,
            },
            new MenuSound { soundIndex = MenuSoundIndex.KO, clip = Silence("ko", 1) },
        ];
        manager.musics =
        [
            new Music
            {
                musicIndex = MusicIndex.MAIN,
                clip = Silence("main", 1),
                volume = 0.4f,
            },
            new Music { musicIndex = MusicIndex.BATTLE, clip = Silence("battle", 1) },
        ];
        // The lists have to be filled before this step, since the tests read the sources of their
        // entries right after it.
        app.Step();
        return manager;
    }

    private static bool Playing(AudioManager manager, MusicIndex index) =>
        manager.musics.First(music => music.musicIndex == index).source!.IsPlaying;

    [Fact]
    public void Menu_sounds_play_at_their_level_only_while_sound_is_on()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var manager = Manager(app);
        var click = manager.sounds[0].source!;
        Assert.Equal("sound_0", click.Node.Name);
        manager.PlaySound(MenuSoundIndex.CLICK);
        manager.PlaySound(MenuSoundIndex.YOU_WIN); // no entry: ignored
        Assert.Equal((true, 0.5f), (click.IsPlaying, click.Volume));
        // Stopped first, so that IsPlaying afterwards speaks only for the next PlaySound call.
        click.Stop();
        SoundSwitches.IsSoundOn = false;
        manager.PlaySound(MenuSoundIndex.CLICK);
        Assert.False(click.IsPlaying);
        // Written straight to the preferences because the switch's own property takes only true or
        // false.
        app.Platform.Preferences.SetInt(SoundSwitches.SoundKey, 2); // anything but 1 is off
        manager.PlaySound(MenuSoundIndex.CLICK);
        Assert.False(click.IsPlaying);
        SoundSwitches.IsSoundOn = true;
        manager.PlaySound(MenuSoundIndex.CLICK);
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void With_music_off_a_track_neither_plays_nor_becomes_current()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var manager = Manager(app);
        manager.PlayMusic(MusicIndex.BATTLE);
        Assert.True(manager.musics[1].source!.Loop);
        Assert.Equal((true, MusicIndex.BATTLE), (Playing(manager, MusicIndex.BATTLE), manager.currentMusic));
        // StopMusic leaves currentMusic at BATTLE, which is why the final check still finds it
        // there after MAIN was refused.
        manager.StopMusic();
        SoundSwitches.IsMusicOn = false;
        manager.PlayMusic(MusicIndex.MAIN);
        Assert.Equal((false, MusicIndex.BATTLE), (Playing(manager, MusicIndex.MAIN), manager.currentMusic));
    }

    /// <summary>
    /// The track a scene asks for is remembered apart from currentMusic. A request made while music
    /// is off plays nothing and leaves currentMusic alone, but switching music on starts it.
    /// StopMusic clears the request.
    /// </summary>
    [Fact]
    public void Switching_music_off_stops_the_track_and_on_starts_the_scenes_track_again()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var manager = Manager(app);
        manager.PlayMusic(MusicIndex.MAIN);
        // The stored switch is changed before the manager is told, in both directions.
        SoundSwitches.IsMusicOn = false;
        manager.OnMusicSwitchChanged(false);
        Assert.False(Playing(manager, MusicIndex.MAIN));

        // The battle asks for its track while music is off; switching on in the pause menu starts that one.
        manager.StopMusic();
        manager.PlayMusic(MusicIndex.BATTLE);
        Assert.False(Playing(manager, MusicIndex.BATTLE));
        SoundSwitches.IsMusicOn = true;
        manager.OnMusicSwitchChanged(true);
        // MAIN was playing when music went off, yet BATTLE starts, because the latest request wins
        // over the track that was interrupted.
        Assert.Equal(
            (false, true, MusicIndex.BATTLE),
            (Playing(manager, MusicIndex.MAIN), Playing(manager, MusicIndex.BATTLE), manager.currentMusic)
        );
        manager.OnMusicSwitchChanged(true); // already playing: not restarted
        app.Step();
        Assert.True(manager.musics[1].source!.PlaybackTime > 0);

        // A scene that stopped its track gets nothing back.
        manager.StopMusic();
        // The StopMusic call above left no request, so going off and on again has nothing to
        // start.
        manager.OnMusicSwitchChanged(false);
        manager.OnMusicSwitchChanged(true);
        Assert.False(Playing(manager, MusicIndex.MAIN) || Playing(manager, MusicIndex.BATTLE));
    }

    [Fact]
    public async Task The_template_holds_every_menu_sound_and_both_tracks_kept_across_scenes()
    {
        using var app = TestApps.New();
        AudioManager manager;
        // This scope is closed before the await and a new one opened after it, since the method
        // may resume on another thread.
        using (app.Enter())
        {
            AudioManagerTemplate.Register(app.Resources);
            manager = app.Resources.Instantiate<AudioManager>(AudioManagerTemplate.Path)!;
        }
        // The clips become ready in the background. The limit turns a hang into a
        // TimeoutException.
        await AudioSystem.Of(app).Clips.WhenAllReady().WaitAsync(TimeSpan.FromSeconds(60));
        using var scope = app.Enter();
        app.Step();
        Assert.Same(manager, AudioManager.I);
        // The comparison includes order: the sounds must follow the enum's values with None left
        // out. The check of sounds[1] after playing FIGHT relies on that.
        Assert.Equal(
            Enum.GetValues<MenuSoundIndex>().Where(i => i != MenuSoundIndex.None),
            manager.sounds.Select(sound => sound.soundIndex)
        );
        Assert.Equal([MusicIndex.MAIN, MusicIndex.BATTLE], manager.musics.Select(music => music.musicIndex));
        // Being in the Kept scene is what lets the manager survive a change of scene.
        Assert.Equal(app.Scenes.Kept, manager.Node.Scene);
        Assert.Equal("music_1", manager.musics[1].source!.Node.Name);
        manager.PlaySound(MenuSoundIndex.FIGHT);
        manager.PlayMusic(MusicIndex.MAIN);
        Assert.True(manager.sounds[1].source!.IsPlaying && Playing(manager, MusicIndex.MAIN));
    }
}
