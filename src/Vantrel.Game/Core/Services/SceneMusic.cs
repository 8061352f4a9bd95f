using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Services;

/// <summary>A scene's own track: started when the scene starts, or, with none, the last scene's track stopped.</summary>
public sealed class SceneMusic : Component
{
    public MusicIndex Track { get; set; } = MusicIndex.None;

    protected override void Start()
    {
        if (Track == MusicIndex.None)
            AudioManager.I.StopMusic();
        else
            AudioManager.I.PlayMusic(Track);
    }
}
