/*
 * Follows ki blasts through flight, contact and return to the pool in a SkillDuel. A blast is
 * launched for a caster, then the test changes its speed, growth, rank or hit row, steps the duel
 * and checks the victim's HP and reaction, the sparks and whether the blast is still spawned.
 * Where a change has to count from the launch on, StartSkill is called again after it. Reuse
 * matters throughout, as a blast from the pool may have belonged to the other fighter before.
 */
using System.Numerics;
using Vantrel.Game.Fighters;
using Vantrel.Game.Skills;

namespace Vantrel.Tests.Game.Skills;

public sealed class KiBlastTests
{
    [Fact]
    public void A_blast_crosses_the_gap_at_its_speed_hits_once_with_its_row_and_sparks_where_it_ends_either_way_round()
    {
        // One duel serves both directions, so the second blast comes from the pool after belonging
        // to the other fighter, and its targets must have changed sides.
        using var duel = new SkillDuel();
        foreach (
            var (caster, victim) in new (BaseCharacter, BaseCharacter)[]
            {
                (duel.Player, duel.Npc),
                (duel.Npc, duel.Player),
            }
        )
        {
            var blast = duel.Launch<KiBlast>(caster, SkillDuel.Blast);
            int hp = victim.HP;
            // 200 apart, 15 out, the body 10 wide either side: 175 at 500 a second is 10.5 frames of 1/30 s.
            int frames = duel.StepsUntilReturned(blast.Node);

            Assert.Equal(11, frames);
            var row = caster.GetHitData(HitDataIndexName.NORMAL_MOVE)!;
            // Compared by reference: the reaction must carry the caster's own row, not one with
            // equal numbers.
            Assert.Same(row, SkillDuel.Reaction(victim).hitData);
            Assert.Equal(hp - row.dame, victim.HP);
            Assert.Equal(1, duel.SpawnedOf(row.hitFx!));
            // A second for the spark and the reaction to pass, since the next round again expects
            // exactly one spark.
            duel.Steps(30);
        }
        // The same pooled object served both fighters in turn.
        Assert.Equal(
            1,
            duel.Pool.Find(SkillDuel.Blast)!.SpawnedCount + duel.Pool.Find(SkillDuel.Blast)!.DespawnedCount
        );
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Fact]
    public void A_blast_ten_times_faster_than_the_gap_in_one_frame_still_hits()
    {
        using var duel = new SkillDuel();
        var blast = duel.Launch<KiBlast>(duel.Player, SkillDuel.Blast);
        // 60000 a second is 2000 units in a frame of 1/30 s, against a gap of 200. A contact test
        // at the end position alone would miss, so the whole path of the frame has to count.
        blast.moveSpeed = 60000f;
        Assert.Equal(1, duel.StepsUntilReturned(blast.Node));
        Assert.Equal(1, SkillDuel.Reaction(duel.Npc).Enters);
    }

    [Fact]
    public void A_blast_that_meets_nothing_goes_back_after_its_life_and_its_growth_is_not_done_by_then()
    {
        using var duel = new SkillDuel();
        // The player stands on the left, so a blast aimed left flies away from the opponent and
        // meets nothing.
        var blast = duel.Launch<KiBlast>(duel.Player, SkillDuel.Blast, direction: -Vector3.UnitX);
        blast.autoScale = 2f;
        // Launched a second time so that the growth set just above is in place from the start of
        // its life.
        blast.StartSkill(duel.Player);
        // 149 frames, one short of five seconds: the blast must still be there now and gone after
        // the single step below.
        duel.Steps(5 * 30 - 1);
        Assert.True(duel.Pool.IsSpawned(blast.Node));
        float scale = blast.Node.LocalScale.X;
        // Grown well past 1 yet still below the 2 it is heading for, since its life ends before
        // the growth does.
        Assert.InRange(scale, 1.5f, 1.999f);
        duel.App.Step();
        Assert.False(duel.Pool.IsSpawned(blast.Node));
        // It touched nothing, so it leaves no spark.
        Assert.Equal(0, duel.SpawnedOf(duel.Player.GetHitData(HitDataIndexName.NORMAL_MOVE)!.hitFx!));

        // The same object launched again without growth starts at scale 1 and stays there.
        var plain = duel.Launch<KiBlast>(duel.Player, SkillDuel.Blast, direction: -Vector3.UnitX);
        Assert.Same(blast, plain);
        plain.autoScale = 0f;
        plain.StartSkill(duel.Player);
        duel.Steps(30);
        Assert.Equal(Vector3.One, plain.Node.LocalScale);
    }

