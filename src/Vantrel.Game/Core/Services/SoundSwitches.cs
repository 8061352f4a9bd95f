using Vantrel.Engine;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// The player's sound, music and vibration switches, read from the preference store at every call so that a change
/// needs no restart. A stored 1, or no value, is on; anything else is off.
/// </summary>
public static class SoundSwitches
{
    public const string SoundKey = "SoundOn";
    public const string MusicKey = "MusicOn";
    public const string VibrateKey = "VibrateOn";

    private const int On = 1;
    private const int Off = 0;

    public static bool IsSoundOn
    {
        get => Read(SoundKey);
        set => Write(SoundKey, value);
    }

    public static bool IsMusicOn
    {
        get => Read(MusicKey);
        set => Write(MusicKey, value);
    }

    public static bool IsVibrateOn
    {
        get => Read(VibrateKey);
        set => Write(VibrateKey, value);
    }

    private static bool Read(string key) => App.Current.Platform.Preferences.GetInt(key, On) == On;

    private static void Write(string key, bool on)
    {
        var preferences = App.Current.Platform.Preferences;
        preferences.SetInt(key, on ? On : Off);
        preferences.Save();
    }
}
