using System.Diagnostics;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Vantrel.Engine.Storage;
using Vantrel.Game.Core.Save;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Kills;

/// <summary>
/// `kills --game PATH --display :N [--runs R] [--seed S]`: starts the real game R times on one data folder and kills
/// it with SIGKILL at a random step of its saving (the n-th open, write, flush or rename of a stored file, chosen at
/// random), while a player clicks through a training fight so that it saves. After each kill the stored files must
/// hold, file by file, what was there before the interrupted write or what it was writing, and read as good; the
/// next start must use them without falling back to a backup.
/// </summary>
public static class KillsCommand
{
    private static readonly string[] Calls = ["openat", "ftruncate", "pwrite64", "fsync", "rename", "close"];

    public static int Run(string[] args)
    {
        string? game = null,
            display = null;
        int runs = 100;
        int seed = 1;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--game":
                    game = args[i + 1];
                    break;
                case "--display":
                    display = args[i + 1];
                    break;
                case "--runs" when int.TryParse(args[i + 1], out runs):
                    break;
                case "--seed" when int.TryParse(args[i + 1], out seed):
                    break;
                default:
                    return Usage($"bad option {args[i]}");
            }
        }
        if (game == null || display == null)
            return Usage("--game and --display are needed");

        var clicks = Clicks.Find();
        var random = new Random(seed);
        string folder = Path.Combine(Path.GetTempPath(), $"vantrel-kills-{seed}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        var watch = Stopwatch.StartNew();
        int killedSaving = 0,
            killedOtherwise = 0,
            failures = 0,
            checkedFiles = 0;
        var log = Path.Combine(folder, "vantrel.log");
        // Runs go on until the kill has landed while a file was being written as many times as asked.
        for (int run = 1; killedSaving < runs && run <= runs * 3; run++)
        {
            string call = Calls[random.Next(Calls.Length)];
            int nth = random.Next(1, 7);
            var before = StoredFiles.Read(folder);
            long logStart = File.Exists(log) ? new FileInfo(log).Length : 0;
            var outcome = KillRun.Play(game, display, folder, call, nth, clicks, random, before);
            if (outcome.KilledSaving)
                killedSaving++;
            else
                killedOtherwise++;
            var problems = new List<string>();
            problems.AddRange(StartProblems(log, logStart));
            foreach (var (file, versions) in outcome.Versions)
            {
                checkedFiles++;
                problems.AddRange(Check(folder, file, before.GetValueOrDefault(file), versions));
            }
            string verdict = problems.Count == 0 ? "ok" : "FAULT: " + string.Join("; ", problems);
            Console.Error.WriteLine(
                $"kills: run {run}: {(outcome.KilledSaving ? "killed while saving at" : "killed elsewhere, aimed at")} {call} #{nth} "
                    + $"{outcome.Where} after {outcome.Seconds:0.0} s; {outcome.Versions.Count} files written: {verdict}"
            );
            if (problems.Count > 0)
                failures++;
        }
        // The start after the last kill is checked too.
        long lastStart = File.Exists(log) ? new FileInfo(log).Length : 0;
        KillRun.Play(game, display, folder, "none", 0, clicks, random, StoredFiles.Read(folder), seconds: 6);
        var lastProblems = StartProblems(log, lastStart).ToList();
        if (lastProblems.Count > 0)
        {
            failures++;
            Console.Error.WriteLine("kills: the last start: " + string.Join("; ", lastProblems));
        }
        var line = new Dictionary<string, object>
        {
            ["starts"] = killedSaving + killedOtherwise + 1,
            ["killedWhileSaving"] = killedSaving,
            ["killedElsewhere"] = killedOtherwise,
            ["filesChecked"] = checkedFiles,
            ["faults"] = failures,
            ["seconds"] = Math.Round(watch.Elapsed.TotalSeconds, 1),
        };
        Console.WriteLine(JsonSerializer.Serialize(line));
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>What a start said about the files it found: a damaged file or a fallback is a fault here.</summary>
    private static IEnumerable<string> StartProblems(string log, long from)
    {
        if (!File.Exists(log))
            yield break;
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (from > stream.Length)
            from = 0;
        stream.Seek(from, SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        string? line;
        while ((line = reader.ReadLine()) != null)
        {
            if (
                line.Contains("[Error]")
                || line.Contains("damaged", StringComparison.OrdinalIgnoreCase)
                || line.Contains("last good copy")
                || line.Contains("does not read as a save")
            )
                yield return "the start logged: " + line;
        }
    }

    /// <summary>
    /// The file as the kill left it must be what it held before the interrupted write began (the last version
    /// renamed into place, or what was there before this run) or, where the write was complete, the version it was
    /// writing; and it must read as a good file of its kind.
    /// </summary>
    private static IEnumerable<string> Check(string folder, string file, byte[]? atStart, FileVersions versions)
    {
        string path = Path.Combine(folder, file);
        byte[]? now = File.Exists(path) ? File.ReadAllBytes(path) : null;
        var beforeWrite = versions.LastRenamed ?? atStart;
        var afterWrite = versions.Interrupted;
        bool same(byte[]? a, byte[]? b) => a == null ? b == null : b != null && a.AsSpan().SequenceEqual(b);
        if (!same(now, beforeWrite) && !same(now, afterWrite))
            yield return $"{file} holds {now?.Length.ToString() ?? "nothing"} bytes that are neither before "
                + $"({beforeWrite?.Length.ToString() ?? "nothing"}) nor after ({afterWrite?.Length.ToString() ?? "nothing"}) the write";
        if (now != null && !StoredFiles.IsGood(folder, file, now))
            yield return $"{file} does not read as good";
        if (now == null && atStart != null)
            yield return $"{file} is gone";
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"kills: {problem}. Usage: kills --game PATH --display :N [--runs R] [--seed S]");
        return 2;
    }
}

