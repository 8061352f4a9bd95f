/*
 * Plays bots against the computer's fighters, measures the HP share each ultimate takes, and
 * reports a table and one line of JSON. Run reads the options, loads the roster and passes one
 * result dictionary to Fights and Ultimates, which add figures under their own keys. Both build
 * their whole work list first and give it to Parallel, which returns outcomes in list order.
 * Progress goes to standard error, keeping standard output for the report. Failed items are
 * counted in the result and do not change the exit code, which is 2 only for bad options.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vantrel.Game.Battle;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Balance;

/// <summary>
/// `balance [--fights N] [--workers N] [--bots masher,skilled] [--difficulties EASY,...] [--no-ultimates]
/// [--no-fights] [--no-machines] [--seed S] [--trace]`: the masher and the skilled player with a person's hands in versus against
/// every difficulty over the roster, then today's machine-handed bots as a second line; the masher's first tower stages
/// and tournament round as a new player; every ultimate landed on an equal opponent. Prints the table, then ends with
/// one line of JSON.
/// </summary>
public static class BalanceCommand
{
    /// <summary>An ultimate landed cleanly should take this share of an equal opponent's HP.</summary>
    public const float UltimateLow = 0.15f,
        UltimateHigh = 0.30f;

    /// <summary>
    /// Both the default for --bots and the list its names are checked against, with case respected.
    /// </summary>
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
            trace = false,
            machines = true;
        for (int i = 0; i < args.Length; i++)
        {
            // Consumes the following argument by moving i forward. At the end of the line it
            // returns an empty string, which the number parsers and the bot check then refuse.
            string next() => i + 1 < args.Length ? args[++i] : "";
            switch (args[i])
            {
                // The value is read inside the guard, so a bad one matches no case and falls to
                // default. By then i has moved on, so "--fights 0" is reported as "unexpected 0".
                case "--fights" when int.TryParse(next(), out fights) && fights > 0:
                    break;
                // Each worker runs a game of its own; the count is held to 1 through 4.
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
                    // The spread runs the lazy Select here, inside the try, so a name that
                    // Enum.Parse refuses is caught and becomes a usage error.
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
                case "--no-machines":
                    machines = false;
                    break;
                default:
                    return Usage($"unexpected {args[i]}");
            }
        }

        // Started after the options are parsed, so runSeconds covers loading the roster, the
        // fights and the ultimates.
        var clock = Stopwatch.StartNew();
        var roster = Roster.Load(Playthrough.ContentFolder);
        var result = new Dictionary<string, object>();
        if (battles)
            Fights(roster, bots, difficulties, fights, workers, seed, trace, machines, result);
        if (ultimates)
            Ultimates(roster, workers, result);
        result["workers"] = workers;
        result["runSeconds"] = Math.Round(clock.Elapsed.TotalSeconds, 1);
        Console.WriteLine(JsonSerializer.Serialize(result));
        return 0;
    }

    /// <summary>Where the tower's first stages and the tournament's first round are counted.</summary>
    private static readonly int[] TowerStages = [0, 1, 2];

    /// <summary>
    /// Lists all fights before playing any, then sorts the outcomes into cells by hands, bot and
    /// difficulty. The human figures go under plain keys and the machine ones under the same keys
    /// with "machine." in front.
    /// </summary>
    private static void Fights(
        Roster roster,
        string[] bots,
        GameDifficult[] difficulties,
        int perCell,
        int workers,
        int seed,
        bool trace,
        bool machines,
        Dictionary<string, object> result
    )
    {
        bool[] hands = machines ? [false, true] : [false];
        var setups = new List<FightSetup>();
        int n = roster.Names.Count;
        foreach (bool machine in hands)
            for (int b = 0; b < bots.Length; b++)
                foreach (var difficulty in difficulties)
                {
                    for (int k = 0; k < perCell; k++)
                    {
                        // Both sides spread over the whole roster, each pairing different from cell to cell.
                        int player = k % n;
                        // The salt leaves out the hands, so human and machine hands meet the same
                        // pairings and their rates can be compared.
                        int salt = (int)difficulty * 5 + b * 3;
                        // The offset lies between 1 and n - 1, so a fighter never meets itself;
                        // this needs a roster of at least two. With n = 10, k = 3 and salt 5, the
                        // player is 3, the offset 1 + 44 % 9 = 9, and the opponent 12 % 10 = 2.
                        int npc = (player + 1 + (k * 13 + salt) % (n - 1)) % n;
                        // The growing list count gives each fight its own seed: for seed 1 they
                        // run 7919, 7920 and so on. Adding setups earlier in the list shifts the
                        // seeds of all later ones.
                        setups.Add(
                            new FightSetup(difficulty, bots[b], player, npc, seed * 7919 + setups.Count, machine)
                        );
                    }
                }
        if (bots.Contains("masher"))
        {
            // A new player's first climbs of the tower and first tournaments, with each of the fighters it owns.
            for (int k = 0; k < perCell; k++)
            {
                // Fighter and stage both advance with k, so the fights are shared out over the
                // starter fighters and the three stages.
                int player = k % FightSetup.StarterFighters;
                int stage = TowerStages[k % TowerStages.Length];
                // The opponent is -1 because it is not chosen here; the progress line shows it as
                // "?".
                setups.Add(
                    new FightSetup(GameDifficult.EASY, "masher", player, -1, seed * 7919 + setups.Count)
                    {
                        Mode = GameMode.TOWER,
                        TowerStage = stage,
                    }
                );
                setups.Add(
                    new FightSetup(GameDifficult.EASY, "masher", player, -1, seed * 7919 + setups.Count)
                    {
                        Mode = GameMode.TOURNAMENT,
                    }
                );
            }
        }
        // Each thread keeps one VersusSeries for many fights and gets a new one after an error. A
        // fight that throws still yields an outcome, with its Error set, so the counts below can
        // tell it from a loss.
        var outcomes = Parallel(
            setups,
            workers,
            s => new VersusSeries((ulong)(seed * 1000 + s)) { Trace = trace ? Console.Error : null },
            (series, setup) => series.Play(setup),
            (setup, error) => new FightOutcome(setup, false, false, 0f, error),
            o =>
                $"{Label(o.Setup)} {roster.Names[o.Setup.Player]} v {(o.Setup.Npc >= 0 ? roster.Names[o.Setup.Npc] : "?")}: "
                + (o.Error ?? $"{(o.Won ? "won" : o.TimedOut ? "time" : "lost")} {o.Seconds:0.0} s")
        );
        var table = new System.Text.StringBuilder();
        foreach (bool machine in hands)
        {
            string prefix = machine ? "machine." : "";
            table.AppendLine(
                machine
                    ? "Today's bots, machine hands (second line: the masher taps every third frame and sees at once):"
                    : "Human hands (the figures that count: seen 250 ms late, presses held 3-4 frames):"
            );
            table.AppendLine($"{"", -9}" + string.Concat(difficulties.Select(d => $"{d, 8}")));
            var versus = outcomes.Where(o => o.Setup.Machine == machine && o.Setup.Mode == GameMode.VERSUS).ToList();
            foreach (var bot in bots)
            {
                table.Append($"{bot, -9}");
                foreach (var difficulty in difficulties)
                {
                    // Failed fights are left out of the rate entirely, while timeouts stay among
                    // those played. The query is lazy and runs again for each count.
                    var cell = versus.Where(o =>
                        o.Setup.Bot == bot && o.Setup.Difficulty == difficulty && o.Error == null
                    );
                    int played = cell.Count();
                    // An empty cell reports 0 with a fights figure of 0, which tells it apart from
                    // a cell where all were lost.
                    double rate = played == 0 ? 0 : Percent(cell.Count(o => o.Won), played);
                    result[$"{prefix}winRate.{bot}.{difficulty}"] = rate;
                    result[$"{prefix}fights.{bot}.{difficulty}"] = played;
                    table.Append($"{rate, 7:0.0}%");
                    if (played > 0)
                        Console.Error.WriteLine(
                            $"{prefix}{bot} {difficulty}: player {Average(cell, o => o.Moves.Player)}; computer {Average(cell, o => o.Moves.Npc)}"
                        );
                }
                table.AppendLine();
            }
            var lengths = Lengths(versus);
            // Median needs at least one length, so a run without a finished fight reports 0.
            result[$"{prefix}medianFightSeconds"] = lengths.Count == 0 ? 0 : Math.Round(Median(lengths), 1);
            table.AppendLine($"median fight {result[$"{prefix}medianFightSeconds"]} s");
            foreach (var bot in bots)
            {
                var own = Lengths(versus.Where(o => o.Setup.Bot == bot));
                result[$"{prefix}medianFightSeconds.{bot}"] = own.Count == 0 ? 0 : Math.Round(Median(own), 1);
            }
        }
        var tower = outcomes.Where(o => o.Setup.Mode == GameMode.TOWER && o.Error == null).ToList();
        var tournament = outcomes.Where(o => o.Setup.Mode == GameMode.TOURNAMENT && o.Error == null).ToList();
        if (tower.Count > 0)
        {
            result["winRate.masher.towerStages1to3"] = Percent(tower.Count(o => o.Won), tower.Count);
            result["fights.masher.towerStages1to3"] = tower.Count;
            foreach (int stage in TowerStages)
            {
                // Stages count from 0 in the setups and from 1 in the keys and the table, so stage
                // 0 is written as towerStage1.
                var at = tower.Where(o => o.Setup.TowerStage == stage).ToList();
                result[$"winRate.masher.towerStage{stage + 1}"] =
                    at.Count == 0 ? 0 : Percent(at.Count(o => o.Won), at.Count);
            }
            table.AppendLine(
                $"masher, tower stages 1-3: {result["winRate.masher.towerStages1to3"]}% of {tower.Count} ("
                    + string.Join(
                        ", ",
                        TowerStages.Select(s => $"stage {s + 1} {result[$"winRate.masher.towerStage{s + 1}"]}%")
                    )
                    + ")"
            );
        }
        if (tournament.Count > 0)
        {
            result["winRate.masher.tournamentRound1"] = Percent(tournament.Count(o => o.Won), tournament.Count);
            result["fights.masher.tournamentRound1"] = tournament.Count;
            table.AppendLine(
                $"masher, tournament first round on EASY: {result["winRate.masher.tournamentRound1"]}% of {tournament.Count}"
            );
        }
        // These two totals span all modes and both kinds of hands, unlike the rates above.
        result["timeouts"] = outcomes.Count(o => o.TimedOut);
        result["fightErrors"] = outcomes.Count(o => o.Error != null);
        Console.Write(table);
    }

    private static string Label(FightSetup setup) =>
        (setup.Machine ? "machine " : "")
        + setup.Bot
        + " "
        + setup.Mode switch
        {
            GameMode.TOWER => $"tower stage {setup.TowerStage + 1}",
            GameMode.TOURNAMENT => "tournament round 1",
            _ => setup.Difficulty.ToString(),
        };

    /// <summary>
    /// Timeouts and failures are dropped because their length does not say how long a decided fight
    /// takes. Sorted here because Median expects it.
    /// </summary>
    private static List<float> Lengths(IEnumerable<FightOutcome> fights) =>
        [.. fights.Where(o => o.Error == null && !o.TimedOut).Select(o => o.Seconds).Order()];

    /// <summary>
    /// Measures each fighter's ultimate at each power level and counts those outside the range from
    /// UltimateLow to UltimateHigh, both ends included.
    /// </summary>
    private static void Ultimates(Roster roster, int workers, Dictionary<string, object> result)
    {
        // A fighter with three levels yields three entries, with levels 0, 1 and 2.
        var moves = roster
            .Names.Select((name, row) => (name, levels: roster.Levels[row]))
            .SelectMany(f => Enumerable.Range(0, f.levels).Select(level => (f.name, level)))
            .ToList();
        // Measure needs nothing carried over between items, so the context is a dummy 0.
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
        // An ultimate that could not be measured counts as out of range too, as well as among the
        // errors.
        result["ultimatesOutOfRange"] = shares.Count(u =>
            u.Error != null || u.Share < UltimateLow || u.Share > UltimateHigh
        );
        result["ultimateErrors"] = shares.Count - measured.Count;
        // Min, Max and Median need at least one value, so these three keys are missing from the
        // JSON when no measurement succeeded.
        if (measured.Count > 0)
        {
            // Shares are fractions, so a whole of 1 turns 0.18 into 18.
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
        // Each item travels with its index, so its result lands in the matching slot whichever
        // thread finishes first.
        var queue = new ConcurrentQueue<(int, TItem)>(items.Select((item, i) => (i, item)));
        // Needs no lock: an index is dequeued once, so a single thread writes each slot, and the
        // slots are read as a list only after the joins.
        var results = new TResult[items.Count];
        int done = 0;
        // Starts no more threads than there are items, but at least one, which ends at once on an
        // empty queue. Each gets a stack of 64 MB.
        var threads = Enumerable
            .Range(0, Math.Min(workers, Math.Max(1, items.Count)))
            .Select(w => new Thread(
                () =>
                {
                    TContext? context = default;
                    // A separate flag is needed because a context may be a value type, whose
                    // default cannot be told from an opened one.
                    bool opened = false;
                    int opens = 0;
                    while (queue.TryDequeue(out var next))
                    {
                        var (index, item) = next;
                        try
                        {
                            if (!opened)
                            {
                                // Opened on the thread that uses it, and only once there is an
                                // item. Worker 2 passes 200 first and 201 after a failure, so the
                                // numbers stay distinct while a worker opens at most 100 contexts.
                                context = open(w * 100 + opens++);
                                opened = true;
                            }
                            results[index] = run(context!, item);
                        }
                        catch (Exception error)
                        {
                            // The error becomes this item's result and the loop goes on. The
                            // context is dropped because the throw may have left it half changed.
                            results[index] = failed(item, error.Message);
                            (context as IDisposable)?.Dispose();
                            opened = false;
                        }
                        // All threads share the counter, so the increment has to be atomic for
                        // each progress line to show its own number.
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
        // Waiting for all threads guarantees that each slot is filled before the results are
        // copied.
        threads.ForEach(t => t.Join());
        return [.. results];
    }

    /// <summary>State entries a fight, averaged over the fights of a cell.</summary>
    private static string Average(IEnumerable<FightOutcome> cell, Func<FightOutcome, Dictionary<string, int>> side)
    {
        // The sum is divided by all fights of the cell, not just those with the key: 8 entries in
        // one fight of four give 2. The caller makes sure the cell is not empty.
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

    /// <summary>
    /// Rounds to one decimal, so 1 of 3 gives 33.3. Callers check first that the whole is not zero.
    /// </summary>
    private static double Percent(float part, float whole) => Math.Round(100.0 * part / whole, 1);

    /// <summary>
    /// Expects a non-empty list in ascending order. An even count takes the mean of the middle two,
    /// so 2, 4, 6, 10 gives 5.
    /// </summary>
    private static float Median(IReadOnlyList<float> sorted) =>
        sorted.Count % 2 == 1
            ? sorted[sorted.Count / 2]
            : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2f;

    /// <summary>
    /// Returns the exit code, so Run can report a problem and leave in one statement.
    /// </summary>
    private static int Usage(string problem)
    {
        Console.Error.WriteLine(
            $"balance: {problem}. Usage: balance [--fights N] [--workers 1-4] [--bots masher,skilled] "
                + "[--difficulties EASY,MEDIUM,HARD,HELL] [--no-ultimates] [--no-fights] [--no-machines] [--seed S] [--trace]"
        );
        return 2;
    }

    /// <summary>The fighter table's names and how many power levels each row lists.</summary>
    private sealed record Roster(IReadOnlyList<string> Names, IReadOnlyList<int> Levels)
    {
        /// <summary>
        /// Both lists follow the order of the records, so one row index fits either and is also
        /// what a setup's Player and Npc refer to. Levels are counted by commas: "a,b,c" makes 3.
        /// </summary>
        public static Roster Load(string content)
        {
            // The document is disposed on return, so the names and counts are copied into lists
            // before that.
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
