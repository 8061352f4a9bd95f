namespace Vantrel.Game.Core.Services;

/// <summary>The indices of a fighter's sound bank, each with a default sound that a fighter's levels may replace.</summary>
public static class FighterSounds
{
    public static IReadOnlyList<SoundIndex> All { get; } =
    [.. Enum.GetValues<SoundIndex>().Where(i => i != SoundIndex.None)];

    /// <summary>Sounds that hold for as long as the fighter does what makes them.</summary>
    public static bool Loops(SoundIndex index) => index == SoundIndex.KI_CHARGE_LOOP;
}
