/*
 * Plays tower stages end to end through TowerPlay, which boots a game, sets the climbed stage and
 * wraps the menu taps. Each test builds its own playthrough and walks it in a fixed order, ladder,
 * fight, then result screen, because each helper starts from the screen the one before it left.
 * Game state is read through play.In, which enters the app's scope first. Stages count from zero
 * in code and in event parameters but from one on screen.
 */
using Vantrel.Game.Battle;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta.Tower;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Meta;

/// <summary>Tower stages fought by taps from the ladder: won, lost, paid, and remembered across a restart.</summary>
public sealed class TowerClimbTests
{
    /// <summary>
    /// The messages are compared letter for letter and hold amounts from the stage table, so
    /// changing a reward there means changing its row here. Index 2 reads as tower 3 in the text.
    /// </summary>
    public static TheoryData<int, TowerRewardKind, string> Kinds =>
        new()
        {
            // Stage 1: one enemy, coins. Stage 3: one enemy, diamonds. Stage 10: three enemies, the Warden.
            { 0, TowerRewardKind.Coin, "You have get 30 coin as tower 1 reward!!" },
            { 2, TowerRewardKind.Diamond, "You have get 5 diamond as tower 3 reward!!" },
            { 9, TowerRewardKind.Fighter, "You have unlocked Warden as tower 10 reward!!" },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_won_stage_pays_its_one_reward_once_climbs_a_stage_and_both_survive_a_restart(
        int stage,
        TowerRewardKind kind,
        string message
    )
    {
        using var play = new TowerPlay(stage);
        var game = play.Game;
        var config = play.In(() => TowerManager.I.GetStage(stage)!);
        Assert.Equal(kind, config.Reward.Kind);
        // Balances are taken before the fight, so later checks compare differences and do not
        // depend on what the profile starts with.
        var (quelt, diamonds) = (play.Quelt, play.Diamonds);

        play.ToLadder();
        play.FightCurrentStage();
        var seen = new List<string> { play.In(() => play.FighterName(GameManager.I.npc)) };
        // The AI row has to belong to the stage's difficulty, and the loop below then checks that
        // it stays the same for each later enemy of the stage.
        int aiRow = play.In(() => GameManager.I.enemyAILv);
        Assert.Contains(
            play.In(() => Vantrel.Game.Core.Config.ConfigDataManager.configAI!.GetAiLevel((int)config.Difficult)),
            r => r.id == aiRow
        );
        // Starts at 1 because the first enemy already stands there. Three enemies mean two
        // BeatEnemy calls; the last is left to WinStage, since BeatEnemy waits for a successor and
        // would time out without one.
        for (int i = 1; i < config.Enemies.Count; i++)
        {
            play.BeatEnemy();
            seen.Add(play.In(() => play.FighterName(GameManager.I.npc)));
            Assert.Equal(aiRow, play.In(() => GameManager.I.enemyAILv));
        }
        Assert.Equal(config.Enemies, seen);
        play.WinStage();

        Assert.True(play.Shows("WinTitle") && play.Shows("ClaimButton") && !play.Shows("MainMenuButton"));
        Assert.Equal(
            string.Format(TowerRewardMenu.WinTitle, stage + 1),
            play.In(() => ((TowerRewardMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!).TitleText.Content)
        );
        var amount = play.In(() =>
            ((TowerRewardMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!).RewardAmountText.Content
        );
        Assert.Equal(
            kind switch
            {
                TowerRewardKind.Diamond => $"x{config.Reward.Diamond}",
                TowerRewardKind.Coin => $"x{config.Reward.Coin}",
                _ => "",
            },
            amount
        );
        // A currency stands before its amount, a fighter's portrait beside its name.
        var (icon, name) = play.In(() =>
        {
            // The icon is identified by comparing it with the menu's own two currency sprites;
            // anything else is reported by its SVG path, which is how a portrait is recognised.
            var menu = (TowerRewardMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!;
            var drawn = menu.RewardIcon.Sprite;
            return (
                drawn == menu.mDiamondSprite ? "diamond"
                : drawn == menu.mCoinSprite ? "coin"
                : drawn?.SvgPath,
                menu.RewardNameText.Content
            );
        });
        Assert.Equal(
            kind switch
            {
                TowerRewardKind.Diamond => ("diamond", ""),
                TowerRewardKind.Coin => ("coin", ""),
                _ => (Vantrel.Game.Core.UI.UiKit.Avatar("warden").SvgPath, "WARDEN"),
            },
            (icon, name)
        );
        // Nothing is paid before the claim.
        Assert.Equal((quelt, diamonds, stage), (play.Quelt, play.Diamonds, play.Stage));

        game.Tap("ClaimButton");
        game.Step(5);
        Assert.Equal(message, play.In(() => ((MessageDialog)DialogManager.CurrentDialog()!).msg.Content));
        game.Tap("OkButton");
        play.UntilMenu(TowerModeMainMenu.Identifier);
        // The stack is read bottom first, so after a battle the ladder lies directly on the main
        // menu.
        Assert.Equal(["MainMenu", TowerModeMainMenu.Identifier], play.MenuStack());

        // Captures the starting balances so the same check can run before and after the restart.
        // Both currencies are checked for each kind, which also catches a reward paid in the wrong
        // one; stage 1 expects 30 more quelt.
        void Paid()
        {
            Assert.Equal(stage + 1, play.Stage);
            Assert.Equal(quelt + config.Reward.Coin, play.Quelt);
            Assert.Equal(diamonds + config.Reward.Diamond, play.Diamonds);
            Assert.Equal(
                kind == TowerRewardKind.Fighter,
                play.In(() => Vantrel.Game.Core.Profile.DataManager.I.IsUnlockCharacter("warden"))
            );
        }
        Paid();
        // Exactly one event may match, carrying the zero-based stage as a string. The key is
        // "Stage" on the play event and "stage" on the win and lose events.
        Assert.Single(
            play.Events.Seen,
            e => e.Name == TowerManager.PlayEvent && (string)e.Parameters!["Stage"] == $"{stage}"
        );
        Assert.Single(
            play.Events.Seen,
            e => e.Name == TowerManager.WinEvent && (string)e.Parameters!["stage"] == $"{stage}"
        );

        game.Restart();
        // The daily reward is left unclaimed so that it cannot disturb the balances Paid compares.
        game.Boot().UntilMainMenu(claimDailyReward: false);
        Paid();
    }

    [Theory]
    // Stage 1: one enemy, 30 coins, lost at once. Stage 24: five enemies at HARD, 55 diamonds, lost at the third.
    [InlineData(0, 0)]
    [InlineData(23, 2)]
    public void A_lost_stage_stays_and_the_next_attempt_starts_at_its_first_enemy_and_can_win_it(int stage, int beaten)
    {
        using var play = new TowerPlay(stage);
        var game = play.Game;
        var config = play.In(() => TowerManager.I.GetStage(stage)!);
        var enemies = config.Enemies;
        // Pins the enemy counts the rows rely on: with five enemies and two beaten, the third,
        // enemies[2], is the one that wins.
        Assert.Equal(stage == 0 ? 1 : 5, enemies.Count);
        var (quelt, diamonds) = (play.Quelt, play.Diamonds);

        play.ToLadder();
        play.FightCurrentStage();
        for (int i = 0; i < beaten; i++)
            play.BeatEnemy();
        Assert.Equal(enemies[beaten], play.In(() => play.FighterName(GameManager.I.npc)));
        play.LoseStage();
        Assert.True(play.Shows("LoseTitle") && play.Shows("MainMenuButton") && !play.Shows("ClaimButton"));
        Assert.False(play.Shows("RewardRow") || play.Shows("RebornDiamondButton"));
        Assert.Equal(
            string.Format(TowerRewardMenu.LoseTitle, stage + 1),
            play.In(() => ((TowerRewardMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!).TitleText.Content)
        );
        Assert.Single(
            play.Events.Seen,
            e => e.Name == TowerManager.LoseEvent && (string)e.Parameters!["stage"] == $"{stage}"
        );
        game.Tap("MainMenuButton");
        play.UntilMenu(TowerModeMainMenu.Identifier);
        Assert.Equal((stage, quelt, diamonds), (play.Stage, play.Quelt, play.Diamonds));

        // The second attempt starts from the ladder the lost one returned to, and must face
        // enemies[0] again, not the enemy that won.
        play.FightCurrentStage();
        Assert.Equal(enemies[0], play.In(() => play.FighterName(GameManager.I.npc)));
        for (int i = 1; i < enemies.Count; i++)
            play.BeatEnemy();
        play.WinStage();
        game.Tap("ClaimButton");
        game.Step(5);
        game.Tap("OkButton");
        play.UntilMenu(TowerModeMainMenu.Identifier);
        Assert.Equal(
            (stage + 1, quelt + config.Reward.Coin, diamonds + config.Reward.Diamond),
            (play.Stage, play.Quelt, play.Diamonds)
        );
        // One play event per attempt, the lost one included, however many enemies were fought.
        Assert.Equal(2, play.Events.Seen.Count(e => e.Name == TowerManager.PlayEvent));
    }

    /// <summary>
    /// Four fighters give 20 * 1.04 = 20.8, so 20, where rounding would give 21; seven give 21.4,
    /// so 21; twelve give 22.4, so 22.
    /// </summary>
    [Theory]
    // Kestrel's first combo hit of 20: each owned fighter adds a hundredth, truncated.
    [InlineData(4, 20)]
    [InlineData(7, 21)]
    [InlineData(12, 22)]
    public void In_a_tower_battle_each_fighter_owned_adds_a_hundredth_to_the_players_hits(int owned, int dealt)
    {
        using var play = new TowerPlay(stage: 0, owned: owned);
        // Climb only adds fighters and never removes any, so this confirms the profile holds
        // exactly the count the row needs.
        Assert.Equal(owned, play.In(() => Vantrel.Game.Core.Profile.DataManager.I.GetNumUnlockedCharacter()));
        play.ToLadder();
        play.FightCurrentStage();
        var (player, enemy) = play.In(() => (play.Battle.playerP1, play.Battle.npcP2!));
        Assert.Equal("kestrel", play.In(() => player.mFighterConfig!.name));
        // The hit is applied directly and no frame is stepped between the two HP reads, so the
        // difference is this hit alone.
        int hp = play.In(() => enemy.HP);
        play.In(() =>
            enemy.OnGetHit(player.GetHitData(Vantrel.Game.Fighters.HitDataIndexName.ATK_COMBO_1)!, enemy.Node.Position)
        );
        Assert.Equal(hp - dealt, play.In(() => enemy.HP));
    }
}
