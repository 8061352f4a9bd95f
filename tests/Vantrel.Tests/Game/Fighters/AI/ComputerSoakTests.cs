using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.AI;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;
using Xunit.Abstractions;

namespace Vantrel.Tests.Game.Fighters.AI;

/// <summary>
/// Long fights of the computer's own decisions against a scripted player who flies off, comes back, trades blows,
/// throws blasts and backs away to let it breathe: everything the computer can do must happen of its own accord.
/// </summary>
public sealed class ComputerSoakTests(ITestOutputHelper output)
{
    /// <summary>The hardest rows: the most willing to transform, counter and chase with a teleport.</summary>
    private static readonly (GameDifficult Difficulty, int Row)[] Opponents =
    [
        (GameDifficult.HELL, 11),
        (GameDifficult.HARD, 8),
        (GameDifficult.HELL, 10),
        (GameDifficult.MEDIUM, 5),
    ];

    private const float FightSecondsCap = 150f;

    /// <summary>Frames from the last combo step's hard hit to the teleport that follows it (a 0.2 s delay, and a step's end).</summary>
    private const int TeleportWithin = 30;

    public enum Deed
    {
        Walk,
        Fly,
        FourHitCombo,
        Block,
        Counter,
        DashStrike,
        TeleportAfterHardHit,
        Blast,
        Charge,
        TransformTwice,
        KnockOut,
    }

    [Fact]
    public void In_a_few_long_fights_the_computer_walks_flies_combos_guards_counters_dashes_teleports_fires_charges_transforms_twice_and_knocks_out()
    {
        var seen = new Dictionary<Deed, int>();
        foreach (var deed in Enum.GetValues<Deed>())
            seen[deed] = 0;
        int fights = 0;
        float seconds = 0f;
        for (ulong seed = 1; seen.Values.Any(n => n == 0) && fights < 8; seed++, fights++)
        {
            var (difficulty, row) = Opponents[fights % Opponents.Length];
            seconds += Fight(seed, difficulty, row, seen);
        }
        output.WriteLine(
            $"{fights} fights, {seconds:F0} game seconds: " + string.Join(", ", seen.Select(p => $"{p.Key} {p.Value}"))
        );
        Assert.All(seen, pair => Assert.True(pair.Value > 0, $"{pair.Key} never happened"));
    }

    private static float Fight(ulong seed, GameDifficult difficulty, int row, Dictionary<Deed, int> seen)
    {
        using var game = Playthrough
            .New(Vantrel.Game.Core.Boot.GameScenes.Configure, seed)
            .Boot()
            .UntilFighting()
            .WithoutTutorial();
        PlayerControl player;
        NpcControl npc;
        float ground;
        using (game.App.Enter())
        {
            GameManager.I.enemyAILv = row;
            DataManager.I.saveData.gameDifficult = difficulty;
            var battle = GameFlow.Battle!;
            player = (PlayerControl)battle.playerP1;
            npc = (NpcControl)battle.npcP2!;
            ground = battle.currentMap.ground;
            npc.Node.GetComponent<AIControl>()!.InitData();
        }
        var script = new ScriptedPlayer(game, player, npc);
        var before = new List<BasicState>();
        var state = npc.currentState;
        float lastKi = npc.KI;
        int lastHardHit = int.MinValue;
        int frames = (int)(FightSecondsCap * 30f);
        int frame = 0;
        for (; frame < frames && !player.isDead && !npc.isDead; frame++)
        {
            script.Step(frame);
            game.Step();
            using var scope = game.App.Enter();
            var now = npc.currentState;
            if (now == npc.atkComboState[3] && player.currentState == player.hitHardState)
            {
                // The last step's hard hit after the three before it: the whole combo landed.
                if (lastHardHit != frame - 1 && Chained(npc, before))
                    seen[Deed.FourHitCombo]++;
                lastHardHit = frame;
            }
            if (now != state)
            {
                if (now == npc.dashState && frame - lastHardHit <= TeleportWithin)
                    seen[Deed.TeleportAfterHardHit]++;
                Entered(npc, now, before, seen);
                before.Add(now);
                if (before.Count > 4)
                    before.RemoveAt(0);
                state = now;
            }
            if (now == npc.moveState)
                seen[npc.Node.Position.Y - FighterTemplates.BodySize.Y / 2f > ground + 15f ? Deed.Fly : Deed.Walk]++;
            if (now == npc.chargeEnergyState && npc.KI > lastKi)
                seen[Deed.Charge]++;
            if (now is CounterState<NpcControl> { counterActive: true })
                seen[Deed.Counter]++;
            if (now is SuperMoveState<NpcControl> { _isHitOP: true })
                seen[Deed.DashStrike]++;
            if (npc.currentPowerLevel == 2)
                seen[Deed.TransformTwice]++;
            lastKi = npc.KI;
        }
        if (player.isDead)
            seen[Deed.KnockOut]++;
        return frame / 30f;
    }

    private static bool Chained(NpcControl npc, List<BasicState> before)
    {
        var combo = npc.atkComboState;
        return before.Count >= 4
            && before[^1] == combo[3]
            && before[^2] == combo[2]
            && before[^3] == combo[1]
            && before[^4] == combo[0];
    }

    private static void Entered(NpcControl npc, BasicState now, List<BasicState> before, Dictionary<Deed, int> seen)
    {
        if (now == npc.blockState)
            seen[Deed.Block]++;
        if (now == npc.normalMoveState)
            seen[Deed.Blast]++;
    }

    /// <summary>
    /// A player in a loop of nine seconds: flies up and hovers, comes down swinging at the air as the computer walks
    /// in, trades blows up close, backs away to the wall and throws blasts at it as it comes, then stands still.
    /// </summary>
    private sealed class ScriptedPlayer(Playthrough game, PlayerControl player, NpcControl npc)
    {
        private const int Loop = 270;
        private readonly HashSet<Key> _held = [];

        public void Step(int frame)
        {
            int t = frame % Loop;
            float gap;
            bool npcOnRight;
            using (game.App.Enter())
            {
                gap = MathF.Abs(player.Node.Position.X - npc.Node.Position.X);
                npcOnRight = player.Node.Position.X < npc.Node.Position.X;
            }
            var toward = npcOnRight ? Key.D : Key.A;
            var away = npcOnRight ? Key.A : Key.D;
            var want = new HashSet<Key>();
            if (t < 20)
                want.Add(Key.W);
            else if (t < 70) { }
            else if (t < 100)
            {
                want.Add(Key.S);
                if (t % 6 == 0)
                    want.Add(Key.J);
            }
            else if (t < 160)
            {
                if (gap > 50f)
                    want.Add(toward);
                if (t % 4 == 0)
                    want.Add(Key.J);
            }
            else if (t < 195)
                want.Add(away);
            else if (t < 215)
            {
                if (t % 5 == 0)
                    want.Add(Key.K);
            }
            foreach (var key in _held.Except(want).ToList())
            {
                game.Release(key);
                _held.Remove(key);
            }
            foreach (var key in want.Except(_held))
            {
                game.Hold(key);
                _held.Add(key);
            }
            // A blast and the attack are presses, not holds: let them go at once.
            foreach (var key in new[] { Key.J, Key.K })
            {
                if (_held.Remove(key))
                    game.Release(key);
            }
        }
    }
}
