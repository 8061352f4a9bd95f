/*
 * Drives the control tutorial as a chain of coroutines, while Update counts the player's input
 * beside it. SetupTutorial has to run first to find the canvas and take the fighters;
 * StartTutorialMove then starts the chain, in which a step opens its message, waits for its
 * condition, closes and starts the next. The conditions read shared fields that Update raises for
 * the current TutorialStep, or flags set through the fighters' hooks. Finishing the chain and
 * skipping both lead to EndTutorial, which stops the running step and lets go of time; the match
 * resumes once its dialog is confirmed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using KorrinFramework;
using Vantrel.Engine.Input;
using Vantrel.Engine.Timing;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Framework;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Game.Battle.Tutorial;

/// <summary>
/// Teaches the touch controls in the opening match, one step at a time: it shows each step's message and
/// highlights on the overlay, counts the player's input, sets the computer's fighter to what the step needs, and
/// hands the match back once the last step is done or the player skips.
/// </summary>
public sealed class TutorialManager : SingletonMono<TutorialManager>
{
    /// <summary>
    /// Move to CounterBlock, 0 to 6, index mConfig and are sent as the analytics value, so
    /// renumbering them changes both. NUM equals the number of configured steps and, like None, is
    /// no valid index.
    /// </summary>
    public enum eTutorialStep
    {
        None = -1,
        Move = 0,
        Fight = 1,
        Block = 2,
        Charge = 3,
        KI = 4,
        SuperKI = 5,
        CounterBlock = 6,
        NUM = 7,
    }

    /// <summary>
    /// Touch, Drag and Hold carry the same numbers as the motions that TutorialHand.StateIndex
    /// picks: 0 taps, 1 drags, 2 holds.
    /// </summary>
    public enum eTutorialInputType
    {
        None = -1,
        Touch = 0,
        Drag = 1,
        Hold = 2,
        NUM = 3,
    }

    public const string DoneEvent = AnalyticsEvents.DONE_TUTORIAL;
    public const string GoodJob = "Good job!! Go to next step!";
    public const string BlockGood = "Block success! Very good!";
    public const string ClosingMessage =
        "You can see other control's instruction on Pause->Control or Setting->Control!";
    public const string TeleportMessage =
        "When enemy get hard hit you can ues Teleport Skill by <color=#ff0000ff><size=30>Quickly Press</size></color> Teleport Button";

    public const float FirstStepDelay = 0.5f;
    public const float BetweenSteps = 0.5f;
    public const float MoveSeconds = 2f;
    /// <summary>
    /// The count must exceed this, so with 2 the step is met on the third frame that has attack
    /// input.
    /// </summary>
    public const int AttackFrames = 2;
    /// <summary>
    /// Total time with block held, which may be made up of several holds; a reported block success
    /// ends the wait sooner.
    /// </summary>
    public const float BlockSeconds = 4f;
    public const float ChargeSeconds = 2f;
    /// <summary>
    /// Compared like AttackFrames: with 1, the second frame with KI input meets the step.
    /// </summary>
    public const int KiFrames = 1;
    public const float AfterSuperKI = 1.5f;
    public const float CounterSlowMotion = 0.5f;

    /// <summary>The fighter highlight sits this far from the overlay's centre, toward where the fighters stand.</summary>
    private static readonly Vector2 FighterOffset = new(-57f, -20f);
    /// <summary>
    /// Share of the canvas size, in both directions, that the fighter highlight covers.
    /// </summary>
    private const float FighterShare = 0.6f;

    private const string Red = "<color=#ff0000ff><size=30>";
    private const string EndRed = "</size></color>";

    public static readonly TutorialConfig[] mConfig = BuildConfig();

    /// <summary>
    /// Stays true while the closing message is up and turns false only when its OK is pressed;
    /// until then _ending is what stops the counting.
    /// </summary>
    public bool OnTutorial;
    /// <summary>
    /// Selects which counter Update feeds and which state it pushes the opponent into.
    /// </summary>
    public eTutorialStep TutorialStep = eTutorialStep.None;
    public TutorialCanvas? mTutorialCanvas;
    public TouchControlPanel? mTouchControlPanel;
    public PlayerControl? mPlayer;
    public NpcControl? mNPC;
    public float mMoveTime,
        mBlockTime,
        mChargeTime;
    /// <summary>
    /// Counted in frames with the input set, one per Update at most.
    /// </summary>
    public int mNumATK,
        mNumKI;
    public bool mBlockSuccess,
        mPlaySuperKI,
        mIsCounterSuccess,
        mTeleportSuccess;

    /// <summary>
    /// The step running now, kept so that the next step or a skip can stop it.
    /// </summary>
    private Routine? _stepRoutine;

    /// <summary>The closing message is up; a second skip shows no second one.</summary>
    private bool _ending;

    /// <summary>
    /// Entries follow the order of eTutorialStep. Within an entry, the input types follow the order
    /// in which the step passes its controls to Open: the super KI step passes Charge, then KI,
    /// hence Hold before Touch.
    /// </summary>
    private static TutorialConfig[] BuildConfig()
    {
        var top = new Vector2(0.3f, 0.95f);
        var edge = new Vector2(0.3f, 1f);
        return
        [
            new($"{Red}Drag{EndRed} the left control to move your fighter!", top, [eTutorialInputType.Drag]),
            new($"{Red}Press{EndRed} Fight Button to fight!", top, [eTutorialInputType.Touch]),
            new($"{Red}Hold{EndRed} Block Button to defend enemy attack!", top, [eTutorialInputType.Hold]),
            new($"{Red}Hold{EndRed} Charge Button to increase energy!", top, [eTutorialInputType.Hold]),
            new($"{Red}Press{EndRed} KI Button to fire a KI!", top, [eTutorialInputType.Touch]),
            new(
                $"{Red}Hold{EndRed} Charge Button and {Red}Press{EndRed} KI Button to play Ultimate Skill!",
                edge,
                [eTutorialInputType.Hold, eTutorialInputType.Touch]
            ),
            new(
                $"{Red}Hold{EndRed} Charge Button and {Red}Press{EndRed} Block Button to play Counter Skill!",
                edge,
                [eTutorialInputType.Hold, eTutorialInputType.Touch]
            ),
        ];
    }

    // ----- what the match controller calls -----

    public void SetupTutorial(PlayerControl player, NpcControl npc)
    {
        mTutorialCanvas = App.Scenes.FindFirst<TutorialCanvas>();
        mTouchControlPanel = App.Scenes.FindFirst<TouchControlPanel>();
        // The menu button and both fighters' hubs are handed over only when the canvas and the HUD
        // are both found; otherwise KeepClear is left as it was.
        if (mTutorialCanvas != null && App.Scenes.FindFirst<Hud.InGameGUI>() is { } hud)
            mTutorialCanvas.KeepClear =
            [
                RectTransform.Of(hud.menuBtn),
                RectTransform.Of(hud.p1Hub.Node),
                RectTransform.Of(hud.p2Hub.Node),
            ];
        mPlayer = player;
        mNPC = npc;
    }

    public void StartTutorialMove()
    {
        // Without a canvas there is nothing to teach on, so OnTutorial is left unset and no step
        // starts.
        if (mTutorialCanvas == null)
            return;
        OnTutorial = true;
        _ending = false;
        mMoveTime = 0f;
        // Counting starts here, before the message opens, so movement during FirstStepDelay
        // already counts toward MoveSeconds.
        TutorialStep = eTutorialStep.Move;
        mTutorialCanvas.ShowTutorial();
        mTouchControlPanel?.Show();
        Run(TutorialMove());
    }

    // ----- the fighters' hooks -----

    public void SetBlockSuccess() => mBlockSuccess = true;

    public void SetPlaySuperKI() => mPlaySuperKI = true;

    public void SetCounterSuccess() => mIsCounterSuccess = true;

    public void SetTeleportSuccess() => mTeleportSuccess = true;

    // ----- the steps -----

    private void Run(IEnumerator step)
    {
        // A finishing step calls this from inside its own routine and so stops itself. That is why
        // starting the next step is the last statement of a step; nothing should be added after
        // it.
        _stepRoutine?.Stop();
        _stepRoutine = StartRoutine(step);
    }

    /// <summary>
    /// Callers reset the step's counters and flags first, so that input or hooks from an earlier
    /// time cannot meet the new condition at once.
    /// </summary>
    private void StartStep(eTutorialStep step, IEnumerator routine)
    {
        TutorialStep = step;
        Run(routine);
    }

    public void StartTutorialFight()
    {
        mNumATK = 0;
        StartStep(eTutorialStep.Fight, TutorialFight());
    }

    public void StartTutorialBlock()
    {
        mBlockTime = 0f;
        mBlockSuccess = false;
        StartStep(eTutorialStep.Block, TutorialBlock());
    }

    public void StartTutorialCharge()
    {
        mChargeTime = 0f;
        StartStep(eTutorialStep.Charge, TutorialCharge());
    }

    public void StartTutorialKI()
    {
        mNumKI = 0;
        StartStep(eTutorialStep.KI, TutorialKI());
    }

    public void StartTutorialSuperKI()
    {
        mPlaySuperKI = false;
        StartStep(eTutorialStep.SuperKI, TutorialSuperKI());
    }

    public void StartTutorialCounterBlock()
    {
        mIsCounterSuccess = false;
        mTeleportSuccess = false;
        StartStep(eTutorialStep.CounterBlock, TutorialCounterBlock());
    }

    private IEnumerator TutorialMove()
    {
        yield return Wait.Seconds(FirstStepDelay);
        // The frame goes round the joystick's whole region, while the hand points at the stick
        // inside it.
        Open(eTutorialStep.Move, (VirtualJoystick.RegionName, VirtualJoystick.StickName));
        yield return Wait.Until(() => mMoveTime >= MoveSeconds);
        yield return Close(eTutorialStep.Move, GoodJob);
        StartTutorialFight();
    }

    private IEnumerator TutorialFight()
    {
        Open(eTutorialStep.Fight, Button(TouchControls.Attack));
        yield return Wait.Until(() => mNumATK > AttackFrames);
        yield return Close(eTutorialStep.Fight, GoodJob);
        StartTutorialBlock();
    }

    private IEnumerator TutorialBlock()
    {
        Open(eTutorialStep.Block, Button(TouchControls.Block));
        yield return Wait.Until(() => mBlockTime >= BlockSeconds || mBlockSuccess);
        // The text is chosen when the wait ends, so a success reported during the closing pause no
        // longer changes it.
        yield return Close(eTutorialStep.Block, mBlockSuccess ? BlockGood : GoodJob);
        StartTutorialCharge();
    }

    private IEnumerator TutorialCharge()
    {
        Open(eTutorialStep.Charge, Button(TouchControls.Charge));
        yield return Wait.Until(() => mChargeTime >= ChargeSeconds);
        yield return Close(eTutorialStep.Charge, GoodJob);
        StartTutorialKI();
    }

    private IEnumerator TutorialKI()
    {
        Open(eTutorialStep.KI, Button(TouchControls.Ki));
        yield return Wait.Until(() => mNumKI > KiFrames);
        yield return Close(eTutorialStep.KI, GoodJob);
        StartTutorialSuperKI();
    }

    private IEnumerator TutorialSuperKI()
    {
        Open(eTutorialStep.SuperKI, Button(TouchControls.Charge), Button(TouchControls.Ki));
        // Update has no case for this step; only SetPlaySuperKI can end the wait.
        yield return Wait.Until(() => mPlaySuperKI);
        yield return Wait.Seconds(AfterSuperKI);
        yield return Close(eTutorialStep.SuperKI, GoodJob);
        StartTutorialCounterBlock();
    }

    private IEnumerator TutorialCounterBlock()
    {
        Open(eTutorialStep.CounterBlock, Button(TouchControls.Charge), Button(TouchControls.Block));
        yield return Wait.Until(() => mIsCounterSuccess);

        // The counter landed: slow down until the opponent can be teleport-struck, then stop time for the prompt.
        Time.Ask(TimeReasons.TutorialSlowMotion, CounterSlowMotion);
        // A missing opponent also ends the wait, so the step cannot hang on it.
        yield return Wait.Until(() => mNPC == null || mNPC.canBeDashAtk);
        yield return Wait.Seconds(0.5f);
        // The freeze is asked for before the slow motion ends, so that at no point between them is
        // time held by neither.
        Time.Ask(TimeReasons.TutorialFreeze, 0f);
        Time.End(TimeReasons.TutorialSlowMotion);
        var canvas = mTutorialCanvas!;
        canvas.DoneTutorial("");
        canvas.SetMessage(true, TeleportMessage, mConfig[(int)eTutorialStep.CounterBlock].MessagePosition, false);
        Highlight(0, Button(TouchControls.Teleport), eTutorialInputType.Touch);
        // A press under the pause menu is not an answer to the prompt.
        while (TimeReasons.IsPaused(Time) || !TouchControls.Of(App).GetButtonDown(TouchControls.Teleport))
            yield return Wait.NextFrame;
        // The dash state is entered while time is still frozen, so the fighter is already in it
        // when time moves again. A fighter without one just skips the strike.
        if (mPlayer?.dashState != null)
            mPlayer.ChangeState(mPlayer.dashState);
        Time.End(TimeReasons.TutorialFreeze);
        yield return Wait.Seconds(0.5f);
        canvas.DoneTutorial(GoodJob);
        canvas.HideSkipButton();
        yield return Wait.Seconds(BetweenSteps);
        // This step does its own closing instead of calling Close, because the skip button must go
        // before the pause, so it also reports itself.
        Track(eTutorialStep.CounterBlock);
        EndTutorial();
    }

    private static (string Frame, string Hand) Button(string name) => ($"{name}-Button", $"{name}-Button");

    /// <summary>The step's message, a highlight with a hand on each of its controls, then one on the fighters.</summary>
    private void Open(eTutorialStep step, params (string Frame, string Hand)[] controls)
    {
        var config = mConfig[(int)step];
        mTutorialCanvas!.SetMessage(true, config.Message, config.MessagePosition, true);
        // Needs an input type in the config for each control passed; a shorter list would throw
        // here.
        for (int i = 0; i < controls.Length; i++)
            Highlight(i, controls[i], config.InputType[i]);
        var canvas = mTutorialCanvas;
        var size = canvas.CanvasSize;
        // Half the canvas size is scaled to world units, then the offset is added unscaled. A 1000
        // by 600 canvas at scale 1 gives a centre of (443, 280) and a highlight of 600 by 360.
        var centre = size / 2f * canvas.Node.LossyScale.X + FighterOffset;
        // Takes the mask index just after the controls: 1 for a step with one control, 2 for a
        // step with two.
        canvas.SetMask(controls.Length, centre, size * FighterShare, false, Vector2.Zero, eTutorialInputType.None);
    }

    private void Highlight(int mask, (string Frame, string Hand) control, eTutorialInputType input)
    {
        var frame = mTouchControlPanel?.Control(control.Frame);
        var hand = mTouchControlPanel?.Control(control.Hand);
        // With no panel or no such control, the highlight is left out, but the step's message and
        // condition still work.
        if (frame == null || hand == null)
            return;
        var rect = RectTransform.Of(frame);
        mTutorialCanvas!.SetMask(
            mask,
            rect.WorldCenter,
            rect.Size,
            true,
            RectTransform.Of(hand).WorldCenter,
            input,
            KeyHintOf(control.Hand)
        );
    }

    /// <summary>The keys that work a control, as the player reads them beside its highlight.</summary>
    public static string KeyHintOf(string control)
    {
        if (control == VirtualJoystick.StickName || control == VirtualJoystick.RegionName)
            return "WASD";
        // Cuts the suffix that Button adds, since ButtonKeys is looked up by the bare name. Only
        // the first key bound is shown, and an unknown name gives an empty hint.
        var name = control.EndsWith("-Button", StringComparison.Ordinal) ? control[..^"-Button".Length] : control;
        return TouchControls.ButtonKeys.TryGetValue(name, out var keys) ? VirtualButton.KeyName(keys[0]) : "";
    }

    /// <summary>
    /// Yielded by a step, so the next one starts only after the praise has stood for BetweenSteps
    /// and the step has been reported.
    /// </summary>
    private IEnumerator Close(eTutorialStep step, string text)
    {
        mTutorialCanvas!.DoneTutorial(text);
        yield return Wait.Seconds(BetweenSteps);
        Track(step);
    }

    private static void Track(eTutorialStep step) =>
        TrackingManager.I.TrackEvent(
            DoneEvent,
            AnalyticsEvents.TutorialStep,
            ((int)step).ToString(CultureInfo.InvariantCulture)
        );

    // ----- the end -----

    public void SkipTutorial() => EndTutorial();

    /// <summary>Freezes both fighters and shows the closing message; its OK hands the match back.</summary>
    public void EndTutorial()
    {
        // Does nothing before the tutorial starts or once it is ending, so a second call cannot
        // open another dialog.
        if (!OnTutorial || _ending)
            return;
        _ending = true;
        _stepRoutine?.Stop();
        _stepRoutine = null;
        // A skip can come during the slow motion or the freeze, and the stopped routine can no
        // longer end them itself.
        EndTimeReasons();
        mTutorialCanvas?.HideTutorial();
        mPlayer?.ChangeState(new NullState());
        mNPC?.ChangeState(new NullState());
        DialogManager.Show(
            DialogIndex.MessageDialog,
            new MessageDialogParams
            {
                msg = ClosingMessage,
                OnButtonOK = () =>
                {
                    // Cleared before the match controller is called, so that it already finds the
                    // tutorial over.
                    OnTutorial = false;
                    InGameManager.I.OnDoneTutorial();
                },
            }
        );
    }

    /// <summary>The tutorial lets go of time: its slow motion and its freeze end, whatever else still holds.</summary>
    private void EndTimeReasons()
    {
        Time.End(TimeReasons.TutorialSlowMotion);
        Time.End(TimeReasons.TutorialFreeze);
    }

    /// <summary>
    /// Covers this object going away in the middle of the last step, when its time reasons would
    /// otherwise stay held.
    /// </summary>
    protected override void OnDestroy()
    {
        EndTimeReasons();
        base.OnDestroy();
    }

    // ----- counting the player's input -----

    protected override void Update()
    {
        // Nothing done under the pause menu counts toward a step.
        if (!OnTutorial || _ending || mPlayer == null || TimeReasons.IsPaused(Time))
            return;
        mTouchControlPanel?.WakeUp();
        var input = mPlayer.inputCtr;
        float dt = Time.DeltaTime;
        switch (TutorialStep)
        {
            case eTutorialStep.Move:
                if (input.moveX != 0f || input.moveY != 0f)
                    mMoveTime += dt;
                break;
            case eTutorialStep.Fight:
                if (input.attack)
                    mNumATK++;
                break;
            case eTutorialStep.Block:
                // Sends the opponent into this state again whenever it falls back to idle, so the
                // player keeps getting something to block until the step ends.
                if (mNPC is { normalMoveState: { } blast } && mNPC.stateID == StateID.IdleStateID)
                    mNPC.ChangeState(blast);
                if (input.blockHold)
                    mBlockTime += dt;
                break;
            case eTutorialStep.Charge:
                if (input.charge)
                    mChargeTime += dt;
                break;
            case eTutorialStep.KI:
                if (input.ki)
                    mNumKI++;
                break;
            case eTutorialStep.CounterBlock:
                // Restarts the opponent's first combo attack from idle until a counter lands, then
                // leaves it alone so the teleport prompt can follow. The pattern also rules out a
                // missing, empty or null-led combo list.
                if (
                    !mIsCounterSuccess
                    && mNPC is { atkComboState: [{ } first, ..] }
                    && mNPC.stateID == StateID.IdleStateID
                )
                    mNPC.ChangeState(first);
                break;
        }
    }
}
