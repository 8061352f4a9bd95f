using Vantrel.Engine.Platform;
using Vantrel.Game.Meta.Casino;

namespace Vantrel.Playtest;

/// <summary>Makes the lucky wheel's next draw land on a chosen slot, by reseeding the game's random source.</summary>
public static class WheelDraws
{
    /// <summary>
    /// Reseeds the game's random source with the first seed whose next draw gives <paramref name="slot"/> on the
    /// current prize table; call it within the app, right before the spin.
    /// </summary>
    public static void NextSpinLandsOn(this Playthrough play, int slot)
    {
        using var scope = play.App.Enter();
        var table = CasinoMenu.sConfigReward ?? throw new PlaytestException("The wheel has no prize table yet.");
        for (ulong seed = 1; seed < 1_000_000; seed++)
        {
            if (CasinoMenu.SlotOf(new GameRandom(seed).Range(0, CasinoMenu.sTotalChance), table) != slot)
                continue;
            play.App.Random.Reseed(seed);
            return;
        }
        throw new PlaytestException($"No seed lands the wheel on slot {slot}.");
    }
}
