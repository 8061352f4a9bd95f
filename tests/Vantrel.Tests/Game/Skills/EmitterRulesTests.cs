using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters;
using Vantrel.Game.Skills;
using Vantrel.Tests.Game.Fighters;
using Mode = Vantrel.Game.Skills.EmitterTemplates.Mode;

namespace Vantrel.Tests.Game.Skills;

/// <summary>The emitter's timing in each mode, its shared volley, its turning spawn point, and the circle's growth.</summary>
public sealed class EmitterRulesTests
{
    private static string Emitter(Mode mode) =>
        EmitterTemplates.EmitterPath(
            mode,
            mode == Mode.Single ? "Green"
                : mode == Mode.Spray ? "Blue"
                : "Gold"
        );

    private static SkillFireBulletManager Spawn(SkillDuel duel, Mode mode, BaseCharacter caster)
    {
        var node = caster.effectSpam!.SpawnPrefab(Emitter(mode))!;
        node.Position = caster.Node.Position + new Vector3(20f * MathF.Sign(caster.GetOpDirection().X), 0f, 0f);
        node.Right = caster.GetOpDirection();
        return node.GetComponent<SkillFireBulletManager>()!;
    }

    /// <summary>The frames, counted from the launch, on which the emitter made a bullet.</summary>
    private static List<int> BulletFrames(SkillDuel duel, SkillFireBulletManager emitter, int frames)
    {
        var made = new List<int>();
        var last = emitter.currentBullet;
        for (int frame = 1; frame <= frames; frame++)
        {
            duel.Steps(1);
            if (emitter.currentBullet != last)
                made.Add(frame);
            last = emitter.currentBullet;
        }
        return made;
    }

