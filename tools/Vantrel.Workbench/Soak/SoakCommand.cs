/*
 * Runs many seeded games and reduces them to one JSON summary and an exit code: 0 when nothing was
 * found, 1 when something was, 2 for a usage error. With several jobs and several seeds, it starts
 * copies of itself, shares the seeds out among them and adds up their summaries. Otherwise it
 * plays the seeds in this process through SoakPlayer. Progress and findings go to standard error,
 * because the parent reads a child's result from the last line of standard output. The two
 * summaries must keep the same keys.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Vantrel.Workbench.Soak;

/// <summary>
/// `soak --first-seed S --seeds N --minutes M [--jobs J]`: plays the real game on random input, M game minutes for
/// each of N seeds from S, J seeds at a time, and prints what it found, then one line of JSON.
/// </summary>
public static class SoakCommand
{
    public static int Run(string[] args)
    {
        // The stride is the distance between neighbouring seeds. The parent passes it to its
        // children so that each plays its own interleaved set.
        ulong firstSeed = 1,
            stride = 1;
        int seeds = 1,
            jobs = Math.Min(4, Environment.ProcessorCount);
        double minutes = 1;
        for (int i = 0; i < args.Length; i++)
        {
            string option = args[i];
            // Each option takes a value. When the last one lacks it, the value is null, parsing
            // fails and the usage text is printed.
            string? value = i + 1 < args.Length ? args[++i] : null;
            bool ok = option switch
            {
                "--first-seed" => ulong.TryParse(value, out firstSeed),
                "--seeds" => int.TryParse(value, out seeds) && seeds > 0,
                "--minutes" => double.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out minutes)
                    && minutes > 0,
                "--jobs" => int.TryParse(value, out jobs) && jobs > 0,
                "--stride" => ulong.TryParse(value, out stride) && stride > 0,
                _ => false,
            };
            if (!ok)
                return Usage($"bad option {option} {value}");
        }

        var watch = Stopwatch.StartNew();
        // Children are started with one job, so they fall through to the code below and start no
        // further processes. Below this point either jobs or seeds is 1, so the games run one
        // after another.
        if (jobs > 1 && seeds > 1)
            return RunProcesses(firstSeed, stride, seeds, minutes, Math.Min(jobs, seeds), watch);
        var results = new SoakResult[seeds];
        int done = 0;
        var stopRequested = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Keeps Ctrl+C from killing the process. The token ends the play loop instead, so the
            // summary of what was played is still printed.
            e.Cancel = true;
            stopRequested.Cancel();
        };
        var options = new ParallelOptions { MaxDegreeOfParallelism = jobs };
        // One thread for each seed's game; the apps are independent, so they run side by side.
        Parallel.For(
            0,
            seeds,
            options,
            index =>
            {
                // With a first seed of 2 and a stride of 4, indices 0, 1 and 2 play seeds 2, 6 and
                // 10.
                ulong seed = firstSeed + (ulong)index * stride;
                var result = new SoakPlayer(seed, minutes, stopRequested.Token).Play();
                results[index] = result;
                // The lock guards the counter and keeps one seed's findings together in the
                // output. The result itself needs no lock, as each index writes only its own slot.
                lock (results)
                {
                    done++;
                    foreach (var finding in result.Findings)
                        Console.Error.WriteLine(finding.Describe());
                    Console.Error.WriteLine(
                        $"soak: seed {seed} done ({done}/{seeds}, {watch.Elapsed:hh\\:mm\\:ss}): {result.Frames} frames, "
                            + $"{result.Battles} battles, {result.Findings.Count} findings, {result.Profile} profile"
                    );
                }
            }
        );

        var seen = results.SelectMany(r => r.ScreensSeen).ToHashSet();
        var all = results.SelectMany(r => r.AllScreens).ToHashSet();
        // RunProcesses reads these keys by name, so a renamed or retyped entry has to change there
        // too. Game hours assume 30 frames a second: 108,000 frames are one hour.
        var line = new Dictionary<string, object>
        {
            ["frames"] = results.Sum(r => r.Frames),
            ["battles"] = results.Sum(r => r.Battles),
            ["screensSeen"] = seen.Order(StringComparer.Ordinal).ToArray(),
            ["screensNeverSeen"] = all.Except(seen).Order(StringComparer.Ordinal).ToArray(),
            ["modesPlayed"] = results.SelectMany(r => r.ModesPlayed).Distinct().Order(StringComparer.Ordinal).ToArray(),
            ["errors"] = results.Sum(r => r.Findings.Count(f => f.Kind == FindingKind.Error)),
            ["stalls"] = results.Sum(r => r.Findings.Count(f => f.Kind == FindingKind.Stall)),
            ["invariants"] = results.Sum(r => r.Findings.Count(f => f.Kind == FindingKind.Invariant)),
            ["restarts"] = results.Sum(r => r.Restarts),
            ["levelChecks"] = results.Sum(r => r.LevelChecks),
            ["gameHours"] = Math.Round(results.Sum(r => r.Frames) / 30.0 / 3600.0, 2),
            ["seconds"] = Math.Round(watch.Elapsed.TotalSeconds, 1),
        };
        Console.WriteLine(JsonSerializer.Serialize(line));
        bool clean = results.All(r => r.Findings.Count == 0);
        return clean ? 0 : 1;
    }

    /// <summary>
    /// Each job is a process of its own, playing every J-th seed, so that their collectors do not stop one another;
    /// their lines are added up into one.
    /// </summary>
    private static int RunProcesses(ulong firstSeed, ulong stride, int seeds, double minutes, int jobs, Stopwatch watch)
    {
        // Under the dotnet host the process path is the host itself, so a child needs the
        // assembly's path as its first argument. Started from its own executable, it needs no
        // prefix.
        string self = Environment.ProcessPath!;
        var prefix = new List<string>();
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            prefix.Add(typeof(SoakCommand).Assembly.Location);
        var children = new List<Process>();
        for (int job = 0; job < jobs; job++)
        {
            // The remainder goes to the first jobs: 10 seeds over 4 jobs give 3, 3, 2 and 2. The
            // caller caps jobs at the number of seeds, so no share is zero, which a child would
            // refuse.
            int share = seeds / jobs + (job < seeds % jobs ? 1 : 0);
            // Only standard output is captured. Standard error is inherited, so the children's
            // findings and progress appear as they happen.
            var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var arg in prefix)
                start.ArgumentList.Add(arg);
            // Starting points are one stride apart and the child's stride is multiplied by the job
            // count, so the sets do not overlap: from seed 1 with 4 jobs, the second child plays
            // 2, 6, 10. Minutes are written in the invariant culture because the child parses them
            // that way.
            foreach (
                var arg in new[]
                {
                    "soak",
                    "--first-seed",
                    (firstSeed + (ulong)job * stride).ToString(),
                    "--seeds",
                    share.ToString(),
                    "--stride",
                    (stride * (ulong)jobs).ToString(),
                    "--minutes",
                    minutes.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "--jobs",
                    "1",
                }
            )
                start.ArgumentList.Add(arg);
            children.Add(Process.Start(start)!);
        }
        // Reading starts before the wait. A child that filled its output pipe with nobody reading
        // would block, and WaitForExit would not return.
        var lines = children.Select(child => child.StandardOutput.ReadToEndAsync()).ToArray();
        foreach (var child in children)
            child.WaitForExit();
        long frames = 0;
        int battles = 0,
            errors = 0,
            stalls = 0,
            invariants = 0,
            restarts = 0,
            levelChecks = 0;
        var seen = new HashSet<string>();
        var all = new HashSet<string>();
        var modes = new HashSet<string>();
        bool complete = true;
        foreach (var text in lines.Select(line => line.Result.Trim()))
        {
            // No output means the child ended before printing its summary. Its share is missing
            // from the totals, so the run must not pass.
            if (text.Length == 0)
            {
                complete = false;
                continue;
            }
            // Only the last line is parsed, so anything printed before the summary is ignored.
            using var doc = JsonDocument.Parse(text.Split('\n')[^1]);
            var root = doc.RootElement;
            frames += root.GetProperty("frames").GetInt64();
            battles += root.GetProperty("battles").GetInt32();
            errors += root.GetProperty("errors").GetInt32();
            stalls += root.GetProperty("stalls").GetInt32();
            invariants += root.GetProperty("invariants").GetInt32();
            restarts += root.GetProperty("restarts").GetInt32();
            levelChecks += root.GetProperty("levelChecks").GetInt32();
            foreach (var screen in root.GetProperty("screensSeen").EnumerateArray())
                seen.Add(screen.GetString()!);
            // A screen one child never saw may have been seen by another. The lists are therefore
            // gathered here, joined with the seen ones below, and reduced to what no child saw.
            foreach (var screen in root.GetProperty("screensNeverSeen").EnumerateArray())
                all.Add(screen.GetString()!);
            foreach (var mode in root.GetProperty("modesPlayed").EnumerateArray())
                modes.Add(mode.GetString()!);
        }
        all.UnionWith(seen);
        // Adds one error however many children gave no summary, which makes the exit code 1.
        if (!complete)
            errors++;
        var line = new Dictionary<string, object>
        {
            ["frames"] = frames,
            ["battles"] = battles,
            ["screensSeen"] = seen.Order(StringComparer.Ordinal).ToArray(),
            ["screensNeverSeen"] = all.Except(seen).Order(StringComparer.Ordinal).ToArray(),
            ["modesPlayed"] = modes.Order(StringComparer.Ordinal).ToArray(),
            ["errors"] = errors,
            ["stalls"] = stalls,
            ["invariants"] = invariants,
            ["restarts"] = restarts,
            ["levelChecks"] = levelChecks,
            ["gameHours"] = Math.Round(frames / 30.0 / 3600.0, 2),
            ["seconds"] = Math.Round(watch.Elapsed.TotalSeconds, 1),
        };
        Console.WriteLine(JsonSerializer.Serialize(line));
        return errors + stalls + invariants == 0 ? 0 : 1;
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"soak: {problem}. Usage: soak --first-seed S --seeds N --minutes M [--jobs J]");
        return 2;
    }
}