    public static TheoryData<string, bool, bool, bool, bool> Meetings =>
        new()
        {
            // what meets what, super of the first, super of the second, first survives, second survives
            { "two of the same caster cross", false, false, true, true },
            { "equal enemies destroy each other", false, false, false, false },
            {
                "a normal blast passes an enemy super one, which then breaks it and goes too",
                false,
                true,
                false,
                false
            },
        };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Blasts_that_meet_follow_their_pass_rules(
        string meeting,
        bool firstSuper,
        bool secondSuper,
        bool firstLives,
        bool secondLives
    )
    {
        using var duel = new SkillDuel();
        // The row's text is more than a label: the words "same caster" make the player launch both
        // blasts. Rewording that row would quietly turn it into a meeting of enemies.
        bool sameCaster = meeting.Contains("same caster");
        var first = duel.Launch<KiBlast>(duel.Player, SkillDuel.Blast, at: new Vector3(-60, 0, 0));
        var second = sameCaster
            ? duel.Launch<KiBlast>(duel.Player, SkillDuel.Blast, -Vector3.UnitX, new Vector3(60, 0, 0))
            : duel.Launch<KiBlast>(duel.Npc, SkillDuel.Blast, -Vector3.UnitX, new Vector3(60, 0, 0));
        // Set after the launch but before the first step, so the blasts have their rank before
        // they can touch.
        first.IsSuperSkill = firstSuper;
        second.IsSuperSkill = secondSuper;

        // 120 apart closing at 1000 a second: they meet within four frames.
        duel.Steps(5);

        Assert.Equal((firstLives, secondLives), (duel.Pool.IsSpawned(first.Node), duel.Pool.IsSpawned(second.Node)));
        // Blasts of one caster that crossed both show their spark when they end.
        if (sameCaster)
            Assert.True(first.isCollider && second.isCollider, meeting);
    }

    [Fact]
    public void A_counter_blast_breaks_even_its_casters_own_blast_and_goes_with_it()
    {
        using var duel = new SkillDuel();
        var own = duel.Launch<KiBlast>(duel.Player, SkillDuel.Blast, -Vector3.UnitX, new Vector3(40, 0, 0));
        var counter = duel.Launch<CounterKi>(duel.Player, SkillDuel.CounterBlast, at: new Vector3(-40, 0, 0));
        // Held still at 40, so the counter blast starting at -40 has to come to it. Both belong to
        // the player, and still they must break.
        own.moveSpeed = 0f;
        duel.Steps(6);
        Assert.False(duel.Pool.IsSpawned(own.Node));
        Assert.False(duel.Pool.IsSpawned(counter.Node));
        // The opponent was never struck, so the counter blast ended on the other blast and did not
        // fly on through it.
        Assert.Equal(0, SkillDuel.Reaction(duel.Npc).Enters);
    }

    [Fact]
    public void A_counter_blast_deals_the_counter_row()
    {
        using var duel = new SkillDuel();
        var counter = duel.Launch<CounterKi>(duel.Player, SkillDuel.CounterBlast);
        duel.StepsUntilReturned(counter.Node);
        // The counter row is looked for in the hard hit state, where this blast sends its victim,
        // and not through the reaction helper used for plain blasts.
        Assert.Same(
            duel.Player.GetHitData(HitDataIndexName.COUNTER_ATK),
            Fighters.Duel.State(duel.Npc.hitHardState).hitData
        );
    }

    [Fact]
    public void A_burst_ring_damages_at_most_twice_and_counts_every_contact()
    {
        using var duel = new SkillDuel();
        duel.Player.S3UltimateHitCounter = 0;
        int hp = duel.Npc.HP;
        for (int i = 0; i < 4; i++)
        {
            // Starts at -40, -65, -90 and -115, so the four arrive one after another. At 500 a
            // second, 25 units are 0.05 s, or one and a half frames.
            var shot = duel.Launch<KiBlast>(duel.Player, SkillDuel.Blast, at: new Vector3(-40 - 25 * i, 0, 0));
            shot.SetHitData(HitDataIndexName.ULTIMATE_MOVE_0, 0.25f);
            shot.IsS3Skill = true;
        }
        duel.Steps(30);
        int dame = duel.Player.GetHitData(HitDataIndexName.ULTIMATE_MOVE_0)!.dame;
        // Four contacts are counted, but HP falls by two times the row's damage: the last two
        // shots add to the counter and deal nothing.
        Assert.Equal((hp - 2 * dame, 4), (duel.Npc.HP, duel.Player.S3UltimateHitCounter));
    }

    [Fact]
    public void A_paused_battle_holds_a_blast_a_reused_blast_not_yet_launched_neither_flies_nor_hits_and_a_gone_casters_raises_no_error()
    {
        using var duel = new SkillDuel();
        var blast = duel.Launch<KiBlast>(duel.Player, SkillDuel.Blast);
        var start = blast.Node.Position;
        duel.App.Time.TimeScale = 0f;
        duel.Steps(20);
        Assert.Equal(start, blast.Node.Position);
        duel.App.Time.TimeScale = 1f;

        // A blast of the player's goes back to the pool and is handed out again, put just in front of the computer
        // and aimed at it, but never launched: it still holds the player's mask, yet it neither flies nor hits.
        var used = duel.Launch<KiBlast>(duel.Player, SkillDuel.Blast, direction: -Vector3.UnitX);
        duel.Pool.Despawn(used.Node);
        var idle = duel.Pool.Spawn(SkillDuel.Blast);
        Assert.Same(used.Node, idle);
        var placed = duel.Npc.Node.Position - new Vector3(20f, 0f, 0f);
        (idle.Position, idle.Right) = (placed, Vector3.UnitX);
        int hp = duel.Npc.HP;
        // At 500 a second three frames would carry it 50 units, well past the 20 to the opponent,
        // so a blast that did fly could not go unnoticed.
        duel.Steps(3);
        Assert.Equal((placed, hp, true), (idle.Position, duel.Npc.HP, duel.Pool.IsSpawned(idle)));
        duel.Pool.Despawn(idle);

        // The caster leaves the battle while its blast is in flight.
        duel.Player.Node.Destroy();
        duel.StepsUntilReturned(blast.Node);
        Assert.Equal(0, duel.App.Log.ErrorCount);
        Assert.Equal(1, SkillDuel.Reaction(duel.Npc).Enters);
    }
}
