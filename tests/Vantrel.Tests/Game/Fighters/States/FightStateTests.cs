/*
 * Plays short duels in a staged arena, frame by frame, and checks what the fighters' attack,
 * charge, hit, death and aura code does to them. A test opens its own FightStage, drives the
 * player with keys through fight.Game, and reads states, HP, Ki and clips straight off the
 * fighters. Direct changes to a fighter are made inside the scope of fight.App.Enter(), and the
 * recorded calls of fight.Ai and fight.Battle show what was reported outward. FromCharge leads
 * into the two moves that start from a charge, and LateSkillReports sends a state the messages it
 * must ignore.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;
using static Vantrel.Tests.Game.Fighters.Duel;
using Clip = Vantrel.Game.Fighters.AnimationIndex.eAnimationIndex;

namespace Vantrel.Tests.Game.Fighters.States;

public sealed class FightStateTests
{
    [Fact]
    public void Four_presses_in_time_land_the_whole_combo_and_each_landed_step_gives_5_Ki_back()
    {
        using var fight = FightStage.Open(gap: 40f);
        var (p, n) = (fight.Player, fight.Npc);
        int hp = n.HP;
        fight.Game.Press(Key.J);
        var step0 = Assert.IsType<PlayerAtkComboState>(p.currentState);
        // Too early: the press is lost.
        fight.Game.Press(Key.J);
        Assert.Same(step0, p.currentState);
        // Starts at 1 because the first press already entered step 0; press i must lead to
        // atkComboState[i].
        for (int i = 1; i < CharacterInfo.ComboSteps; i++)
        {
            // The cast runs again on each frame, so a combo that lapsed into another state throws
            // here instead of waiting out the 2 seconds.
            fight.Game.StepUntil(() => ((PlayerAtkComboState)p.currentState).runStateTime > 0.3f, 2f);
            // Read just before the press, so the 5 Ki is measured over that press alone.
            float ki = p.KI;
            fight.Game.Press(Key.J);
            Assert.Same(p.atkComboState[i], p.currentState);
            Assert.Equal(ki + 5f, p.KI);
        }
        fight.Game.StepUntil(() => p.currentState is PlayerIdleState, 2f);
        Assert.Equal(hp - (20 + 20 + 25 + 45), n.HP);
        // The player is idle again while the opponent is still reeling: the last step's hard
        // reaction outlasts the attack that caused it.
        Assert.IsType<NPCHitHardState>(n.currentState);
    }

    /// <summary>
    /// Steps are a thirtieth of a second, so 5 frames apart is six taps a second, 10 is three and
    /// 13 a little over two.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(13)]
    public void Tapping_attack_at_any_steady_rhythm_from_three_to_six_a_second_lands_all_four_hits(int framesApart)
    {
        using var fight = FightStage.Open(gap: 40f);
        var npc = fight.Npc;
        var hits = new List<int>();
        int hp = npc.HP;
        for (int frame = 0; frame < 75; frame++)
        {
            // Tapping stops after the fourth hit; a further tap could open a new combo and add a
            // fifth entry to the list.
            if (frame % framesApart == 0 && hits.Count < CharacterInfo.ComboSteps)
            {
                // Both calls come before the step, so the whole tap falls inside one frame and the
                // loop keeps its own frame count.
                fight.Game.Hold(Key.J);
                fight.Game.Release(Key.J);
            }
            fight.Step();
            if (npc.HP != hp)
                hits.Add(hp - npc.HP);
            // Carried over to the next frame so that a drop is recorded once, with the damage of
            // that frame.
            hp = npc.HP;
        }
        Assert.Equal([20, 20, 25, 45], hits);
    }

    [Fact]
    public void The_strong_dash_strikes_on_contact_and_the_counter_answers_a_hit_with_the_counter_row()
    {
        using var fight = FightStage.Open(gap: 60f);
        var (p, n) = (fight.Player, fight.Npc);
        var super = FromCharge<PlayerSuperMoveState>(fight, Key.J);
        // FromCharge leaves Space down; it is let go so that the move can end in idle with no
        // charge still asked for.
        fight.Game.Release(Key.Space);
        fight.Game.StepUntil(() => super._isHitOP, 1f, "contact");
        Assert.Equal(Clip.SUPER_ATK, p.animator!.mCurrentAnimationIndex);
        fight.Game.StepUntil(() => p.currentState is PlayerIdleState, 2f);

        var counter = FromCharge<PlayerCounterState>(fight, Key.L);
        Assert.True(p.canCounterAtk);
        var (playerHp, npcHp) = (p.HP, n.HP);
        // No frame is stepped between this strike and the checks on HP, so the counter has to
        // answer within the hit call itself.
        using (fight.App.Enter())
        {
            n.SetHitDataIndex(HitDataIndexName.ATK_COMBO_1);
            n.hitOpponent(p.Node.Position);
        }
        Assert.True(counter.counterActive);
        Assert.Equal(playerHp, p.HP);
        // The damage comes from the player's own COUNTER row, not from the row that struck.
        Assert.Equal(npcHp - p.GetHitData(HitDataIndexName.COUNTER)!.dame, n.HP);
        fight.Game.Release(Key.Space);
        fight.Game.StepUntil(() => p.currentState is PlayerIdleState, 2f);
        Assert.False(p.canCounterAtk);
    }

    /// <summary>Charge held, then a press: the strong dash (J) or the counter stance (L).</summary>
    private static T FromCharge<T>(FightStage fight, Key key)
        where T : BasicState
    {
        // Space needs a frame of its own to enter the charge, since from idle the same keys mean a
        // combo (J) or a guard (L). It is still held on return, and the caller decides when to
        // release it.
        fight.Game.Hold(Key.Space);
        fight.Step();
        fight.Game.Press(key);
        return Assert.IsType<T>(fight.Player.currentState);
    }

    /// <summary>Every report a skill of the fighter's still in flight may send back to whatever state it is in.</summary>
    internal static void LateSkillReports(FightStage fight, BaseCharacter caster)
    {
        using var scope = fight.App.Enter();
        // currentState is looked up anew for each report, so if one of them changed the state, the
        // next would go to the new state.
        caster.currentState.ReloadState(SuperSkillReloadParam.SkillFinished());
        caster.currentState.ReloadState(SuperSkillReloadParam.ClashBegun());
        caster.currentState.ReloadState(SuperSkillReloadParam.ClashLost());
    }

    [Fact]
    public void A_late_skill_report_triggers_no_counter_no_strike_and_no_guard()
    {
        // At 300 apart the dash makes no contact in the frames stepped here, so a strike could
        // come only from a report.
        using var fight = FightStage.Open(gap: 300f);
        var (p, n) = (fight.Player, fight.Npc);
        var counter = FromCharge<PlayerCounterState>(fight, Key.L);
        fight.Step(2);
        int npcHp = n.HP;
        LateSkillReports(fight, p);
        Assert.Equal((false, Clip.COUNTER_PREPARE), (counter.counterActive, p.animator!.mCurrentAnimationIndex));
        // Waits for any other state rather than idle, because Space is still held from FromCharge.
        fight.Game.StepUntil(() => p.currentState is not PlayerCounterState, 2f);
        Assert.Equal(npcHp, n.HP);

        var super = FromCharge<PlayerSuperMoveState>(fight, Key.J);
        fight.Step(2);
        float pushed = super.runStateTime;
        LateSkillReports(fight, p);
        Assert.Equal((false, Clip.SUPER_ATK_DASH), (super._isHitOP, p.animator.mCurrentAnimationIndex));
        // An unchanged time shows that the reports did not start the dash over either.
        Assert.Equal(pushed, super.runStateTime);
        fight.Game.Release(Key.Space);

        using (fight.App.Enter())
            n.ChangeState(n.blockState!);
        LateSkillReports(fight, n);
        // The calls are gathered from the start of the duel, so this covers the earlier reports as
        // well.
        Assert.DoesNotContain("BlockStateThinking", fight.Ai.Calls);
    }

    [Theory]
    [InlineData(HitDataIndexName.ATK_COMBO_1, typeof(PlayerHitNormalState))] // Normal
    [InlineData(HitDataIndexName.ATK_COMBO_4, typeof(PlayerHitHardState))] // Hard
    public void Only_a_new_hit_restarts_a_hit_reaction_never_a_skill_report(HitDataIndexName row, Type reaction)
    {
        using var fight = FightStage.Open(gap: 40f);
        var (p, n) = (fight.Player, fight.Npc);
        using (fight.App.Enter())
            Strike(n, row);
        // Both reactions share this base, which lets one test body read the time and speed of
        // either.
        var hit = (HitState<PlayerControl>)p.currentState;
        Assert.IsType(reaction, hit);
        // Moves the time off zero; without it a restart could not be told from no change.
        fight.Step(3);
        (float time, float speed) = (hit.runStateTime, hit._hitSpeed);
        Assert.True(time > 0f);
        LateSkillReports(fight, p);
        Assert.Equal((time, speed), (hit.runStateTime, hit._hitSpeed));

        using (fight.App.Enter())
            Strike(n, row);
        // A new hit restarts the same state object in place: the instance stays and its time goes
        // back to 0.
        Assert.Same(hit, p.currentState);
        Assert.Equal(0f, hit.runStateTime);
    }

    [Theory]
    [InlineData("kestrel", typeof(FingerBeam))]
    [InlineData("brannoc", typeof(MutiHitSkill))]
    public void A_caught_hit_sends_out_the_counters_blast_and_its_flourish_and_both_leave_play(
        string fighter,
        Type flourish
    )
    {
        using var fight = FightStage.Open(player: fighter, gap: 60f);
        var (p, n) = (fight.Player, fight.Npc);
        FromCharge<PlayerCounterState>(fight, Key.L);
        fight.Game.Release(Key.Space);
        using (fight.App.Enter())
        {
            n.SetHitDataIndex(HitDataIndexName.ATK_COMBO_1);
            n.hitOpponent(p.Node.Position);
        }
        // Asks for active nodes because a spent effect may stay in the scene switched off;
        // subclasses of the kind count too.
        bool Shown(Type kind) =>
            fight
                .App.Scenes.AllNodes()
                .Any(node => node.ActiveInHierarchy && node.Components.Any(kind.IsInstanceOfType));
        bool blastSeen = false,
            flourishSeen = false;
        fight.Game.StepUntil(
            () => (blastSeen |= Shown(typeof(CounterKi))) & (flourishSeen |= Shown(flourish)),
            1f,
            "the blast and the flourish"
        );
        fight.Game.StepSeconds(5f);
        Assert.False(Shown(typeof(CounterKi)) || Shown(flourish));
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }

    [Fact]
    public void Charging_waits_out_the_wind_up_then_gathers_35_Ki_a_second_and_full_Ki_transforms()
    {
        using var fight = FightStage.Open();
        var p = fight.Player;
        using (fight.App.Enter())
            p.KI = 0f;
        fight.Game.Hold(Key.Space);
        // Ten frames are a third of a second, still inside the wind-up, so no Ki has come in. Five
        // more bring it to half a second, when the charge is active.
        fight.Step(10);
        var charge = Assert.IsType<PlayerChargeEnergyState>(p.currentState);
        Assert.Equal(0f, p.KI);
        fight.Step(5);
        Assert.True(charge.isActiveCharge);
        float gathered = p.KI;
        // Thirty frames make one second, so the gain is the rate itself: 35.
        fight.Step(30);
        Assert.Equal(35f, p.KI - gathered, 2);

        // Letting go during a wind-up does not stop it.
        using (fight.App.Enter())
            p.KI = p.maxKI;
        fight.Game.Release(Key.Space);
        fight.Step();
        Assert.IsType<PlayerIdleState>(p.currentState);
        // Ki is already full on entering the charge this time, which starts the transformation.
        // Space is let go one frame later and the level still rises.
        fight.Game.Hold(Key.Space);
        fight.Step();
        fight.Game.Release(Key.Space);
        fight.Step();
        Assert.Equal(1, p.currentPowerLevel);
        // The price is 50 off the full Ki of the level just left, not of the new one.
        Assert.Equal(p.levelPowerInfo[0].maxKI - 50f, p.KI);
        fight.Step(30);
        // Another second has passed with Space up, and the same charge state is still playing out
        // its wind-up.
        Assert.Same(charge, p.currentState);
        fight.Game.StepUntil(() => p.currentState is PlayerIdleState, 2f);
    }

    [Fact]
    public void At_the_top_level_with_full_Ki_letting_go_of_charge_stands_at_once()
    {
        using var fight = FightStage.Open();
        var p = fight.Player;
        using (fight.App.Enter())
        {
            p.PowerUpLevel();
            p.PowerUpLevel();
            // Filled after the two level-ups, so that it matches the maxKI of the level reached.
            p.KI = p.maxKI;
        }
        fight.Game.Hold(Key.Space);
        fight.Step();
        Assert.True(((PlayerChargeEnergyState)p.currentState).isMaxKi);
        // With no level left to rise to there is no wind-up to play out, so one frame after the
        // release is enough.
        fight.Game.Release(Key.Space);
        fight.Step();
        Assert.IsType<PlayerIdleState>(p.currentState);
    }

    [Fact]
    public void Ki_blasts_pay_their_cost_and_alternate_hands_starting_with_the_second()
    {
        using var fight = FightStage.Open();
        var p = fight.Player;
        var clips = new List<Clip>();
        for (int i = 0; i < 3; i++)
        {
            float ki = p.KI;
            fight.Game.Press(Key.K);
            Assert.IsType<PlayerNormalMoveState>(p.currentState);
            Assert.Equal(ki - 10f, p.KI);
            clips.Add(p.animator!.mCurrentAnimationIndex);
            // Back to idle before the next press, so that each blast is a fresh one and the hand
            // changes between separate casts.
            fight.Game.StepUntil(() => p.currentState is PlayerIdleState, 2f);
        }
        Assert.Equal([Clip.NORMAL_SKILL_1, Clip.NORMAL_SKILL_0, Clip.NORMAL_SKILL_1], clips);
    }

    [Fact]
    public void A_hard_hit_in_the_air_is_open_to_the_teleport_until_it_lands_and_lies_down()
    {
        using var fight = FightStage.Open(gap: 40f);
        var (p, n) = (fight.Player, fight.Npc);
        using (fight.App.Enter())
        {
            n.Node.Position += new Vector3(0, 60, 0);
            p.SetHitDataIndex(HitDataIndexName.ATK_COMBO_4);
            p.hitOpponent(n.Node.Position);
        }
        var hard = Assert.IsType<NPCHitHardState>(n.currentState);
        Assert.True(n.canBeDashAtk);
        // The throw points from the attacker to the victim, here 40 to the right and 60 up.
        Assert.True(hard.hitDirection.X > 0f && hard.hitDirection.Y > 0f);
        Assert.Contains("ForceStopTask", fight.Ai.Calls);
    }

    [Fact]
    public void Killed_in_the_air_the_body_is_thrown_back_at_500_slowing_by_300_and_tells_when_it_lands()
    {
        using var fight = FightStage.Open();
        var (p, n) = (fight.Player, fight.Npc);
        using (fight.App.Enter())
        {
            p.Node.Position += new Vector3(0, 100, 0);
            n.Node.Position += new Vector3(0, 100, 0);
            // One frame passes after the lift, so the killing blow finds both fighters already in
            // the air.
            fight.Step();
            n.OnGetDame(n.HP);
        }
        var dead = Assert.IsType<NPCDeadState>(n.currentState);
        Assert.Equal(new Vector2(500f, 0f), dead._velocity);
        fight.Step();
        // Slowing by 300 a second takes 10 off in one frame of 1/30 s; the fall of 30 in that
        // frame is a gravity of 900.
        Assert.Equal(500f - 10f, dead._velocity.X, 2);
        Assert.Equal(-30f, dead._velocity.Y, 2);
        fight.Game.StepUntil(() => fight.Battle.Calls.Contains("landed"), 3f);
        Assert.Equal(Clip.DEAD, n.animator!.mCurrentAnimationIndex);

        // The winner falls too, under a gravity of 500, and poses on the floor.
        Assert.IsType<PlayerWinState>(p.currentState);
        Assert.Equal(Clip.MOVE_DOWN, p.animator!.mCurrentAnimationIndex);
        fight.Game.StepUntil(() => p.IsGrounded, 1f);
        // The pose changes on the frame after the floor is reached, hence one more step.
        fight.Step();
        Assert.Equal(Clip.WIN, p.animator!.mCurrentAnimationIndex);
    }

    [Theory]
    [InlineData(-20f, false)] // thrown up and right into the side wall, in the air
    [InlineData(40f, true)] // thrown down and right into the corner of the floor and the wall
    public void A_hard_hit_thrown_into_the_wall_comes_back_off_it_and_lies_still_on_landing_until_its_stun(
        float playerAbove,
        bool lands
    )
    {
        using var fight = FightStage.Open(gap: 40f);
        var (p, n) = (fight.Player, fight.Npc);
        NPCHitHardState hard;
        using (fight.App.Enter())
        {
            var map = fight.Stage.Map;
            // The victim stands 30 from the wall with the attacker 40 behind it, so the throw goes
            // to the wall. The height of 70 leaves room to meet the wall before the floor.
            n.Node.Position = new Vector3(map.right - 30f, map.ground + 70f, 0f);
            p.Node.Position = new Vector3(map.right - 70f, map.ground + 70f + playerAbove, 0f);
            fight.Step();
            p.SetHitDataIndex(HitDataIndexName.ATK_COMBO_4);
            p.hitOpponent(n.Node.Position);
            hard = Assert.IsType<NPCHitHardState>(n.currentState);
        }
        Assert.True(hard.hitDirection.X > 0f);
        float stun = hard.hitData!.stunTime;

        // Off the wall first, in the air or on the way down.
        fight.Game.StepUntil(() => hard.hitDirection.X < 0f, hard.hitData.moveTime);
        Assert.True(n.canBeDashAtk);
        float x = n.Node.Position.X;
        fight.Step();
        Assert.True(n.Node.Position.X < x);
        if (!lands)
            return;

        // The DEAD clip serves as the lying pose of a living fighter, so it marks the landing
        // here.
        fight.Game.StepUntil(() => n.animator!.mCurrentAnimationIndex == Clip.DEAD, hard.hitData.moveTime);
        Assert.Equal(0f, hard.hitDirection.X);
        Assert.False(n.canBeDashAtk);
        x = n.Node.Position.X;
        fight.Game.StepUntil(() => n.currentState != hard, stun);
        Assert.Equal(x, n.Node.Position.X);
        // The stun is counted from the hit, not from the landing: runStateTime has run since the
        // state began.
        Assert.True(hard.runStateTime > stun);
    }

    [Fact]
    public void Two_ki_auras_show_twice_over_and_the_transformations_off_takes_every_aura_back()
    {
        using var fight = FightStage.Open(gap: 40f);
        using var scope = fight.App.Enter();
        var spam = fight.Player.effectSpam!;
        spam.ShowAura(true, true, Color.White);
        spam.ShowAura(true, true, Color.White);
        spam.ShowAuraTranform(true, Color.White);
        // Copied, because switching the transformation off empties objectSpawn and the nodes are
        // checked afterwards.
        var shown = spam.objectSpawn.ToList();
        Assert.Equal(
            [
                "KiAura",
                "ChargeKiGround1",
                "ChargeKiGround2",
                "KiAura",
                "ChargeKiGround1",
                "ChargeKiGround2",
                "TransformAura",
            ],
            shown.Select(node => node.Name)
        );
        // The second call must take nodes of its own rather than list the first three again.
        Assert.Equal(shown.Count, shown.Distinct().Count());

        spam.ShowAuraTranform(false, Color.White);
        Assert.Empty(spam.objectSpawn);
        Assert.DoesNotContain(shown, node => node.ActiveInHierarchy);
    }
}
