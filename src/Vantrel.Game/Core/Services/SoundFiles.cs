namespace Vantrel.Game.Core.Services;

/// <summary>Where the recipes of the menu sounds, the tracks and the default fighter sounds live in the content.</summary>
public static class SoundFiles
{
    public const string MenuFolder = "Sounds";
    public const string FighterFolder = "Sounds/Fighter";
    public const string MusicFolder = "Music";

    /// <summary>"Sounds/you-win.json" for YOU_WIN.</summary>
    public static string Of(MenuSoundIndex index) => $"{MenuFolder}/{FileName(index)}.json";

    /// <summary>"Sounds/Fighter/ki-charge-loop.json" for KI_CHARGE_LOOP.</summary>
    public static string Of(SoundIndex index) => $"{FighterFolder}/{FileName(index)}.json";

    public static string Of(MusicIndex index) => $"{MusicFolder}/{FileName(index)}.json";

    private static string FileName(Enum index) => index.ToString().ToLowerInvariant().Replace('_', '-');
}
