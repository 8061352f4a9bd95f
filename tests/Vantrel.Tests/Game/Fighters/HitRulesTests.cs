/*
 * Checks the rules that settle a strike: damage, the victim's reaction, guards, counters, and what
 * the attacker's state and the feedback log are told. Each test opens its own Duel, puts the
 * fighters into the states it needs through Enter, then calls Strike or OnGetHit. The outcome is
 * there as soon as the call returns, so no frames are stepped. It is read from HP, which starts at
 * 1000, the current state, the recorded Reloads and Feedback.Calls. WithRow supplies a custom hit
 * row where a rule needs one.
 */
using System.Numerics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using static Vantrel.Tests.Game.Fighters.Duel;

namespace Vantrel.Tests.Game.Fighters;

public sealed class HitRulesTests
{
    /// <summary>
    /// The null-forgiving mark only quiets the compiler: a state that was not built would still
    /// reach ChangeState as null.
    /// </summary>
    private static void Enter(BaseCharacter fighter, BasicState? state) => fighter.ChangeState(state!);

    [Fact]
    public void An_open_hit_deals_damage_picks_the_reaction_and_tells_the_combo_it_landed()
    {
        using var duel = new Duel();
        // The report of the landed hit is looked for on this combo step, so the attacker must be
        // in it before striking.
        Enter(duel.Player, duel.Player.atkComboState[0]);

        Strike(duel.Player, HitDataIndexName.ATK_COMBO_1);
        var landed = Assert.IsType<AtkReloadParam>(Assert.Single(State(duel.Player.atkComboState[0]).Reloads));
        Assert.Equal((true, false), (landed.isHitOP, landed.isHitBlock));
        // The first row takes 20, so 1000 - 20 = 980.
        Assert.Equal((980, StateID.HitNormalStateID), (duel.Npc.HP, duel.Npc.stateID));
        Assert.Equal(HitDataIndexName.ATK_COMBO_1, State(duel.Npc.hitNormalState).hitData!.index);

        Strike(duel.Player, HitDataIndexName.ATK_COMBO_4); // Hard
        // The hard row takes 45 more, 980 - 45 = 935, and moves the victim out of the normal hit
        // state into the hard one.
        Assert.Equal((935, StateID.HitHardStateID), (duel.Npc.HP, duel.Npc.stateID));
        Assert.Equal(["shake", "p2 hit", "shake", "p2 hit"], duel.Feedback.Calls);
    }

    [Fact]
    public void A_guard_stops_normal_and_hard_hits_but_not_broken_ones()
    {
        using var duel = new Duel();
        Enter(duel.Npc, duel.Npc.blockState);
        Enter(duel.Player, duel.Player.atkComboState[1]);

        Strike(duel.Player, HitDataIndexName.ATK_COMBO_2);
        Strike(duel.Player, HitDataIndexName.ATK_COMBO_4);
        // Landed and blocked are separate flags: a guarded strike reports isHitOP false and
        // isHitBlock true.
        var blocked = Assert.IsType<AtkReloadParam>(State(duel.Player.atkComboState[1]).Reloads[0]);
        Assert.Equal((false, true), (blocked.isHitOP, blocked.isHitBlock));
        // The guard is reloaded once for each stopped hit, with a null parameter, and stays the
        // current state.
        Assert.Equal([null, null], State(duel.Npc.blockState).Reloads);
        Assert.Equal((1000, StateID.BlockStateID), (duel.Npc.HP, duel.Npc.stateID));
        Assert.DoesNotContain("p2 hit", duel.Feedback.Calls);

        var broken = new HitData { hitType = HitType.Broken, dame = 50 };
        // This hit goes straight to the victim, without a strike by the attacker. The guard does
        // not hold: 1000 - 50 = 950.
        duel.Npc.OnGetHit(broken, Vector3.Zero);
        Assert.Equal((950, StateID.HitNormalStateID), (duel.Npc.HP, duel.Npc.stateID));
    }

    [Fact]
    public void A_guard_breaking_row_lands_for_the_attacker_only()
    {
        using var duel = new Duel();
        var row = new HitData
        {
            index = HitDataIndexName.ATK_COMBO_1,
            hitType = HitType.Normal,
            dame = 20,
            canBreakBlock = true,
        };
        // Strike names its row by index, so the custom row has to be in the attacker's level data
        // beforehand.
        duel.Player.levelPowerInfo = [WithRow(duel.Player.currentPowerData, row)];
        Enter(duel.Npc, duel.Npc.blockState);
        Enter(duel.Player, duel.Player.atkComboState[0]);

        Strike(duel.Player, HitDataIndexName.ATK_COMBO_1);
        var landed = Assert.IsType<AtkReloadParam>(Assert.Single(State(duel.Player.atkComboState[0]).Reloads));
        Assert.True(landed.isHitOP);
        // The row is still of the Normal type, so the guard holds and no HP is lost, although the
        // attacker has been told that the hit landed.
        Assert.Equal((1000, StateID.BlockStateID), (duel.Npc.HP, duel.Npc.stateID));
    }