/// <summary>Where the player clicks, found by playing the same screens with no window at the same size.</summary>
public sealed record Clicks(Vector2 Training, Vector2 Choose, Vector2 Fight, Vector2 Pause, Vector2 Exit)
{
    public static Clicks Find()
    {
        using var play = GameFlow.NewPlayer().Boot().UntilMainMenu();
        var training = play.PixelOf("TrainingButton");
        play.Tap("TrainingButton");
        play.Step(10);
        var choose = play.PixelOf("ChooseButton");
        play.Tap("ChooseButton");
        play.Step(10);
        var fight = play.PixelOf("FightButton");
        play.Tap("FightButton");
        play.UntilFighting(30);
        var pause = play.PixelOf("PauseButton");
        play.Tap("PauseButton");
        play.Step(10);
        var exit = play.PixelOf("ExitButton");
        return new Clicks(training, choose, fight, pause, exit);
    }
}

/// <summary>The stored files a kill may touch, and what makes each read as good.</summary>
public static class StoredFiles
{
    public static readonly string[] Names =
    [
        JsonFilePreferences.FileName,
        JsonFilePreferences.FileName + AtomicFile.BackupSuffix,
        SaveGameManager.MANDATORY_SAVE_NAME,
        "_" + SaveGameManager.MANDATORY_SAVE_NAME,
    ];

    /// <summary>The main file that a backup copies, or null for a main file.</summary>
    public static string? MainOf(string file) =>
        file.EndsWith(AtomicFile.BackupSuffix, StringComparison.Ordinal) ? file[..^AtomicFile.BackupSuffix.Length]
        : file.StartsWith('_') ? file[1..]
        : null;

    public static Dictionary<string, byte[]> Read(string folder)
    {
        var files = new Dictionary<string, byte[]>();
        foreach (var name in Names)
        {
            string path = Path.Combine(folder, name);
            if (File.Exists(path))
                files[name] = File.ReadAllBytes(path);
        }
        return files;
    }

    public static bool IsGood(string folder, string file, byte[] bytes)
    {
        try
        {
            if (file.StartsWith(JsonFilePreferences.FileName, StringComparison.Ordinal))
            {
                using var doc = JsonDocument.Parse(bytes);
                return doc.RootElement.ValueKind == JsonValueKind.Object
                    && doc.RootElement.TryGetProperty("SAVE_GAME_DATA", out _);
            }
            // The save file is scrambled with the device identifier kept beside it.
            var key = Encoding.UTF8.GetBytes(File.ReadAllText(Path.Combine(folder, "device-id")).Trim());
            var plain = bytes.Select((b, i) => (byte)(b ^ key[i % key.Length])).ToArray();
            using var save = JsonDocument.Parse(plain);
            return save.RootElement.GetProperty("_keys").GetArrayLength()
                == save.RootElement.GetProperty("_values").GetArrayLength();
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or IOException)
        {
            return false;
        }
    }
}
