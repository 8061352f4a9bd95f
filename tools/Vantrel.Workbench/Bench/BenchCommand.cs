/*
 * Measures the game's speed and memory and prints the figures as one line of JSON. Run reads the
 * options and takes one of three ways: StepOnly with no window, the launches alone, or the full
 * course in a real window. The full course plays everything through one WindowedPlay and one game,
 * so each part must leave the game on the screen the next one starts from. Frame times are
 * gathered only while a FrameTimes is set as the play's Recording, and a memory peak is read as
 * each part ends. Run, Launches and Scrolls fill the same figures dictionary.
 */
using System.Text.Json;
using Vantrel.Desktop;
using Vantrel.Desktop.Services;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Timing;
using Vantrel.Game.Core.Boot;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// `bench`: the heaviest fight in the real window, timed frame by frame, with the floor of the same window, the
/// lists scrolled, the launch, and memory over many battles and every screen. Ends with one line of JSON.
/// </summary>
public static class BenchCommand
{
    public const string Usage =
        "bench [--fight-seconds N] [--battles N] [--no-launch] [--launch-only] [--launch-runs N] [--step-only [--paced] [--digest]]";

    private const string Heavy = "zarvok";
    private const string HeavyRival = "solenne";
    /// <summary>
    /// Thirty seconds at 30 frames a second, 900 frames.
    /// </summary>
    private const int OpeningMatchFrames = 30 * 30;

