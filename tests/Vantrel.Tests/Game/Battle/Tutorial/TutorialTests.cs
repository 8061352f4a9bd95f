/*
 * Plays the control tutorial of a new player's first fight and checks what ends each step, what a
 * pause or a skip does to it, and how the match goes on afterwards. Opening boots the game and
 * attaches a Recorder, which collects the step numbers the tutorial reports as done. The helpers
 * Move, Fight, Block, Charge, Ki and SuperKi each wait for their step through UntilStep and then
 * carry it out, so they have to be called in that order. LandCounter, TeleportAtThePrompt and
 * FinishAndWin take the run from the counter step to the main menu.
 */
using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Tutorial;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;
using Step = Vantrel.Game.Battle.Tutorial.TutorialManager.eTutorialStep;

namespace Vantrel.Tests.Game.Battle.Tutorial;

/// <summary>The opening match's control tutorial, played by keys and taps from an empty data folder.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Stands in the game's list of analytics services and keeps the step value of each
    /// finished-step event, in order of arrival. The other events are dropped, so a test can
    /// compare the whole list.
    /// </summary>
    private sealed class Recorder : IAnalytic
    {
        public List<string> Steps { get; } = [];

        public void Init() { }

        public void TrackEvent(string eventName) { }

        public void TrackEvent(string eventName, Dictionary<string, object> parameters)
        {
            // The indexer and the cast throw if the event comes without a string under "step", so
            // the shape of the event is checked along with its value.
            if (eventName == TutorialManager.DoneEvent)
                Steps.Add((string)parameters["step"]);
        }

        public void ApplicationOnPause(bool Paused) { }
    }

    private static T In<T>(Playthrough game, Func<T> read) => game.Read(read);

    /// <summary>
    /// Looked up anew on each use, and read from callbacks run by the playthrough, so it follows
    /// the game under test and not one from an earlier test.
    /// </summary>
    private static TutorialManager Manager => TutorialManager.I;

    /// <summary>A first start, until the fight-start sequence hands the match to the tutorial.</summary>
    private static (Playthrough Game, Recorder Events) Opening()
    {
        var game = GameFlow.NewPlayer().Boot().UntilFighting();
        var events = new Recorder();
        // The recorder joins once the fight has been reached, before any step can be completed;
        // events sent during boot are not in its list. The caller owns the returned game and has
        // to dispose it.
        using (game.App.Enter())
            TrackingManager.I.Analytics.Add(events);
        return (game, events);
    }

    private static Step StepOf(Playthrough game) => In(game, () => Manager.TutorialStep);

    /// <summary>
    /// Both halves count: the canvas content must be active along with its parents, and the first
    /// mask must itself be switched on.
    /// </summary>
    private static bool MessageShown(Playthrough game) =>
        In(
            game,
            () => Manager.mTutorialCanvas!.MC.Node.ActiveInHierarchy && Manager.mTutorialCanvas.Mask[0].Node.ActiveSelf
        );

    /// <summary>
    /// The step value alone is not enough, because it is set before the step's message opens: at
    /// the start it is already Move while the mask is still off. Waiting for the mask too keeps a
    /// helper from sending its keys early. It gives up after 10 seconds, naming the step.
    /// </summary>
    private static void UntilStep(Playthrough game, Step step) =>
        game.StepUntil(
            () => Manager.TutorialStep == step && Manager.mTutorialCanvas!.Mask[0].Node.ActiveSelf,
            10f,
            $"{step}"
        );

    private static (int Player, int Npc) HP(Playthrough game) =>
        In(game, () => (GameFlow.Battle!.playerP1.HP, GameFlow.Battle.npcP2!.HP));

    private static void HoldFor(Playthrough game, Key key, float seconds)
    {
        game.Hold(key);
        game.StepSeconds(seconds);
        game.Release(key);
        // One more frame lets the game see the key come up before the caller reads a result or
        // presses something else.
        game.Step();
    }

    private static void Move(Playthrough game)
    {
        UntilStep(game, Step.Move);
        // The step asks for two seconds of movement, so 2.2 leaves a small margin.
        HoldFor(game, Key.D, 2.2f);
    }

    private static void Fight(Playthrough game)
    {
        UntilStep(game, Step.Fight);
        // The step counts three separate presses, and the four frames between them keep each one
        // distinct.
        for (int i = 0; i < 3; i++)
        {
            game.Press(Key.J);
            game.Step(4);
        }
    }

    private static void Block(Playthrough game)
    {
        UntilStep(game, Step.Block);
        // Long enough for either ending: a blast blocked on the way, or four seconds of guarding
        // with none.
        HoldFor(game, Key.L, 4.2f);
    }

    private static void Charge(Playthrough game)
    {
        UntilStep(game, Step.Charge);
        HoldFor(game, Key.Space, 2.2f);
    }

    /// <summary>Charge held until there is Ki enough, then Ki pressed: the ultimate starts.</summary>
    private static void StartUltimate(Playthrough game)
    {
        game.Hold(Key.Space);
        game.StepSeconds(2.5f);
        // Ki goes down while charge is still held, and charge is released after it, so the energy
        // gathered in 2.5 seconds is there when the move is asked for.
        game.Press(Key.K);
        game.Release(Key.Space);
    }

    /// <summary>The ultimate step, which ends 1.5 s after the move starts, whatever the move is doing.</summary>
    private static void SuperKi(Playthrough game)
    {
        UntilStep(game, Step.SuperKI);
        StartUltimate(game);
        // A tenth of a second past the 1.5 the step waits, so it has ended when this returns.
        game.StepSeconds(1.6f);
    }

    private static void Ki(Playthrough game)
    {
        UntilStep(game, Step.KI);
        game.Press(Key.K);
        game.Step(10);
        game.Press(Key.K);
    }

    [Fact]
    public void The_move_step_opens_after_half_a_second_and_ends_after_two_seconds_of_movement_in_all()
    {
        var (game, events) = Opening();
        using var _ = game;
        Assert.True(In(game, () => Manager.OnTutorial && Manager.TutorialStep == Step.Move));
        // The window is narrow on purpose: the message is still closed after 14 frames and open
        // after 16, which at 30 frames a second brackets half a second.
        game.Step(14);
        Assert.False(MessageShown(game));
        game.Step(2);
        Assert.True(MessageShown(game));

        // 1.2 s, a pause, then 0.9 s: still in the step; the next frames of movement finish it.
        HoldFor(game, Key.D, 1.2f);
        // The idle second shows that the sum survives a gap. 1.2 and 0.7 make 1.9 seconds, just
        // short of two; the last 0.2 brings it to 2.1. Three different keys are used, so the
        // directions share one total.
        game.StepSeconds(1f);
        HoldFor(game, Key.A, 0.7f);
        game.StepSeconds(1f);
        Assert.Equal(Step.Move, StepOf(game));
        Assert.Contains("Drag", In(game, () => Manager.mTutorialCanvas!.TutorialText.Content));
        HoldFor(game, Key.W, 0.2f);
        Assert.Equal(TutorialManager.GoodJob, In(game, () => Manager.mTutorialCanvas!.TutorialText.Content));
        // The praise is shown while the step is still the old one; the move to the next step
        // follows within 0.6 seconds, so the text is checked first.
        game.StepSeconds(0.6f);
        Assert.Equal(Step.Fight, StepOf(game));
        // Steps are reported by their number as text, and Move is 0.
        Assert.Equal(["0"], events.Steps);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_message_stays_on_screen_and_clear_of_the_pause_button_which_pauses_the_tutorial(
        int width,
        int height
    )
    {
        using var game = GameFlow.NewPlayer();
        // The size is set before boot, so the screens are laid out for it from the start.
        game.Resize(width, height);
        game.Boot().UntilFighting();
        UntilStep(game, Step.Move);
        game.StepSeconds(0.5f);
        var (low, high, size) = In(
            game,
            () =>
            {
                var panel = Manager.mTutorialCanvas!.MessagePanel;
                float scale = Manager.mTutorialCanvas.Node.LossyScale.X;
                // The panel's size is in its own units, so the canvas scale turns it into the
                // space of WorldCenter: 400 wide at a scale of 0.5 gives a half width of 100. The
                // result is then held against the window's pixel size.
                var half = panel.Size * scale / 2f;
                return (
                    panel.WorldCenter - half,
                    panel.WorldCenter + half,
                    new System.Numerics.Vector2(game.App.Screen.PixelWidth, game.App.Screen.PixelHeight)
                );
            }
        );
        Assert.True(low.X >= 0 && low.Y >= 0 && high.X <= size.X && high.Y <= size.Y, $"{low} {high} in {size}");

        // A real tap: it fails if the panel or the shade covers the button.
        game.Tap("PauseButton");
        Assert.Equal(PauseMenu.Identifier, In(game, () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier));
        // The movement total is compared exactly, so even one frame counted during the second of
        // held movement under the pause menu fails the test.
        float moved = In(game, () => Manager.mMoveTime);
        HoldFor(game, Key.D, 1f);
        Assert.Equal(moved, In(game, () => Manager.mMoveTime));
        game.Tap("ResumeButton");
        // After the resume the same key completes the step, which shows that the pause stopped the
        // count without breaking it.
        HoldFor(game, Key.D, 2.2f);
        Assert.Equal(TutorialManager.GoodJob, In(game, () => Manager.mTutorialCanvas!.TutorialText.Content));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_hand_stays_wholly_on_screen_through_its_motion_at_the_stick_and_the_lower_buttons(
        int width,
        int height
    )
    {
        using var game = GameFlow.NewPlayer();
        game.Resize(width, height);
        game.Boot().UntilFighting();
        foreach (var step in new[] { Step.Move, Step.Fight, Step.Block })
        {
            UntilStep(game, step);
            // The lowest and highest points are gathered over all samples, starting from the
            // opposite extremes so that the first sample replaces both.
            float low = float.MaxValue,
                high = float.MinValue;
            // Over a whole cycle of the slowest motion, at every other frame.
            for (int frame = 0; frame < 60; frame += 2)
            {
                game.Step(2);
                // An array and not a stack span, because the lambda below has to capture it.
                var corners = new System.Numerics.Vector2[4];
                In(
                    game,
                    () =>
                    {
                        var hand = Manager.mTutorialCanvas!.HandHolder[0].Node.GetComponentInChildren<TutorialHand>()!;
                        hand.Hand.GetWorldCorners(corners);
                        // In needs a value to return; the real result is what was written into
                        // corners.
                        return 0;
                    }
                );
                low = MathF.Min(low, corners.Min(c => c.Y));
                high = MathF.Max(high, corners.Max(c => c.Y));
            }
            // The vertical span is what is tested here, against the window height in pixels.
            Assert.True(low >= 0f && high <= height, $"{step}: the hand spans {low}..{high} of {height}");
            // The step is completed so that the loop can reach the next one. Block comes last and
            // needs no finishing.
            if (step == Step.Move)
                HoldFor(game, Key.D, 2.2f);
            else if (step == Step.Fight)
                Fight(game);
        }
    }

    [Fact]
    public void Three_attack_presses_end_the_fight_step_and_two_Ki_presses_the_Ki_step_while_no_one_loses_HP()
    {
        var (game, events) = Opening();
        using var _ = game;
        var start = HP(game);
        Move(game);
        UntilStep(game, Step.Fight);
        game.Press(Key.J);
        game.Step(4);
        game.Press(Key.J);
        // A full second after the second press the step is still Fight, so it is the count that
        // ends it and not the time. The Ki step below is tested the same way after one press.
        game.StepSeconds(1f);
        Assert.Equal(Step.Fight, StepOf(game));
        game.Press(Key.J);
        game.StepSeconds(0.7f);
        Assert.Equal(Step.Block, StepOf(game));
        Block(game);
        Charge(game);
        UntilStep(game, Step.KI);
        game.Press(Key.K);
        game.StepSeconds(1f);
        Assert.Equal(Step.KI, StepOf(game));
        game.Press(Key.K);
        UntilStep(game, Step.SuperKI);
        Assert.Equal(["0", "1", "2", "3", "4"], events.Steps);
        // Health is compared for both fighters over the first five steps together, with attacks,
        // blasts and Ki moves in between.
        Assert.Equal(start, HP(game));
    }

    [Fact]
    public void Holding_block_ends_the_block_step_at_the_first_blocked_blast_or_after_four_seconds()
    {
        var (game, _) = Opening();
        using var __ = game;
        Move(game);
        Fight(game);
        UntilStep(game, Step.Block);
        game.Hold(Key.L);
        // The wait stops on a blocked blast or on a change of step, and its 4.5 second limit lies
        // past the four-second ending. The flag is therefore read separately afterwards, to tell
        // which of the two happened.
        game.StepUntil(() => Manager.TutorialStep != Step.Block || Manager.mBlockSuccess, 4.5f, "a blocked blast");
        bool blocked = In(game, () => Manager.mBlockSuccess);
        float held = In(game, () => Manager.mBlockTime);
        Assert.True(blocked, "the computer's blast should reach a guarding player within four seconds");
        // Held time below the limit proves that the blast ended the step and not the clock.
        Assert.True(held < TutorialManager.BlockSeconds);
        game.Step();
        Assert.Equal(TutorialManager.BlockGood, In(game, () => Manager.mTutorialCanvas!.TutorialText.Content));
        game.Release(Key.L);
        UntilStep(game, Step.Charge);
    }

    [Fact]
    public void The_ultimate_step_waits_for_the_ultimate_move_and_then_one_and_a_half_seconds()
    {
        var (game, events) = Opening();
        using var _ = game;
        Move(game);
        Fight(game);
        Block(game);
        Charge(game);
        Ki(game);
        UntilStep(game, Step.SuperKI);
        StartUltimate(game);
        // 1.4 seconds falls short of the 1.5 the step waits, and 0.2 more passes it, so the two
        // checks close in on the limit from both sides.
        game.StepSeconds(1.4f);
        Assert.Equal(Step.SuperKI, StepOf(game));
        game.StepSeconds(0.2f);
        Assert.Equal(TutorialManager.GoodJob, In(game, () => Manager.mTutorialCanvas!.TutorialText.Content));
        UntilStep(game, Step.CounterBlock);
        Assert.Equal(["0", "1", "2", "3", "4", "5"], events.Steps);

        LandCounter(game);
        Assert.Equal(0.5f, In(game, () => game.App.Time.TimeScale));
        game.StepUntil(() => game.App.Time.TimeScale == 0f, 5f, "the teleport prompt");
        // The clock stays at zero for two more seconds of stepping: the prompt waits for its key
        // and does not time out.
        game.StepSeconds(2f);
        Assert.Equal(0f, In(game, () => game.App.Time.TimeScale));
        Assert.Contains("ues Teleport Skill", In(game, () => Manager.mTutorialCanvas!.TutorialText.Content));
        TeleportAtThePrompt(game, events);
        Assert.False(In(game, () => Manager.mTutorialCanvas!.SkipButton.Node.ActiveSelf));
        FinishAndWin(game);
    }

    /// <summary>The counter: charge held, block pressed as the opponent's combo comes in.</summary>
    private static void LandCounter(Playthrough game)
    {
        game.Hold(Key.Space);
        // The condition does the playing as well as the watching. It is evaluated as the game
        // steps, so it can answer as soon as the player is charging while the opponent is in its
        // combo, a moment that a fixed delay could miss.
        game.StepUntil(
            () =>
            {
                if (Manager.mIsCounterSuccess)
                    return true;
                var battle = GameFlow.Battle!;
                if (
                    battle.playerP1.stateID == StateID.ChargeEnergyStateID
                    && battle.npcP2!.stateID == StateID.AtkComboStateID
                )
                {
                    // Press and release are queued together as one tap. It may be queued again on
                    // a later check, until the counter is reported.
                    game.App.Input.Queue(new KeyEvent(Key.L, true));
                    game.App.Input.Queue(new KeyEvent(Key.L, false));
                }
                return false;
            },
            10f,
            "a counter"
        );
        game.Release(Key.Space);
    }

    /// <summary>Every key a fighting player has, Esc aside: it is the pause itself.</summary>
    private static readonly Key[] EveryKey =
    [
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Up,
        Key.Down,
        Key.Left,
        Key.Right,
        Key.J,
        Key.K,
        Key.L,
        Key.I,
        Key.Space,
        Key.Enter,
    ];

    /// <summary>What a step has counted, where the fighters stand, and what the screen asks of the player.</summary>
    private static object Progress(Playthrough game) =>
        In(
            game,
            () =>
            {
                var battle = GameFlow.Battle!;
                // The tuples are boxed into one object and compared by value, so a single changed
                // counter, position, text or dialog makes two snapshots unequal. Floats must match
                // exactly.
                return (
                    Manager.TutorialStep,
                    (Manager.mMoveTime, Manager.mBlockTime, Manager.mChargeTime, Manager.mNumATK, Manager.mNumKI),
                    (Manager.mBlockSuccess, Manager.mPlaySuperKI, Manager.mIsCounterSuccess),
                    Manager.mTutorialCanvas!.TutorialText.Content,
                    (battle.playerP1.Node.Position, battle.playerP1.stateID, battle.playerP1.HP, battle.playerP1.KI),
                    (battle.npcP2!.Node.Position, battle.npcP2.stateID),
                    DialogManager.I.GetCurrentDialog()
                );
            }
        );

    /// <summary>
    /// Esc pauses; every key is pressed, then held for seconds, under the pause menu; Esc resumes. Nothing may count
    /// toward the step or move a fighter meanwhile, and time comes back at the pace the tutorial wanted.
    /// </summary>
    private static void PauseAndPressEverything(Playthrough game, string where)
    {
        // Read before Esc, since the pause sets the scale to zero. It can be 1 in a normal step,
        // 0.5 after the counter or 0 at the teleport prompt.
        float pace = In(game, () => game.App.Time.TimeScale);
        game.Press(Key.Escape);
        Assert.Equal(PauseMenu.Identifier, In(game, () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier));
        // Taken with the menu already open, so whatever the frame of the Esc press itself changed
        // is not blamed on the keys.
        var before = Progress(game);
        foreach (var key in EveryKey)
        {
            game.Press(key);
            game.Step(2);
        }
        foreach (var key in EveryKey)
            game.Hold(key);
        // Taps test the steps that count presses, and this long hold tests the ones that add up
        // time; 2.5 seconds would be enough to finish Move.
        game.StepSeconds(2.5f);
        foreach (var key in EveryKey)
            game.Release(key);
        // The releases are taken in while the game is still paused, so no key is left down when it
        // resumes.
        game.Step();
        // The place is put on both sides so that a failure shows where it happened; it cannot
        // affect the result.
        Assert.Equal((where, 0f, before), (where, In(game, () => game.App.Time.TimeScale), Progress(game)));
        game.Press(Key.Escape);
        Assert.Equal(
            (where, "EmptyMenu", pace),
            (
                where,
                In(game, () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier),
                In(game, () => game.App.Time.TimeScale)
            )
        );
    }

    [Fact]
    public void A_pause_at_every_step_and_at_the_teleport_prompt_counts_no_key_and_resumes_at_the_tutorials_pace()
    {
        var (game, events) = Opening();
        using var _ = game;
        // The position in the array is the step's number, so the order must match the enum, from
        // Move at 0 to SuperKI at 5. The casts below depend on it.
        Action<Playthrough>[] steps = [Move, Fight, Block, Charge, Ki, SuperKi];
        for (int at = 0; at < steps.Length; at++)
        {
            UntilStep(game, (Step)at);
            PauseAndPressEverything(game, ((Step)at).ToString());
            // Finishing each step by its usual helper after the pause also proves that the step
            // still works once resumed.
            steps[at](game);
        }
        // The ultimate's last hits may land the counter step's hard hit at once: the pause comes after it.
        UntilStep(game, Step.CounterBlock);
        LandCounter(game);
        PauseAndPressEverything(game, "the slow motion after the counter");
        game.StepUntil(() => game.App.Time.TimeScale == 0f, 5f, "the teleport prompt");
        // Here the pace to return to is zero: closing the pause menu must leave the game stopped
        // at the prompt.
        PauseAndPressEverything(game, "the teleport prompt");
        Assert.Contains("ues Teleport Skill", In(game, () => Manager.mTutorialCanvas!.TutorialText.Content));

        // Resumed, the prompt still waits for its own press.
        TeleportAtThePrompt(game, events);
    }

    /// <summary>I at the prompt: the player teleports at once, time runs again, and the closing message follows.</summary>
    private static void TeleportAtThePrompt(Playthrough game, Recorder events)
    {
        game.Press(Key.I);
        // Checked straight after the press with no further stepping, so the clock and the dash
        // have to start with that key.
        Assert.Equal(
            (1f, StateID.DashStateID),
            In(game, () => (game.App.Time.TimeScale, GameFlow.Battle!.playerP1.stateID))
        );
        game.StepUntil(
            () => DialogManager.I.GetCurrentDialog() == DialogIndex.MessageDialog,
            3f,
            "the closing message"
        );
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6"], events.Steps);
    }

    /// <summary>
    /// Six is the counter step: all six helpers run first, and skip is pressed there.
    /// </summary>
    public static TheoryData<int> SkipSteps => new() { 0, 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(SkipSteps))]
    public void Skip_at_a_step_freezes_both_fighters_under_the_closing_message_and_OK_resumes_the_match(int at)
    {
        var (game, events) = Opening();
        using var _ = game;
        Action<Playthrough>[] steps = [Move, Fight, Block, Charge, Ki, SuperKi];
        // For 2 this plays Move and Fight and then skips at Block, so the recorder ends up with
        // "0" and "1". The skipped step itself is not reported.
        foreach (var step in steps.Take(at))
            step(game);
        UntilStep(game, (Step)at);
        var hp = HP(game);
        game.Tap("SkipButton");
        Assert.Equal(DialogIndex.MessageDialog, In(game, () => DialogManager.I.GetCurrentDialog()));
        // The clock runs at full speed while the message is up; it is the NullState on both
        // fighters that holds them still.
        Assert.True(
            In(
                game,
                () =>
                    Manager.OnTutorial
                    && game.App.Time.TimeScale == 1f
                    && !Manager.mTutorialCanvas!.Mask.Any(m => m.Node.ActiveSelf)
                    && GameFlow.Battle!.playerP1.currentState is NullState
                    && GameFlow.Battle.npcP2!.currentState is NullState
            )
        );
        // The tutorial canvas need not vanish at once, but it has to be gone within a second. That
        // second also gives either fighter time to lose health if the freeze did not hold.
        game.StepSeconds(1f);
        Assert.False(In(game, () => Manager.mTutorialCanvas!.MC.Node.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, at).Select(i => i.ToString()), events.Steps);
        Assert.Equal(hp, HP(game));
        FinishAndWin(game);
    }

    [Fact]
    public void A_loss_by_standing_still_after_the_tutorial_goes_by_the_continue_screen_to_the_main_menu()
    {
        var (game, _) = Opening();
        using var __ = game;
        UntilStep(game, Step.Move);
        game.Tap("SkipButton");
        game.Tap("OkButton");
        game.StepUntil(() => GameFlow.Battle!.playerP1.stateID == StateID.IdleStateID, 5f, "the restart");
        Assert.False(In(game, () => Manager.OnTutorial));
        // No key and no tap: the opening match's gentle computer still knocks a player who stands still out.
        game.StepUntil(() => Vantrel.Game.Battle.Hud.InGameGUI.I.loseImg.ActiveSelf, 420f, "LOSE");
        game.StepUntil(
            () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == "ContinueMenu",
            10f,
            "the continue screen"
        );
        // Twenty frames let the new screen settle before it is tapped.
        game.Step(20);
        game.Tap("GiveUpButton");
        game.StepUntil(
            () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == "RewardMenu",
            10f,
            "the defeat screen"
        );
        game.Step(20);
        game.Tap("MainMenuButton");
        game.UntilMainMenu();
    }

    [Fact]
    public void A_video_revive_in_the_opening_match_brings_the_tutorial_back_with_a_skip_that_works()
    {
        var video = new Vantrel.Playtest.Fakes.FakeRewardedVideoPlayer();
        using var game = GameFlow.NewPlayer();
        // The fake player is registered before boot, so the game finds it when it starts up; it is
        // made available once the fight is running.
        game.App.Platform.With<IRewardedVideoPlayer>(video);
        game.Boot().UntilFighting();
        game.Do(() => video.SetAvailable(true));
        UntilStep(game, Step.Move);
        game.Tap("SkipButton");
        game.Tap("OkButton");
        game.StepUntil(() => GameFlow.Battle!.playerP1.stateID == StateID.IdleStateID, 5f, "the restart");
        // The loss is forced here, since this test is about the revive and not about how the fight
        // was lost.
        game.Do(() => GameFlow.KnockOut(GameFlow.Battle!.playerP1, playerWins: false));
        game.StepUntil(
            () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == "ContinueMenu",
            10f,
            "the continue screen"
        );
        game.Step(20);
        game.Tap("RebornAdsButton");
        game.Do(video.WatchFully);

        // The revive runs the fight-start sequence again, and with it the opening match's tutorial.
        UntilStep(game, Step.Move);
        // Skip was already used once in this match, so the button must be both shown and able to
        // take a tap again. The tap below then has to open the closing message a second time.
        Assert.True(
            In(game, () => Manager.mTutorialCanvas!.SkipButton is { Interactable: true, Node.ActiveInHierarchy: true })
        );
        game.Tap("SkipButton");
        Assert.Equal(DialogIndex.MessageDialog, In(game, () => DialogManager.I.GetCurrentDialog()));
    }

    /// <summary>OK on the closing message, the fight goes on with the tutorial over, and a win by keys leads to the main menu.</summary>
    private static void FinishAndWin(Playthrough game)
    {
        // The closing message must be open when this is called, as its OK button is what ends the
        // tutorial.
        game.Tap("OkButton");
        Assert.False(In(game, () => Manager.OnTutorial));
        // Idle shows that the player has left the frozen state, so the keys that follow can act.
        game.StepUntil(() => GameFlow.Battle!.playerP1.stateID == StateID.IdleStateID, 5f, "the restart");
        var npcHp = HP(game).Npc;
        // The opponent must still have health, so that the win is earned by the keys and was not
        // already decided in the tutorial.
        Assert.True(npcHp > 0);
        game.WinByKeys();
        game.UntilMainMenu();
    }
}
