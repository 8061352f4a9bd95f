/*
 * Checks the timing of the simulated hands against frames of a thirtieth of a second. The masher's
 * rhythm is tested as a plain sequence of press and release times, without a game. The person's
 * hands are tested on a booted game, where each frame needs keys.Apply before game.Step for the
 * key state to reach the input.
 */
using Vantrel.Engine.Input;
using Vantrel.Playtest;
using Vantrel.Workbench.Balance;

namespace Vantrel.Tests.Workbench;

/// <summary>The balance's human hands: the masher's bursts and a person's presses keep a person's timing.</summary>
public sealed class HumanHandsTests
{
    private const double Frame = 1000.0 / 30.0;

    [Fact]
    public void The_masher_presses_in_bursts_of_two_to_four_with_human_gaps_and_pauses_and_repeats_by_seed()
    {
        var rhythm = new MasherRhythm(7);
        var presses = Enumerable.Range(0, 2000).Select(_ => rhythm.Next()).ToList();
        var again = new MasherRhythm(7);
        Assert.All(presses, p => Assert.Equal(p, again.Next()));

        // Rounding removes floating-point noise, so that holds of three frames fall together as
        // exactly 3.
        var holds = presses.Select(p => Math.Round((p.UpMs - p.DownMs) / Frame, 6)).ToHashSet();
        Assert.Equal([3.0, 4.0], holds.Order());

        // Lifted-to-pressed times: within a burst 60-120 ms, between bursts 150-400 ms, nothing in between.
        var rests = presses.Zip(presses.Skip(1), (a, b) => b.DownMs - a.UpMs).ToList();
        Assert.All(rests, r => Assert.True(r is >= 60 and <= 120 or >= 150 and <= 400, $"{r} ms"));
        // Starts at 1 because the first press has no rest before it. Rests of 80, 100, 300 and 70
        // ms give bursts of 3 and 2.
        var bursts = new List<int> { 1 };
        foreach (double rest in rests)
        {
            if (rest < 150)
                bursts[^1]++;
            else
                bursts.Add(1);
        }
        // The last burst is left out because the 2000th press may cut it short.
        Assert.Equal([2, 3, 4], bursts.SkipLast(1).Distinct().Order());
        Assert.Contains(rests, r => r < 70);
        Assert.Contains(rests, r => r > 390);
    }

    [Fact]
    public void A_persons_press_stays_down_three_or_four_frames_and_no_more_than_six_go_down_in_a_second()
    {
        using var game = GameFlow.NewPlayer().Boot();
        var keys = BotKeys.Human(game, seed: 5, maxPressesPerSecond: 6);
        bool Held() => game.Read(() => game.App.Input.IsHeld(Key.J));

        var holds = new HashSet<int>();
        for (int tap = 0; tap < 20; tap++)
        {
            Assert.True(keys.Tap(Key.J));
            int held = 0;
            // Six frames outlast the longest hold of four, and a tap every six frames is five a
            // second, under the limit, so each Tap is accepted.
            for (int frame = 0; frame < 6; frame++)
            {
                keys.Apply();
                game.Step();
                held += Held() ? 1 : 0;
            }
            holds.Add(held);
        }
        Assert.Equal([3, 4], holds.Order());

        // Asked to press on every frame of three seconds, the hands manage six a second.
        game.Step(40);
        // The 40 frames just stepped exceed a second, so the earlier taps no longer weigh on the
        // limit.
        int before = keys.Presses;
        var downs = new List<int>();
        for (int frame = 0; frame < 90; frame++)
        {
            if (keys.Tap(Key.J))
                downs.Add(frame);
            keys.Apply();
            game.Step();
        }
        Assert.Equal(18, keys.Presses - before);
        // Looks back 30 frames from each press, so the limit holds over any such second and not
        // just on average.
        Assert.All(downs, d => Assert.True(downs.Count(e => e > d - 30 && e <= d) <= 6));
    }
}
