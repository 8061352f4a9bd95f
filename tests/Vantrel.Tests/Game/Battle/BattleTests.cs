/*
 * Plays a new player's first match in the real battle scene and checks its timing, the fighters'
 * footing, the single result and the revive. OpeningMatch stops as soon as the battle scene is
 * active, before READY shows, so a test can watch the countdown or skip it with UntilFighting.
 * State is read through In and changed inside the app's scope, while the steps between let the
 * match run.
 */
using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

/// <summary>The opening match of a first start, played through the real battle scene.</summary>
public sealed class BattleTests
{
    private static Playthrough OpeningMatch()
    {
        var game = GameFlow.NewPlayer().Boot();
        game.StepUntil(() => App.Current.Scenes.Active.Index == SceneIndex.Battle, 5f, "the battle");
        return game;
    }

    /// <summary>
    /// Shorthand for a read inside the app's scope, where the current battle and its screens can be
    /// reached.
    /// </summary>
    private static T In<T>(Playthrough game, Func<T> read) => game.Read(read);

    [Fact]
    public void The_fight_starts_with_READY_then_FIGHT_then_the_pause_button_and_both_fighters_on_their_spawns()
    {
        using var game = OpeningMatch();
        double start = game.App.Time.Time;
        game.StepUntil(() => InGameGUI.I.readyImg.ActiveSelf, 10f, "READY");
        double ready = game.App.Time.Time - start;
        game.StepUntil(() => InGameGUI.I.fightImg.ActiveSelf, 10f, "FIGHT");
        double fight = game.App.Time.Time - start;
        game.UntilFighting();
        double fighting = game.App.Time.Time - start;

        // 0.8 + 0.5 + 0.5 s to READY; 0.3 + 0.2 + 0.8 + 0.5 s more to FIGHT; 0.8 s more until the fight is on.
        Assert.InRange(ready, 1.8, 1.8 + 3 / 30.0);
        Assert.Equal(1.8, fight - ready, 2 / 30.0);
        Assert.Equal(0.8, fighting - fight, 2 / 30.0);
        Assert.True(In(game, () => InGameGUI.I.menuBtn.ActiveSelf && GameManager.I.HavePlayGame));
        Assert.False(In(game, () => GlobalGUI.I.loadBattle.Node.ActiveSelf));
        var (p1, p2, s1, s2) = In(
            game,
            () =>
            {
                var battle = GameFlow.Battle!;
                return (
                    battle.playerP1.Node.Position,
                    battle.npcP2!.Node.Position,
                    battle.currentMap.p1SpawmPoint!.Position,
                    battle.currentMap.p2SpawmPoint!.Position
                );
            }
        );
        // A spawn point marks the feet, so it goes through StandingOn before it is compared with
        // the fighter's root.
        Assert.Equal((FighterTemplates.StandingOn(s1), FighterTemplates.StandingOn(s2)), (p1, p2));
    }

    [Fact]
    public void A_fighter_stands_with_its_feet_on_the_ground_line_and_lands_back_at_the_same_height()
    {
        using var game = OpeningMatch().UntilFighting().WithoutTutorial();
        var (player, ground) = In(game, () => (GameFlow.Battle!.playerP1, GameFlow.Battle!.currentMap.ground));
        // The root lies at the middle of the body, so half the body's height below it is where the
        // feet are.
        float FeetY() => In(game, () => player.Node.Position.Y - FighterTemplates.BodySize.Y / 2f);
        Assert.Equal(ground, FeetY());
        Assert.True(In(game, () => player.IsGrounded));

        game.Hold(Key.W);
        game.Step(10);
        game.Release(Key.W);
        // Proves that the fighter really left the ground; otherwise the landing check would pass
        // without a jump.
        Assert.True(FeetY() > ground + 20f);
        game.Hold(Key.S);
        game.StepUntil(() => player.IsGrounded, 5f, "the landing");
        game.Step(3);
        // The height is read after S is released and one more step has run, so no key is held when
        // the feet are compared.
        game.Release(Key.S);
        game.Step();
        Assert.Equal(ground, FeetY());
    }

    [Fact]
    public void The_first_KO_decides_the_battle_and_a_later_one_opens_no_second_result()
    {
        using var game = OpeningMatch();
        game.UntilFighting();
        game.KnockOutOpponent();
        using (game.App.Enter())
        {
            // A blast still in flight fells the winner after the deciding KO.
            GameFlow.KnockOut(GameFlow.Battle!.playerP1, playerWins: false);
        }
        // Waits for either picture, so a wrong result fails in the comparison below instead of
        // running out of time.
        game.StepUntil(() => InGameGUI.I.winImg.ActiveSelf || InGameGUI.I.loseImg.ActiveSelf, 10f, "the result");
        Assert.Equal((true, false), In(game, () => (InGameGUI.I.winImg.ActiveSelf, InGameGUI.I.loseImg.ActiveSelf)));
        Assert.False(In(game, () => InGameGUI.I.menuBtn.ActiveSelf));
        game.UntilMainMenu();
        Assert.False(In(game, () => GameManager.I.IsTutorialMatch));
        // All the UI stacks together hold one menu, so nothing from the battle is left open
        // beneath or above the main menu.
        Assert.Single(In(game, () => CanvasManager.OpenedUIStack.SelectMany(stack => stack).ToList()));
    }

    [Fact]
    public void A_revive_clears_the_result_and_runs_the_whole_fight_start_again()
    {
        using var game = OpeningMatch();
        game.UntilFighting();
        using (game.App.Enter())
        {
            GameFlow.KnockOut(GameFlow.Battle!.playerP1, playerWins: false);
            // Switched off by hand, so that finding it on again afterwards can only be the work of
            // the revive.
            GameManager.I.HavePlayGame = false;
        }
        game.StepSeconds(2.5f);
        using (game.App.Enter())
            GameFlow.Battle!.Reborn(0.5f);
        // Read straight after the call, with no step between: the revive is counted and the battle
        // is open again at once.
        Assert.Equal((1, false), In(game, () => (GameFlow.Battle!.RebornCounter, GameFlow.Battle.IsDecided)));
        Assert.True(In(game, () => GameManager.I.HavePlayGame));
        game.StepUntil(() => InGameGUI.I.readyImg.ActiveSelf, 10f, "READY again");
        var player = In(game, () => GameFlow.Battle!.playerP1);
        // Reborn was given 0.5, so the player comes back with half of its full health.
        Assert.Equal(player.maxHP / 2, player.HP);
        // The earlier defeat must leave neither the KO nor the losing picture on screen while
        // READY shows.
        Assert.False(In(game, () => InGameGUI.I.koImg.ActiveSelf || InGameGUI.I.loseImg.ActiveSelf));
    }
}
