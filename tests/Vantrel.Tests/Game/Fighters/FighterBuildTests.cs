/*
 * Checks fighters built from the real templates on a FightStage: their rig, starting HP and Ki,
 * power-ups, auras and skins. The callback given to Open sets battle and save options before the
 * fighters load their power, so a test that changes a level record later has to call
 * LoadLevelPower again. A fresh profile is on EASY, which puts a factor of 1.2 into the player's
 * HP in the tests that leave the difficulty alone.
 */
using Vantrel.Game.Battle;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Fighters;

public sealed class FighterBuildTests
{
    [Fact]
    public void Both_templates_build_a_named_fighter_on_its_rig_that_stands_still_until_the_fight_starts()
    {
        // With start set to false the fighters stay in NullState, which must not move them, until
        // Start puts them into idle.
        using var fight = FightStage.Open(start: false);
        using var scope = fight.App.Enter();
        var (p, n) = (fight.Player, fight.Npc);
        Assert.Equal(("Player_Kestrel", "NPC_Brannoc"), (p.Node.Name, n.Node.Name));
        // The index picks which of the animator's skeletons is in use; the player's other one must
        // be inactive, or two bodies would be drawn.
        Assert.Equal((0, 1), (p.animator!.mActiveIndex, n.animator!.mActiveIndex));
        Assert.True(p.animator.mSkeletonAnimation[0].Node.ActiveSelf);
        Assert.False(p.animator.mSkeletonAnimation[1].Node.ActiveSelf);
        Assert.NotNull(p.SkeletonGhostFX);
        Assert.Same(p.bodyTrans, p.tmpTrans!.Parent);
        Assert.IsType<NullState>(p.currentState);
        var before = p.Node.Position;
        fight.Step(10);
        Assert.Equal(before, p.Node.Position);

        fight.Start();
        Assert.IsType<PlayerIdleState>(p.currentState);
        Assert.IsType<NPCIdleState>(n.currentState);
        // Fresh profile: EASY, so the player's fighter has a fifth more HP; both start with half their Ki.
        Assert.Equal((1200, 1200, 50f), (p.maxHP, p.HP, p.KI));
        Assert.Equal((n.currentPowerData.maxHP, n.maxKI / 2), (n.HP, n.KI));
    }

    /// <summary>
    /// The player gets 1.2 on EASY and 1.5 from the booster: 1001 gives 1201.2, cut to 1201, then
    /// 1801.5, cut to 1801. The computer ignores the booster, gets 1.2 on HELL and is quartered in
    /// the opening match: 1000 becomes 1200 and then 300, while 1003 on MEDIUM gives 250.75 and so
    /// 250.
    /// </summary>
    [Theory]
    // side, level max HP, HP booster, difficulty, opening match → max HP
    [InlineData(true, 1001, true, GameDifficult.EASY, false, 1801)]
    [InlineData(true, 1000, true, GameDifficult.MEDIUM, false, 1500)]
    [InlineData(true, 1000, false, GameDifficult.HELL, false, 1000)]
    [InlineData(false, 1000, true, GameDifficult.EASY, false, 1000)]
    [InlineData(false, 1001, false, GameDifficult.HELL, false, 1201)]
    [InlineData(false, 1000, false, GameDifficult.HELL, true, 300)]
    [InlineData(false, 1003, false, GameDifficult.MEDIUM, true, 250)]
    public void The_maximum_HP_takes_each_sides_factors_truncating_each(
        bool player,
        int levelHp,
        bool boost,
        GameDifficult difficulty,
        bool openingMatch,
        int expected
    )
    {
        using var fight = FightStage.Open(
            battle: (battle, save) =>
            {
                battle.BoostHp = boost;
                battle.IsTutorialMatch = openingMatch;
                save.gameDifficult = difficulty;
            }
        );
        using var scope = fight.App.Enter();
        BaseCharacter fighter = player ? fight.Player : fight.Npc;
        // The record is replaced after the fight has opened, so the power is loaded again; that
        // also refills HP to the new maximum.
        fighter.currentPowerData.maxHP = levelHp;
        fighter.LoadLevelPower();
        Assert.Equal((expected, expected), (fighter.maxHP, fighter.HP));
    }

    [Fact]
    public void The_Ki_booster_fills_the_player_and_survival_carries_the_HP_left_doubled_by_the_HP_booster()
    {
        // The maximum goes from 1000 to 1200 on EASY and to 1800 with the booster, while the 700
        // HP carried over is doubled to 1400 and not filled up.
        using var fight = FightStage.Open(
            battle: (battle, _) =>
            {
                battle.BoostKi = true;
                battle.BoostHp = true;
                battle.gameMode = GameMode.SURVIVAL;
                battle.currentHP = 700;
            }
        );
        Assert.Equal(fight.Player.maxKI, fight.Player.KI);
        // Not held to the maximum.
        Assert.Equal((1800, 1400), (fight.Player.maxHP, fight.Player.HP));
        Assert.Equal(fight.Npc.maxKI / 2, fight.Npc.KI);
    }

