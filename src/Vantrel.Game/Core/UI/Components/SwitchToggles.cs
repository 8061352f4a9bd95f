using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Core.UI;

/// <summary>The sound, music and vibration switches, which the settings and the pause menu both show.</summary>
public static class SwitchToggles
{
    /// <summary>Binds the three switches to the profile; the music switch also stops or starts the track playing.</summary>
    public static void Bind(ToggleButton sound, ToggleButton music, ToggleButton vibrate)
    {
        var data = DataManager.I;
        sound.Init(data.isSoundOn, on => DataManager.I.isSoundOn = on);
        music.Init(
            data.isMusicOn,
            on =>
            {
                DataManager.I.isMusicOn = on;
                // The player expects the track playing to stop or start with the switch.
                AudioManager.I.OnMusicSwitchChanged(on);
            }
        );
        vibrate.Init(data.isVibrateOn, on => DataManager.I.isVibrateOn = on);
    }

    /// <summary>Shows the profile's values afresh: the other menu may have changed them.</summary>
    public static void Show(ToggleButton? sound, ToggleButton? music, ToggleButton? vibrate)
    {
        if (DataManager.I is not { } data)
            return;
        sound?.UpdateToggle(data.isSoundOn);
        music?.UpdateToggle(data.isMusicOn);
        vibrate?.UpdateToggle(data.isVibrateOn);
    }
}
