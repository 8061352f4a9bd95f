using System.Diagnostics;
using Vantrel.Desktop.Services;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// Battle after battle with other fighters, each fought a few seconds by keys and won, and a visit to every screen
/// the main menu opens, with the process's memory read after each.
/// </summary>
public sealed class MemoryRound(WindowedPlay play)
{
    /// <summary>
    /// The main menu's buttons, each opening a screen or dialog that its own back button or Esc closes. The daily
    /// tasks come last: their panel stays open over the main menu and covers the survival button.
    /// </summary>
    public static readonly string[] MenuButtons =
    [
        "CollectionButton",
        "StoreButton",
        "SettingButton",
        "CasinoButton",
        "HelpButton",
        "TournamentButton",
        "StartGameButton",
        "VersusButton",
        "SurvivalButton",
        "TrainingButton",
        "DailyTaskButton",
    ];

    private readonly Playthrough _game = play.Game;

    public List<double> ResidentMbAfterBattle { get; } = [];

    public List<double> HeapMbAfterBattle { get; } = [];

    public List<int> LiveComponentsAfterBattle { get; } = [];

    public List<string> ScreensSeen { get; } = [];

    public List<string> ScreensMissed { get; } = [];

    public void Battles(int count)
    {
        var random = new Random(3);
        int rows = _game.Read(() => ConfigDataManager.configFighter!.records.Count);
        for (int i = 0; i < count; i++)
        {
            var (player, npc) = _game.Read(() =>
            {
                var all = ConfigDataManager.configFighter!.records;
                return (all[random.Next(rows)].name, all[random.Next(rows)].name);
            });
            if (npc == player)
                npc = _game.Read(() =>
                    ConfigDataManager.configFighter!.records[(random.Next(rows - 1) + 1) % rows].name
                );
            var fight = new HeavyFight(play);
            fight.Enter(player, npc);
            fight.Play(90);
            _game.KnockOutOpponent();
            BackToMainMenu();
            Settle();
            Read();
        }
    }

    public void Screens()
    {
        foreach (var button in MenuButtons)
        {
            try
            {
                _game.Tap(button);
                _game.Step(20);
                string? top = _game.Read(() => Top() + (DialogManager.CurrentDialog()?.GetType().Name ?? ""));
                ScreensSeen.Add($"{button}:{top}");
                if (button == "StartGameButton")
                {
                    _game.Tap("TowerButton");
                    _game.Step(5);
                    _game.Tap("ContinueButton");
                    _game.Step(30);
                    ScreensSeen.Add($"TowerButton:{_game.Read(Top)}");
                }
            }
            catch (PlaytestException error)
            {
                ScreensMissed.Add($"{button}: {error.Message}");
            }
            BackToMainMenu();
        }
        Settle();
    }

    /// <summary>The window's shapes a player drags it through: 4:3, a wide one, and back to the 16:9 it opens at.</summary>
    public static readonly (int Width, int Height)[] Shapes = [(1280, 960), (1680, 720), (1280, 720)];

    /// <summary>
    /// What a new player does beside the fights: the window resized through <see cref="Shapes"/> at the main menu,
    /// then in versus a fighter on trial, its reel watched to the end, and a fight with it through which the window
    /// is resized the same way, won, and followed by the dialog that offers to unlock the fighter tried.
    /// </summary>
    public void AroundTheFights()
    {
        foreach (var (width, height) in Shapes)
        {
            play.Resize(width, height, "menu ");
            _game.Step(20);
        }
        try
        {
            TrialFight();
        }
        catch (PlaytestException error)
        {
            ScreensMissed.Add($"trial: {error.Message}");
        }
        BackToMainMenu();
        Settle();
    }