    [Fact]
    public void A_stream_emits_from_its_activation_for_its_spawning_time_one_bullet_after_each_gap_then_stops()
    {
        using var duel = new SkillDuel();
        var emitter = Spawn(duel, Mode.Stream, duel.Player);
        (emitter.timeToActive, emitter.timeToEndSpawnBullet, emitter.timeToCreateBullet) = (1f, 2f, 0.22f);
        emitter.StartSkill(duel.Player);
        var frames = BulletFrames(duel, emitter, 30 * 3 + 20);

        // The per-frame work first runs on frame 1; that routine's wait of 1 s ends on frame 31, which turns spawning
        // on, and the next frame's routine makes the first bullet. It is off 2 s after the first routine that found
        // it on; 0.22 s is passed every seventh frame.
        Assert.Equal(32, frames[0]);
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.Equal(7, pair.Second - pair.First));
        Assert.InRange(frames[^1], 30 * 3 - 7, 30 * 3);
    }

    [Fact]
    public void A_single_emitter_makes_one_bullet_at_its_activation_however_long_it_stays()
    {
        using var duel = new SkillDuel();
        var emitter = Spawn(duel, Mode.Single, duel.Player);
        emitter.StartSkill(duel.Player);
        var frames = BulletFrames(duel, emitter, 30 * 2);
        // The routine started on frame 1 waits 0.45 s, and makes its bullet on frame 15.
        Assert.Equal([15], frames);
    }

    [Fact]
    public void A_spray_makes_a_bullet_every_frame_once_active_and_nothing_moves_while_the_fight_is_paused()
    {
        using var duel = new SkillDuel();
        var emitter = Spawn(duel, Mode.Spray, duel.Player);
        emitter.StartSkill(duel.Player);
        var frames = BulletFrames(duel, emitter, 30);
        // Active once the wait of 0.3 s begun on frame 1 is over, on frame 10; the first bullet comes on frame 11.
        int first = 11;
        Assert.Equal(Enumerable.Range(first, 30 - first + 1), frames);

        duel.App.Time.TimeScale = 0f;
        var bullet = emitter.currentBullet!;
        var at = bullet.Position;
        Assert.Empty(BulletFrames(duel, emitter, 30));
        Assert.Equal(at, bullet.Position);
        duel.App.Time.TimeScale = 1f;
        Assert.NotEmpty(BulletFrames(duel, emitter, 2));
        Assert.NotEqual(at, bullet.Position);

        // Each bullet is gone 3 to 5 seconds after it was made (the pause does not count), when it strikes nobody.
        duel.Npc.bodyTrans!.GetComponent<BoxCollider2D>()!.Enabled = false;
        duel.Steps(1);
        var watched = emitter.currentBullet!;
        int lived = 0;
        while (!watched.IsDestroyed && lived < 30 * 6)
        {
            duel.Steps(1);
            lived++;
        }
        Assert.InRange(lived, 30 * 3 - 1, 30 * 5 + 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_spawn_point_turns_toward_the_opponents_side_and_starts_again_from_the_body_after_each_showing(
        bool casterOnLeft
    )
    {
        using var duel = new SkillDuel();
        if (!casterOnLeft)
            (duel.Player.Node.Position, duel.Npc.Node.Position) = (duel.Npc.Node.Position, duel.Player.Node.Position);
        var emitter = Spawn(duel, Mode.Spray, duel.Player);
        emitter.StartSkill(duel.Player);
        var turn = emitter.SpawnBulletPos.GetComponent<SkillRotation>()!;
        duel.Steps(30);
        float turned = turn.V3ReturnAngle.Z;
        Assert.Equal(casterOnLeft, turned > 0f);
        Assert.InRange(MathF.Abs(turned), 10f, EmitterTemplates.SprayDegreesPerSecond);

        duel.Pool.Despawn(emitter.Node);
        Assert.Equal(duel.Player.bodyTrans!.LocalEulerAngles, turn.V3ReturnAngle);
    }

    [Fact]
    public void Each_launch_allows_six_bullet_hits_later_bullets_fly_through_and_a_new_launch_resets_the_count()
    {
        using var duel = new SkillDuel();
        var emitter = Spawn(duel, Mode.Spray, duel.Player);
        emitter.timeToActive = 0f;
        emitter.Node.Right = Vector3.UnitX;
        emitter.StartSkill(duel.Player);
        emitter.SpawnBulletPos.GetComponent<SkillRotation>()!.Enabled = false;
        duel.Steps(30);
        var npc = Duel.State(duel.Npc.hitNormalState);
        Assert.Equal(6, npc.Enters + npc.Reloads.Count);
        Assert.True(SkillFireBulletManager.hitCount > 5);
        // Later bullets that touched the opponent flew on past it.
        Assert.Contains(
            duel.App.Scenes.AllNodes(),
            n =>
                !n.IsDestroyed
                && n.GetComponent<SkillBulletMove>() is { isEndHit: false, isMove: true }
                && n.Position.X > duel.Npc.Node.Position.X
        );

        var second = Spawn(duel, Mode.Stream, duel.Npc);
        second.StartSkill(duel.Npc);
        Assert.Equal(0, SkillFireBulletManager.hitCount);
    }

    [Fact]
    public void A_relaunched_circle_grows_again_from_scale_one_and_its_waking_radius_and_one_that_does_not_grow_keeps_both()
    {
        using var duel = new SkillDuel();
        string path = EmitterTemplates.CirclePath("Gold");
        var circle = duel.Launch<SkillExplosionCircle>(duel.Player, path, at: new Vector3(0f, 300f, 0f));
        duel.Steps(20);
        Assert.True(circle.Node.LocalScale.X > 2f && circle.radius > 20f);
        circle.StartSkill(duel.Npc);
        Assert.Equal((Vector3.One, EmitterTemplates.CircleRadius), (circle.Node.LocalScale, circle.radius));
        duel.Steps(1);
        Assert.InRange(circle.radius, 10f * circle.minScale, 10f * circle.minScale + 2f);

        // Another circle of the template, fresh from the pool, that is told not to grow: it keeps its scale, its
        // scan radius and its collider's radius, all as it woke.
        var still = duel.Launch<SkillExplosionCircle>(duel.Player, path, at: new Vector3(0f, -300f, 0f));
        Assert.NotSame(circle, still);
        still.isExpand = false;
        still.StartSkill(duel.Player);
        duel.Steps(20);
        var collider = still.GetComponent<CircleCollider2D>()!;
        Assert.Equal(
            (Vector3.One, EmitterTemplates.CircleRadius, EmitterTemplates.CircleRadius),
            (still.Node.LocalScale, still.radius, collider.Radius)
        );
        // The hit rows a launching state hands it change nothing.
        still.SetHitData(HitDataIndexName.NORMAL_MOVE, 1f);
        Assert.Equal(HitDataIndexName.ULTIMATE_MOVE_0, still.hitData!.index);
    }
}
