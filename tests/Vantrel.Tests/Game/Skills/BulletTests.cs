/*
 * Launches pooled projectiles in a SkillDuel and follows them until they hit, miss or are taken
 * back. Tables of casts combine kind, caster, facing and height, and shared helpers place the
 * fighters, record each fall in HP and read what the skill reported to its caster's state. The
 * other tests stop at a particular moment, such as the gap between contact and damage, by stepping
 * until a flag on the skill changes. Many launch the same pooled object twice, since values left
 * from the first flight would show in the second. A pooled object does nothing until it is
 * launched, and one test covers a skill that may destroy itself instead of returning.
 */
using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Tests.Game.Fighters;

namespace Vantrel.Tests.Game.Skills;

/// <summary>The one-hit bullets, the power orb and the finger beam, cast by either fighter either way round.</summary>
public sealed class BulletTests
{
    /// <summary>
    /// Counted in frames, at 30 a second.
    /// </summary>
    private const int TenSeconds = 300;

    /// <summary>
    /// Only kinds that deal damage belong here, because the cast table expects each of them to hit.
    /// The finger beam deals none and has its own test.
    /// </summary>
    private static readonly string[] Kinds =
    [
        BulletTemplates.OneHitBox,
        BulletTemplates.OneHitCircle,
        BulletTemplates.Chase,
        BulletTemplates.Follow,
        BulletTemplates.Orb,
    ];

    private static readonly string[] Colours = ["Blue", "Gold", "Red", "Violet"];

    /// <summary>Every kind, cast by the player and the computer, facing left and right, on the ground and in the
    /// air; the colours take turns, so that each kind is cast in each of them.</summary>
    public static TheoryData<string, bool, bool, bool> Casts()
    {
        var data = new TheoryData<string, bool, bool, bool>();
        foreach (var kind in Kinds)
        {
            // Restarts for each kind, so the eight casts of a kind go through the four colours
            // exactly twice. The fifth cast, turn 4, is back at Blue.
            int turn = 0;
            foreach (bool player in new[] { true, false })
            foreach (bool right in new[] { true, false })
            foreach (bool air in new[] { false, true })
                data.Add(BulletTemplates.PathOf(kind, Colours[turn++ % Colours.Length]), player, right, air);
        }
        return data;
    }

    /// <summary>
    /// The reports are kept with the fighter's current state, so they have to be read while the
    /// fighter is still in the state that received them.
    /// </summary>
    private static List<ReloadStateParam?> Reports(BaseCharacter fighter) => Duel.State(fighter.currentState).Reloads;

    /// <summary>The caster on the side that makes it face the way asked, lifted when in the air.</summary>
    private static (BaseCharacter caster, BaseCharacter victim) Stage(SkillDuel duel, bool player, bool right, bool air)
    {
        BaseCharacter caster = player ? duel.Player : duel.Npc;
        BaseCharacter victim = player ? duel.Npc : duel.Player;
        // The fighters stand half the gap on either side of zero, and a caster that should face
        // right takes the negative side. Only the caster is lifted.
        float x = SkillDuel.Gap / 2f;
        caster.Node.Position = new Vector3(right ? -x : x, air ? 70f : 0f, 0f);
        victim.Node.Position = new Vector3(right ? x : -x, 0f, 0f);
        return (caster, victim);
    }

    /// <summary>
    /// Disabling the body's box leaves the fighter standing where it is while skills pass through
    /// it.
    /// </summary>
    private static void Hide(BaseCharacter fighter) =>
        fighter.bodyTrans!.GetComponent<BoxCollider2D>()!.Enabled = false;

