/*
 * Checks the rules the game manager keeps between battles: what a battle pays, whom the random
 * slot draws, what a replay keeps, and how Play leads through the intro into the fight. Each test
 * starts at the main menu of a new player. The first three set the manager's fields directly and
 * call one method inside the app's scope; the last steps the game through two whole versus
 * battles.
 */
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

public sealed class BattleContextTests
{
    private static Playthrough AtMainMenu() => GameFlow.NewPlayer().Boot().UntilMainMenu();

    [Theory]
    [InlineData(GameMode.ARCADE, 0, 2)]
    [InlineData(GameMode.SURVIVAL, 0, 0)]
    [InlineData(GameMode.SURVIVAL, 1, 1)]
    [InlineData(GameMode.SURVIVAL, 2, 4)]
    [InlineData(GameMode.SURVIVAL, 4, 12)]
    public void A_battle_pays_its_row_and_survival_pays_by_the_opponents_beaten(GameMode mode, int beaten, int times2)
    {
        using var game = AtMainMenu();
        using var scope = game.App.Enter();
        var battle = GameManager.I;
        battle.gameMode = mode;
        battle.gameDifficult = GameDifficult.EASY;
        // The length of this list stands for the opponents beaten; the ids, counted up from 3,
        // only fill it.
        battle.arcadeLastEnemy.AddRange(Enumerable.Range(3, beaten));
        // The mode's number is the key of its row. In survival, one opponent beaten pays half the
        // row's reward, two pay it twice and four pay it six times; arcade pays it once.
        int row = ConfigDataManager.configGameMode!.GetRecord((int)mode)!.reward;
        // Times two keeps the half of one beaten opponent whole: a reward of 25 pays 12.
        int expected = times2 == 1 ? row / 2 : row * times2 / 2;
        Assert.Equal(expected, battle.GetQueltReward());
    }

    [Fact]
    public void Both_sides_on_the_random_slot_draw_the_player_first_then_a_different_owned_opponent()
    {
        using var game = AtMainMenu();
        using var scope = game.App.Enter();
        var battle = GameManager.I;
        var owned = battle.GetUnlockedFighter();
        // The draw is random, so one round could pass by luck; twenty make a repeated or unowned
        // fighter likely to show.
        for (int i = 0; i < 20; i++)
        {
            battle.gameMode = GameMode.TRANING;
            // The random slots lie just outside the table: -1 for the player and the row count,
            // one past the last index, for the opponent. OnPlay replaces both with real fighters,
            // so they are set again in each round.
            battle.player = -1;
            battle.npc = ConfigDataManager.configFighter!.records.Count;
            battle.OnPlay();
            Assert.Contains(battle.player, owned);
            Assert.Contains(battle.npc, owned);
            Assert.NotEqual(battle.player, battle.npc);
        }
    }

    [Fact]
    public void A_versus_replay_keeps_fighters_arena_and_AI_row_and_an_arcade_one_draws_anew()
    {
        using var game = AtMainMenu();
        using var scope = game.App.Enter();
        var battle = GameManager.I;
        (battle.player, battle.npc, battle.map, battle.enemyAILv) = (0, 2, 0, 1);
        // Leftover health and a beaten opponent are planted so that the zeros below show the reset
        // clearing them.
        battle.currentHP = 300;
        battle.arcadeLastEnemy.Add(4);
        battle.ResetVernusMatch();
        Assert.Equal(
            (0, 2, 0, 1, 0, 0),
            (battle.player, battle.npc, battle.map, battle.enemyAILv, battle.currentHP, battle.arcadeLastEnemy.Count)
        );
        Assert.Equal(PrepareFightMenu.Identifier, battle.defaultMenu);

        var draws = new HashSet<int>();
        for (int i = 0; i < 30; i++)
        {
            // Each redraw must avoid the player's own fighter and any fighter marked as coming
            // soon.
            battle.ResetNewMatch();
            Assert.NotEqual(battle.player, battle.npc);
            Assert.NotEqual(CurrencyType.COMMING_SOON, ConfigDataManager.configFighter!.records[battle.npc].price_type);
            draws.Add(battle.npc);
        }
        // The set keeps distinct opponents only, so a replay that held on to the old one would
        // leave a single entry.
        Assert.True(draws.Count > 1);
    }

    /// <summary>The fighter table's row of White Bear, whose id and shown name differ.</summary>
    private const int WhiteBear = 19;

    [Fact]
    public void Play_opens_the_versus_intro_whose_portraits_slide_in_each_time_and_then_the_battle_loads()
    {
        using var game = AtMainMenu();
        // The second round shows that the portraits return to their start; a slide that ran only
        // once would leave them at rest and fail the start check.
        for (int round = 0; round < 2; round++)
        {
            using (game.App.Enter())
            {
                var battle = GameManager.I;
                (battle.gameMode, battle.player, battle.npc) = (GameMode.VERSUS, 0, WhiteBear);
                battle.OnPlay();
            }
            game.StepUntil(() => CanvasManager.GetTopMenu(eUILayer.Menu) is PrepareFightMenu, 5f, "the intro");
            PrepareFightMenu intro;
            using (game.App.Enter())
                intro = (PrepareFightMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!;
            // Each fighter goes by the name the game shows, not by its table id ("WHITE_BEAR").
            Assert.Equal(
                ("KESTREL", "WHITE BEAR"),
                game.Read(() => (intro.PlayerName!.Content, intro.NpcName!.Content))
            );
            // Of the player's portraits, the active one is the one that slides.
            var player = intro.PlayerImage.First(p => p.Node.ActiveSelf);
            // Read as soon as the intro is the top menu, before the slide has moved the portrait
            // by more than one unit; 1.1 seconds later it must be at rest.
            Assert.Equal(PrepareFightMenu.PlayerStartX, player.RectTransform.AnchoredPosition.X, 1f);
            game.StepSeconds(1.1f);
            Assert.Equal(PrepareFightMenu.PlayerRestX, player.RectTransform.AnchoredPosition.X, 1f);
            game.StepUntil(
                () => game.App.Scenes.Active.Index == Vantrel.Game.Core.Boot.SceneIndex.Battle,
                10f,
                "the battle"
            );
            // The versus win now ends on the reward screen, whose claim leads back to the main menu.
            game.UntilFighting();
            game.KnockOutOpponent();
            game.StepUntil(
                () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == "RewardMenu",
                10f,
                "the reward screen"
            );
            // The first of these wins asks for a rating before anything else.
            if (round == 0)
                game.Tap("NoButton");
            game.Tap("ClaimButton");
            // The next round presses Play from the main menu, so this one has to end there.
            game.UntilMainMenu();
        }
    }
}
