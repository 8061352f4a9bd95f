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
            npc.HP -= npc.maxHP * 35 / 100;
            npc.KI = 40f;
            player.KI = 85f;
            for (int i = 0; i < 3; i++)
                InGameGUI.I.OnP2GetHit();
        }
        game.Step(2);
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
