/*
 * Lists stills of the control tutorial, one for each step and window shape, and one more of the
 * teleport prompt. A still is reached by playing: Reach boots into the opening match and has
 * Finish carry out every earlier step with real key input, then waits with Until for the target's
 * own prompt. Counter goes on from the CounterBlock step to the prompt that stops time. The steps'
 * order in the enum drives both the loop in All and the one in Reach.
 */
using Vantrel.Engine.Input;
using Vantrel.Game.Battle.Tutorial;
using Vantrel.Playtest;
using Step = Vantrel.Game.Battle.Tutorial.TutorialManager.eTutorialStep;

namespace Vantrel.Workbench;

/// <summary>Each step of the opening match's control tutorial, reached by keys, at three window shapes.</summary>
public static class TutorialShots
{
    public static IEnumerable<Shot> All()
    {
        foreach (var (shape, width, height) in Shot.Shapes)
        {
            for (int step = 0; step < (int)Step.NUM; step++)
            {
                // The delegate runs after the loop may have moved on, and a for variable is shared
                // by all its rounds, so each shot keeps its own copy.
                int at = step;
                yield return new Shot(
                    "tutorial",
                    $"{at}_{(Step)at}_{shape}",
                    game =>
                    {
                        game.Resize(width, height);
                        Reach(game, (Step)at);
                    }
                );
            }
            yield return new Shot(
                "tutorial",
                $"7_Teleport_{shape}",
                game =>
                {
                    game.Resize(width, height);
                    Reach(game, Step.CounterBlock);
                    Counter(game);
                }
            );
        }
    }

    /// <summary>
    /// Plays the steps before the target but not the target itself: for Step.Move the loop does
    /// nothing and only the wait remains. WithoutTutorial is left out here because the tutorial has
    /// to run.
    /// </summary>
    private static void Reach(Playthrough game, Step target)
    {
        game.Boot().UntilFighting();
        for (var step = Step.Move; step < target; step++)
            Finish(game, step);
        Until(game, target);
        game.Step(12);
    }

    /// <summary>
    /// The step's value alone does not show that its prompt is on screen, so the first mask must be
    /// active as well.
    /// </summary>
    private static void Until(Playthrough game, Step step) =>
        game.StepUntil(
            () => TutorialManager.I.TutorialStep == step && TutorialManager.I.mTutorialCanvas!.Mask[0].Node.ActiveSelf,
            10f,
            step.ToString()
        );

    /// <summary>
    /// Waits for the step's prompt before touching a key, so that no input is spent on the step
    /// before. A step without a case is only waited for.
    /// </summary>
    private static void Finish(Playthrough game, Step step)
    {
        Until(game, step);
        switch (step)
        {
            case Step.Move:
                HoldFor(game, Key.D, 2.2f);
                break;
            case Step.Fight:
                for (int i = 0; i < 3; i++)
                {
                    game.Press(Key.J);
                    game.Step(4);
                }
                break;
            case Step.Block:
                HoldFor(game, Key.L, 4.2f);
                break;
            case Step.Charge:
                HoldFor(game, Key.Space, 2.2f);
                break;
            case Step.KI:
                game.Press(Key.K);
                game.Step(10);
                game.Press(Key.K);
                break;
            case Step.SuperKI:
                // Charge until there is Ki enough, then Ki: the ultimate starts, and the step ends 1.5 s later.
                game.Hold(Key.Space);
                game.StepSeconds(2.5f);
                game.Press(Key.K);
                game.Release(Key.Space);
                game.StepSeconds(1.6f);
                break;
        }
    }

    /// <summary>
    /// Brings on the teleport prompt, which is recognised by the time scale falling to 0.
    /// </summary>
    private static void Counter(Playthrough game)
    {
        game.Hold(Key.Space);
        // The condition also acts: on each check that finds the player charging and the computer
        // in its combo attack, it queues a press and release of L. Space stays held throughout, to
        // keep the player in the charging state until that moment comes.
        game.StepUntil(
            () =>
            {
                var battle = Vantrel.Game.Battle.InGameManager.I;
                if (
                    battle.playerP1.stateID == Vantrel.Game.Fighters.States.StateID.ChargeEnergyStateID
                    && battle.npcP2!.stateID == Vantrel.Game.Fighters.States.StateID.AtkComboStateID
                )
                {
                    game.App.Input.Queue(new Vantrel.Engine.Input.KeyEvent(Key.L, true));
                    game.App.Input.Queue(new Vantrel.Engine.Input.KeyEvent(Key.L, false));
                }
                return game.App.Time.TimeScale == 0f;
            },
            15f,
            "the teleport prompt"
        );
        game.Release(Key.Space);
        game.Step(12);
    }

    /// <summary>
    /// The extra frame at the end lets the release take effect before the next key goes down.
    /// </summary>
    private static void HoldFor(Playthrough game, Key key, float seconds)
    {
        game.Hold(key);
        game.StepSeconds(seconds);
        game.Release(key);
        game.Step();
    }
}