    /// <summary>Each fall of the victim's HP, in frames from the launch, until the skill is back or gone.</summary>
    private static List<(int frame, int damage)> Drops(SkillDuel duel, BaseCharacter victim, int frames)
    {
        var drops = new List<(int, int)>();
        int hp = victim.HP;
        // Frames are numbered from 1 and the whole count is stepped even after the last hit, so a
        // stray late hit would be recorded too.
        for (int frame = 1; frame <= frames; frame++)
        {
            duel.Steps(1);
            if (victim.HP < hp)
                drops.Add((frame, hp - victim.HP));
            hp = victim.HP;
        }
        return drops;
    }

    /// <summary>
    /// Destruction is asked about first, so the pool is only consulted for a node that still
    /// exists.
    /// </summary>
    private static bool InPlay(SkillDuel duel, Node node) => !node.IsDestroyed && duel.Pool.IsSpawned(node);

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_cast_lands_its_hits_reports_as_its_kind_does_and_leaves_nothing_in_play(
        string template,
        bool player,
        bool right,
        bool air
    )
    {
        using var duel = new SkillDuel();
        var (caster, victim) = Stage(duel, player, right, air);
        var skill = duel.Launch<BaseSkill>(caster, template);
        // Kept from the start, because the node is still examined after the skill has ended.
        var node = skill.Node;
        bool orb = skill is PowerOrb;

        var drops = Drops(duel, victim, TenSeconds);
        // Damage is compared with the caster's own hit rows: the orb deals five timed hits from
        // one row and a final hit from another, while the bullets deal just the final one.
        int final = caster.GetHitData(HitDataIndexName.ULTIMATE_MOVE_0)!.dame;
        if (orb)
        {
            int timed = caster.GetHitData(HitDataIndexName.ULTIMATE_MOVE_2)!.dame;
            Assert.Equal([timed, timed, timed, timed, timed, final], drops.Select(d => d.damage));
            // BeamHitGap is in seconds, so it is multiplied by 30 to compare with a count of
            // frames.
            Assert.True(drops[1].frame - drops[0].frame > BaseSkill.BeamHitGap * 30f);
        }
        else
        {
            Assert.Equal(final, Assert.Single(drops).damage);
        }
        Assert.Equal(HitDataIndexName.ULTIMATE_MOVE_0, ((IHitState)victim.currentState).hitData!.index);
        // Exactly one report may arrive, and it must say that the skill ended without meeting
        // another skill and without losing a clash.
        var report = Assert.IsType<SuperSkillReloadParam>(Assert.Single(Reports(caster)));
        Assert.Equal((true, false, false), (report.isEndSkill, report.isHitSuperSkill, report.isLosehitFight));
        Assert.False(InPlay(duel, node));
        Assert.Equal(0, duel.SpawnedOf(template));

        // The same pooled object, launched by the other fighter, lands on this one's opponent.
        int casterHp = caster.HP;
        var again = duel.Launch<BaseSkill>(victim, template);
        // Getting the same node shows that the first flight really gave it back, and makes this a
        // test of reuse: owner, direction and hit flags must all start afresh for the new caster.
        Assert.Same(node, again.Node);
        Assert.NotEmpty(Drops(duel, caster, TenSeconds));
        Assert.True(caster.HP < casterHp);
        Assert.Single(Reports(victim).OfType<SuperSkillReloadParam>());
        Assert.False(InPlay(duel, node));
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_miss_deals_nothing_reports_nothing_and_is_gone_within_ten_seconds(
        string template,
        bool player,
        bool right,
        bool air
    )
    {
        using var duel = new SkillDuel();
        var (caster, victim) = Stage(duel, player, right, air);
        // Done before the launch, so the skill has no frame in which it could find the victim.
        Hide(victim);
        int hp = victim.HP;
        var node = duel.Launch<BaseSkill>(caster, template).Node;
        duel.Steps(TenSeconds);
        Assert.Equal(hp, victim.HP);
        Assert.Empty(Reports(caster));
        Assert.False(InPlay(duel, node));
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Theory]
    [InlineData(BulletTemplates.OneHitBox)]
    [InlineData(BulletTemplates.OneHitCircle)]
    [InlineData(BulletTemplates.Chase)]
    [InlineData(BulletTemplates.Follow)]
    public void A_bullet_taken_back_between_its_contact_and_its_hit_never_deals_it_and_bursts_where_it_is(string kind)
    {
        using var duel = new SkillDuel();
        var bullet = duel.Launch<OneHitBullet>(duel.Player, BulletTemplates.PathOf(kind, "Blue"));
        int hp = duel.Npc.HP;
        // isOneHit stays true until the bullet touches something, and the damage follows later.
        // The loop therefore stops inside the interval this test is about, or gives up after four
        // seconds and fails on the next line.
        for (int i = 0; i < 120 && bullet.isOneHit; i++)
            duel.Steps(1);
        Assert.False(bullet.isOneHit);
        Assert.False(bullet.isMove);
        // The effect's name and the count are taken before the bullet goes back, so that the
        // difference of one can only come from its return.
        var spark = bullet.hitData!.hitFx!;
        int sparks = duel.SpawnedOf(spark);
        duel.Player.effectSpam!.DespawnPrefab(bullet.Node);
        // No step lies between the return and this count, so the burst must happen during the
        // return itself.
        Assert.Equal(sparks + 1, duel.SpawnedOf(spark));
        duel.Steps(TenSeconds);
        Assert.Equal(hp, duel.Npc.HP);
        Assert.Empty(Reports(duel.Player));
    }

    [Fact]
    public void A_hit_due_after_the_end_clip_is_never_dealt_but_the_bullet_still_reports_and_goes()
    {
        using var duel = new SkillDuel();
        var bullet = duel.Launch<OneHitSkill>(duel.Player, BulletTemplates.PathOf(BulletTemplates.OneHitBox, "Red"));
        // Five seconds is later than the end clip lasts, so the bullet finishes while its hit is
        // still waiting.
        bullet.timeToHit = 5f;
        int hp = duel.Npc.HP;
        duel.Steps(TenSeconds);
        Assert.Equal(hp, duel.Npc.HP);
        Assert.Single(Reports(duel.Player));
        Assert.False(duel.Pool.IsSpawned(bullet.Node));
    }

    [Fact]
    public void The_hit_lands_at_the_contact_point_even_when_the_opponent_has_moved_away()
    {
        using var duel = new SkillDuel();
        var bullet = duel.Launch<OneHitSkill>(
            duel.Player,
            BulletTemplates.PathOf(BulletTemplates.OneHitCircle, "Gold")
        );
        while (bullet.isOneHit)
            duel.Steps(1);
        // A cast can touch several colliders. The one on a node with a HitboxArea is taken as the
        // contact with the fighter.
        var contact = bullet.raycastHit2D.First(h => h.Node.GetComponent<HitboxArea>() != null).Point;
        // Moved 300 units after the contact but before the damage: the hit was settled at the
        // contact and must not be looked for again.
        duel.Npc.Node.Position += new Vector3(300f, 0f, 0f);
        int hp = duel.Npc.HP;
        duel.Steps(30);
        Assert.True(duel.Npc.HP < hp);
        Assert.InRange(contact.X, -SkillDuel.Gap / 2f, SkillDuel.Gap / 2f);
    }

    [Fact]
    public void A_box_bullet_keeps_its_waking_size_and_turns_with_its_casters_body()
    {
        using var duel = new SkillDuel();
        var path = BulletTemplates.PathOf(BulletTemplates.OneHitBox, "Blue");
        var bullet = duel.Launch<OneHitSkill>(duel.Player, path);
        // The size is the template's box with a depth of zero, as read when the object woke.
        Assert.Equal(new Vector3(BulletTemplates.SquallBox, 0f), bullet.V3size);
        Assert.False(bullet.isCircleCollider);
        // Tilted a quarter turn with the body, the tall box lies flat and passes over a fighter it would have hit.
        duel.Player.bodyTrans!.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        duel.Npc.Node.Position += new Vector3(0f, 50f, 0f);
        int hp = duel.Npc.HP;
        duel.Steps(60);
        Assert.Equal(hp, duel.Npc.HP);
    }

    [Fact]
    public void A_chasing_bullet_arcs_up_over_the_middle_and_follows_a_moving_opponent()
    {
        using var duel = new SkillDuel();
        var bullet = duel.Launch<SkillBulletChaseEnemy>(
            duel.Player,
            BulletTemplates.PathOf(BulletTemplates.Chase, "Violet")
        );
        // Both bounds are negated, so the larger constant gives the lower end of the range.
        Assert.InRange(bullet.V2Pos1.Y, -BulletTemplates.DartHighest, -BulletTemplates.DartLowest);
        float highest = float.MinValue;
        for (int i = 0; i < 120 && bullet.isOneHit; i++)
        {
            duel.Npc.Node.Position += new Vector3(0f, 1.5f, 0f);
            // Noted before the step and checked again after it, because on the frame of contact
            // the bullet stops and no longer refreshes its target.
            bool flying = bullet.isMove;
            duel.Steps(1);
            highest = MathF.Max(highest, bullet.Node.Position.Y);
            if (flying && bullet.isMove)
                Assert.Equal(new Vector2(duel.Npc.Node.Position.X, duel.Npc.Node.Position.Y), bullet.V2Pos2);
        }
        Assert.False(bullet.isOneHit);
        // The opponent has been rising by 1.5 a frame, and the bullet's peak must still be above
        // where it ended up. A straight flight toward it would not get there.
        Assert.True(highest > duel.Npc.Node.Position.Y, "the curve bends upward");
    }

    [Fact]
    public void A_following_bullet_grows_on_the_spot_then_homes_and_a_relaunch_starts_small_again()
    {
        using var duel = new SkillDuel();
        var path = BulletTemplates.PathOf(BulletTemplates.Follow, "Blue");
        var bullet = duel.Launch<SkillBulletFollowEnemy>(duel.Player, path);
        var at = bullet.Node.Position;
        // The scale the object had when it woke, to which a relaunch must return.
        float waking = bullet.firtValueScale;
        duel.Steps(10);
        // Growth comes before movement: for ten frames the position stays exactly the same while
        // the scale rises.
        Assert.Equal(at, bullet.Node.Position);
        Assert.True(bullet.Node.LocalScale.X > waking);
        // Fast enough to pass the limit within the next ten frames, so the exact equality below
        // shows that the scale is held at MaxScale.
        bullet.speedScale = 100f;
        duel.Steps(10);
        Assert.Equal(SkillBulletFollowEnemy.MaxScale, bullet.Node.LocalScale.X);
        bullet.speedScale = BulletTemplates.SpindleGrowth;
        // Moved out of line, the opponent is still found.
        duel.Npc.Node.Position += new Vector3(0f, 60f, 0f);
        int hp = duel.Npc.HP;
        duel.Steps(90);
        Assert.True(duel.Npc.HP < hp);
        // Leaves time for the bullet to go back to the pool; otherwise the second launch would be
        // given another object.
        duel.Steps(TenSeconds);
        var again = duel.Launch<SkillBulletFollowEnemy>(duel.Npc, path);
        Assert.Same(bullet, again);
        Assert.Equal(waking, again.Node.LocalScale.X);
    }

    [Fact]
    public void A_power_orb_wades_at_a_fifth_of_its_speed_on_a_fighter_and_at_full_speed_after_its_final_hit()
    {
        using var duel = new SkillDuel();
        var orb = duel.Launch<PowerOrb>(duel.Player, BulletTemplates.PathOf(BulletTemplates.Orb, "Gold"));
        // Runs until the first hit, when the orb is on the fighter and has slowed down.
        while (orb.hitTime == 0)
            duel.Steps(1);
        Assert.Equal(orb.moveSpeed / 5f, orb.currentSpeed);
        while (!orb.isEndSkill)
            duel.Steps(1);
        Assert.Equal(orb.moveSpeed, orb.currentSpeed);
        float x = orb.Node.Position.X;
        duel.Steps(3);
        // Three frames at moveSpeed / 30 units each, compared to two decimals because positions
        // add up in floating point.
        Assert.Equal(x + 3 * orb.moveSpeed / 30f, orb.Node.Position.X, 2);
    }

    [Fact]
    public void A_power_orb_and_a_beam_meet_without_a_clash_from_either_side()
    {
        using var duel = new SkillDuel();
        var beam = duel.Launch<Brasq>(duel.Npc, "Skills/Brasq_Blue");
        var orb = duel.Launch<PowerOrb>(duel.Player, BulletTemplates.PathOf(BulletTemplates.Orb, "Blue"));
        duel.Steps(12);
        // None of the flags that mark a meeting of beams may be set on either side, nor may either
        // caster have been told of one. With no clash the beam's oppSpeed also stays at zero.
        Assert.False(orb.canHitOp || orb.isCheckHitKiBeam);
        Assert.False(beam.canHitOp);
        Assert.DoesNotContain(Reports(duel.Player), r => r is SuperSkillReloadParam { isHitSuperSkill: true });
        Assert.DoesNotContain(Reports(duel.Npc), r => r is SuperSkillReloadParam { isHitSuperSkill: true });
        Assert.Equal(0f, beam.oppSpeed);
    }

    [Fact]
    public void A_power_orb_that_misses_is_destroyed_a_second_after_leaving_the_play_square_and_may_then_be_returned()
    {
        using var duel = new SkillDuel();
        Hide(duel.Npc);
        // Placed ten units inside the edge, so that it crosses within the few steps allowed below.
        var orb = duel.Launch<PowerOrb>(
            duel.Player,
            BulletTemplates.PathOf(BulletTemplates.Orb, "Red"),
            at: new Vector3(PowerOrb.PlaySquare - 10f, 0f, 0f)
        );
        orb.lifeTime = 0f;
        for (int i = 0; i < 5 && !orb.isEndSkill; i++)
            duel.Steps(1);
        Assert.True(orb.isEndSkill);
        // Together these bracket one second: after 28 frames the orb must still exist, and after
        // 30 it must be gone.
        duel.Steps(28);
        Assert.False(orb.Node.IsDestroyed);
        duel.Steps(2);
        Assert.True(orb.Node.IsDestroyed);
        // The launcher hands it back as it ends its move; an orb that destroyed itself is simply forgotten.
        duel.Player.effectSpam!.DespawnPrefab(orb.Node);
        duel.Steps(2);
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Fact]
    public void Objects_never_launched_do_nothing_each_frame_and_go_back_to_the_pool_quietly()
    {
        using var duel = new SkillDuel();
        var recipes = EffectTemplates.Recipes(duel.App.Resources);
        var paths = BulletTemplates.Paths(recipes).Concat(BulletTemplates.FingerBeamPaths(recipes)).ToList();
        // Five bullet kinds and the finger beam, each in every colour, make 24. A template missing
        // from the recipes would otherwise go unchecked.
        Assert.Equal(6 * Colours.Length, paths.Count);
        // Spawned without being launched, as happens between taking an object from the pool and
        // starting it. Their places are noted at once and must be identical after 20 frames.
        var nodes = paths.Select(path => duel.Player.effectSpam!.SpawnPrefab(path)!).ToList();
        var places = nodes.Select(n => n.Position).ToList();
        int hp = duel.Npc.HP;
        duel.Steps(20);
        Assert.Equal(places, nodes.Select(n => n.Position));
        foreach (var node in nodes)
            duel.Player.effectSpam!.DespawnPrefab(node);
        duel.Steps(2);
        Assert.Equal(hp, duel.Npc.HP);
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Fact]
    public void Every_bullet_template_names_clips_that_its_own_skeleton_has()
    {
        using var duel = new SkillDuel();
        var recipes = EffectTemplates.Recipes(duel.App.Resources);
        // Orbs are left out because the three clip names are read from a OneHitBullet component.
        foreach (var path in BulletTemplates.Paths(recipes).Where(p => !p.Contains(BulletTemplates.Orb)))
        {
            var node = duel.Player.effectSpam!.SpawnPrefab(path)!;
            var bullet = node.GetComponent<OneHitBullet>()!;
            var rig = node.GetComponentInChildren<SkeletonAnimation>()!.Skeleton.Data;
            foreach (
                var clip in new[]
                {
                    bullet.skeletonAnimationNameStart,
                    bullet.skeletonAnimationNameLoop,
                    bullet.skeletonAnimationNameEnd,
                }
            )
                Assert.True(rig.FindClip(clip) is { Duration: > 0f }, $"{path}: {clip}");
        }
    }

    [Theory]
    [InlineData(BulletTemplates.OneHitCircle)]
    [InlineData(BulletTemplates.Orb)]
    public void A_skill_taken_back_in_flight_and_handed_out_again_stays_still_until_it_is_launched(string kind)
    {
        using var duel = new SkillDuel();
        var path = BulletTemplates.PathOf(kind, "Red");
        var bullet = duel.Launch<BaseSkill>(duel.Player, path);
        // Twelve frames of flight leave the skill with speed and direction from its first launch,
        // which the return has to clear.
        duel.Steps(12);
        duel.Player.effectSpam!.DespawnPrefab(bullet.Node);
        // As a delayed launch does: out of the pool and aimed now, started later.
        var node = duel.Npc.effectSpam!.SpawnPrefab(path)!;
        Assert.Same(bullet.Node, node);
        node.Position = duel.Npc.Node.Position - new Vector3(15f, 0f, 0f);
        // Faces left, toward the player, as the computer's aim would. The object is now placed and
        // aimed but has no caster yet.
        node.Right = -Vector3.UnitX;
        var at = node.Position;
        int hp = duel.Player.HP;
        duel.Steps(30);
        Assert.Equal((at, hp), (node.Position, duel.Player.HP));
        // The same skill must come to life from this call alone, without being spawned again.
        bullet.StartSkill(duel.Npc);
        duel.Steps(60);
        Assert.True(duel.Player.HP < hp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finger_beam_only_grows_deals_nothing_reports_nothing_and_ends_by_itself(bool player)
    {
        using var duel = new SkillDuel();
        BaseCharacter caster = player ? duel.Player : duel.Npc;
        BaseCharacter victim = player ? duel.Npc : duel.Player;
        var beam = duel.Launch<FingerBeam>(caster, BulletTemplates.PathOf(BulletTemplates.Finger, "Violet"));
        float start = beam.currentDistance;
        // At launch the beam is just its three pieces end to end, so its length is the sum of
        // their widths.
        Assert.Equal(
            BulletTemplates.FingerStartWidth + BulletTemplates.FingerMidWidth + BulletTemplates.FingerEndWidth,
            start
        );
        int hp = victim.HP;
        duel.Steps(9);
        Assert.Equal(start + 9 * BulletTemplates.FingerSpeed / 30f, beam.currentDistance, 2);
        // Keeps its sign: the size must match the beam's own distance, and the direction must be
        // positive for the player and negative for the computer.
        float reach = (beam.endPoint.Position - beam.startPoint.Position).X;
        Assert.Equal(beam.currentDistance, MathF.Abs(reach), 2);
        Assert.Equal(player, reach > 0f);
        // Long enough for the beam to run out. Nobody takes it back here, so it must have returned
        // itself to the pool.
        duel.Steps(TenSeconds);
        Assert.Equal(hp, victim.HP);
        Assert.Empty(Reports(caster));
        Assert.False(duel.Pool.IsSpawned(beam.Node));
    }
}