    /// <summary>
    /// Returns 0 when the figures were printed, 2 for arguments it can't read and 4 when no window
    /// could be opened.
    /// </summary>
    public static int Run(string[] args)
    {
        int fightSeconds = 40,
            battles = 20;
        bool launches = true,
            launchOnly = false,
            stepOnly = false,
            paced = false,
            digesting = false;
        int launchRuns = 3;
        for (int i = 0; i < args.Length; i++)
        {
            // A count must be followed by a number in its range. The index moves on to the value
            // before it is checked, so with `--fight-seconds 0` the text "0" falls through to the
            // last branch, which prints the usage. Battles may be 0; the other counts start at 1.
            if (args[i] == "--fight-seconds" && i + 1 < args.Length && int.TryParse(args[++i], out int s) && s > 0)
                fightSeconds = s;
            else if (args[i] == "--battles" && i + 1 < args.Length && int.TryParse(args[++i], out int b) && b >= 0)
                battles = b;
            else if (args[i] == "--no-launch")
                launches = false;
            else if (args[i] == "--launch-only")
                launchOnly = true;
            else if (args[i] == "--step-only")
                stepOnly = true;
            else if (args[i] == "--paced")
                paced = true;
            else if (args[i] == "--digest")
                digesting = true;
            else if (args[i] == "--launch-runs" && i + 1 < args.Length && int.TryParse(args[++i], out int r) && r > 0)
                launchRuns = r;
            else
            {
                Console.Error.WriteLine($"usage: {Usage}");
                return 2;
            }
        }
        // Comes before the launch options, so `--step-only` wins over them. The paced and digest
        // flags are used nowhere else.
        if (stepOnly)
            return StepOnly(fightSeconds, paced, digesting);
        var figures = new Dictionary<string, object>();
        // `--launch-only` measures the launches even when `--no-launch` is given too. They run
        // before this process opens its own window, so that the two don't overlap.
        if (launches || launchOnly)
            Launches(figures, launchRuns);
        if (launchOnly)
        {
            Console.WriteLine(JsonSerializer.Serialize(figures));
            return 0;
        }

        // With no window there is nothing further to measure: the problem goes to standard error
        // and no JSON is printed.
        using var host = DesktopHost.TryOpen(out string problem);
        if (host == null)
        {
            Console.Error.WriteLine(problem);
            return 4;
        }
        figures["renderer"] = host.RendererName;
        figures["videoDriver"] = host.VideoDriver;
        // The rewarded videos are the window's own reel, as in the game.
        using var game = Playthrough.New(app =>
        {
            DesktopGameServices.Add(app.Platform, new ReelOverlay(), _ => { }).Attach(app);
            GameScenes.Configure(app);
        });
        game.Do(() => host.UploadsPaintedArt(ArtCache.For(game.App)));
        using var sampler = new ResidentSampler(host, Environment.GetEnvironmentVariable("VANTREL_BENCH_SAMPLES"));
        using var play = new WindowedPlay(host, game) { Paced = true, Sampler = sampler };
        play.Doing("opening match");
        // A new player's first start: the opening match, played by keys through its control lessons, then won.
        game.Boot().UntilFighting(60f);
        // Must follow the boot into the opening match; the wait for the main menu after it gives
        // the next fight a known place to start from.
        new HeavyFight(play).Play(OpeningMatchFrames);
        game.UntilMainMenu();
        game.Step(30);
        // Where the peak was reached: each part's own highest resident size.
        var peaks = new Dictionary<string, double> { ["openingMatch"] = MemoryRound.PartPeak() };

        play.Doing("fight");
        var fight = new HeavyFight(play);
        fight.Enter(Heavy, HeavyRival);
        var times = new FrameTimes();
        var art = game.Read(() => ArtCache.For(game.App));
        // The raster count runs on from the opening match, so it is noted here and subtracted
        // after the fight, leaving only what the fight itself painted.
        int rastersBefore = art.RasterCount;
        // Set after Enter and cleared straight after Play, so that the menus and loading on the
        // way into the fight stay out of the frame times.
        play.Recording = times;
        // Play takes frames, at 30 to the second: the default 40 seconds makes 1200.
        fight.Play(fightSeconds * 30);
        play.Recording = null;
        figures["artRastersInFight"] = art.RasterCount - rastersBefore;
        figures["artCacheMbInFight"] = MemoryRound.Mb(art.Bytes);
        figures["fight"] = fight.Fighters;
        figures["fightFrames"] = times.Count;
        figures["ultimates"] = fight.Ultimates;
        figures["transformations"] = fight.Transformations;
        figures["stepMedianMs"] = Round(times.StepMedian);
        figures["stepP99Ms"] = Round(times.StepP99);
        figures["bytesPerStep"] = Math.Round(times.BytesPerStep);
        figures["frameMedianMs"] = Round(times.FrameMedian);
        figures["frameP99Ms"] = Round(times.FrameP99);
        figures["frameMaxMs"] = Round(times.FrameMax);
        figures["drawListMedianMs"] = Round(times.ListMedian);
        figures["presentMedianMs"] = Round(times.PresentMedian);
        figures["slowestFrames"] = times.Slowest(5).Select(f => $"{f.Index}:{Round(f.Ms)}").ToArray();
        figures["slowestFramesWork"] = times.SlowestDescribed(8).ToArray();
        figures["fightWork"] = times.TotalDescribed();
        figures["busiestFrames"] = times.Busiest(8).ToArray();
        figures["artInFight"] = times.NotesStarting(nameof(FrameCost.ArtRaster)).ToArray();
        figures["fightFillMedian"] = Round(times.FillMedian);
        peaks["fight"] = MemoryRound.PartPeak();
        // Ends the fight once its figures are taken, so that the round can go back to the main
        // menu, where Scrolls begins.
        game.KnockOutOpponent();
        var round = new MemoryRound(play);
        round.BackToMainMenu();

        play.Doing("scrolls");
        Scrolls(play, round, figures);
        peaks["scrolls"] = MemoryRound.PartPeak();

        // Times the same window at its starting size over 300 frames as a baseline. The ratio
        // below tells the game's cost from the window's own: a fight median of 12 ms over a floor
        // of 8 ms gives 1.5.
        var floor = FloorFrame.Measure(host, DesktopHost.StartWidth, DesktopHost.StartHeight, 300);
        figures["floorMedianMs"] = Round(floor.FrameMedian);
        figures["frameMedianOverFloor"] = Round(times.FrameMedian / floor.FrameMedian);

        // The parts from here on give memory sizes and counts, not frame times, so they needn't
        // wait for the clock.
        play.Paced = false;
        play.Doing("around the fights");
        round.AroundTheFights();
        peaks["aroundTheFights"] = MemoryRound.PartPeak();
        play.Doing("battles");
        round.Battles(battles);
        peaks["battles"] = MemoryRound.PartPeak();
        play.Doing("screens");
        round.Screens();
        peaks["screens"] = MemoryRound.PartPeak();
        // The highest of the parts' peaks; the table by part goes beside it, to show which part
        // reached it.
        figures["peakMemoryMb"] = peaks.Values.Max();
        figures["peakMemoryMbBy"] = peaks;
        // Resident size sampled every few milliseconds: each label's highest, with pictures painted and not yet let
        // go, the renderer's textures and the managed heap at that moment.
        figures["sampledPeaksMb"] = sampler
            .Highest()
            .ToDictionary(
                p => p.Key,
                p =>
                    $"{p.Value.ResidentMb} (pictures {p.Value.PixelBlocksMb}, renderer {p.Value.RendererMb}, heap {p.Value.HeapMb})"
            );
        figures["memoryAtEnd"] = MemoryRound.Breakdown(art, host);
        figures["artCacheMbAtEnd"] = MemoryRound.Mb(art.Bytes);
        figures["residentMbAfterBattles"] = round.ResidentMbAfterBattle;
        figures["heapMbAfterBattles"] = round.HeapMbAfterBattle;
        figures["liveComponentsAfterBattles"] = round.LiveComponentsAfterBattle;
        figures["screensSeen"] = round.ScreensSeen;
        figures["screensMissed"] = round.ScreensMissed;
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    /// <summary>
    /// The same heavy fight with no window, so the step is timed without the present's noise; the draw list is
    /// still made each frame. With a digest
    /// of every frame's fighters (left out of timed runs, as it touches them between steps) it says whether a change
    /// still plays the same fight. Unpaced it runs back to back with warm caches; paced it waits out each 1/30 s as the
    /// window does, which leaves the caches cold for the next step.
    /// </summary>
    private static int StepOnly(int fightSeconds, bool paced, bool digesting)
    {
        // With no host passed to WindowedPlay, the game boots straight to the main menu and the
        // fight is entered from there, without the opening match.
        using var game = Playthrough.New(GameScenes.Configure);
        using var play = new WindowedPlay(null, game) { Paced = paced };
        game.Boot().UntilMainMenu();
        game.Step(30);
        play.Doing("fight");
        var fight = new HeavyFight(play);
        fight.Enter(Heavy, HeavyRival);
        var times = new FrameTimes();
        var digest = new FightDigest();
        var battle = game.Read(() => GameFlow.Battle!);
        // Folds the player first and then the opponent. The digest depends on that order, so
        // changing it would make digests from before and after the change differ for the same
        // fight.
        void Fold() => digest.Add(battle.playerP1, battle.npcP2!);
        // Subscribed only after the fight has been entered, so the frames spent on the way there
        // are not folded in.
        if (digesting)
            game.Stepped += Fold;
        play.Recording = times;
        fight.Play(fightSeconds * 30);
        play.Recording = null;
        // Harmless without a digest: removing a handler that was never added does nothing.
        game.Stepped -= Fold;
        var figures = new Dictionary<string, object>
        {
            ["fight"] = fight.Fighters,
            ["fightDigest"] = digesting ? digest.ToString() : "",
            ["fightFrames"] = times.Count,
            ["ultimates"] = fight.Ultimates,
            ["transformations"] = fight.Transformations,
            ["stepMedianMs"] = Round(times.StepMedian),
            ["stepP90Ms"] = Round(times.StepP90),
            ["stepP99Ms"] = Round(times.StepP99),
            ["bytesPerStep"] = Math.Round(times.BytesPerStep),
        };
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    /// <summary>
    /// Measures launches in pairs, a new player's and a returning player's. The stocked folder is
    /// filled once and used again by each returning run, while the fresh one is emptied before each
    /// new player's run.
    /// </summary>
    private static void Launches(Dictionary<string, object> figures, int runs)
    {
        string fresh = Folder("fresh"),
            stocked = Folder("stocked");
        try
        {
            LaunchProbe.StockFolder(stocked);
            var first = new List<double>();
            var firstStocked = new List<double>();
            var menu = new List<double>();
            for (int i = 0; i < runs; i++)
            {
                // Each new player's run starts from an empty folder.
                Directory.Delete(fresh, recursive: true);
                Directory.CreateDirectory(fresh);
                first.Add(LaunchProbe.Run(fresh).FirstPictureMs);
                var returning = LaunchProbe.Run(stocked);
                firstStocked.Add(returning.FirstPictureMs);
                // Only returning runs give a main menu time, and a run that reports none is left
                // out of the list.
                if (returning.MainMenuMs is { } ms)
                    menu.Add(ms);
            }
            // The median over both kinds of launch together: three runs give six values. The
            // separate lists are kept under launchRuns.
            figures["launchFirstPictureMs"] = FrameTimes.Percentile([.. first, .. firstStocked], 0.5);
            // -1 marks that no returning run reported reaching the main menu, as there is then no
            // median to take.
            figures["launchMainMenuMs"] = menu.Count == 0 ? -1 : FrameTimes.Percentile(menu, 0.5);
            figures["launchRuns"] = new
            {
                newPlayer = first,
                returning = firstStocked,
                mainMenu = menu,
            };
        }
        finally
        {
            // Both folders go even when a probe throws, so a failed run leaves nothing behind in
            // the temp folder.
            Directory.Delete(fresh, recursive: true);
            Directory.Delete(stocked, recursive: true);
        }
    }

    /// <summary>
    /// Drags three lists in turn: the collection, the versus fighter grid and the tower. It expects
    /// to start on the main menu and goes back there after each drag, because each path of taps
    /// begins at a main menu button. The steps between taps give the next screen frames to come up
    /// before it is tapped.
    /// </summary>
    private static void Scrolls(WindowedPlay play, MemoryRound round, Dictionary<string, object> figures)
    {
        var game = play.Game;
        var results = new List<ScrollProbe.Result>();
        game.Tap("CollectionButton");
        game.Step(30);
        results.Add(ScrollProbe.Drag(play, "collection"));
        round.BackToMainMenu();
        game.Tap("VersusButton");
        game.Step(5);
        game.Tap("ContinueButton");
        game.Step(30);
        results.Add(ScrollProbe.Drag(play, "fighterGrid"));
        round.BackToMainMenu();
        game.Tap("StartGameButton");
        game.Step(20);
        game.Tap("TowerButton");
        game.Step(5);
        game.Tap("ContinueButton");
        game.Step(30);
        results.Add(ScrollProbe.Drag(play, "tower"));
        round.BackToMainMenu();
        // The screen's label becomes part of the key, as in `scroll.tower.frameMedianMs`, so the
        // labels passed to Drag must differ or one result would overwrite another.
        foreach (var result in results)
        {
            figures[$"scroll.{result.Screen}.frameMedianMs"] = Round(result.Times.FrameMedian);
            figures[$"scroll.{result.Screen}.frameMaxMs"] = Round(result.Times.FrameMax);
            figures[$"scroll.{result.Screen}.movedUnits"] = Round(result.Moved);
            figures[$"scroll.{result.Screen}.slowestWork"] = result.Times.SlowestDescribed(5).ToArray();
            figures[$"scroll.{result.Screen}.work"] = result.Times.TotalDescribed();
            figures[$"scroll.{result.Screen}.fillMedian"] = Round(result.Times.FillMedian);
        }
    }

    /// <summary>
    /// Makes a folder under the temp path and creates it at once, which Launches needs, as it
    /// deletes the fresh folder before its first run. The new GUID keeps benches running side by
    /// side out of each other's folders.
    /// </summary>
    private static string Folder(string name)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"vantrel-bench-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Three decimals keep a time in milliseconds to the microsecond: 16.66667 becomes 16.667.
    /// </summary>
    private static double Round(double value) => Math.Round(value, 3);
}
