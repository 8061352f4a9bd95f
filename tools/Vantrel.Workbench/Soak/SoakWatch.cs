/*
 * Examines the running game one frame at a time and turns what it sees into findings: waits that
 * last too long, impossible numbers, and object counts that grow from battle to battle. AfterFrame
 * drives it: it reads the current battle, menu, dialog and curtains, then hands them to checks
 * that keep their counts in fields between frames. BattleChanged and Restarted must be called when
 * the game replaces its battle or starts anew, because those fields refer to the old objects.
 * Findings leave through the report callback, while WantsRestart and WantsQuiet are requests for
 * the caller to act on.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Tutorial;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Workbench.Soak;

/// <summary>
/// Watches the game after every frame: which screens show, whether there is a way forward, and the rules that must
/// always hold (no balance below zero, no position that is not a number, no objects left behind by a battle).
/// </summary>
public sealed class SoakWatch(Action<FindingKind, string> report, Action<string> note, SoakResult result)
{
    /// <summary>A minute of game time.</summary>
    public const int StallFrames = 60 * 30;

    /// <summary>
    /// Half a game second at the 30 frames a second that StallFrames implies; the costlier checks
    /// run only on these frames.
    /// </summary>
    private const int ScanEvery = 15;

    /// <summary>
    /// Compared with UIIdentifier in AfterFrame. A menu that ends a battle must be listed here, or
    /// leaving it open for a minute counts as a decided battle with no result.
    /// </summary>
    private static readonly string[] ResultMenus =
    [
        "ContinueMenu",
        "RewardMenu",
        "TournamentRewardMenu",
        "TowerRewardMenu",
    ];

    /// <summary>
    /// Keyed by the text passed to Hold, so each condition needs its own wording: two that shared a
    /// text would add to and clear one count.
    /// </summary>
    private readonly Dictionary<string, int> _stallFrames = [];
    /// <summary>
    /// Only grows between restarts, which lets MeasureLevel compare its size alone to learn whether
    /// a new screen was opened.
    /// </summary>
    private readonly HashSet<string> _screensThisLife = [];
    private string _lastScreen = "";

    // The fighters' states, to see one stuck.
    private BaseCharacter? _p1,
        _p2;
    /// <summary>
    /// The last state seen and the frames spent in it belong to the fighter in _p1 or _p2; Track
    /// resets them when either the fighter or its state changes.
    /// </summary>
    private StateID _p1State,
        _p2State;
    private int _p1Frames,
        _p2Frames;

    // The count of live objects, measured at the main menu after each battle.
    private bool _battleEnded;
    private int _calmFrames;
    /// <summary>
    /// The baseline for the next count; null until the first one after a start, which therefore has
    /// nothing to be compared with.
    /// </summary>
    private (int Nodes, int Components)? _level;
    private int _screensAtLevel;
    private Dictionary<string, int> _levelPaths = [];

    /// <summary>
    /// Set when a stall is reported and stays set until the caller restarts the game and calls
    /// Restarted.
    /// </summary>
    public bool WantsRestart { get; private set; }

    /// <summary>The player keeps their hands still while the objects are counted.</summary>
    public bool WantsQuiet { get; private set; }

    /// <summary>
    /// Forgets what belonged to the old run. The path counts and _screensAtLevel may stay, since
    /// they are read only when _level is set, and the fighters' frame counts restart in Track
    /// because _p1 and _p2 are null. Invariants already reported stay remembered.
    /// </summary>
    public void Restarted()
    {
        WantsRestart = false;
        WantsQuiet = false;
        _stallFrames.Clear();
        _screensThisLife.Clear();
        _p1 = _p2 = null;
        _battleEnded = false;
        _level = null;
        _calmFrames = 0;
    }

    /// <summary>
    /// A null battle means one has just ended, which arms the object count in MeasureLevel.
    /// Dropping the fighters makes Track start afresh with the next pair.
    /// </summary>
    public void BattleChanged(InGameManager? battle)
    {
        if (battle == null)
            _battleEnded = true;
        _p1 = _p2 = null;
    }

    /// <summary>
    /// Call exactly once per game frame: the stall, fighter and calm counts all advance by calls,
    /// not by a clock.
    /// </summary>
    public void AfterFrame()
    {
        var app = App.Current;
        var battle = Vantrel.Playtest.GameFlow.Battle;
        var top = TopMenu();
        var dialog = CurrentDialog();
        bool curtainMain = GlobalGUI.IsInstanceValid() && GlobalGUI.I.loadMainMenu.Node.ActiveSelf;
        bool curtainBattle = GlobalGUI.IsInstanceValid() && GlobalGUI.I.loadBattle.Node.ActiveSelf;
        bool curtainView = GlobalGUI.IsInstanceValid() && GlobalGUI.I.loadUIView.Node.ActiveSelf;
        bool tutorial = battle != null && TutorialManager.IsInstanceValid() && TutorialManager.I.OnTutorial;

        SeeScreens(top, dialog, tutorial);

        // Stalls: each condition counted in game frames while it holds.
        Hold("the menu curtain stays", curtainMain);
        Hold("the battle curtain stays", curtainBattle);
        Hold("the screen curtain stays", curtainView);
        // A time scale of zero is expected under the pause menu, a dialog or the tutorial;
        // anywhere else nothing would be there to set time going again.
        Hold(
            "time stopped with no menu",
            app.Time.TimeScale == 0f && top?.UIIdentifier != "PauseMenu" && dialog == null && !tutorial
        );
        // Loading, the menu curtain and an open dialog are normal steps between the decision and
        // the result, so the count starts over whenever one of them appears.
        Hold(
            "a decided battle with no result",
            battle is { IsDecided: true }
                && dialog == null
                && !app.Scenes.IsLoading
                && !curtainMain
                && (top == null || !ResultMenus.Contains(top.UIIdentifier))
        );
        if (app.Time.FrameCount % ScanEvery == 0)
        {
            // A fight counts as a way forward by itself, and testing it first skips the walk
            // through the UI tree while one is on.
            bool wayForward = IsFighting(battle) || Controls(app).Count > 0;
            // Passing ScanEvery keeps this count in frames although it is checked once in 15: 120
            // scans in a row make 1800.
            Hold("no way forward: nothing to tap and no fight on", !wayForward, ScanEvery);
            CheckNumbers(app);
        }
        WatchFighters(battle, app, tutorial);
        MeasureLevel(app, battle, top, dialog, curtainMain);
    }

    /// <summary>
    /// Adds frames to the condition's count while it holds and drops the count the first time it
    /// does not, so only an unbroken wait can become a stall.
    /// </summary>
    private void Hold(string what, bool holds, int frames = 1)
    {
        if (!holds)
        {
            _stallFrames.Remove(what);
            return;
        }
        int held = _stallFrames.GetValueOrDefault(what) + frames;
        _stallFrames[what] = held;
        // True only on the call that reaches or crosses the limit, so one wait gives one report.
        // With a step of 20, going from 1790 to 1810 would still be caught, and 1830 would not
        // report again.
        if (held == StallFrames || (held > StallFrames && held - frames < StallFrames))
        {
            report(FindingKind.Stall, $"{what} for a minute on {Describe()}");
            WantsRestart = true;
        }
    }

    /// <summary>
    /// Reads the state afresh when a report is made, so Hold and Track can call it without being
    /// handed the menu, dialog or battle.
    /// </summary>
    private string Describe()
    {
        var top = TopMenu();
        var dialog = CurrentDialog();
        var battle = Vantrel.Playtest.GameFlow.Battle;
        string fight =
            battle == null
                ? "no battle"
                : $"a {GameManager.I.gameMode} battle (starting {battle.IsStarting}, decided {battle.IsDecided}, "
                    + $"P1 {battle.playerP1.currentState.ID}, P2 {battle.npcP2?.currentState.ID})";
        var focused = UiSystem.Of(App.Current).Focused;
        return $"menu {top?.UIIdentifier ?? "none"}, dialog {dialog?.dialogID.ToString() ?? "none"}, {fight}, "
            + $"time scale {App.Current.Time.TimeScale}"
            + (
                focused == null
                    ? ""
                    : $", the keyboard held by {focused.Node.Path} (shown {focused.Node.ActiveInHierarchy})"
            );
    }

    private void SeeScreens(BaseUIMenu? top, BaseDialog? dialog, bool tutorial)
    {
        // The list of what could be seen is filled once, as soon as the menu cache has entries.
        // Its prefixes must match those given to See, or seen and possible screens cannot be
        // compared.
        if (result.AllScreens.Count == 0 && CanvasManager.UICached.Count > 0)
        {
            foreach (var identifier in CanvasManager.UICached.Keys)
                result.AllScreens.Add("menu:" + identifier);
            foreach (var index in Enum.GetValues<DialogIndex>())
            {
                if (index != DialogIndex.None)
                    result.AllScreens.Add("dialog:" + index);
            }
            result.AllScreens.Add("tutorial");
        }
        foreach (var layer in new[] { eUILayer.Menu, eUILayer.Popup })
        {
            if (CanvasManager.GetTopMenu(layer) is { } menu && menu.Node.ActiveInHierarchy)
                See("menu:" + menu.UIIdentifier);
        }
        if (dialog != null)
            See("dialog:" + dialog.dialogID);
        if (tutorial)
            See("tutorial");
        // Noted only on a change, so a screen that stays up adds one step. With no dialog the text
        // ends at the slash, as in "MainMenu/".
        string screen = $"{top?.UIIdentifier}/{dialog?.dialogID}";
        if (screen != _lastScreen)
        {
            note($"screen {screen}");
            _lastScreen = screen;
        }
    }

    private void See(string screen)
    {
        result.ScreensSeen.Add(screen);
        _screensThisLife.Add(screen);
    }

    /// <summary>
    /// A null battle fails the pattern, and a match proves npcP2 is set, which WatchFighters relies
    /// on for its null-forgiving accesses.
    /// </summary>
    public static bool IsFighting(InGameManager? battle) =>
        battle is { npcP2: not null, IsStarting: false, IsDecided: false, IsStarted: true };

    private void WatchFighters(InGameManager? battle, App app, bool tutorial)
    {
        // States may rightly stand still while time is stopped or the tutorial runs, so those
        // frames end the current count instead of pausing it.
        if (!IsFighting(battle) || app.Time.TimeScale == 0f || tutorial)
        {
            _p1Frames = _p2Frames = 0;
            return;
        }
        var p1 = battle!.playerP1;
        var p2 = battle.npcP2!;
        foreach (var fighter in new[] { p1, p2 })
        {
            var at = fighter.Node.Position;
            if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || !float.IsFinite(at.Z))
                report(FindingKind.Invariant, $"{fighter.Node.Path} stands at {at}");
        }
        // The player standing still is the player's choice (a Ki key with no Ki does nothing); any other state is not.
        if (p1.currentState.ID == StateID.IdleStateID)
            _p1Frames = 0;
        else
            Track(p1, ref _p1, ref _p1State, ref _p1Frames, "the player");
        // A training opponent never thinks: it stands idle until it is hit.
        if (GameManager.I.gameMode != GameMode.TRANING)
            Track(p2, ref _p2, ref _p2State, ref _p2Frames, "the opponent");
    }

    /// <summary>
    /// The ref parameters let one method serve both fighters, each with its own fields. The first
    /// frame in a state only records it; counting begins with the next.
    /// </summary>
    private void Track(BaseCharacter fighter, ref BaseCharacter? seen, ref StateID state, ref int frames, string who)
    {
        var now = fighter.currentState.ID;
        if (fighter != seen || now != state)
        {
            seen = fighter;
            state = now;
            frames = 0;
            return;
        }
        // Equality, not "at least", keeps this to one report for each stretch in the same state.
        if (++frames == StallFrames)
        {
            report(FindingKind.Stall, $"{who} stuck in {now} for a minute on {Describe()}");
            WantsRestart = true;
        }
    }

    private void CheckNumbers(App app)
    {
        if (DataManager.IsInstanceValid() && DataManager.I.saveData is { } profile)
        {
            if (profile.quelt < 0)
                Invariant($"the coin balance is {profile.quelt}");
            if (profile.diamond < 0)
                Invariant($"the diamond balance is {profile.diamond}");
            if (profile.boostPower < 0 || profile.boostHp < 0 || profile.boostKi < 0)
                Invariant(
                    $"a booster stock is below zero ({profile.boostPower}, {profile.boostHp}, {profile.boostKi})"
                );
        }
        // The caller already limits this method to every 15th frame; walking all nodes is limited
        // further, to every 90th, or three game seconds.
        if (app.Time.FrameCount % (ScanEvery * 6) != 0)
            return;
        foreach (var node in app.Scenes.AllNodes())
        {
            var at = node.Position;
            if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || !float.IsFinite(at.Z))
            {
                Invariant($"{node.Path} is at {at}");
                // One bad node is enough for a sweep; going on could repeat the same fault for
                // many others.
                break;
            }
        }
    }

    /// <summary>
    /// Holds the full texts, so a balance stuck at -5 is reported once, but a fall to -6 is a new
    /// text and is reported again.
    /// </summary>
    private readonly HashSet<string> _invariantsReported = [];

    private void Invariant(string what)
    {
        if (_invariantsReported.Add(what))
            report(FindingKind.Invariant, what);
    }

    /// <summary>
    /// After each battle, once the main menu stands alone and calm, the live objects are counted. The count may grow
    /// only when a screen was opened for the first time since the last count (its parts are made once and kept).
    /// </summary>
    private void MeasureLevel(App app, InGameManager? battle, BaseUIMenu? top, BaseDialog? dialog, bool curtain)
    {
        bool calm =
            _battleEnded
            && battle == null
            && dialog == null
            && !curtain
            && !app.Scenes.IsLoading
            && top?.UIIdentifier == "MainMenu"
            && CanvasManager.OpenedUIStack[(int)eUILayer.Menu].Count == 1
            && CanvasManager.GetTopMenu(eUILayer.Popup) == null;
        // Calm must last 45 frames without a break, one and a half game seconds; a single frame
        // with a dialog or a popup starts the wait over.
        _calmFrames = calm ? _calmFrames + 1 : 0;
        WantsQuiet = calm;
        if (_calmFrames < 45)
            return;
        WantsQuiet = false;
        _calmFrames = 0;
        // Disarms the count until BattleChanged reports another ended battle, so each ending is
        // measured at most once.
        _battleEnded = false;
        // Inside a menu only the menu itself counts: its contents follow what the player has (a cell for each
        // fighter won), but a menu made again and again is a leak.
        var counted = app.Scenes.AllNodes().Where(node => !InsideAMenu(node)).ToList();
        // Nodes with the same path share one entry, so copies left by repeated creation show up as
        // a higher number for that path.
        var paths = counted.GroupBy(node => node.Path).ToDictionary(group => group.Key, group => group.Count());
        var count = (Nodes: counted.Count, Components: counted.Sum(node => node.Components.Count));
        result.LevelChecks++;
        // Equal sizes mean no screen was new since the last count, so growth has no such excuse.
        // If the size went from 7 to 8, this count only sets the new baseline.
        if (_level is { } level && _screensThisLife.Count == _screensAtLevel)
        {
            if (count.Nodes > level.Nodes || count.Components > level.Components)
            {
                // Names the six paths that grew most; a path absent before counts from zero. The
                // list is empty when only components were added to existing nodes.
                var added = paths
                    .Select(pair => (pair.Key, More: pair.Value - _levelPaths.GetValueOrDefault(pair.Key)))
                    .Where(pair => pair.More > 0)
                    .OrderByDescending(pair => pair.More)
                    .Take(6)
                    .Select(pair => $"{pair.Key} +{pair.More}");
                Invariant(
                    $"after a battle {count.Nodes} nodes and {count.Components} components are left, "
                        + $"where {level.Nodes} and {level.Components} were after the one before; more of: "
                        + string.Join(", ", added)
                );
            }
        }
        note($"live objects after the battle: {count.Nodes} nodes, {count.Components} components");
        // The baseline stays only when both numbers fell. After 500 nodes and 900 components, a
        // count of 490 and 880 leaves it alone, so a return to 500 and 900 is not taken for
        // growth.
        if (_level is not { } old || count.Nodes >= old.Nodes || count.Components >= old.Components)
        {
            _level = count;
            _levelPaths = paths;
        }
        _screensAtLevel = _screensThisLife.Count;
    }

    /// <summary>
    /// Starting the search at the parent keeps the menu's own node in the count, even when that
    /// menu sits inside another.
    /// </summary>
    private static bool InsideAMenu(Node node) =>
        node.GetComponent<BaseUIMenu>() == null && node.Parent?.GetComponentInParent<BaseUIMenu>() != null;

    /// <summary>Every control a press would reach now, with the pixel at its middle.</summary>
    public static List<(Node Node, Vector2 Pixel)> Controls(App app)
    {
        var found = new List<(Node, Vector2)>();
        foreach (var canvas in UiSystem.Of(app).Canvases)
        {
            if (!canvas.IsLive)
                continue;
            Collect(app, canvas.Node, found);
        }
        return found;
    }

    /// <summary>
    /// Walks depth first and adds a parent before its children. An inactive node ends its branch,
    /// while an active one that takes no presses is still searched below.
    /// </summary>
    private static void Collect(App app, Node node, List<(Node, Vector2)> found)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (TakesPresses(node))
        {
            // The middle must lie on the screen and the press must reach this node there, so a
            // control covered at its centre is left out even if its edge shows.
            var pixel = UiQuery.CenterPixel(app, node);
            if (
                pixel.X >= 0
                && pixel.Y >= 0
                && pixel.X < app.Screen.PixelWidth
                && pixel.Y < app.Screen.PixelHeight
                && UiQuery.Reaches(app, node, pixel)
            )
                found.Add((node, pixel));
        }
        foreach (var child in node.Children)
            Collect(app, child, found);
    }

    /// <summary>
    /// One willing component is enough. A Selectable is judged by IsInteractable alone, so a
    /// disabled one does not count through its click handler, though another component on the node
    /// still may.
    /// </summary>
    private static bool TakesPresses(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is Selectable selectable)
            {
                if (selectable.IsInteractable)
                    return true;
            }
            else if (component is IPointerClickHandler or IPointerDownHandler && component.IsLive)
                return true;
        }
        return false;
    }

    private static BaseUIMenu? TopMenu() =>
        CanvasManager.OpenedUIStack.Count > 0 ? CanvasManager.GetTopMenu(eUILayer.Menu) : null;

    private static BaseDialog? CurrentDialog() =>
        DialogManager.IsInstanceValid() ? DialogManager.CurrentDialog() : null;
}
