/*
 * Reads the arguments, then walks the catalog and saves a PNG for each shot that passes the
 * filter, giving each a new game. A shot that throws is reported and counted, and the run goes on
 * to the next. Paths of saved pictures go to standard output, problems and the closing count to
 * standard error. The exit code is 0 without failures, 1 with some, and 2 for a usage error.
 */
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>`shots DIR [FILTER] [--size WxH]`: pictures of screens, fighters, clips, skills and arenas, with no display.</summary>
public static class ShotsCommand
{
    public static int Run(string[] args)
    {
        string? folder = null,
            filter = null;
        (int Width, int Height) size = (1280, 720);
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--size" && i + 1 < args.Length && TryParseSize(args[++i], out var parsed))
                size = parsed;
            else if (args[i].StartsWith("--", StringComparison.Ordinal))
                return Usage($"unknown option {args[i]}");
            else if (folder == null)
                folder = args[i];
            else if (filter == null)
                filter = args[i];
            else
                return Usage($"unexpected {args[i]}");
        }
        if (folder == null)
            return Usage("no folder given");

        int made = 0,
            failed = 0;
        foreach (var shot in ShotCatalog.All())
        {
            // The filter is matched against folder and name together, ignoring case: "signatures"
            // picks a folder, while "mainmenu" finds MainMenu, MainMenuDailyTasks and
            // LoadMainMenu.
            if (filter != null && !shot.RelativePath.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            string path = Path.Combine(folder, shot.RelativePath);
            try
            {
                using var game = ShotCatalog.NewGame();
                // The size is set before the arrangement, so a shot built with Shot.Sized can
                // still replace it.
                game.Resize(size.Width, size.Height);
                shot.Arrange(game);
                Picture.Of(game.App).SavePng(path);
                Console.WriteLine(path);
                // Counted only once the file is saved, so a shot is either made or failed.
                made++;
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"{shot.RelativePath}: {error.Message}");
                failed++;
            }
        }
        Console.Error.WriteLine($"shots: {made} made, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Accepts two whole numbers of at least 64 joined by a lower-case x: "1280x720" gives (1280,
    /// 720), while "1280X720" stays one part and is refused.
    /// </summary>
    private static bool TryParseSize(string text, out (int, int) size)
    {
        size = default;
        var parts = text.Split('x');
        if (
            parts.Length != 2
            || !int.TryParse(parts[0], out int w)
            || !int.TryParse(parts[1], out int h)
            || w < 64
            || h < 64
        )
            return false;
        size = (w, h);
        return true;
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"shots: {problem}. Usage: shots DIR [FILTER] [--size WxH]");
        return 2;
    }
}
