/*
 * Checks the tower's stage table and the manager that serves it, inside a game that each test
 * opens as its own TowerPlay. Code that touches the game's singletons runs through play.In, which
 * can hand values back for asserting outside. Two tests read the stage records beside the fighter
 * config, one drives TowerManager past the last stage, and the last writes a stage into the save,
 * restarts and sees what is loaded. The manager counts stages from zero, while fighter prices and
 * failure messages count from one, hence the i + 1 where the two meet.
 */
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Meta.Tower;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The tower's table of stages and its rules at the ends of the table.</summary>
public sealed class TowerTests
{
    [Fact]
    public void Thirty_stages_of_one_to_five_enemies_rise_from_easy_to_hell_and_award_the_towers_two_fighters()
    {
        using var play = new TowerPlay();
        var (stages, fighters) = play.In(() =>
            (TowerManager.I.Config.Record, ConfigDataManager.configFighter!.records)
        );
        Assert.Equal(30, stages.Count);
        Assert.All(stages, s => Assert.InRange(s.Enemies.Count, 1, 5));
        Assert.Contains(stages, s => s.Enemies.Count == 1);
        Assert.Contains(stages, s => s.Enemies.Count == 5);
        Assert.All(
            stages.SelectMany(s => s.Enemies),
            name => Assert.Contains(fighters, f => f.name == name && f.price_type != CurrencyType.COMMING_SOON)
        );
        Assert.Equal(GameDifficult.EASY, stages[0].Difficult);
        Assert.Equal(GameDifficult.HELL, stages[^1].Difficult);
        // Comparing the list with its own sorted copy allows repeats: difficulty may stay level
        // from one stage to the next but may not drop.
        Assert.Equal(stages.Select(s => s.Difficult).Order(), stages.Select(s => s.Difficult));
        // The fighters priced in tower stages are won at exactly those stages, and nothing else pays a fighter.
        var prizes = stages
            .Select((s, i) => (s.Reward, Stage: i + 1))
            .Where(r => r.Reward.Kind == TowerRewardKind.Fighter);
        // Both sequences must also agree in order, so the config has to list its tower fighters in
        // the order of the stages that pay them. A prize at index 9, for instance, needs an
        // unlock_price of 10.
        Assert.Equal(
            fighters.Where(f => f.price_type == CurrencyType.TOWER).Select(f => (f.name, f.unlock_price)),
            prizes.Select(p => (p.Reward.Fighter, p.Stage))
        );
    }

    [Fact]
    public void No_stage_asks_for_more_fighters_than_the_towers_own_rewards_can_have_bought_by_then()
    {
        using var play = new TowerPlay();
        var (stages, fighters, owned) = play.In(() =>
            (
                TowerManager.I.Config.Record,
                ConfigDataManager.configFighter!.records,
                DataManager.I.GetNumUnlockedCharacter()
            )
        );
        // A new player owns the free fighters; the shop sells the others for coins or diamonds, cheapest first.
        var shop = fighters
            .Where(f => f.price_type is CurrencyType.QUELT or CurrencyType.DIAMOND && f.unlock_price > 0)
            .OrderBy(f => f.unlock_price)
            .ToList();
        // Both purses start empty and only stage rewards fill them, so the first stage has to be
        // met by the fighters owned at the start.
        int coins = 0,
            diamonds = 0;
        for (int i = 0; i < stages.Count; i++)
        {
            // The copy lets a bought fighter be removed from shop while the loop runs. One pass is
            // enough, because buying only lowers the purses and cannot make a skipped fighter
            // affordable.
            foreach (var f in shop.ToList())
            {
                // The ref local makes the subtraction below land on whichever of the two purses
                // this fighter is priced in.
                ref int purse = ref f.price_type == CurrencyType.QUELT ? ref coins : ref diamonds;
                if (purse < f.unlock_price)
                    continue;
                purse -= f.unlock_price;
                shop.Remove(f);
                owned++;
            }
            // Asserted before this stage's own reward is added: a fighter won at stage 5 counts
            // from stage 6 on.
            Assert.True(
                stages[i].NumFighterRequire <= owned,
                $"stage {i + 1} asks {stages[i].NumFighterRequire}, {owned} owned"
            );
            coins += stages[i].Reward.Coin;
            diamonds += stages[i].Reward.Diamond;
            if (stages[i].Reward.Kind == TowerRewardKind.Fighter)
                owned++;
        }
    }

    [Fact]
    public void Outside_the_table_a_stage_is_hell_with_no_reward_no_enemy_and_a_claim_pays_nothing()
    {
        // With thirty stages the last index is 29, so 30 is the position of a player who has
        // cleared them all.
        using var play = new TowerPlay(stage: 30);
        play.In(() =>
        {
            var tower = TowerManager.I;
            Assert.Equal(
                (GameDifficult.HELL, GameDifficult.HELL),
                (tower.GetCurrentDifficult(-1), tower.GetCurrentDifficult(30))
            );
            var none = tower.GetReward(tower.MaxStage);
            Assert.Equal((0, 0, ""), (none.Diamond, none.Coin, none.Fighter));
            tower.StartFightTower();
            Assert.Equal(-1, tower.GetEnemyIndex());
            var (quelt, diamonds) = (DataManager.I.quelt, DataManager.I.diamond);
            tower.ClaimReward();
            // The claim must leave the stage where it was as well as both currencies.
            Assert.Equal((30, quelt, diamonds), (tower.CurrentTower, DataManager.I.quelt, DataManager.I.diamond));
        });
    }

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(12, 12)]
    [InlineData(31, 30)]
    [InlineData(1000, 30)]
    public void A_stored_stage_outside_the_table_is_brought_to_its_nearest_end(int stored, int loaded)
    {
        using var play = new TowerPlay();
        play.In(() =>
        {
            // The value goes straight into the save data and is written out, so it is the load
            // after the restart that has to correct it. Thirty is itself a legal stage, the
            // finished tower, which is why 31 comes back as 30 and not 29.
            TowerManager.I.mSaveGameData.CurrentTower = stored;
            SaveGameManager.I.Save(true, true);
        });
        play.Game.Restart();
        play.Game.Boot().UntilMainMenu(claimDailyReward: false);
        Assert.Equal(loaded, play.Stage);
    }
}
