/*
 * Checks how the battle camera frames two fighters, shakes, slows time at a death and cuts in on a
 * skill. The lighter tests use Rig, an empty arena with two markers in place of fighters; the
 * window-shape tests go through SettledView, which places the fighters of a real battle and
 * returns the view once it rests. Work on nodes happens inside the app's scope, and stepping the
 * game between those blocks lets the camera act. Thirty steps make one second.
 */
using System.Drawing;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Battle.CameraRig;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Framework;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

public sealed class BattleCameraTests
{
    /// <summary>A rig over an arena of the given bounds, framing two markers.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// A field initialiser runs before the constructor body, so the app already exists when the
        /// constructor enters its scope.
        /// </summary>
        public readonly Playthrough Game = Playthrough.New(GameScenes.Configure);
        public readonly CameraFxHandle Handle;
        public readonly Node P1,
            P2;

        /// <summary>
        /// Builds a tagged map with its bounds, then the camera rig, then the two markers it
        /// follows. The scope closes with the constructor, so a test that touches the rig's nodes
        /// later enters the app again.
        /// </summary>
        public Rig(float left = -450f, float right = 450f)
        {
            using var scope = Game.App.Enter();
            var map = new Node("Map") { Tag = MapInfo.Tag }.AddComponent<MapInfo>();
            (map.left, map.right, map.ground, map.sky) = (left, right, 0f, 380f);
            Handle = BattleCameraLayout.Build();
            P1 = new Node("p1");
            P2 = new Node("p2");
            Handle.SetP(P1, P2);
        }

        public void Place(Vector2 p1, Vector2 p2)
        {
            P1.Position = new Vector3(p1, 0f);
            P2.Position = new Vector3(p2, 0f);
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(200f, CameraFxHandle.FarSize)]
    [InlineData(180f, CameraFxHandle.NearSize)]
    public void Fighters_far_apart_zoom_out_and_close_ones_zoom_back_in(float apart, float size)
    {
        using var rig = new Rig();
        rig.Place(new(-apart / 2, 30), new(apart / 2, 30));
        // Two seconds, enough for the zoom to come within half a unit of its target.
        rig.Game.Step(60);
        Assert.Equal(size, rig.Handle.mainCamera.OrthographicSize, 0.5f);
    }

    [Fact]
    public void In_a_narrow_arena_the_right_bound_wins_and_the_view_keeps_inside_the_floor_margin()
    {
        // The arena is only 200 units wide, less than the view, so the view cannot respect both
        // side bounds at once. The assertions expect its right edge at 100 plus the side margin,
        // whatever shows on the left.
        using var rig = new Rig(left: -100f, right: 100f);
        rig.Place(new(-80, 0), new(80, 0));
        rig.Game.Step(90);
        using var scope = rig.Game.App.Enter();
        // The orthographic size is half the view's height, so times the aspect it gives half the
        // width.
        float hw = rig.Handle.mainCamera.OrthographicSize * rig.Game.App.Screen.Aspect;
        var at = rig.Handle.Node.Position;
        Assert.Equal(100f + CameraFxHandle.SideMargin, at.X + hw, 0.01f);
        Assert.Equal(0f - CameraFxHandle.BottomMargin, at.Y - rig.Handle.mainCamera.OrthographicSize, 0.01f);
    }

    /// <summary>
    /// A real battle in a window of the given shape, both fighters held still where the test puts them (x, and the
    /// height of their feet above the floor); answers the view once the camera has settled, and the fighters' roots.
    /// </summary>
    private static (RectangleF View, Vector2 Player, Vector2 Npc) SettledView(
        int width,
        int height,
        Func<MapInfo, (Vector2 Player, Vector2 Npc)> where
    )
    {
        using var game = GameFlow.NewPlayer();
        game.Boot().UntilFighting().WithoutTutorial();
        game.Resize(width, height);
        Vector2 player = default,
            npc = default;
        game.Do(() =>
        {
            var battle = GameFlow.Battle!;
            // The places are worked out here because the bounds they depend on are known only once
            // the battle has its map.
            var (px, nx) = where(battle.currentMap);
            foreach (var (fighter, x) in new[] { (battle.playerP1, px), (battle.npcP2!, nx) })
            {
                // The null state takes the place of whatever the fighter was doing, so that it
                // does not walk off while the camera settles.
                fighter.ChangeState(new NullState());
                // The given height counts from the floor, so the ground is added before StandingOn
                // turns the feet's place into the root's.
                var feet = new Vector3(x.X, battle.currentMap.ground + x.Y, 0f);
                fighter.Node.Position = FighterTemplates.StandingOn(feet);
            }
            (player, npc) = (Flat(battle.playerP1), Flat(battle.npcP2!));
        });
        game.StepSeconds(3f);
        return game.Read(() =>
        {
            var camera = Vantrel.Engine.Graphics.Camera.Main!;
            float hh = camera.OrthographicSize,
                hw = hh * game.App.Screen.Aspect;
            var at = camera.Node.Position;
            // World Y points up, so the rectangle's Y is the bottom edge of the view and its Top
            // property is the lowest line, not the highest. The fighters' roots are those read at
            // placement, three seconds before the view.
            return (new RectangleF(at.X - hw, at.Y - hh, 2 * hw, 2 * hh), player, npc);
        });
    }

