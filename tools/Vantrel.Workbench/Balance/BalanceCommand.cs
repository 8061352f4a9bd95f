using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vantrel.Game.Battle;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Balance;

/// <summary>
/// `balance [--fights N] [--workers N] [--bots masher,skilled] [--difficulties EASY,...] [--no-ultimates]
/// [--no-fights] [--seed S] [--trace]`: the masher and the skilled player in versus against every difficulty over the
/// roster, and every ultimate landed on an equal opponent. Ends with one line of JSON.
/// </summary>
public static class BalanceCommand
{
    /// <summary>An ultimate landed cleanly should take this share of an equal opponent's HP.</summary>
    public const float UltimateLow = 0.15f,
        UltimateHigh = 0.30f;

    private static readonly string[] AllBots = ["masher", "skilled"];

    public static int Run(string[] args)
    {
        int fights = 100,
            workers = 4,
            seed = 1;
        string[] bots = AllBots;
        var difficulties = Enum.GetValues<GameDifficult>();
        bool ultimates = true,
            battles = true,
            trace = false;
        for (int i = 0; i < args.Length; i++)
        {
            string next() => i + 1 < args.Length ? args[++i] : "";
            switch (args[i])
            {
                case "--fights" when int.TryParse(next(), out fights) && fights > 0:
                    break;
                case "--workers" when int.TryParse(next(), out workers) && workers is > 0 and <= 4:
                    break;
                case "--seed" when int.TryParse(next(), out seed):
                    break;
                case "--bots":
                    bots = next().Split(',', StringSplitOptions.RemoveEmptyEntries);
                    if (bots.Length == 0 || bots.Any(b => !AllBots.Contains(b)))
                        return Usage("bots are masher and skilled");
                    break;
                case "--difficulties":
                    try
                    {
                        difficulties =
                        [
                            .. next()
                                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                                .Select(d => Enum.Parse<GameDifficult>(d, ignoreCase: true)),
                        ];
                    }
                    catch (ArgumentException)
                    {
                        return Usage("unknown difficulty");
                    }
                    break;
                case "--no-ultimates":
                    ultimates = false;
                    break;
                case "--trace":
                    trace = true;
                    break;
                case "--no-fights":
                    battles = false;
                    break;
                default:
                    return Usage($"unexpected {args[i]}");
            }
        }

        var clock = Stopwatch.StartNew();
        var roster = Roster.Load(Playthrough.ContentFolder);
        var result = new Dictionary<string, object>();
        if (battles)
            Fights(roster, bots, difficulties, fights, workers, seed, trace, result);
        if (ultimates)
            Ultimates(roster, workers, result);
        result["workers"] = workers;
        result["runSeconds"] = Math.Round(clock.Elapsed.TotalSeconds, 1);
        Console.WriteLine(JsonSerializer.Serialize(result));
        return 0;
    }

    private static void Fights(
        Roster roster,
        string[] bots,
        GameDifficult[] difficulties,
        int perCell,
        int workers,
        int seed,
        bool trace,
        Dictionary<string, object> result
    )
    {
        var setups = new List<FightSetup>();
        int n = roster.Names.Count;
        for (int b = 0; b < bots.Length; b++)
            foreach (var difficulty in difficulties)
            {
                for (int k = 0; k < perCell; k++)
                {
                    // Both sides spread over the whole roster, each pairing different from cell to cell.
                    int player = k % n;
                    int salt = (int)difficulty * 5 + b * 3;
                    int npc = (player + 1 + (k * 13 + salt) % (n - 1)) % n;
                    setups.Add(new FightSetup(difficulty, bots[b], player, npc, seed * 7919 + setups.Count));
                }
            }
        var outcomes = Parallel(
            setups,
            workers,
            s => new VersusSeries((ulong)(seed * 1000 + s)) { Trace = trace ? Console.Error : null },
            (series, setup) => series.Play(setup),
            (setup, error) => new FightOutcome(setup, false, false, 0f, error),
            o =>
                $"{o.Setup.Bot} {o.Setup.Difficulty} {roster.Names[o.Setup.Player]} v {roster.Names[o.Setup.Npc]}: "
                + (o.Error ?? $"{(o.Won ? "won" : o.TimedOut ? "time" : "lost")} {o.Seconds:0.0} s")
        );
        foreach (var bot in bots)
        foreach (var difficulty in difficulties)
        {
            var cell = outcomes.Where(o => o.Setup.Bot == bot && o.Setup.Difficulty == difficulty && o.Error == null);
            int played = cell.Count();
            result[$"winRate.{bot}.{difficulty}"] = played == 0 ? 0 : Percent(cell.Count(o => o.Won), played);
            result[$"fights.{bot}.{difficulty}"] = played;
            if (played > 0)
                Console.Error.WriteLine(
                    $"{bot} {difficulty}: player {Average(cell, o => o.Moves.Player)}; computer {Average(cell, o => o.Moves.Npc)}"
                );
        }
        var lengths = outcomes.Where(o => o.Error == null && !o.TimedOut).Select(o => o.Seconds).Order().ToList();
        result["medianFightSeconds"] = lengths.Count == 0 ? 0 : Math.Round(Median(lengths), 1);
        foreach (var bot in bots)
        {
            var own = outcomes
                .Where(o => o.Setup.Bot == bot && o.Error == null && !o.TimedOut)
                .Select(o => o.Seconds)
                .Order()
                .ToList();
            result[$"medianFightSeconds.{bot}"] = own.Count == 0 ? 0 : Math.Round(Median(own), 1);
        }
        result["timeouts"] = outcomes.Count(o => o.TimedOut);
        result["fightErrors"] = outcomes.Count(o => o.Error != null);
    }

