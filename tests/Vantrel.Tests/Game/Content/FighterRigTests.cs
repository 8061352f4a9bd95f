/*
 * Loads both rigs once into a shared list that the tests only read, then checks them from two
 * sides. Some tests inspect the data as it stands: names, events, clip lengths, skins and images.
 * Others pose a skeleton at a chosen clip time through the Pose helpers and read joint angles or
 * bone positions back. What must exist comes from FighterContent, so a clip added to its lists is
 * checked here too.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Skeletons;

namespace Vantrel.Tests.Game.Content;

/// <summary>The two fighter rigs hold what the fight and the menus play on them, and their art draws.</summary>
public sealed class FighterRigTests
{
    /// <summary>
    /// Clip time between two sampled poses. A fault that shows only between samples goes unseen, so
    /// a smaller step is stricter but slower.
    /// </summary>
    private const float SampleStep = 1f / 30f;

    /// <summary>The lowest an ankle may go: the floor under the boot soles, with a little give.</summary>
    private const float LowestAnkle = -1.93f - 0.03f;

    /// <summary>Clips played standing: both feet stay planted throughout.</summary>
    private static readonly string[] Planted =
    [
        "idle_1_1",
        "idle_2_1",
        "idle_3_1",
        "Block",
        "buff_power_2_1_2",
        "Tranform_1_1",
        "Tranform_2_1",
        "Tranform_2_2",
        "Hit_Normal_0",
        "Hit_Normal_1",
        "Atk_Combo_0",
        "Atk_Combo_7",
        "Atk_Combo_3",
        "Normal_Skill_0",
        "Normal_Skill_1",
        "Skill_Ultimate_1",
    ];

    /// <summary>
    /// Light rig at 0 and heavy at 1, in the order of RigPaths. The tests build their own Skeleton
    /// for posing and leave this data unchanged.
    /// </summary>
    private static readonly IReadOnlyList<SkeletonData> Rigs = FighterContent.LoadRigs();

    [Fact]
    public void Both_rigs_have_the_same_bones_slots_skins_and_clips_and_every_played_clip()
    {
        // Bones and slots are compared in order, since poses and skin lookups go by index. Skins
        // and clips are found by name, so their keys are sorted first and a different order in the
        // file does not matter.
        var (light, heavy) = (Rigs[0], Rigs[1]);
        Assert.Equal(light.Bones.Select(b => b.Name), heavy.Bones.Select(b => b.Name));
        Assert.Equal(light.Slots.Select(s => s.Name), heavy.Slots.Select(s => s.Name));
        Assert.Equal(light.Skins.Keys.Order(), heavy.Skins.Keys.Order());
        Assert.Equal(light.Clips.Keys.Order(), heavy.Clips.Keys.Order());
        foreach (var rig in Rigs)
        {
            // Comparing with an empty list makes a failure print the names of the missing clips.
            Assert.Equal([], FighterContent.PlayedClips.Where(name => rig.FindClip(name) == null));
            Assert.NotNull(rig.FindSkin(FighterContent.RandomSkin));
        }
        // The heavy rig differs in build, not only in name.
        Assert.NotEqual(light.Bones.Select(b => (b.X, b.Y, b.ScaleX)), heavy.Bones.Select(b => (b.X, b.Y, b.ScaleX)));
    }

    [Fact]
    public void Every_strike_has_one_hit_inside_it_and_the_dash_strike_hits_in_its_first_third()
    {
        foreach (var rig in Rigs)
        {
            foreach (var clip in rig.Clips.Values)
            {
                // A clip that is no strike must have no such event, and a strike exactly one,
                // after the very start and no later than three quarters through. A strike of 0.4 s
                // may hit from 0.01 s to 0.3 s.
                var hits = clip.Events.Where(e => e.Name == FighterContent.HitEvent).ToArray();
                if (!FighterContent.IsStrike(clip.Name))
                {
                    Assert.True(hits.Length == 0, $"{rig.Name} {clip.Name}: only strikes arm the hitbox");
                    continue;
                }
                Assert.True(hits.Length == 1, $"{rig.Name} {clip.Name}: {hits.Length} \"Hit\" events");
                Assert.InRange(hits[0].Time, 0.01f, clip.Duration * 0.75f);
            }
            // The dash strike has a tighter limit on top of the general one: in a clip of 0.45 s
            // the hit must come by 0.15 s.
            var dash = rig.FindClip("Atk_Strong_Dash")!;
            Assert.InRange(dash.Events.Single(e => e.Name == FighterContent.HitEvent).Time, 0f, dash.Duration / 3f);
        }
    }

    [Fact]
    public void Combo_sets_name_four_strikes_with_no_clip_twice_in_a_row()
    {
        var sets = FighterContent.ComboSets();
        // The standard combo joins the sets from the file so that it passes the same checks. It
        // also counts towards the five, so the file must bring at least four.
        sets["(standard)"] = FighterContent.StandardCombo;
        Assert.True(sets.Count >= 5);
        foreach (var (name, steps) in sets)
        {
            Assert.Equal(4, steps.Length);
            // Only neighbouring steps are compared: A, B, A, C passes, while A, A, B, C fails at
            // step 1.
            for (int i = 1; i < steps.Length; i++)
                Assert.True(steps[i] != steps[i - 1], $"{name}: step {i} repeats {steps[i]}");
            foreach (string step in steps)
                Assert.True(Rigs.All(rig => rig.FindClip(step) != null && FighterContent.IsStrike(step)), step);
        }
    }

    [Fact]
    public void Clips_keep_fitting_lengths_and_the_idle_loops_back_to_where_it_started()
    {
        foreach (var rig in Rigs)
        {
            foreach (var clip in rig.Clips.Values)
                Assert.InRange(clip.Duration, 0.15f, 1.6f);
            // Four steps of 0.3 to 0.45 s make the whole standard combo last between 1.2 and 1.8
            // s.
            foreach (string step in FighterContent.StandardCombo)
                Assert.InRange(rig.FindClip(step)!.Duration, 0.3f, 0.45f);
            // The general range above applies as well, so in effect a teleport lasts from 0.15 to
            // 0.25 s.
            Assert.InRange(rig.FindClip("Teleport")!.Duration, 0.1f, 0.25f);
            Assert.InRange(rig.FindClip("Hit_die")!.Duration, 0.8f, 1.2f);

            var idle = rig.FindClip("idle_3_1")!;
            // The first and last poses are compared bone by bone, by rotation alone. Both come
            // from a clip played without looping, so the end is not meant to wrap round to the
            // start and be compared with itself.
            var start = Pose(rig, idle, 0f);
            var end = Pose(rig, idle, idle.Duration);
            for (int i = 0; i < rig.Bones.Count; i++)
                Assert.True(
                    MathF.Abs(start[i].Rotation - end[i].Rotation) < 0.5f,
                    $"{rig.Bones[i].Name} jumps at the seam"
                );
        }
    }

    [Fact]
    public void No_knee_or_elbow_bends_backwards_and_no_foot_sinks_through_the_floor()
    {
        foreach (var rig in Rigs)
        {
            var skeleton = new Skeleton(rig);
            foreach (var clip in rig.Clips.Values)
            {
                // The small margin on the end keeps rounding in the repeated additions from
                // dropping the last pose. A clip of 0.4 s gives 13 samples, from 0 to 0.4; one of
                // 0.35 s is last sampled at about 0.33.
                for (float t = 0f; t <= clip.Duration + 1e-4f; t += SampleStep)
                {
                    Pose(skeleton, clip, t);
                    string at = $"{rig.Name} {clip.Name} at {t:0.00}s";
                    foreach (string side in new[] { "Front", "Back" })
                    {
                        // Knees bend towards negative angles and elbows towards positive ones,
                        // with 1 allowed the wrong way. A shin at -40 passes and one at 5 fails;
                        // for a forearm the signs are reversed.
                        Assert.True(Local(skeleton, "shin" + side) <= 1f, $"{at}: the {side} knee bends backwards");
                        Assert.True(
                            Local(skeleton, "foreArm" + side) >= -1f,
                            $"{at}: the {side} elbow bends backwards"
                        );
                        float ankle = skeleton.BonePosition("foot" + side).Y;
                        // Teleport is excused from the floor, though its knees and elbows are
                        // still checked.
                        if (clip.Name != "Teleport")
                            Assert.True(
                                ankle >= LowestAnkle,
                                $"{at}: the {side} foot is under the floor ({ankle:0.00})"
                            );
                        // Together with the check above, this holds a planted ankle between -1.96
                        // and -1.90 at each sample.
                        if (Planted.Contains(clip.Name))
                            Assert.True(ankle <= LowestAnkle + 0.06f, $"{at}: the {side} foot leaves the floor");
                    }
                }
            }
        }
    }

    [Fact]
    public void Fighters_stand_about_four_units_tall_centred_on_the_root()
    {
        foreach (var rig in Rigs)
        {
            var skeleton = new Skeleton(rig);
            skeleton.SetSkin("kestrel_0");
            Pose(skeleton, rig.FindClip("idle_3_1")!, 0f);
            // With the 0.8 of the head's image, the crown lies between 1.75 and 2.05. Measured
            // from an ankle between -1.97 and -1.9, that gives a height of 3.65 to 4.02.
            float top = skeleton.BonePosition("head").Y;
            Assert.InRange(top, 0.95f, 1.25f); // the neck; the head's image rises another 0.8
            Assert.InRange(skeleton.BonePosition("footFront").Y, -1.97f, -1.9f);
        }
    }

    [Fact]
    public void Every_skin_names_only_svgs_that_exist_and_every_svg_rasterises()
    {
        // The cache reports to this log, so the count at the end also catches an error logged
        // while a texture was still returned.
        var log = new Log(new MemoryLogSink(), () => 0);
        using var art = new ArtCache(FighterContent.FullPath, log);
        var rig = Rigs[0];
        foreach (var skin in rig.Skins.Values)
            Assert.True(skin.Images.Count() >= 14, $"{skin.Name} lacks body parts");
        // Images removes repeats within one rig only; the second Distinct drops those that both
        // rigs share, so each picture is drawn once.
        var images = FighterContent.Images(rig).Concat(FighterContent.Images(Rigs[1])).Distinct().ToArray();
        foreach (string image in images)
        {
            Assert.True(File.Exists(FighterContent.FullPath(image)), $"{image} is missing");
            var texture = art.Get(image, 64f);
            Assert.True(texture != null, $"{image} does not rasterise");
        }
        // The fighter table is checked against the art too: its rows must name a skin that the rig
        // has and a menu picture that rasterises.
        foreach (var row in FighterContent.Table())
        {
            Assert.NotNull(rig.FindSkin(row.skin_name));
            Assert.NotNull(art.Get($"UI/MenuAvatar/{row.image}.svg", 128f));
        }
        Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public void A_power_up_adds_parts_and_glowing_markings_to_the_skin()
    {
        var rig = Rigs[0];
        foreach (string fighter in FighterContent.Table().Select(row => row.name))
        {
            // Skins are named by fighter and level, such as kestrel_0, and the three levels are
            // compared in neighbouring pairs.
            var levels = Enumerable.Range(0, 3).Select(i => rig.FindSkin($"{fighter}_{i}")!).ToArray();
            for (int i = 1; i < 3; i++)
            {
                var before = levels[i - 1].Images.Select(a => a.Image).ToHashSet();
                var after = levels[i].Images.Select(a => a.Image).ToHashSet();
                // Only pictures new to the level count, not those it drops. Going from a, b, c to
                // a, d, e, f brings three new ones and passes.
                Assert.True(after.Except(before).Count() >= 3, $"{fighter}_{i} barely changes");
                int glow = GlowingSlots(rig, levels[i]);
                // The number must rise at each level: 2, 3, 5 passes, while 2, 2, 5 fails at level
                // 1.
                Assert.True(glow > GlowingSlots(rig, levels[i - 1]), $"{fighter}_{i} glows no more than before");
            }
        }
    }

    /// <summary>
    /// Counts the slots that blend additively and for which the skin has an image under the slot's
    /// own attachment name. A glowing slot that the skin leaves empty adds nothing.
    /// </summary>
    private static int GlowingSlots(SkeletonData rig, Skin skin) =>
        rig.Slots.Count(slot => slot.Blend == BlendMode.Additive && skin.Find(slot.Index, slot.Attachment!) != null);

    private static float Local(Skeleton skeleton, string bone) =>
        skeleton.GetBonePose(skeleton.Data.FindBone(bone)).Rotation;

    /// <summary>
    /// Uses a new skeleton for each call and copies the poses out by bone index, so two results can
    /// be compared side by side.
    /// </summary>
    private static BonePose[] Pose(SkeletonData rig, Clip clip, float time)
    {
        var skeleton = new Skeleton(rig);
        Pose(skeleton, clip, time);
        return [.. Enumerable.Range(0, rig.Bones.Count).Select(skeleton.GetBonePose)];
    }

    /// <summary>Poses a skeleton as the clip has it at a time.</summary>
    internal static void Pose(Skeleton skeleton, Clip clip, float time)
    {
        // A new state starts at time zero, so a single update by the wanted time lands on it
        // whatever was posed before. The world transforms must be refreshed last, or bone
        // positions read afterwards would not follow the new pose.
        var state = new AnimationState(skeleton.Data);
        state.SetAnimation(0, clip.Name, loop: false);
        state.Update(time);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }
}
