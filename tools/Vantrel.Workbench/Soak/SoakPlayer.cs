/*
 * Plays one game from a single seed, frame by frame, and collects what goes wrong into a
 * SoakResult. Play sets up the game in a temporary folder, may stock the profile, then calls Frame
 * until the budget is spent or a stop is requested. A frame queues input through Act, releases due
 * keys, steps the game, moves the clock, and lets SoakWatch look at the result. Restarts, calendar
 * moves and input times are all kept as frame numbers. SoakWatch reports back through Report and
 * Note, so its findings carry the same trace of recent actions.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Workbench.Soak;

/// <summary>
/// One seed's play: a player who taps what is shown (mostly buttons, sometimes anywhere), presses keys in fights,
/// watches or skips videos, quits and comes back, and lets the calendar move. Everything it does comes from the seed,
/// so a finding replays with the same seed.
/// </summary>
public sealed class SoakPlayer
{
    private const int FramesPerSecond = 30;

    private static readonly Key[] MoveKeys = [Key.A, Key.D, Key.W, Key.S, Key.Left, Key.Right, Key.Up, Key.Down];
    private static readonly Key[] ActionKeys = [Key.J, Key.K, Key.L, Key.I, Key.Space, Key.Enter];
    private static readonly string[] TypedTexts = ["ABCDEFGH", "12345678", "x", "GIFT2026", " ", "AAAAAAAAAAAAAAAA"];

    private readonly ulong _seed;
    /// <summary>
    /// The budget is in frames, not minutes.
    /// </summary>
    private readonly long _budget;
    private readonly CancellationToken _stop;
    /// <summary>
    /// The one source of chance in this class. A draw that is added, removed or moved shifts the
    /// ones after it, so a known seed then plays a different game.
    /// </summary>
    private readonly Random _random;
    private readonly SoakResult _result = new();
    private readonly Queue<string> _trace = new();
    /// <summary>
    /// Maps a key that is down to the frame at which it is to be released.
    /// </summary>
    private readonly Dictionary<Key, long> _held = [];
    private readonly string _folder;

    private Playthrough _play = null!;
    private SoakWatch _watch = null!;
    private FakeRewardedVideoPlayer _video = new();
    private readonly FakeNetworkStatus _network = new();
    private long _frames;
    private long _nextAction;
    private long _nextRestart;
    private long _nextDateChange;
    /// <summary>
    /// The frame at which the showing video is to be answered, or -1 while none is waiting.
    /// </summary>
    private long _videoShownAt = -1;
    private FightStyle _style;
    /// <summary>
    /// The battle seen on the last check, kept to notice when another begins or this one ends.
    /// </summary>
    private InGameManager? _battle;
    /// <summary>
    /// Belongs to the player, not to the app, so an error repeated after a restart still counts as
    /// already seen.
    /// </summary>
    private readonly Dictionary<string, int> _errorsSeen = [];

    private enum FightStyle
    {
        Masher,
        Aggressor,
        Passive,
    }

    public SoakPlayer(ulong seed, double minutes, CancellationToken stop)
    {
        _seed = seed;
        // One minute is 1800 frames, and a fraction of a frame is cut off.
        _budget = (long)(minutes * 60 * FramesPerSecond);
        _stop = stop;
        // Random takes a 32-bit seed, so the 64 bits are mixed and folded down, with overflow
        // allowed. The same seed gives the same sequence.
        _random = new Random(unchecked((int)(seed * 2654435761UL ^ (seed >> 32))));
        // The random part keeps two runs of the same seed out of each other's save data.
        _folder = Path.Combine(Path.GetTempPath(), $"vantrel-soak-{seed}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(_folder);
    }

    public SoakResult Play()
    {
        try
        {
            _play = Playthrough.On(_folder, Configure, _seed);
            // The error sink and the watch are in place before Boot, so that errors logged during
            // the boot are recorded too.
            _play.ErrorSink = OnError;
            _watch = new SoakWatch(Report, Note, _result);
            _play.Boot();
            if (_random.NextDouble() < 0.5)
            {
                _result.Profile = "stocked";
                Stock();
            }
            else
                _result.Profile = "new";
            // Needed for a new profile, which has not been through Restart yet. A stocked one
            // simply gets its time drawn again.
            ScheduleRestart();
            _nextDateChange = _frames + RandomFrames(60, 600);
            while (_frames < _budget && !_stop.IsCancellationRequested)
                Frame();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // An exception that escapes the loop becomes a finding, so this seed still returns a
            // result and the others go on.
            Report(FindingKind.Error, $"the soak itself stopped: {error.GetType().Name}: {error.Message}");
        }
        finally
        {
            // The game is disposed before its folder is deleted, as it may still hold files there.
            // Failures in either step are dropped so that they do not replace the result.
            try
            {
                _play?.Dispose();
            }
            catch (Exception) { }
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (Exception) { }
        }
        _result.Frames = _frames;
        return _result;
    }

    // ----- what the soak checks reads -----

    public App App => _play.App;

    public double GameSeconds => _frames / (double)FramesPerSecond;

    public long Frames => _frames;

    /// <summary>
    /// The trace is copied, so later notes do not change a finding already made.
    /// </summary>
    public void Report(FindingKind kind, string what) =>
        _result.Findings.Add(new Finding(kind, _seed, GameSeconds, what, [.. _trace]));

    public void Note(string what)
    {
        _trace.Enqueue($"{GameSeconds, 8:0.0} s  {what}");
        // Keeps the latest 24 notes, which is as far back as a finding can show.
        while (_trace.Count > 24)
            _trace.Dequeue();
    }

    // ----- set-up -----

    private void Configure(App app)
    {
        GameScenes.Configure(app);
        // A new video player is made on each call and remembered so that HandleVideo controls the
        // one in use. The network status is a single object, so its state carries over.
        _video = new FakeRewardedVideoPlayer();
        app.Platform.With<IRewardedVideoPlayer>(_video);
        app.Platform.With<INetworkStatus>(_network);
    }

    /// <summary>A player who has played a lot: the opening match behind them, rich, most fighters, modes under way.</summary>
    private void Stock()
    {
        try
        {
            _play.UntilMainMenu(claimDailyReward: false);
        }
        catch (PlaytestException stuck)
        {
            Report(FindingKind.Stall, $"a new player does not reach the main menu: {stuck.Message}");
        }
        // UntilMainMenu steps the game outside Frame, so those frames are taken from the app's own
        // counter and charged to the budget.
        _frames += _play.Read(() => App.Current.Time.FrameCount);
        _play.Do(() => SoakProfiles.Stock(_random));
        Note("stocked the profile");
        // The restart makes the game load the stocked profile from its stores and also checks that
        // nothing stocked is lost.
        Restart("after stocking");
    }

    // ----- one frame -----

    private void Frame()
    {
        // While the watch wants quiet no new input is made, but keys that are due and a drag under
        // way are still finished below.
        if (_frames >= _nextAction && !_watch.WantsQuiet)
        {
            using (_play.App.Enter())
                Act();
        }
        ReleaseDueKeys();
        // A PlaytestException is let pass and the frame counts as usual. Any other exception is
        // reported and the game restarted, without counting the frame.
        try
        {
            _play.Step();
        }
        catch (PlaytestException) { }
        catch (Exception error)
        {
            Report(FindingKind.Error, $"a frame threw {error.GetType().Name}: {error.Message}");
            Restart("after the exception");
            return;
        }
        _frames++;
        // The playthrough's clock is moved by hand, by one thirtieth of a second for each counted
        // frame.
        _play.Clock.Advance(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
        using (_play.App.Enter())
        {
            TrackBattle();
            _watch.AfterFrame();
        }
        // At most one of these happens in a frame. A quit comes first because the app has to be
        // started again before play can go on.
        if (_play.App.QuitRequested)
        {
            Note("the game quit");
            Restart("after the game quit");
        }
        else if (_frames >= _nextRestart)
            Restart("as planned");
        else if (_frames >= _nextDateChange)
        {
            MoveCalendar();
            _nextDateChange = _frames + RandomFrames(60, 900);
        }
        if (_watch.WantsRestart)
            Restart("after a stall");
    }

    private void TrackBattle()
    {
        var battle = GameFlow.Battle;
        // Runs after each frame, so it returns at once unless the battle has changed, which
        // includes changing to none.
        if (battle == _battle)
            return;
        _battle = battle;
        _watch.BattleChanged(battle);
        if (battle == null)
            return;
        _result.Battles++;
        _result.ModesPlayed.Add(GameManager.I.gameMode.ToString());
        // Styles are drawn per battle: 45 % aggressor, 40 % masher and 15 % passive.
        _style = _random.NextDouble() switch
        {
            < 0.45 => FightStyle.Aggressor,
            < 0.85 => FightStyle.Masher,
            _ => FightStyle.Passive,
        };
        Note($"battle {_result.Battles}: {GameManager.I.gameMode}, {_style}");
    }

    private void Restart(string why)
    {
        // Held keys and an open drag are let go while the old app is still there to receive the
        // input.
        ReleaseAllKeys();
        // Taken before the app goes down, to be compared with what the next boot loads.
        var before = _play.Read(() => OwnedSnapshot.Take());
        // Sometimes time passes while the game is closed, so the next boot can meet a later date.
        if (_random.NextDouble() < 0.6)
            MoveCalendar();
        Note($"restart {why}");
        try
        {
            _play.Restart();
        }
        catch (PlaytestException) { }
        _result.Restarts++;
        // State tied to the old app is cleared, so the next battle is counted as new and no old
        // video is waited for.
        _battle = null;
        _videoShownAt = -1;
        _watch.Restarted();
        _play.Boot();
        _frames++;
        // The stores are read during the boot; compare once the game has loaded them.
        for (int i = 0; i < 40 * FramesPerSecond && !_play.Read(OwnedSnapshot.IsLoaded); i++)
        {
            _play.Step();
            _frames++;
        }
        var after = _play.Read(() => OwnedSnapshot.IsLoaded() ? OwnedSnapshot.Take() : null);
        if (before != null && after != null)
        {
            foreach (var loss in before.LostIn(after))
                Report(FindingKind.Invariant, $"lost over a restart: {loss}");
        }
        ScheduleRestart();
    }

    private void ScheduleRestart() => _nextRestart = _frames + RandomFrames(90, 720);

    /// <summary>
    /// Jumps 1 to 29 hours, or 1 to 3 days plus up to 599 minutes. Only the clock moves; the frame
    /// count and with it the budget stay as they are.
    /// </summary>
    private void MoveCalendar()
    {
        var step =
            _random.NextDouble() < 0.5
                ? TimeSpan.FromHours(_random.Next(1, 30))
                : TimeSpan.FromDays(_random.Next(1, 4)) + TimeSpan.FromMinutes(_random.Next(0, 600));
        _play.Clock.Advance(step);
        Note($"the calendar moves on {step}");
    }

    /// <summary>
    /// The upper end is exclusive: 90 to 720 seconds gives 2700 to 21,599 frames.
    /// </summary>
    private long RandomFrames(int minSeconds, int maxSeconds) =>
        _random.Next(minSeconds * FramesPerSecond, maxSeconds * FramesPerSecond);

    // ----- the player's hands -----

    private void Act()
    {
        var app = _play.App;
        // Set before any choice is made, so each way out has a next time. Drag and Fight replace
        // it with their own.
        _nextAction = _frames + _random.Next(2, 14);
        if (HandleVideo())
            return;
        if (UiSystem.Of(app).Focused != null && _random.NextDouble() < 0.5)
        {
            Type();
            return;
        }
        bool fighting = SoakWatch.IsFighting(GameFlow.Battle);
        // One roll is compared with rising limits, so each band is the gap between two of them:
        // Escape gets 1.5 %, the background trip 0.5 %. In a fight only rolls from 0.9 get past
        // Fight, which leaves a drag or a tap anywhere.
        double roll = _random.NextDouble();
        if (fighting && roll < 0.9)
        {
            Fight();
            return;
        }
        if (roll < 0.015)
        {
            PressKey(Key.Escape);
            return;
        }
        if (roll < 0.02)
        {
            // The window goes to the background and comes back.
            app.SetPaused(true);
            app.SetFocused(false);
            app.SetFocused(true);
            app.SetPaused(false);
            Note("the window went away and came back");
            return;
        }
        // Between 0.02 and 0.03 a second draw decides. When it fails, the roll is still below
        // 0.035, so the network is switched instead.
        if (roll < 0.03 && _random.NextDouble() < 0.5)
        {
            _video.SetAvailable(!_video.IsRewardedVideoAvailable);
            Note($"videos {(_video.IsRewardedVideoAvailable ? "ready" : "not ready")}");
            return;
        }
        if (roll < 0.035)
        {
            _network.IsReachable = !_network.IsReachable;
            Note($"network {(_network.IsReachable ? "up" : "down")}");
            return;
        }
        var controls = SoakWatch.Controls(app);
        if (controls.Count > 0 && roll < 0.88)
        {
            var (node, pixel) = controls[_random.Next(controls.Count)];
            Tap(pixel, node.Path);
            return;
        }
        if (roll < 0.95)
        {
            Drag();
            return;
        }
        // Any pixel may be hit, including one with nothing under it. The hit test serves only to
        // name the target in the trace.
        var screen = new Vector2(_random.Next(app.Screen.PixelWidth), _random.Next(app.Screen.PixelHeight));
        Tap(screen, UiQuery.HitAt(app, screen)?.Path ?? "nothing");
    }

    private void Tap(Vector2 pixel, string what)
    {
        var input = _play.App.Input;
        // Press and release are queued together, so the tap needs no state kept between frames.
        input.Queue(new PointerEvent(PointerEvent.MouseId, PointerPhase.Down, pixel));
        input.Queue(new PointerEvent(PointerEvent.MouseId, PointerPhase.Up, pixel));
        Note($"tap {what} at {pixel.X:0},{pixel.Y:0}");
    }

    /// <summary>A finger drawn across part of the screen over a few frames, as on a list that scrolls.</summary>
    private void Drag()
    {
        var app = _play.App;
        var from = new Vector2(_random.Next(app.Screen.PixelWidth), _random.Next(app.Screen.PixelHeight));
        var by = new Vector2(_random.Next(-400, 400), _random.Next(-400, 400));
        const long finger = 7;
        app.Input.Queue(new PointerEvent(finger, PointerPhase.Down, from));
        _pendingDrag = (finger, from, by, 0);
        Note($"drag from {from.X:0},{from.Y:0} by {by.X:0},{by.Y:0}");
        // The drag runs for six frames from this one, so the next action waits until the finger is
        // up.
        _nextAction = _frames + 8;
    }

    private (long Finger, Vector2 From, Vector2 By, int Step)? _pendingDrag;

    private void ContinueDrag()
    {
        if (_pendingDrag is not { } drag)
            return;
        var input = _play.App.Input;
        int step = drag.Step + 1;
        // Each call goes one sixth of the way: with a distance of 300, the second step is at 100.
        // The sixth lands on the full distance and lifts the finger.
        var at = drag.From + drag.By * (step / 6f);
        input.Queue(new PointerEvent(drag.Finger, step >= 6 ? PointerPhase.Up : PointerPhase.Move, at));
        _pendingDrag = step >= 6 ? null : drag with { Step = step };
    }

    private void Type()
    {
        string text = TypedTexts[_random.Next(TypedTexts.Length)];
        _play.App.Input.Queue(new TextEvent(text));
        if (_random.NextDouble() < 0.3)
            _play.App.Input.Queue(new KeyEvent(Key.Backspace, true));
        Note($"type \"{text}\"");
    }

    private void PressKey(Key key)
    {
        _play.App.Input.Queue(new KeyEvent(key, true));
        _play.App.Input.Queue(new KeyEvent(key, false));
        Note($"key {key}");
    }

    private void HoldKey(Key key, int frames)
    {
        // A key that is already down gets no second press. Only its release frame is replaced,
        // which may make it earlier or later.
        if (!_held.ContainsKey(key))
            _play.App.Input.Queue(new KeyEvent(key, true));
        _held[key] = _frames + frames;
    }

    private void ReleaseDueKeys()
    {
        ContinueDrag();
        if (_held.Count == 0)
            return;
        // Looping over a copy lets entries be removed on the way.
        foreach (var (key, until) in _held.ToArray())
        {
            // A key held for one frame is down for the step of the frame it was pressed in and is
            // released before the next step.
            if (until > _frames)
                continue;
            _play.App.Input.Queue(new KeyEvent(key, false));
            _held.Remove(key);
        }
    }

    private void ReleaseAllKeys()
    {
        foreach (var key in _held.Keys)
            _play.App.Input.Queue(new KeyEvent(key, false));
        _held.Clear();
        // The finger is cancelled, not lifted, so the unfinished drag does not end as a normal
        // release.
        if (_pendingDrag is { } drag)
            _play.App.Input.Queue(new PointerEvent(drag.Finger, PointerPhase.Cancel, drag.From));
        _pendingDrag = null;
    }

    private void Fight()
    {
        // Act calls this only after SoakWatch.IsFighting has accepted the current battle.
        var battle = GameFlow.Battle!;
        switch (_style)
        {
            case FightStyle.Passive:
                _nextAction = _frames + _random.Next(20, 90);
                if (_random.NextDouble() < 0.3)
                    HoldKey(ActionKeys[_random.Next(ActionKeys.Length)], _random.Next(1, 20));
                break;
            case FightStyle.Masher:
                _nextAction = _frames + _random.Next(1, 6);
                var pool = _random.NextDouble() < 0.4 ? MoveKeys : ActionKeys;
                HoldKey(pool[_random.Next(pool.Length)], _random.Next(1, 45));
                break;
            default:
                _nextAction = _frames + _random.Next(2, 4);
                var me = battle.playerP1;
                var them = battle.npcP2;
                if (them == null)
                    break;
                float gap = them.Node.Position.X - me.Node.Position.X;
                // Beyond 50 units the player walks towards the opponent, to the right when the gap
                // is positive. The key is held for 4 frames and the next action comes after 2 or
                // 3, so the walk is not interrupted between actions.
                if (MathF.Abs(gap) > 50f)
                    HoldKey(gap > 0 ? Key.D : Key.A, 4);
                double pick = _random.NextDouble();
                Key strike = pick switch
                {
                    < 0.7 => Key.J,
                    < 0.8 => Key.K,
                    < 0.87 => Key.I,
                    < 0.94 => Key.L,
                    _ => Key.Space,
                };
                // Space, 6 % of the strikes, is held for 10 to 59 frames; the other keys are
                // tapped for one.
                HoldKey(strike, strike == Key.Space ? _random.Next(10, 60) : 1);
                break;
        }
        // Now and then a control is tapped as well, since a fight otherwise uses little but keys.
        if (_random.NextDouble() < 0.01)
        {
            var controls = SoakWatch.Controls(_play.App);
            if (controls.Count > 0)
            {
                var (node, pixel) = controls[_random.Next(controls.Count)];
                Tap(pixel, node.Path);
            }
        }
    }

    /// <summary>A video that is showing is watched to the end, closed early or fails, a little while after it opened.</summary>
    private bool HandleVideo()
    {
        if (!_video.IsShowing)
        {
            _videoShownAt = -1;
            return false;
        }
        if (_videoShownAt < 0)
            _videoShownAt = _frames + _random.Next(5, 90);
        // While the answer is not due, true is returned so that Act does nothing else behind the
        // video.
        if (_frames < _videoShownAt)
            return true;
        double roll = _random.NextDouble();
        // Of the videos, 70 % are watched to the end, 20 % closed early and 10 % fail.
        if (roll < 0.7)
        {
            _video.WatchFully();
            Note("the video was watched to the end");
        }
        else if (roll < 0.9)
        {
            _video.CloseEarly();
            Note("the video was closed early");
        }
        else
        {
            _video.Fail();
            Note("the video failed");
        }
        _videoShownAt = -1;
        return true;
    }

    // ----- errors -----

    private void OnError(LogEntry entry)
    {
        // The same fault again and again is one finding: the first time it is logged, with the trace up to then.
        string key = entry.Message.Length > 160 ? entry.Message[..160] : entry.Message;
        // Messages that share their first 160 characters count as the same fault, even if their
        // ends differ.
        int seen = _errorsSeen.GetValueOrDefault(key);
        _errorsSeen[key] = seen + 1;
        if (seen == 0)
            Report(FindingKind.Error, $"logged at frame {entry.Frame}: {entry.Message}");
    }
}
