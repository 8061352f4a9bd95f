/*
 * Checks how a fighter built by FixtureRig plays clips on its skeleton: poses, events,
 * cross-fades, skins and time scale. A test sets a clip and then steps the app, and callbacks such
 * as Start come during those steps, not from the outside call to SetAnimation. Frames are a
 * thirtieth of a second, so Steps lands on a chosen moment of a clip. The expected angles and
 * event times come from the keys of the fixture's clips.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Skeletons;
using Vantrel.Tests.Fixtures;

namespace Vantrel.Tests.Engine.Skeletons;

public sealed class AnimationStateTests
{
    private static readonly Vector2 FrontShoulder = new(0.28f, 0.83f);
    private const float ForeArm = 0.6f;

    private static void Steps(App app, int frames)
    {
        for (int i = 0; i < frames; i++)
            app.Step();
    }

    [Fact]
    public void Mid_clip_the_bones_stand_where_the_keys_put_them()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var fighter = FixtureRig.Make(app);
        fighter.SetAnimation(0, "lift", loop: false);
        Steps(app, 15);

        // Half way through a linear 0 → 90 key the upper arm has turned 45°, carrying the forearm with it.
        var skeleton = fighter.Skeleton;
        Assert.Equal(0.5f, fighter.GetCurrent(0)!.Time, 4);
        Assert.Equal(45f, skeleton.BoneWorldRotation("foreArmFront"), 3);
        // At 0° the arm hangs straight down, and it turns towards positive x, so 45° points along
        // (0.707, -0.707). Upper arm and forearm count 0.6 each, which puts the hand 1.2 from the
        // shoulder, near (1.13, -0.02).
        var down = new Vector2(MathF.Sin(MathF.PI / 4), -MathF.Cos(MathF.PI / 4));
        var hand = skeleton.BonePosition("handFront");
        Assert.Equal(FrontShoulder + down * 2 * ForeArm, hand, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void Events_fire_once_at_their_time_and_again_on_every_loop()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var fighter = FixtureRig.Make(app);
        var seen = new List<string>();
        fighter.State.Event += (entry, e) => seen.Add($"{e.Name}@{app.Time.FrameCount}");
        fighter.State.Complete += entry => seen.Add($"complete@{app.Time.FrameCount}");
        fighter.SetAnimation(0, "idle", loop: true);
        // One frame past the second wrap, so an "Inhale" raised twice around it would show in the
        // list.
        Steps(app, 61);

        // The idle clip lasts 1 s (30 frames): "Inhale" at 0, "Breath" at 0.5; the wrap sits between two loops.
        Assert.Equal(
            ["Inhale@1", "Breath@15", "complete@30", "Inhale@30", "Breath@45", "complete@60", "Inhale@60"],
            seen
        );
    }

    [Fact]
    public void A_clip_played_once_completes_once_holds_its_last_pose_and_ends_when_replaced()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var fighter = FixtureRig.Make(app);
        var seen = new List<string>();
        fighter.State.Start += entry => seen.Add($"start {entry.ClipName}@{app.Time.FrameCount}");
        fighter.State.Complete += entry => seen.Add($"complete {entry.ClipName}@{app.Time.FrameCount}");
        fighter.State.End += entry => seen.Add($"end {entry.ClipName}@{app.Time.FrameCount}");
        fighter.State.Event += (entry, e) => seen.Add($"{e.Name} {e.Int} {e.String}@{app.Time.FrameCount}");
        var lift = fighter.SetAnimation(0, "lift", loop: false);
        Steps(app, 40);

        // Ten frames after its end the clip is still current and its clip time is held at 1 s;
        // completing it has not raised End.
        Assert.Same(lift, fighter.GetCurrent(0));
        Assert.True(lift.IsComplete);
        Assert.Equal((1f, 1f), (lift.EndTime, lift.ClipTime));
        Assert.Equal(90f, fighter.Skeleton.BoneWorldRotation("handFront"), 3);

        // Replacing the clip after frame 40 raises nothing until the next step, where the old
        // clip's End comes before the new one's Start.
        fighter.SetAnimation(0, "guard", loop: true);
        app.Step();
        Assert.Equal(["start lift@1", "Mid 7 half@15", "complete lift@30", "end lift@41", "start guard@41"], seen);
    }

    [Fact]
    public void A_cross_fade_blends_the_old_pose_into_the_new_one()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var fighter = FixtureRig.Make(app);
        fighter.SetAnimation(0, "idle", loop: true);
        Steps(app, 5);
        var guard = fighter.SetAnimation(0, "guard", loop: true);
        Assert.Equal(0.1f, guard.MixDuration);

        // The guard keys the front arm at 60°; idle leaves it at 0. A third of the 0.1 s fade a frame.
        int arm = fighter.Skeleton.Data.FindBone("upperArmFront");
        var turns = new List<float>();
        // The fade takes three frames, so the guard's weight goes 1/3, 2/3, 1 and the arm 20, 40,
        // 60. At full weight the old clip is let go.
        for (int i = 0; i < 3; i++)
        {
            app.Step();
            turns.Add(MathF.Round(fighter.Skeleton.GetBonePose(arm).Rotation, 3));
        }
        Assert.Equal([20f, 40f, 60f], turns);
        Assert.Null(guard.MixingFrom);
    }

    [Fact]
    public void A_new_skin_swaps_the_images_and_the_slots_go_back_to_their_setup()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var fighter = FixtureRig.Make(app);
        var skeleton = fighter.Skeleton;
        int fist = skeleton.Data.FindSlot("fistFront"),
            head = skeleton.Data.FindSlot("head");
        fighter.SetAnimation(0, "lift", loop: false);
        Steps(app, 20);
        // By frame 20 the lift has removed the fist's image and changed its slot's colour, which
        // gives the reset below something to undo.
        Assert.Null(skeleton.GetAttachment(fist));
        Assert.NotEqual(1f, skeleton.GetSlotColor(fist).G);

        fighter.SetSkin("power");
        // No step follows these two calls, so both must act at once. The fist's image and colour
        // return although the lift is still the current clip.
        fighter.SetSlotsToSetupPose();

        Assert.EndsWith("head_power.svg", skeleton.GetAttachment(head)!.Image);
        Assert.EndsWith("fist.svg", skeleton.GetAttachment(fist)!.Image);
        Assert.Equal(skeleton.Data.Slots[fist].Color, skeleton.GetSlotColor(fist));
        Assert.Throws<ArgumentException>(() => fighter.SetSkin("missing"));
    }

    [Fact]
    public void Skeletons_run_on_scaled_time_and_stand_still_at_time_scale_zero()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var fighter = FixtureRig.Make(app);
        int hits = 0;
        fighter.State.Event += (entry, e) => hits += e.Name == "Hit" ? 1 : 0;
        var punch = fighter.SetAnimation(0, "punch", loop: false);
        Steps(app, 3);
        app.Time.TimeScale = 0f;
        Steps(app, 30);
        // 3 frames at full speed give 0.1 s, and the 30 at scale 0 add nothing.
        Assert.Equal(0.1f, punch.Time, 5);
        Assert.Equal(0, hits);

        app.Time.TimeScale = 0.5f;
        Steps(app, 12);
        // 12 frames at half speed add 0.2 s. The hit lies between 0.1 and 0.3 s, so it has now
        // been raised once.
        Assert.Equal(0.3f, punch.Time, 5);
        Assert.Equal(1, hits);
    }

    [Fact]
    public void A_clip_set_from_a_callback_is_posed_in_the_same_frame()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var fighter = FixtureRig.Make(app);
        fighter.State.Complete += entry =>
        {
            if (entry.ClipName == "lift")
                fighter.SetAnimation(0, "guard", loop: true);
        };
        fighter.SetAnimation(0, "lift", loop: false);
        // The lift completes in frame 30, the last one run here, so the guard has to be set from
        // the callback within that frame.
        Steps(app, 30);
        Assert.Equal("guard", fighter.GetCurrent(0)!.ClipName);
        // The fade starts from the lift's last pose (90°) towards the guard's 60°.
        Assert.Equal(90f, fighter.Skeleton.BoneWorldRotation("upperArmFront"), 2);
        // A failing callback could be logged without failing the test, so the log is checked as
        // well.
        Assert.Equal(0, app.Log.ErrorCount);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Being within a tolerance gives no hash to match it, so one value serves for all points
        /// and those counted as equal never hash apart.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
