/*
 * Checks how a fighter's mover keeps its body inside the arena and reports contact with floor and
 * sky. Arena builds an app, a map with fixed bounds and one fighter, and returns the entered scope
 * with them; each test must dispose the scope before the app, as the nested using statements do.
 * Calls to move and moveATK shift the node at once, while the contact flags are refreshed by
 * app.Step, so the tests step before reading those.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Fighters;

namespace Vantrel.Tests.Game.Fighters;

public sealed class MoverTests
{
    /// <summary>
    /// The mover's EnemyMask and the opponent's node in the lunge test must use the same layer, or
    /// the lunge would find nobody.
    /// </summary>
    private const int EnemyLayer = 9;

    private static (App, App.Scope, FighterMoveController2D) Arena(Vector3 at)
    {
        var app = TestApps.New();
        var scope = app.Enter();
        // The map stands before the mover is built. With a 20 by 60 body, the bounds leave the
        // fighter's centre x from -440 to 440 and y from -70 to 250.
        var map = new Node("Map") { Tag = MapInfo.Tag }.AddComponent<MapInfo>();
        (map.left, map.right, map.ground, map.sky) = (-450f, 450f, -100f, 280f);
        var mover = app.Build(() =>
        {
            var root = new Node("Fighter") { LocalPosition = at };
            var body = new Node("BODY", root);
            body.AddComponent<BoxCollider2D>().Size = new Vector2(20, 60);
            new Node("SHADOW", body);
            var m = root.AddComponent<FighterMoveController2D>();
            m.colliderSize = new Vector2(20, 60);
            m.EnemyMask = PhysicsWorld.MaskOf(EnemyLayer);
            return m;
        });
        return (app, scope, mover);
    }

    [Fact]
    public void A_walk_into_the_wall_stops_on_it()
    {
        var (app, scope, mover) = Arena(new Vector3(435, 0, 0));
        using (app)
        using (scope)
        {
            app.Step();
            mover.move(new Vector2(10, 0));
            // The move asks for 445, but half the body's width is 10, so the centre stops at 450 -
            // 10 = 440.
            Assert.Equal(440f, mover.Node.Position.X); // right edge on 450
            // Velocity follows the distance really covered, 5 of the 10 units asked for, times 30
            // frames a second.
            Assert.Equal(5f * 30f, mover.velocity.X, 3);
            mover.move(new Vector2(10, 0));
            Assert.Equal((440f, 0f), (mover.Node.Position.X, mover.velocity.X));
            mover.move(Vector2.Zero);
            Assert.Equal(Vector2.Zero, mover.velocity);
        }
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.0f, false)]
    public void A_body_within_two_units_of_the_floor_is_grounded(float gap, bool grounded)
    {
        // Floor plus half the body's height plus the gap: for 1.9 the centre is at -68.1. A gap of
        // exactly 2 no longer counts as contact.
        var (app, scope, mover) = Arena(new Vector3(0, -100 + 30 + gap, 0));
        using (app)
        using (scope)
        {
            app.Step();
            Assert.Equal(grounded, mover.isGrounded);
            // The shadow is shown just while the body is grounded.
            Assert.Equal(grounded, mover.shadowObj!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.0f, false)]
    public void A_body_within_two_units_of_the_sky_touches_it(float gap, bool touching)
    {
        // The same limit measured down from the sky: for 1.9 the centre is at 280 - 30 - 1.9 =
        // 248.1.
        var (app, scope, mover) = Arena(new Vector3(0, 280 - 30 - gap, 0));
        using (app)
        using (scope)
        {
            app.Step();
            Assert.Equal((touching, touching, false), (mover.collisionState.above, mover.hitSky, mover.isGrounded));
        }
    }

    [Fact]
    public void While_time_stands_still_the_contact_flags_keep_the_last_frames_and_a_landing_waits_for_it_to_run()
    {
        var (app, scope, mover) = Arena(new Vector3(0, 0, 0));
        using (app)
        using (scope)
        {
            app.Step();
            // The body drops before time is frozen, so the two frozen steps could report a landing
            // if they refreshed the flags.
            mover.move(new Vector2(0, -500));
            app.Time.TimeScale = 0f;
            app.Step();
            app.Step();
            Assert.Equal((false, false), (mover.isGrounded, mover.becameGroundedThisFrame));
            app.Time.TimeScale = 1f;
            app.Step();
            Assert.Equal((true, true), (mover.isGrounded, mover.becameGroundedThisFrame));
        }
    }

    [Fact]
    public void Landing_is_reported_for_one_frame()
    {
        var (app, scope, mover) = Arena(new Vector3(0, 0, 0));
        using (app)
        using (scope)
        {
            app.Step();
            mover.move(new Vector2(0, -500));
            app.Step();
            Assert.True(mover.becameGroundedThisFrame);
            app.Step();
            // On the second frame the body is still grounded, but the landing flag has dropped
            // because the last frame was grounded too.
            Assert.Equal(
                (true, false, true),
                (mover.isGrounded, mover.becameGroundedThisFrame, mover.wasGroundedLastFrame)
            );
        }
    }

    [Theory]
    [InlineData(30f, 20f)]
    [InlineData(8f, 0f)]
    [InlineData(100f, 40f)]
    public void An_attack_lunge_stops_a_half_width_short_of_the_opponent(float distance, float moved)
    {
        var (app, scope, mover) = Arena(Vector3.Zero);
        using (app)
        using (scope)
        {
            // The opponent's body face is `distance` from the attacker's root.
            var enemy = new Node("Enemy") { Layer = EnemyLayer, LocalPosition = new Vector3(distance + 10, 0, 0) };
            enemy.AddComponent<BoxCollider2D>().Size = new Vector2(20, 60);
            mover.moveATK(new Vector2(40, 0));
            // The lunge asks for 40 and must leave 10 units to the face: at 30 it moves 20, at 100
            // the full 40. At 8 the room is negative, and the attacker stays put instead of being
            // pushed back.
            Assert.Equal(moved, mover.Node.Position.X, 3);
        }
    }

    [Fact]
    public void The_teleport_offset_is_twenty_long_whatever_the_opponent()
    {
        var (app, scope, mover) = Arena(Vector3.Zero);
        using (app)
        using (scope)
        {
            app.Random.Reseed(7);
            var first = mover.CalDashPosition(new Vector2(100, 0));
            // Seeding again repeats the same random draws, so a difference could come only from
            // the argument.
            app.Random.Reseed(7);
            Assert.Equal(first, mover.CalDashPosition(new Vector2(-300, 50)));
            Assert.Equal(20f, first.Length(), 3);
        }
    }
}
