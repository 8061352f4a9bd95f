/*
 * Pairs the name of each battle still with a routine that boots a game and leaves it at the frame
 * to picture. Ready and Fight share UntilWord, which waits for a HUD word; MidFight and ComboHit
 * go on into a fight and set the fighters up directly; Versus starts a match from the main menu.
 * Direct changes to game state are made inside App.Enter, and that scope is closed before the game
 * is stepped again.
 */
using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>Stills of the fight's start (READY, FIGHT), the HUD mid-fight and the versus intro, at three window shapes.</summary>
public static class BattleShots
{
    public static IEnumerable<Shot> All()
    {
        foreach (var (shape, width, height) in Shot.Shapes)
        {
            yield return new Shot("battle", $"ready_{shape}", Shot.Sized(width, height, Ready));
            yield return new Shot("battle", $"fight_{shape}", Shot.Sized(width, height, Fight));
            yield return new Shot("battle", $"hud_{shape}", Shot.Sized(width, height, MidFight));
            yield return new Shot("screens", $"PrepareFightMenu_{shape}", Shot.Sized(width, height, Versus));
        }
        for (int step = 0; step < 4; step++)
        {
            // A for loop has one variable for all its turns, so the lambdas need their own copy:
            // capturing step itself would give a shot run after the loop step 4.
            int at = step;
            yield return new Shot("battle", $"combo_hit_{step}_right", game => ComboHit(game, at, 1f));
            yield return new Shot("battle", $"combo_hit_{step}_left", game => ComboHit(game, at, -1f));
        }
    }

    /// <summary>
    /// The player's combo on a computer fighter that stands still, from melee range, at the frame the given step
    /// strikes: the fist or boot must be drawn on the body.
    /// </summary>
    private static void ComboHit(Playthrough game, int step, float side)
    {
        game.Boot().UntilFighting().WithoutTutorial();
        Engine.Scenes.Node hitbox;
        using (game.App.Enter())
        {
            var battle = GameFlow.Battle!;
            var (player, npc) = (battle.playerP1, battle.npcP2!);
            // Its decisions are switched off: it takes the hits where it stands.
            ((Vantrel.Game.Fighters.NpcControl)npc).aiControl = null;
            // A side of 1 puts the opponent 66 units to the player's right, and -1 puts it as far
            // to the left.
            npc.Node.Position = player.Node.Position + new System.Numerics.Vector3(66f * side, 0f, 0f);
            hitbox = player.Node.FindDeep(Vantrel.Game.Fighters.SkeletonAnimator.AttackColliderName)!;
        }
        game.Step(20);
        // Starts at -1 so that the first strike counts as 0, like step: for step 2 the loop stops
        // on the hitbox's third activation, or after 60 frames at the latest.
        int strikes = -1;
        bool armed = false;
        for (int frame = 0; frame < 60 && strikes < step; frame++)
        {
            // Taps the attack on frames 0, 9, 18 and so on, so that presses keep coming while the
            // combo runs.
            if (frame % 9 == 0)
            {
                game.Hold(Engine.Input.Key.J);
                game.Release(Engine.Input.Key.J);
            }
            game.Step();
            using var scope = game.App.Enter();
            // Only the change from inactive to active counts, since the hitbox can stay active
            // over several frames of one strike.
            if (hitbox.ActiveSelf && !armed)
                strikes++;
            armed = hitbox.ActiveSelf;
        }
    }

    /// <summary>The opening match of a first start, until a HUD word has grown in.</summary>
    private static void UntilWord(Playthrough game, Func<InGameGUI, Engine.Scenes.Node> word)
    {
        game.Boot();
        game.StepUntil(
            () => App.Current.Scenes.FindFirst<InGameGUI>() is { } hud && word(hud).ActiveSelf,
            20f,
            "the word"
        );
        game.Step(8);
    }

    private static void Ready(Playthrough game) => UntilWord(game, hud => hud.readyImg);

    private static void Fight(Playthrough game) => UntilWord(game, hud => hud.fightImg);

    private static void MidFight(Playthrough game)
    {
        game.Boot().UntilFighting().WithoutTutorial();
        using (game.App.Enter())
        {
            var battle = GameFlow.Battle!;
            var npc = battle.npcP2!;
            var player = battle.playerP1;
            // Multiplies before dividing because these are integers: 35 / 100 alone would be 0.
            npc.HP -= npc.maxHP * 35 / 100;
            npc.KI = 40f;
            player.KI = 85f;
            for (int i = 0; i < 3; i++)
                InGameGUI.I.OnP2GetHit();
        }
        game.Step(2);
        // The second, smaller hit lands two frames after the first, and the picture follows six
        // frames later, with 45% of the opponent's full HP taken in all.
        using (game.App.Enter())
        {
            var npc = GameFlow.Battle!.npcP2!;
            npc.HP -= npc.maxHP / 10;
            InGameGUI.I.OnP2GetHit();
        }
        game.Step(6);
    }

    private static void Versus(Playthrough game)
    {
        game.Boot().UntilMainMenu();
        using (game.App.Enter())
        {
            var battle = GameManager.I;
            battle.gameMode = Vantrel.Game.Battle.GameMode.VERSUS;
            battle.player = 0;
            battle.npc = 2;
            battle.OnPlay();
        }
        game.StepUntil(
            () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == PrepareFightMenu.Identifier,
            10f,
            "the intro"
        );
        game.StepSeconds(1.8f);
    }
}