    private static void Ultimates(Roster roster, int workers, Dictionary<string, object> result)
    {
        var moves = roster
            .Names.Select((name, row) => (name, levels: roster.Levels[row]))
            .SelectMany(f => Enumerable.Range(0, f.levels).Select(level => (f.name, level)))
            .ToList();
        var shares = Parallel(
            moves,
            workers,
            _ => 0,
            (_, move) => UltimateProbe.Measure(move.name, move.level),
            (move, error) => new UltimateShare(move.name, move.level, "", 0f, error),
            u => $"ultimate {u.Fighter} {u.Level} {u.Variant}: " + (u.Error ?? $"{u.Share * 100f:0.0} %")
        );
        var measured = shares.Where(u => u.Error == null).ToList();
        result["ultimates"] = shares.Count;
        result["ultimatesOutOfRange"] = shares.Count(u =>
            u.Error != null || u.Share < UltimateLow || u.Share > UltimateHigh
        );
        result["ultimateErrors"] = shares.Count - measured.Count;
        if (measured.Count > 0)
        {
            result["ultimateShareMin"] = Percent(measured.Min(u => u.Share), 1f);
            result["ultimateShareMedian"] = Percent(Median([.. measured.Select(u => u.Share).Order()]), 1f);
            result["ultimateShareMax"] = Percent(measured.Max(u => u.Share), 1f);
        }
    }

    /// <summary>
    /// Runs the items on up to <paramref name="workers"/> threads, each with a context of its own made by
    /// <paramref name="open"/> (a game is not shared between threads); an item that throws is reported as
    /// failed and its thread starts a fresh context.
    /// </summary>
    private static List<TResult> Parallel<TItem, TContext, TResult>(
        IReadOnlyList<TItem> items,
        int workers,
        Func<int, TContext> open,
        Func<TContext, TItem, TResult> run,
        Func<TItem, string, TResult> failed,
        Func<TResult, string> describe
    )
    {
        var queue = new ConcurrentQueue<(int, TItem)>(items.Select((item, i) => (i, item)));
        var results = new TResult[items.Count];
        int done = 0;
        var threads = Enumerable
            .Range(0, Math.Min(workers, Math.Max(1, items.Count)))
            .Select(w => new Thread(
                () =>
                {
                    TContext? context = default;
                    bool opened = false;
                    int opens = 0;
                    while (queue.TryDequeue(out var next))
                    {
                        var (index, item) = next;
                        try
                        {
                            if (!opened)
                            {
                                context = open(w * 100 + opens++);
                                opened = true;
                            }
                            results[index] = run(context!, item);
                        }
                        catch (Exception error)
                        {
                            results[index] = failed(item, error.Message);
                            (context as IDisposable)?.Dispose();
                            opened = false;
                        }
                        int count = Interlocked.Increment(ref done);
                        Console.Error.WriteLine($"[{count}/{items.Count}] {describe(results[index])}");
                    }
                    if (opened)
                        (context as IDisposable)?.Dispose();
                },
                64 * 1024 * 1024
            ))
            .ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        return [.. results];
    }

    /// <summary>State entries a fight, averaged over the fights of a cell.</summary>
    private static string Average(IEnumerable<FightOutcome> cell, Func<FightOutcome, Dictionary<string, int>> side)
    {
        var fights = cell.ToList();
        return string.Join(
            ", ",
            fights
                .SelectMany(o => side(o))
                .GroupBy(p => p.Key)
                .OrderBy(g => g.Key)
                .Select(g => $"{g.Key} {g.Sum(p => p.Value) / (float)fights.Count:0.#}")
        );
    }

    private static double Percent(float part, float whole) => Math.Round(100.0 * part / whole, 1);

    private static float Median(IReadOnlyList<float> sorted) =>
        sorted.Count % 2 == 1
            ? sorted[sorted.Count / 2]
            : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2f;

    private static int Usage(string problem)
    {
        Console.Error.WriteLine(
            $"balance: {problem}. Usage: balance [--fights N] [--workers 1-4] [--bots masher,skilled] "
                + "[--difficulties EASY,MEDIUM,HARD,HELL] [--no-ultimates] [--no-fights] [--seed S] [--trace]"
        );
        return 2;
    }

    /// <summary>The fighter table's names and how many power levels each row lists.</summary>
    private sealed record Roster(IReadOnlyList<string> Names, IReadOnlyList<int> Levels)
    {
        public static Roster Load(string content)
        {
            using var table = JsonDocument.Parse(
                File.ReadAllText(Path.Combine(content, "DataTable", "ConfigFighter.json"))
            );
            var rows = table.RootElement.GetProperty("records").EnumerateArray().ToList();
            return new Roster(
                [.. rows.Select(r => r.GetProperty("name").GetString()!)],
                [.. rows.Select(r => r.GetProperty("level_data").GetString()!.Split(',').Length)]
            );
        }
    }
}
