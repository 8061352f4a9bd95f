using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// The audio manager's template: the manager, kept for the whole run, with every menu sound and the tracks the game
/// plays, their clips rendered from recipes on a worker.
/// </summary>
public static class AudioManagerTemplate
{
    public const string Path = "Managers/AudioManager";

    /// <summary>Tracks sit well under the effects, so that hits and the announcer stay on top.</summary>
    public const float MusicVolume = 0.4f;

    private static readonly (MenuSoundIndex index, float volume)[] MenuSounds =
    [
        (MenuSoundIndex.BACK, 0.6f),
        (MenuSoundIndex.FIGHT, 0.9f),
        (MenuSoundIndex.READY, 0.8f),
        (MenuSoundIndex.KO, 0.9f),
        (MenuSoundIndex.CLICK, 0.6f),
        (MenuSoundIndex.CHOOSE, 0.7f),
        (MenuSoundIndex.YOU_WIN, 0.8f),
        (MenuSoundIndex.YOU_LOSE, 0.8f),
        (MenuSoundIndex.DANGER, 0.7f),
    ];

    private static readonly MusicIndex[] Tracks = [MusicIndex.MAIN, MusicIndex.BATTLE];

    public static void Register(Resources resources) => resources.Register(Path, Create);

    public static Node Create()
    {
        var clips = AudioSystem.Of(App.Current).Clips;
        var node = new Node("AudioManager");
        node.AddComponent<KeepAcrossScenes>();
        var manager = node.AddComponent<AudioManager>();
        manager.sounds =
        [
            .. MenuSounds.Select(entry => new MenuSound
            {
                soundIndex = entry.index,
                clip = clips.Load(SoundFiles.Of(entry.index)),
                volume = entry.volume,
            }),
        ];
        manager.musics =
        [
            .. Tracks.Select(index => new Music
            {
                musicIndex = index,
                clip = clips.Load(SoundFiles.Of(index)),
                volume = MusicVolume,
            }),
        ];
        return node;
    }
}
