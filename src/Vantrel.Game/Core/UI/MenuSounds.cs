using Vantrel.Engine;
using Vantrel.Game.Core.Audio;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// The one way button handlers play their menu sound. The app's audio sets <see cref="Player"/>; until then (and in
/// tests that want no sound) a sound is only counted.
/// </summary>
public static class MenuSounds
{
    public static Action<MenuSoundIndex>? Player
    {
        get => App.Current.Statics.Get<Hook>().Player;
        set => App.Current.Statics.Get<Hook>().Player = value;
    }

    public static void Play(MenuSoundIndex sound) => Player?.Invoke(sound);

    private sealed class Hook
    {
        public Action<MenuSoundIndex>? Player;
    }
}