    [Theory]
    [InlineData(HitDataIndexName.ATK_COMBO_1)] // Normal
    [InlineData(HitDataIndexName.ATK_COMBO_4)] // Hard
    public void An_open_counter_window_answers_with_the_counter_row(HitDataIndexName row)
    {
        using var duel = new Duel();
        Enter(duel.Npc, duel.Npc.counterState);
        // The window is opened by hand: the counter state is entered first, then the flag is set.
        duel.Npc.canCounterAtk = true;
        Enter(duel.Player, duel.Player.atkComboState[0]);

        Strike(duel.Player, row);
        // Read from the fighter's own COUNTER row, so retuning its damage does not break the test.
        int counter = duel.Npc.GetHitData(HitDataIndexName.COUNTER)!.dame;
        Assert.Equal((1000, 1000 - counter), (duel.Npc.HP, duel.Player.HP));
        Assert.Equal(StateID.HitHardStateID, duel.Player.stateID); // the COUNTER row is Hard
        Assert.Equal([null], State(duel.Npc.counterState).Reloads);
        // The caught strike gives the combo step neither a landed nor a blocked report.
        Assert.Empty(State(duel.Player.atkComboState[0]).Reloads);
        Assert.Contains("p2 hit", duel.Feedback.Calls); // a countered hit still counts for the attacker
    }

    [Fact]
    public void A_counter_is_never_countered_back()
    {
        using var duel = new Duel();
        Enter(duel.Player, duel.Player.counterState);
        duel.Player.canCounterAtk = true;
        Enter(duel.Npc, duel.Npc.counterState);
        duel.Npc.canCounterAtk = true;

        // Both windows are open. The computer catches this strike, and its answer must land on the
        // player although the player stands ready to counter as well.
        Strike(duel.Player, HitDataIndexName.ATK_COMBO_1);
        Assert.Equal(StateID.HitHardStateID, duel.Player.stateID);
        Assert.Equal(1000, duel.Npc.HP);
    }

    [Fact]
    public void A_super_move_passes_through_a_combo_and_its_dash_contact_tells_the_move()
    {
        using var duel = new Duel();
        Enter(duel.Player, duel.Player.superMoveState);
        Enter(duel.Npc, duel.Npc.atkComboState[2]);
        // Against a combo step the push does no damage, causes no reaction and sends the super
        // move no report.
        Strike(duel.Player, HitDataIndexName.SUPER_ATK_PUSH);
        Assert.Equal((1000, StateID.AtkComboStateID), (duel.Npc.HP, duel.Npc.stateID));
        Assert.Empty(State(duel.Player.superMoveState).Reloads);

        Enter(duel.Npc, duel.Npc.idleState);
        // Against an idle victim the same row connects: 1000 - 5 = 995, and the super move is
        // reloaded once with null instead of an AtkReloadParam.
        Strike(duel.Player, HitDataIndexName.SUPER_ATK_PUSH);
        Assert.Equal([null], State(duel.Player.superMoveState).Reloads);
        Assert.Equal(995, duel.Npc.HP);
        Assert.DoesNotContain("shake", duel.Feedback.Calls); // that row has no direction
    }

    [Fact]
    public void A_missing_row_does_nothing()
    {
        using var duel = new Duel();
        Strike(duel.Player, HitDataIndexName.SUPER_ATK_2);
        Assert.Equal((1000, StateID.IdleStateID), (duel.Npc.HP, duel.Npc.stateID));
        Assert.Empty(duel.Feedback.Calls);
    }

