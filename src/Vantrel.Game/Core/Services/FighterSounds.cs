using Vantrel.Engine;
using Vantrel.Engine.Audio;

namespace Vantrel.Game.Core.Services;

/// <summary>The default fighter sounds: one for every index of a bank, which a fighter's levels may replace.</summary>
public static class FighterSounds
{
    public static IReadOnlyList<SoundIndex> All { get; } =
    [.. Enum.GetValues<SoundIndex>().Where(i => i != SoundIndex.None)];

    /// <summary>Sounds that hold for as long as the fighter does what makes them.</summary>
    public static bool Loops(SoundIndex index) => index == SoundIndex.KI_CHARGE_LOOP;

    /// <summary>A full bank of the default sounds, in index order.</summary>
    public static SoundData[] Defaults()
    {
        var clips = AudioSystem.Of(App.Current).Clips;
        return
        [
            .. All.Select(index => new SoundData
            {
                soundIndex = index,
                clip = clips.Load(SoundFiles.Of(index)),
                isLoop = Loops(index),
            }),
        ];
    }
}