    private static Vector2 Flat(Vantrel.Game.Fighters.BaseCharacter fighter) =>
        new(fighter.Node.Position.X, fighter.Node.Position.Y);

    /// <summary>The 20 × 60 body box around a fighter's root lies wholly in the view.</summary>
    private static bool Whole(RectangleF view, Vector2 root) =>
        view.Contains(new RectangleF(root.X - 10f, root.Y - 30f, 20f, 60f));

    [Theory]
    [InlineData(1024, 768, false)] // 4:3
    [InlineData(1024, 768, true)]
    [InlineData(1280, 720, false)] // 16:9
    [InlineData(1280, 720, true)]
    [InlineData(2520, 1080, false)] // 21:9
    [InlineData(2520, 1080, true)]
    public void At_the_arena_ends_the_player_is_whole_and_the_widest_view_reaches_toward_the_computer(
        int width,
        int height,
        bool playerOnTheRight
    )
    {
        // The body box is 20 wide, so a root 10 units inside a bound puts the box's edge exactly
        // on it.
        var (view, player, npc) = SettledView(
            width,
            height,
            map =>
                playerOnTheRight
                    ? (new(map.right - 10f, 0f), new(map.left + 10f, 0f))
                    : (new(map.left + 10f, 0f), new(map.right - 10f, 0f))
        );
        Assert.True(Whole(view, player), $"the player at {player} is cut by the view {view}");
        // Zoomed out: 350 units high, as wide as the window's shape makes it.
        Assert.Equal(350f, view.Height, 0.5f);
        // The width follows from the window: 1024 × 768 gives about 467 units, 1280 × 720 about
        // 622 and 2520 × 1080 about 817.
        Assert.Equal(350f * width / height, view.Width, 0.5f);
        // Behind the player the view keeps only a little air; all the rest of it looks toward the computer.
        float behind = playerOnTheRight ? view.Right - (player.X + 10f) : (player.X - 10f) - view.Left;
        Assert.InRange(behind, 0f, 20.5f);
        float toward = playerOnTheRight ? view.Left : view.Right;
        // The computer itself may be out of view; the far edge only has to lie nearer to it than
        // the player does.
        Assert.True(MathF.Abs(toward - npc.X) < MathF.Abs(player.X - npc.X));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void Fighters_400_apart_are_both_whole_in_every_window_shape(int width, int height)
    {
        // From outer edge to outer edge the two bodies span 420 units, which still fits the
        // narrowest view tested, about 467 units wide at 4:3.
        var (view, player, npc) = SettledView(
            width,
            height,
            map => (new(map.left + 60f, 0f), new(map.left + 460f, 0f))
        );
        Assert.True(Whole(view, player) && Whole(view, npc), $"{player} and {npc} in {view}");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void With_the_computer_under_the_sky_and_the_player_on_the_floor_the_player_stays_whole(
        int width,
        int height
    )
    {
        // The computer's head touches the sky at the far end; the player stands on the floor at the other.
        var (view, player, _) = SettledView(
            width,
            height,
            map => (new(map.left + 10f, 0f), new(map.right - 10f, map.sky - map.ground - 60f))
        );
        // The computer's place is discarded, since the player alone is promised to be whole when
        // both cannot fit.
        Assert.True(Whole(view, player), $"the player at {player} is cut by the view {view}");
    }

    [Fact]
    public void Paused_the_zoom_and_the_shake_hold_but_the_rig_still_travels()
    {
        // Bounds this wide keep the arena's ends from stopping the rig during its travel.
        using var rig = new Rig(left: -2000f, right: 2000f);
        rig.Place(new(0, 100), new(100, 100));
        rig.Game.Step(60);
        Vector3 before,
            shaken;
        float size;
        using (rig.Game.App.Enter())
        {
            rig.Handle.ShakeShort();
            // The shake gets one step at full speed, so the offset and zoom read afterwards are
            // the ones in force when time stops.
            rig.Game.App.Time.TimeScale = 1f;
        }
        rig.Game.Step(1);
        using (rig.Game.App.Enter())
        {
            rig.Game.App.Time.TimeScale = 0f;
            shaken = rig.Handle.shake.Node.LocalPosition;
            before = rig.Handle.Node.Position;
            size = rig.Handle.mainCamera.OrthographicSize;
        }
        // The markers go from 100 to 300 apart, a distance that would zoom the view out if the
        // zoom were still running.
        rig.Place(new(600, 100), new(900, 100));
        rig.Game.Step(5);
        using var scope = rig.Game.App.Enter();
        Assert.Equal(size, rig.Handle.mainCamera.OrthographicSize);
        Assert.Equal(shaken, rig.Handle.shake.Node.LocalPosition);
        // The midpoint of the markers jumps from 50 to 750, too far to reach in five steps, so
        // each step moves the rig by the full MaxStep.
        Assert.Equal(5 * CameraFxHandle.MaxStep, rig.Handle.Node.Position.X - before.X, 0.01f);
    }

    [Fact]
    public void The_death_slow_motion_recovers_in_real_time_and_leaves_a_pause_alone()
    {
        using var rig = new Rig();
        var time = rig.Game.App.Time;
        using (rig.Game.App.Enter())
            rig.Handle.StartDeadFX(rig.P2);
        Assert.Equal(CameraFxHandle.SlowScale, time.TimeScale);
        // One real second at a tenth of the speed, then half a second back up to full.
        rig.Game.Step(30);
        Assert.Equal(CameraFxHandle.SlowScale, time.TimeScale, 0.01f);
        // Sixteen steps are just over half a second, so the climb back to full speed is complete.
        rig.Game.Step(16);
        Assert.Equal(1f, time.TimeScale);
        Assert.False(rig.Handle.IsSlowMotion);

        using (rig.Game.App.Enter())
            rig.Handle.StartDeadFX(rig.P2);
        // After 35 steps the slow second is over and the climb has begun, so the pause falls in
        // the middle of the recovery.
        rig.Game.Step(35);
        time.Ask(TimeReasons.Pause, 0f);
        // One more second outlasts the recovery. The pause keeps time at zero meanwhile, yet full
        // speed is there as soon as it ends, with no further step.
        rig.Game.Step(30);
        Assert.Equal(0f, time.TimeScale);
        time.End(TimeReasons.Pause);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void A_slow_motion_cut_short_by_the_end_of_its_battle_gives_back_full_speed()
    {
        using var rig = new Rig();
        using (rig.Game.App.Enter())
            rig.Handle.StartDeadFX(rig.P2);
        rig.Game.Step(3);
        // Only three steps into the slow second the rig is destroyed, so it can no longer finish
        // the recovery step by step; full speed has to return through its removal.
        using (rig.Game.App.Enter())
            rig.Handle.Node.Destroy();
        rig.Game.Step(2);
        Assert.Equal(1f, rig.Game.App.Time.TimeScale);
    }

    [Fact]
    public void A_cut_in_while_the_setting_is_off_changes_nothing_and_a_second_one_keeps_the_first()
    {
        using var rig = new Rig();
        rig.Game.Step(30);
        using var scope = rig.Game.App.Enter();
        var data = Vantrel.Game.Core.Profile.GameDataManager.I;
        // With the setting off, the call must leave both the rig's position and the cut-in flag as
        // they were.
        data.IsCutsceneOn = false;
        var at = rig.Handle.Node.Position;
        rig.Handle.StartSkillCutscene(rig.P1);
        Assert.Equal((at, false), (rig.Handle.Node.Position, rig.Handle.mOnSkillCutscene));

        data.IsCutsceneOn = true;
        rig.P1.Position = new Vector3(40, 10, 0);
        rig.Handle.StartSkillCutscene(rig.P1);
        rig.P2.Position = new Vector3(-300, 10, 0);
        rig.Handle.StartSkillCutscene(rig.P2);
        // The rig sits on the first fighter, at x 40 and raised by CutInLift from y 10. Had the
        // second call won, x would be -300.
        Assert.Equal(new Vector3(40, 10 + CameraFxHandle.CutInLift, CameraFxHandle.RigZ), rig.Handle.Node.Position);
        Assert.Equal(CameraFxHandle.CutInSize, rig.Handle.mainCamera.OrthographicSize);
    }

    [Fact]
    public void A_flash_out_of_a_running_cut_in_throws_the_launch_burst_and_one_as_it_opens_does_not()
    {
        using var rig = new Rig();
        rig.Game.Step(2);
        // Counts the burst nodes in the rig's scene by name and skips destroyed ones, so the count
        // falls back to 0 once a burst has removed itself.
        int Bursts() =>
            rig
                .Handle.Node.Scene.AllNodes()
                .Count(node => node.Name == CameraFxHandle.CutInLaunchEffect && !node.IsDestroyed);
        using (rig.Game.App.Enter())
        {
            Vantrel.Game.Core.Profile.GameDataManager.I.IsCutsceneOn = true;
            rig.Handle.StartSkillCutscene(rig.P1);
            Assert.True(rig.Handle.CutsceneFX!.ActiveSelf);
            Assert.NotEmpty(rig.Handle.CutsceneFX.Children);
            // The aimed shot flashes as its orb takes shape, at the very start of the cut-in.
            rig.Handle.Flash();
        }
        Assert.Equal(0, Bursts());
        // Six steps, a fifth of a second, put the second flash well inside the cut-in rather than
        // at its opening.
        rig.Game.Step(6);
        using (rig.Game.App.Enter())
            rig.Handle.Flash();
        Assert.Equal(1, Bursts());
        // The burst goes by itself; the ended cut-in takes its own effect out of view.
        using (rig.Game.App.Enter())
            rig.Handle.EndSkillCutscene();
        rig.Game.StepSeconds(1f);
        // The burst is gone from the scene, while the cut-in's own effect is only switched off and
        // stays reachable through the handle.
        Assert.Equal((0, false), (Bursts(), rig.Handle.CutsceneFX!.ActiveSelf));
    }
}