    [Fact]
    public void A_hit_in_the_hit_state_restarts_it_and_a_killing_one_leaves_the_fighter_dead()
    {
        using var duel = new Duel();
        Strike(duel.Player, HitDataIndexName.ATK_COMBO_1);
        Strike(duel.Player, HitDataIndexName.ATK_COMBO_2);
        var hitState = State(duel.Npc.hitNormalState);
        // The first hit enters the state; the second reloads it with the new row's data instead of
        // entering it again.
        Assert.Equal((1, 1), (hitState.Enters, hitState.Reloads.Count));
        Assert.Equal(HitDataIndexName.ATK_COMBO_2, hitState.hitData!.index);

        // HP is 960 here, so this hit takes it to -1040: HP is not clamped at zero. The loser's
        // dead state and the winner's win state are both set before the call returns.
        duel.Npc.OnGetHit(new HitData { hitType = HitType.Normal, dame = 2000 }, Vector3.Zero);
        Assert.True(duel.Npc.isDead);
        Assert.Same(duel.Npc.deadState, duel.Npc.currentState);
        Assert.Same(duel.Player.winState, duel.Player.currentState);
        // Still the one reload from the second combo hit; the killing hit adds none.
        Assert.Single(hitState.Reloads);

        // Another hit lowers HP further, with no second KO and no reaction.
        duel.Npc.OnGetHit(new HitData { hitType = HitType.Hard, dame = 10 }, Vector3.Zero);
        Assert.Same(duel.Npc.deadState, duel.Npc.currentState);
        Assert.Single(duel.Feedback.Calls, "dead fx");
        Assert.Equal(1000 - 20 - 20 - 2000 - 10, duel.Npc.HP);
    }

    [Fact]
    public void In_the_tutorial_hits_react_without_damage_and_report_blocks_and_counters()
    {
        using var duel = new Duel();
        // Set before the first strike, since this flag is what keeps both fighters at 1000 HP
        // through the hits below.
        duel.Feedback.Tutorial = true;
        Enter(duel.Player, duel.Player.blockState);
        Strike(duel.Npc, HitDataIndexName.ATK_COMBO_1);
        Assert.Equal(["block", "shake", "pulse"], duel.Feedback.Calls); // the player feels a guarded hit too

        // A caught Normal hit is reported from both sides: the computer thrown into its hard hit by the counter row,
        // and the player's own counter.
        int Counters() => duel.Feedback.Calls.Count(call => call == "counter");
        Enter(duel.Player, duel.Player.counterState);
        duel.Player.canCounterAtk = true;
        Strike(duel.Npc, HitDataIndexName.ATK_COMBO_1);
        Assert.Equal(2, Counters());
        Assert.Equal(StateID.HitHardStateID, duel.Npc.stateID);
        Assert.Equal((1000, 1000), (duel.Player.HP, duel.Npc.HP));

        // Caught again while the computer is still down, only the player's counter is reported.
        Strike(duel.Npc, HitDataIndexName.ATK_COMBO_1);
        Assert.Equal(3, Counters());
        Assert.Equal((1000, 1000), (duel.Player.HP, duel.Npc.HP));
    }

    [Fact]
    public void A_spark_shows_ten_units_toward_the_victim_only_for_rows_that_have_one()
    {
        using var duel = new Duel();
        var pool = PoolManager.Create("InGameEffectPool");
        pool.Register("Test/Spark", () => new Node("spark"));
        // The spark needs the named pool with its template registered and this component on the
        // attacker, so both are set up before the strike.
        duel.Player.effectSpam = duel.Player.Node.AddComponent<FighterEffectSpam>();
        var row = new HitData
        {
            index = HitDataIndexName.ATK_COMBO_1,
            dame = 20,
            hitFx = "Test/Spark",
        };
        duel.Player.levelPowerInfo = [WithRow(duel.Player.currentPowerData, row)];

        Strike(duel.Player, HitDataIndexName.ATK_COMBO_1, new Vector3(5, 10, 0));
        // This row has no spark, so the count stays at one.
        Strike(duel.Player, HitDataIndexName.ATK_COMBO_2);
        var spark = pool.Find("Test/Spark")!;
        Assert.Equal(1, spark.SpawnedCount);
        // The contact is at x = 5 and the spark moves ten units along x only: 5 + 10 = 15, with
        // the height kept.
        Assert.Equal(new Vector3(15, 10, 0), spark.Spawned.Single().Position);
    }

    private static CharacterInfo WithRow(CharacterInfo info, HitData row)
    {
        // The JSON round trip gives a deep copy, so the info passed in keeps its own rows.
        // System.Text.Json skips public fields unless IncludeFields is set, and their values would
        // be missing from the copy.
        var copy = Vantrel.Engine.Scenes.Resources.ParseJson<CharacterInfo>(
            "copy",
            System.Text.Json.JsonSerializer.Serialize(
                info,
                new System.Text.Json.JsonSerializerOptions { IncludeFields = true }
            )
        );
        // The old row with the same index stays in the list, so the new one goes in front, where a
        // search from the start meets it first.
        copy.hitDataList = [row, .. copy.hitDataList];
        return copy;
    }
}