    private void TrialFight()
    {
        _game.Tap("VersusButton");
        _game.Step(5);
        _game.Tap("ContinueButton");
        _game.Step(30);
        var menu = _game.Read(() => (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        var trial =
            _game.Read(() =>
                menu.mCharacterUIList.FirstOrDefault(c =>
                    c.CanTrial
                    && c.Record is { } r
                    && !DataManager.I.IsUnlockCharacter(r.name)
                    && UiQuery.IsReachable(_game.App, c.Node)
                )
            ) ?? throw new PlaytestException("no fighter offers a trial");
        TouchCell(trial);
        _game.Tap("TrialButton");
        _game.Step(10);
        _game.Tap("OptionButton");
        _game.StepSeconds(ReelVideoPlayer.ReelSeconds + 1);
        // The reel watched, the opponent offered first is taken and the boosters' dialog passed.
        _game.Tap("FightButton");
        _game.Step(10);
        _game.Tap("NextButton");
        _game.UntilFighting(60f);
        play.Doing("trial fight");
        var fight = new HeavyFight(play);
        fight.Play(90);
        foreach (var (width, height) in Shapes)
        {
            play.Resize(width, height, "fight ");
            fight.Play(90);
        }
        play.Doing("trial fight won");
        _game.KnockOutOpponent();
        _game.StepUntil(
            () => DialogManager.CurrentDialog() is BuyFighterDialog,
            30f,
            "the offer to unlock the fighter"
        );
        ScreensSeen.Add($"trial:{nameof(BuyFighterDialog)}");
        _game.Tap("CloseButton");
        _game.Step(10);
    }

    private void TouchCell(SelectCharacterElement cell)
    {
        _game.Touch(_game.Read(() => UiQuery.CenterPixel(_game.App, cell.Node)));
        _game.Step(3);
    }

    /// <summary>Esc on each screen in turn until the main menu is on top again.</summary>
    public void BackToMainMenu()
    {
        for (int i = 0; i < 40 && !AtMainMenu(); i++)
        {
            _game.Press(Key.Escape);
            _game.Step(14);
        }
        _game.UntilMainMenu(30f, claimDailyReward: true);
    }

    private bool AtMainMenu() =>
        _game.Read(() =>
            Top() == "MainMenu" && DialogManager.CurrentDialog() == null && !GlobalGUI.I.loadMainMenu.Node.ActiveSelf
        );

    private static string? Top() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier;

    private void Settle() => _game.Step(30);

    private void Read()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        ResidentMbAfterBattle.Add(Mb(self.WorkingSet64));
        HeapMbAfterBattle.Add(Mb(GC.GetTotalMemory(false)));
        LiveComponentsAfterBattle.Add(_game.App.LiveComponentCount);
    }

    /// <summary>
    /// What the process's memory is made of now: resident in all, of it anonymous and file-backed (from the kernel's
    /// summary where there is one), the managed heap's committed and live bytes, the art cache and the renderer's
    /// textures.
    /// </summary>
    public static Dictionary<string, double> Breakdown(ArtCache art, Vantrel.Desktop.DesktopHost host)
    {
        var gc = GC.GetGCMemoryInfo();
        var figures = new Dictionary<string, double>
        {
            ["residentMb"] = Mb(Environment.WorkingSet),
            ["managedCommittedMb"] = Mb(gc.TotalCommittedBytes),
            ["managedHeapMb"] = Mb(gc.HeapSizeBytes),
            ["managedLiveMb"] = Mb(GC.GetTotalMemory(false)),
            ["artCacheMb"] = Mb(art.Bytes),
            ["rendererTexturesMb"] = Mb(host.TextureBytes),
        };
        const string Summary = "/proc/self/smaps_rollup";
        if (File.Exists(Summary))
        {
            foreach (string line in File.ReadLines(Summary))
            {
                string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 2 && parts[0] is "Anonymous:" or "Rss:" && long.TryParse(parts[1], out long kb))
                    figures[parts[0] == "Rss:" ? "residentMb" : "anonymousMb"] = Mb(kb * 1024);
            }
            if (figures.TryGetValue("anonymousMb", out double anonymous))
                figures["fileBackedMb"] = Math.Round(figures["residentMb"] - anonymous, 1);
        }
        return figures;
    }

    /// <summary>
    /// The highest resident size since the last call, where the kernel lets the process start its count again
    /// (Linux); elsewhere the highest since launch.
    /// </summary>
    public static double PartPeak()
    {
        double peak = Peak();
        const string Counts = "/proc/self/clear_refs";
        if (File.Exists(Counts))
            File.WriteAllText(Counts, "5");
        return peak;
    }

    public static double Peak()
    {
        using var self = Process.GetCurrentProcess();
        return Mb(self.PeakWorkingSet64);
    }

    public static double Mb(long bytes) => Math.Round(bytes / (1024.0 * 1024.0), 1);
}