    [Fact]
    public void A_power_up_adds_the_rise_of_the_maximum_to_HP_and_none_happens_past_the_last_level()
    {
        using var fight = FightStage.Open();
        using var scope = fight.App.Enter();
        var p = fight.Player;
        // On EASY these levels give maxima of 1200 and 1800, so the power-up adds 600 to the 600
        // HP left.
        p.levelPowerInfo[0].maxHP = 1000;
        p.levelPowerInfo[1].maxHP = 1500;
        p.LoadLevelPower();
        // Set after LoadLevelPower, which would otherwise fill HP up again.
        p.HP = 600;

        p.PowerUpLevel();
        Assert.Equal((1, 1800, 1200), (p.currentPowerLevel, p.maxHP, p.HP));
        Assert.Equal(p.levelPowerInfo[1].maxKI, p.maxKI);

        p.PowerUpLevel();
        // The second power-up reaches the last level; a third must leave all five values as they
        // are.
        var top = (p.currentPowerLevel, p.maxHP, p.HP, p.maxKI, p.KI);
        Assert.True(p.isMaxPowerLevel);
        p.PowerUpLevel();
        Assert.Equal(top, (p.currentPowerLevel, p.maxHP, p.HP, p.maxKI, p.KI));
    }

    /// <summary>
    /// Case and spaces count, and null, empty or unknown text falls back to Plain instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData("S1", UltimateVariant.S1)]
    [InlineData("S2", UltimateVariant.S2)]
    [InlineData("S3", UltimateVariant.S3)]
    [InlineData("s1", UltimateVariant.Plain)]
    [InlineData(" S2", UltimateVariant.Plain)]
    [InlineData("S4", UltimateVariant.Plain)]
    [InlineData("", UltimateVariant.Plain)]
    [InlineData(null, UltimateVariant.Plain)]
    public void The_ultimate_variant_is_chosen_by_exact_text(string? custom, UltimateVariant expected) =>
        Assert.Equal(expected, BaseCharacter.UltimateVariantOf(custom));

    [Fact]
    public void The_super_aura_shows_whenever_Ki_is_at_or_past_the_maximum_and_a_computer_power_up_measures_it_again()
    {
        using var fight = FightStage.Open();
        using var scope = fight.App.Enter();
        var (p, n) = (fight.Player, fight.Npc);
        bool Aura(BaseCharacter f) => f.effectSpam!.mSuperAuraFXGO!.ActiveSelf;
        Assert.False(Aura(p));
        // Ki is not clamped here, so values above the maximum and below zero are tried too. The
        // last entry leaves both auras lit at 100 for the power-up that follows.
        foreach (var (ki, shown) in new[] { (100f, true), (99.5f, false), (130f, true), (-5f, false), (100f, true) })
        {
            p.KI = ki;
            n.KI = ki;
            Assert.True((shown, shown) == (Aura(p), Aura(n)), $"Ki {ki}");
        }
        // Level 1 holds 120 Ki: the computer's aura goes out at once, the player's waits for its Ki to change.
        p.PowerUpLevel();
        n.PowerUpLevel();
        Assert.Equal((120f, 120f), (p.maxKI, n.maxKI));
        Assert.Equal((true, false), (Aura(p), Aura(n)));
        // The power-up raises the room for Ki and not the Ki itself, so the battle still shows 100
        // for the computer.
        Assert.Equal(100f, fight.Battle.P2.Ki);
    }

    [Theory]
    [InlineData("zarvok", true)]
    [InlineData("solenne", true)]
    [InlineData("kestrel", false)]
    public void The_two_named_fighters_wear_the_extra_aura_for_the_whole_battle(string fighter, bool worn)
    {
        // The opponent is chosen so that exactly one of the two wears the aura: kestrel faces
        // zarvok, and the named fighters face kestrel. That is why the second check expects the
        // opposite.
        using var fight = FightStage.Open(player: fighter, npc: fighter == "kestrel" ? "zarvok" : "kestrel");
        using var scope = fight.App.Enter();
        var p = fight.Player;
        // One copy is made only to learn the name that the aura's node carries under a body.
        string aura = fight.App.Resources.Instantiate(p.effectSpam!.UltraFXPrefab!.prefab!).Name;
        Assert.Equal(worn, p.bodyTrans!.Children.Any(c => c.Name == aura && c.ActiveSelf));
        Assert.Equal(!worn, fight.Npc.bodyTrans!.Children.Any(c => c.Name == aura && c.ActiveSelf));
    }

    [Fact]
    public void A_power_up_to_another_skin_puts_every_slot_back_to_its_setup_look()
    {
        using var fight = FightStage.Open();
        using var scope = fight.App.Enter();
        var p = fight.Player;
        // Taken before the power-up and read after it, so the test also relies on the same
        // skeleton getting the new skin rather than being replaced.
        var skeleton = p.animator!.ActiveSkeleton!;
        // Needs a slot that shows something in its setup look, or hiding the part would change
        // nothing and the check would prove nothing.
        int slot = Enumerable.Range(0, skeleton.Data.Slots.Count).First(i => skeleton.Data.Slots[i].Attachment != null);
        var setup = (skeleton.Data.Slots[slot].Attachment, skeleton.Data.Slots[slot].Color);
        // What a clip's keys leave behind: a part hidden and tinted.
        skeleton.SetAttachment(slot, null);
        skeleton.SetSlotColor(slot, new Vantrel.Engine.Graphics.Color(1f, 0f, 0f, 1f));

        p.PowerUpLevel();
        Assert.Equal("kestrel_1", skeleton.Skin!.Name);
        Assert.Equal(setup, (skeleton.GetAttachmentName(slot), skeleton.GetSlotColor(slot)));
    }
}
