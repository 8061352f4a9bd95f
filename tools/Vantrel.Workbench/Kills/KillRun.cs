/*
 * Runs the game under strace, clicks through it, and works out from the logged calls what each
 * stored file held when the process died. Play builds the command, starts a clicking thread, waits
 * for the kill or the time limit, then passes the logs to Read. Read replays opens, writes and
 * renames in memory, starting from the contents given by the caller, and never looks at the files
 * themselves. The outcome counts as a kill during saving only if the tracer ended in time and a
 * temporary file was open but not yet renamed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Vantrel.Workbench.Kills;

/// <summary>What the run wrote to one stored file: the last version moved into place, and the one being written.</summary>
public sealed class FileVersions
{
    /// <summary>
    /// Null until a rename into this name succeeds, and also when the log never showed the bytes
    /// that were moved.
    /// </summary>
    public byte[]? LastRenamed;
    /// <summary>
    /// Null when no write is under way, but also when a temporary file was opened and no whole
    /// write to it was seen.
    /// </summary>
    public byte[]? Interrupted;
}

/// <summary>
/// Where is the last call that Read described, shortened; Seconds runs from just before the tracer
/// starts until the clicking thread has ended.
/// </summary>
public sealed record KillOutcome(
    bool KilledSaving,
    string Where,
    double Seconds,
    IReadOnlyDictionary<string, FileVersions> Versions
);

/// <summary>
/// One start of the real game under the system-call tracer, which kills it at the chosen call on a stored file; the
/// tracer's log tells what each file was given.
/// </summary>
public static partial class KillRun
{
    /// <summary>
    /// Seconds. One round of clicks waits 18.5 to about 20.5 and starts after 2.5, so the limit
    /// reaches into a second round.
    /// </summary>
    private const double Timeout = 35;

    /// <summary>
    /// With nth at zero or less no kill is injected, and a game that does not exit by itself is
    /// ended at the time limit. The folder serves as data folder, path filter and prefix for
    /// Describe, so all three must name it alike.
    /// </summary>
    public static KillOutcome Play(
        string game,
        string display,
        string folder,
        string call,
        int nth,
        Clicks clicks,
        Random random,
        IReadOnlyDictionary<string, byte[]> atStart,
        double seconds = Timeout
    )
    {
        string trace = Path.Combine(Path.GetTempPath(), $"vantrel-kills-{Guid.NewGuid():N}.strace");
        var start = new ProcessStartInfo("strace")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(Path.GetFullPath(game))!,
        };
        // One log a thread, so that no call is cut in two by another thread's.
        foreach (var arg in new[] { "-ff", "-qq", "-s", "65536", "-o", trace })
            start.ArgumentList.Add(arg);
        // The filters keep the log to calls on the stored files and on the temporary names they
        // are written under.
        foreach (var name in StoredFiles.Names)
        {
            start.ArgumentList.Add("-P");
            start.ArgumentList.Add(Path.Combine(folder, name));
            start.ArgumentList.Add("-P");
            start.ArgumentList.Add(Path.Combine(folder, name + ".tmp"));
        }
        start.ArgumentList.Add("-e");
        // Read replays only openat, pwrite64 and rename; the others serve as places to kill at and
        // to report.
        start.ArgumentList.Add("trace=openat,ftruncate,pwrite64,fsync,rename,close");
        if (nth > 0)
        {
            start.ArgumentList.Add("-e");
            start.ArgumentList.Add($"inject={call}:signal=SIGKILL:when={nth}");
        }
        start.ArgumentList.Add(Path.GetFullPath(game));
        start.Environment["DISPLAY"] = display;
        start.Environment["VANTREL_DATA_DIR"] = folder;
        var watch = Stopwatch.StartNew();
        using var tracer = Process.Start(start)!;
        // Both streams are drained and dropped, because a full pipe would block the tracer and the
        // game with it.
        _ = tracer.StandardOutput.ReadToEndAsync();
        _ = tracer.StandardError.ReadToEndAsync();
        using var done = new CancellationTokenSource();
        var player = new Thread(() => Click(done.Token, display, clicks, random)) { IsBackground = true };
        player.Start();
        bool ended = tracer.WaitForExit(TimeSpan.FromSeconds(seconds));
        if (!ended)
        {
            // Not killed by the tracer in time: killed here, at whatever it was doing.
            foreach (var child in Children(tracer.Id))
                Kill(child);
            tracer.WaitForExit();
        }
        done.Cancel();
        // Cancelling cuts the thread's waits short, but an xdotool call may still take up to five
        // seconds. Joining also keeps the token source from being disposed while the thread uses
        // it.
        player.Join();
        double took = watch.Elapsed.TotalSeconds;
        // The tracer adds a dot and the thread's id to the given name, hence the pattern.
        var logs = Directory.GetFiles(Path.GetDirectoryName(trace)!, Path.GetFileName(trace) + ".*");
        var (versions, where, killed) = Read(logs, folder, atStart);
        foreach (var log in logs)
            File.Delete(log);
        // A kill at the time limit leaves the same SIGKILL line in the log, so only an exit within
        // the limit tells the injected one apart.
        return new KillOutcome(ended && killed, where, took, versions);
    }

    /// <summary>The player: from the main menu into a training fight and out again through the pause menu, over and over.</summary>
    private static void Click(CancellationToken done, string display, Clicks clicks, Random random)
    {
        // Gives the game time to start. WaitOne returns true only when the run is over, so a
        // cancel ends the thread here or after the current click.
        if (done.WaitHandle.WaitOne(2500))
            return;
        (Vector2 At, int Wait)[] loop =
        [
            (clicks.Training, 1500),
            (clicks.Choose, 1000),
            (clicks.Fight, 11000),
            (clicks.Pause, 1000),
            (clicks.Exit, 4000),
        ];
        while (!done.IsCancellationRequested)
        {
            foreach (var (at, wait) in loop)
            {
                Xdotool(display, "mousemove", $"{at.X:0}", $"{at.Y:0}", "click", "1");
                // Up to 399 milliseconds are added to each wait, so that the clicks fall at
                // different moments from run to run.
                if (done.WaitHandle.WaitOne(wait + random.Next(0, 400)))
                    return;
            }
        }
    }

    /// <summary>
    /// Waits at most five seconds for the click. If the program cannot be started the exception is
    /// dropped and the run goes on without that click.
    /// </summary>
    private static void Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit(5000);
        }
        catch (System.ComponentModel.Win32Exception) { }
    }

    /// <summary>
    /// The kernel lists children separately for each thread of a process, as ids parted by spaces,
    /// so all the threads' lists are joined. Only direct children are found, not their own
    /// children.
    /// </summary>
    private static IEnumerable<int> Children(int pid)
    {
        var found = new List<int>();
        foreach (var task in Directory.EnumerateDirectories($"/proc/{pid}/task"))
        {
            string list = Path.Combine(task, "children");
            if (File.Exists(list))
                found.AddRange(
                    File.ReadAllText(list)
                        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                        .Select(p => int.Parse(p, CultureInfo.InvariantCulture))
                );
        }
        return found;
    }

    private static void Kill(int pid)
    {
        try
        {
            Process.GetProcessById(pid).Kill();
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException) { }
    }

    /// <summary>
    /// Splits a line into name, arguments and result. The middle part is greedy, so a bracket
    /// inside written text does not end it early: rename("a.tmp", "a") = 0 gives rename, both
    /// quoted names, and 0.
    /// </summary>
    [GeneratedRegex("""^(?:\d+\s+)?(\w+)\((.*)\)\s+=\s+(\S+)""")]
    private static partial Regex CallLine();

    [GeneratedRegex("""^AT_FDCWD, "([^"]+)", ([A-Z_|]+)""")]
    private static partial Regex OpenArgs();

    [GeneratedRegex("""^"((?:[^"\\]|\\.)*)", "((?:[^"\\]|\\.)*)"$""")]
    private static partial Regex RenameArgs();

    /// <summary>
    /// Captures descriptor, data, the dots of a shortened string, length and offset. The data part
    /// steps over escaped quotes, so a quote inside the text does not end it.
    /// </summary>
    [GeneratedRegex("""^(\d+), "((?:[^"\\]|\\.)*)"(\.\.\.)?, (\d+), (\d+)$""")]
    private static partial Regex WriteArgs();

    /// <summary>Follows the log: which temporary file each descriptor is, what was written to it, what was renamed.</summary>
    private static (Dictionary<string, FileVersions>, string, bool) Read(
        IEnumerable<string> logs,
        string folder,
        IReadOnlyDictionary<string, byte[]> atStart
    )
    {
        var versions = new Dictionary<string, FileVersions>();
        // Closes are not followed; an entry stands until an open that creates a file returns the
        // same number.
        var fds = new Dictionary<string, string>();
        // What each file holds as the log goes on, from what was there when the game started.
        var content = new Dictionary<string, byte[]>(atStart);
        string where = "nowhere";
        bool killed = false;
        // Between the opening of a temporary file and its rename a file is being written.
        int writing = 0;
        // Each log is read whole before the next, so calls keep their order within a thread but
        // not between threads.
        foreach (var line in logs.SelectMany(File.ReadLines))
        {
            if (line.Contains("+++ killed by SIGKILL +++"))
            {
                killed = true;
                continue;
            }
            var match = CallLine().Match(line);
            if (!match.Success)
            {
                // A call cut short by the kill ends in "= ?".
                if (line.EndsWith("= ?", StringComparison.Ordinal))
                    where = Describe(line, folder);
                continue;
            }
            string call = match.Groups[1].Value,
                args = match.Groups[2].Value,
                result = match.Groups[3].Value;
            where = Describe(line, folder);
            switch (call)
            {
                case "openat":
                    var open = OpenArgs().Match(args);
                    // Only opens that may create a file matter here; plain reads and failed opens
                    // change nothing.
                    if (open.Success && open.Groups[2].Value.Contains("O_CREAT") && result != "-1")
                    {
                        string file = Path.GetFileName(open.Groups[1].Value);
                        fds[result] = file;
                        if (file.EndsWith(".tmp", StringComparison.Ordinal))
                        {
                            // Drops the four characters of the ending, so "a.tmp" is recorded
                            // under "a".
                            string stored = file[..^4];
                            // A backup is a copy of its main file as it stands.
                            var copied = StoredFiles.MainOf(stored) is { } main
                                ? content.GetValueOrDefault(main)
                                : null;
                            // The backup's bytes are taken from the replay, not from a write in
                            // the log, so the main file's content has to be up to date at this
                            // point.
                            if (copied != null)
                                content[file] = copied;
                            Of(versions, stored).Interrupted = copied;
                            writing++;
                        }
                    }
                    break;
                case "pwrite64":
                    var write = WriteArgs().Match(args);
                    if (write.Success && fds.TryGetValue(write.Groups[1].Value, out var target))
                    {
                        var bytes = Unescape(write.Groups[2].Value);
                        // Accepts a write only if it was logged in full, wrote every byte, and
                        // began at offset 0, and then takes it as the file's whole content. For
                        // example, pwrite64(7, "ab\n", 3, 0) = 3 unescapes to 3 bytes and matches;
                        // a result of 2 would leave the earlier content standing.
                        if (
                            write.Groups[3].Value.Length == 0
                            && bytes.Length.ToString(CultureInfo.InvariantCulture) == result
                            && write.Groups[5].Value == "0"
                        )
                        {
                            content[target] = bytes;
                            if (target.EndsWith(".tmp", StringComparison.Ordinal))
                                Of(versions, target[..^4]).Interrupted = bytes;
                        }
                    }
                    break;
                case "rename":
                    var rename = RenameArgs().Match(args);
                    // A rename that did not return 0 leaves the file counted as still being
                    // written.
                    if (rename.Success && result == "0")
                    {
                        string from = Path.GetFileName(rename.Groups[1].Value),
                            to = Path.GetFileName(rename.Groups[2].Value);
                        var entry = Of(versions, to);
                        entry.LastRenamed = content.GetValueOrDefault(from);
                        entry.Interrupted = null;
                        // The new content is kept under the final name, so that a later backup of
                        // this file copies the right version.
                        if (entry.LastRenamed != null)
                            content[to] = entry.LastRenamed;
                        // Held at zero, because a rename may come without a temporary file having
                        // been counted.
                        writing = Math.Max(0, writing - 1);
                    }
                    break;
            }
        }
        return (versions, where, killed && writing > 0);
    }

    /// <summary>
    /// Gets or creates the entry. The instance returned is the one in the dictionary, so callers
    /// change it in place, and a file that no replayed call touched has no entry.
    /// </summary>
    private static FileVersions Of(Dictionary<string, FileVersions> versions, string file)
    {
        if (!versions.TryGetValue(file, out var entry))
            versions[file] = entry = new FileVersions();
        return entry;
    }

    /// <summary>
    /// The data folder is cut from paths first, so that the 90 characters kept hold the call and
    /// not the folder.
    /// </summary>
    private static string Describe(string line, string folder)
    {
        string text = line.Replace(folder + "/", "");
        return text.Length > 90 ? text[..90] + "…" : text;
    }

    /// <summary>The tracer's C-style escapes back to bytes.</summary>
    private static byte[] Unescape(string text)
    {
        var bytes = new List<byte>(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\\')
            {
                bytes.AddRange(System.Text.Encoding.UTF8.GetBytes(c.ToString()));
                continue;
            }
            // The patterns that supply this text let a backslash stand only before another
            // character, so there is one to read.
            char next = text[++i];
            switch (next)
            {
                case 'n':
                    bytes.Add((byte)'\n');
                    break;
                case 't':
                    bytes.Add((byte)'\t');
                    break;
                case 'r':
                    bytes.Add((byte)'\r');
                    break;
                case 'v':
                    bytes.Add((byte)'\v');
                    break;
                case 'f':
                    bytes.Add((byte)'\f');
                    break;
                case 'x':
                    bytes.Add(byte.Parse(text.AsSpan(i + 1, 2), NumberStyles.HexNumber));
                    // Passes the two hex digits; the loop then steps to the next character.
                    i += 2;
                    break;
                case >= '0' and <= '7':
                    int value = 0,
                        digits = 0;
                    // Takes one to three octal digits and stops at the first other character: \101
                    // followed by 2 gives 65 and then the character 2, while \0 gives a single
                    // zero byte.
                    while (digits < 3 && i < text.Length && text[i] is >= '0' and <= '7')
                    {
                        value = value * 8 + (text[i] - '0');
                        i++;
                        digits++;
                    }
                    // The digit loop stopped on the first character after the number; stepping
                    // back keeps the outer loop from skipping it.
                    i--;
                    bytes.Add((byte)value);
                    break;
                // An escaped quote or backslash stands for itself.
                default:
                    bytes.Add((byte)next);
                    break;
            }
        }
        return [.. bytes];
    }
}
