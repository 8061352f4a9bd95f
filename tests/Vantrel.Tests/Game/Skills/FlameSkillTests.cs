/*
 * Casts the fire skills between two fighters and checks their hits, reports, clips and return to
 * the pool. Most tests open a SkillDuel, launch a pooled template directly and step frame by
 * frame, reading damage from the victim's HP and reports from the caster's current state. One test
 * instead goes through the real ultimate move in a FightStage, to show that the skill's report
 * ends that move. Casts spans colour, caster, side and height, while Skills gives names that Of
 * and PathOf turn back into a template. Several tests despawn a skill by hand and launch it again,
 * since they need the pool to hand out the same object.
 */
using System.Numerics;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;
using Vantrel.Tests.Game.Fighters;

namespace Vantrel.Tests.Game.Skills;

/// <summary>The fire ball, the ground strike and the flame rush in each mode, cast between the two fighters.</summary>
public sealed class FlameSkillTests
{
    /// <summary>
    /// Counted in steps of 1/30 s: 10 × 30 = 300.
    /// </summary>
    private const int TenSeconds = 300;

    /// <summary>Raised off the floor for the casts in the air.</summary>
    private const float Air = 120f;

    /// <summary>Every template: each fire skill in each of its colours.</summary>
    public static TheoryData<string, bool, bool, bool> Casts()
    {
        // This duel is opened for its resources alone: the recipes read from them decide which
        // colours a skill has. A skill and colour pair then gives 2 × 2 × 2 = 8 rows.
        using var duel = new SkillDuel();
        var recipes = Vantrel.Game.Fighters.Effects.EffectTemplates.Recipes(duel.App.Resources);
        var data = new TheoryData<string, bool, bool, bool>();
        foreach (var skill in FlameTemplates.All)
        foreach (var colour in FlameTemplates.Colours(skill, recipes))
        foreach (bool byPlayer in new[] { true, false })
        foreach (bool facingLeft in new[] { false, true })
        foreach (bool inAir in new[] { false, true })
            data.Add(skill.PathOf(colour), byPlayer, facingLeft, inAir);
        return data;
    }

    public static TheoryData<string> Skills()
    {
        var data = new TheoryData<string>();
        foreach (var skill in FlameTemplates.All)
            data.Add(skill.Name);
        return data;
    }

    /// <summary>
    /// First throws when no skill has the name, so names written out in InlineData must match one
    /// in FlameTemplates.All exactly.
    /// </summary>
    private static FlameSkill Of(string name) => FlameTemplates.All.First(s => s.Name == name);

    /// <summary>The template each test casts: the skill's first colour.</summary>
    private static string PathOf(SkillDuel duel, string name)
    {
        var skill = Of(name);
        var recipes = Vantrel.Game.Fighters.Effects.EffectTemplates.Recipes(duel.App.Resources);
        return skill.PathOf(FlameTemplates.Colours(skill, recipes).First());
    }

    /// <summary>
    /// The list belongs to the state the fighter is in at the moment of the call. After a change of
    /// state this reads the new state's list, not the one that was counted before.
    /// </summary>
    private static List<ReloadStateParam?> Reports(BaseCharacter fighter) => Duel.State(fighter.currentState).Reloads;

    /// <summary>Puts the caster on the chosen side of its victim, on the floor or up in the air.</summary>
    private static (BaseCharacter caster, BaseCharacter victim) Arrange(
        SkillDuel duel,
        bool byPlayer,
        bool facingLeft,
        bool inAir
    )
    {
        BaseCharacter caster = byPlayer ? duel.Player : duel.Npc;
        BaseCharacter victim = byPlayer ? duel.Npc : duel.Player;
        // Facing left, side is 1: the caster stands at plus half the gap and the victim at minus
        // half. Facing right swaps the signs. Both get the same height, so a level skill can
        // reach.
        float side = facingLeft ? 1f : -1f;
        float y = inAir ? Air : 0f;
        caster.Node.Position = new Vector3(side * SkillDuel.Gap / 2f, y, 0f);
        victim.Node.Position = new Vector3(-side * SkillDuel.Gap / 2f, y, 0f);
        return (caster, victim);
    }

    /// <summary>
    /// The fire aces deal their timed hits with another row than the other skills, while the final
    /// row is the same for both. The test is on the start of the path, so the variant and colour
    /// that follow make no difference.
    /// </summary>
    private static (HitDataIndexName timed, HitDataIndexName final) Rows(string path) =>
        path.StartsWith(SkillTemplates.PathPrefix + nameof(FireAce), StringComparison.Ordinal)
            ? (HitDataIndexName.ULTIMATE_MOVE_1, HitDataIndexName.ULTIMATE_MOVE_0)
            : (HitDataIndexName.ULTIMATE_MOVE_2, HitDataIndexName.ULTIMATE_MOVE_0);

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_cast_deals_five_timed_hits_and_the_final_one_reports_once_and_leaves_nothing_in_play(
        string path,
        bool byPlayer,
        bool facingLeft,
        bool inAir
    )
    {
        using var duel = new SkillDuel();
        var (caster, victim) = Arrange(duel, byPlayer, facingLeft, inAir);
        // Well into the fight, so that times counted from the launch differ from game time.
        duel.Steps(30);
        // Kept from before the launch, because launching a dash skill moves the caster and the
        // hits may move the victim.
        var startAt = (caster: caster.Node.Position, victim: victim.Node.Position);
        var skill = duel.Launch<BaseSkill>(caster, path);
        var rows = Rows(path);
        int timed = caster.GetHitData(rows.timed)!.dame;
        int final = caster.GetHitData(rows.final)!.dame;

        // The art stands upright and points where the skill goes.
        Assert.True(skill.Node.Up.Y > 0.99f, "upside down");
        Assert.Equal(facingLeft, skill.Node.Right.X < 0f);
        if (skill is FireAce { isDashSkill: true })
        {
            // The teleport keeps the caster on its side, at the victim's height, a fixed distance away.
            float expected = startAt.victim.X + (facingLeft ? 1f : -1f) * FlameTemplates.TeleportDistance;
            Assert.Equal(new Vector3(expected, startAt.victim.Y, 0f), caster.Node.Position);
        }

        var drops = new List<(int frame, int amount)>();
        // -1 stands for no report yet; it keeps the loop running and fails the check after it if
        // the 90 frames run out.
        int reportFrame = -1,
            hp = victim.HP;
        Vector3? firstHitArt = null;
        string? firstHitLook = null;
        for (int frame = 1; frame <= 90 && reportFrame < 0; frame++)
        {
            // One step at a time, so a drop in HP can be tied to its frame. Two hits in the same
            // frame would merge into one amount and break the expected list of six.
            duel.Steps(1);
            if (victim.HP < hp)
            {
                drops.Add((frame, hp - victim.HP));
                // Both keep the value of the first hit. If no look is shown on that frame they
                // stay null and the next hit tries again.
                firstHitArt ??= Shown(skill)?.Position;
                firstHitLook ??= Shown(skill)?.Name;
            }
            hp = victim.HP;
            if (Reports(caster).Count > 0)
                reportFrame = frame;
        }

        Assert.True(reportFrame > 0, "no report");
        Assert.Equal([timed, timed, timed, timed, timed, final], drops.Select(d => d.amount));
        // Stops at the fifth hit: the final one may follow the last timed hit more closely. Four
        // frames are 4/30, about 0.13 s.
        for (int i = 1; i < 5; i++)
            Assert.True(drops[i].frame - drops[i - 1].frame >= 4, "timed hits closer than the gap");
        // The final hit lands on the frame of the report or before it, never after.
        Assert.True(drops[5].frame <= reportFrame);
        var report = Assert.IsType<SuperSkillReloadParam>(Assert.Single(Reports(caster)));
        Assert.Equal((true, false, false), (report.isEndSkill, report.isHitSuperSkill, report.isLosehitFight));
        // The flame is drawn on the fighter it hits.
        Assert.NotNull(firstHitArt);
        Assert.InRange(MathF.Abs(firstHitArt!.Value.X - victim.Node.Position.X), 0f, 45f);
        // The strike stays where its victim stood before the launch, so it is compared with the
        // stored position and not with where the victim is now.
        if (skill is SkillSpecial)
            Assert.Equal(startAt.victim.X, skill.Node.Position.X);
        // The pillar's second clip plays at its first delayed hit.
        if (skill is FireAce { isAceSkill: true, isStartTwoSkill: true } pillar)
            Assert.Equal(pillar.starAnimationName02, firstHitLook);
        // The delay is turned into frames and cut down to a whole number: 0.2 s gives 0.2 × 30 =
        // 6, so a first hit on frame 6 or later passes.
        if (skill is FireAce { timeToAction: > 0f } late)
            Assert.True(drops[0].frame >= (int)(late.timeToAction * 30f), "hit before its action time");

        // hp still holds the value from the report's frame, so any damage dealt in the ten seconds
        // after it would show here, as would a second report.
        duel.Steps(TenSeconds);
        Assert.Equal(hp, victim.HP);
        Assert.Single(Reports(caster));
        Assert.All(duel.Pool.Templates, pool => Assert.Equal(0, pool.SpawnedCount));
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    /// <summary>
    /// Null when the skill has no ClipLooks below its node or when that shows nothing, which is why
    /// callers use it with a null check.
    /// </summary>
    private static Vantrel.Engine.Scenes.Node? Shown(BaseSkill skill) =>
        skill.Node.GetComponentInChildren<ClipLooks>(true)?.Shown;

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_miss_or_a_caster_struck_midway_still_leaves_nothing_in_play_after_ten_seconds(string name)
    {
        foreach (bool struck in new[] { false, true })
        {
            using var duel = new SkillDuel();
            var (caster, victim) = (duel.Player, duel.Npc);
            // For the miss, the victim's body is switched off and the skill has no fighter to
            // touch.
            if (!struck)
                victim.bodyTrans!.GetComponent<BoxCollider2D>()!.Enabled = false;
            int hp = victim.HP;
            var skill = duel.Launch<BaseSkill>(caster, PathOf(duel, name));
            duel.Steps(4);
            // Four frames in, the victim strikes back at the place where the caster is now, since
            // a dash or rush has moved it from its start.
            if (struck)
                Duel.Strike(victim, HitDataIndexName.DASH_ATK, caster.Node.Position);
            // Read before the long wait. The rush check below measures from the caster's start, at
            // minus half the gap, to where it is on this frame.
            var casterAt = caster.Node.Position;
            duel.Steps(TenSeconds);
            Assert.False(duel.Pool.IsSpawned(skill.Node));
            Assert.All(duel.Pool.Templates, pool => Assert.Equal(0, pool.SpawnedCount));
            // After a strike, damage and reports are left open, as hits may have landed before it;
            // the clean-up is checked for both cases.
            if (!struck)
            {
                Assert.Equal(hp, victim.HP);
                Assert.Empty(Reports(caster));
                // A rush that meets nobody ends with its clip, short of the opponent.
                if (skill is FireAce { isRushedForward: true } rush)
                    Assert.InRange(casterAt.X - (-SkillDuel.Gap / 2f), 1f, rush.speed * 0.8f + 1f);
            }
            Assert.Equal(0, duel.App.Log.ErrorCount);
        }
    }

    [Theory]
    [MemberData(nameof(Skills))]
    public void The_same_pooled_object_cast_again_by_the_other_fighter_hits_the_first_one(string name)
    {
        using var duel = new SkillDuel();
        string path = PathOf(duel, name);
        var first = duel.Launch<BaseSkill>(duel.Player, path);
        duel.Steps(60);
        // Given back by hand so that the pool has this object to hand out for the second launch,
        // which Assert.Same below depends on.
        duel.Pool.Despawn(first.Node);
        // Stepped until a skill-finished report, which the second cast must send to the computer.
        Arrange(duel, byPlayer: false, facingLeft: true, inAir: false);
        int hp = duel.Player.HP;
        var second = duel.Launch<BaseSkill>(duel.Npc, path);
        Assert.Same(first, second);
        // Starting again must also put the radius back to its first value, or the second cast
        // would begin with the size the first one ended with.
        if (second is SkillFireBullet ball)
            Assert.Equal(ball.firtRadius, ball.radius);
        // Ends at the first report or after three seconds; in the latter case the check for a
        // single report fails.
        for (int i = 0; i < 90 && Reports(duel.Npc).Count == 0; i++)
            duel.Steps(1);
        Assert.Single(Reports(duel.Npc));
        Assert.True(duel.Player.HP < hp);
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(Skills))]
    public void An_object_never_launched_or_a_paused_fight_does_nothing_and_raises_no_error(string name)
    {
        using var duel = new SkillDuel();
        string path = PathOf(duel, name);
        // Spawned but not launched, and laid right on the opponent, where a live skill would have
        // something to hit.
        var idle = duel.Player.effectSpam!.SpawnPrefab(path)!;
        idle.Position = duel.Npc.Node.Position;
        duel.Steps(20);
        Assert.Equal(duel.Npc.Node.Position, idle.Position);
        // Sent back so that the launch below gets this same object: having sat idle must not keep
        // it from working later.
        duel.Pool.Despawn(idle);
        var skill = duel.Launch<BaseSkill>(duel.Player, path);
        Assert.Same(idle.GetComponent<BaseSkill>(), skill);
        int hp = duel.Npc.HP;
        // The caster's position is held as well as the skill's, because a rush or teleport moves
        // the fighter too.
        var at = (skill.Node.Position, duel.Player.Node.Position);
        // Steps go on at a time scale of 0: frames run while game time stands still, so code that
        // counts frames instead of time would show up here.
        duel.App.Time.TimeScale = 0f;
        duel.Steps(60);
        Assert.Equal(at, (skill.Node.Position, duel.Player.Node.Position));
        Assert.Equal(hp, duel.Npc.HP);
        duel.App.Time.TimeScale = 1f;
        // A hit after time resumes shows that the pause held the skill back and did not end it.
        duel.Steps(60);
        Assert.True(duel.Npc.HP < hp);
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Theory]
    [InlineData("FireAcePlaced")]
    [InlineData("FireAceRush")]
    public void The_second_clip_starts_at_the_first_delayed_hit_of_every_launch_of_the_pooled_object(string name)
    {
        using var duel = new SkillDuel();
        string path = PathOf(duel, name);
        // The first launch alone would not prove much: from the second on, the object comes back
        // from the pool with a skeleton that has already played both clips.
        for (int launch = 1; launch <= 3; launch++)
        {
            // A rush leaves the caster further on, so it is put back to start each launch from the
            // same distance.
            duel.Player.Node.Position = new Vector3(-SkillDuel.Gap / 2f, 0f, 0f);
            var skill = duel.Launch<FireAce>(duel.Player, path);
            var skeleton = skill.Node.GetComponentInChildren<SkeletonAnimation>(true)!;
            int hp = duel.Npc.HP;
            // Stops on the very frame the HP falls, which the clip check needs: a frame later the
            // clip's time would be past its limit.
            for (int i = 0; i < 90 && duel.Npc.HP == hp; i++)
                duel.Steps(1);
            Assert.True(duel.Npc.HP < hp, $"launch {launch}: no hit");
            // Started on this very frame, not carried over from the launch.
            var clip = skeleton.GetCurrent(0)!;
            Assert.Equal(skill.starAnimationName02, clip.ClipName);
            Assert.True(clip.Time <= 1f / 30f + 1e-4f, $"launch {launch}: the second clip has run {clip.Time} s");
            // Two seconds for the remaining hits to land, so that none of them is taken for the
            // first hit of the next launch.
            duel.Steps(60);
            duel.Pool.Despawn(skill.Node);
            // Refilled so that three launches' damage does not add up and leave no HP to lose.
            duel.Npc.HP = duel.Npc.maxHP;
        }
    }

    [Fact]
    public void A_far_end_that_runs_out_grows_by_a_growing_step_and_only_after_the_action_time()
    {
        using var duel = new SkillDuel();
        // One second passes before the launch. A delay counted from the start of the app instead
        // of from the launch would already be over, and the far end would grow too early.
        duel.Steps(30);
        // The first launch just fetches the pooled object. It is changed while back in the pool
        // and launched again, so that the launch starts with the new values.
        var rush = duel.Launch<FireAce>(duel.Player, PathOf(duel, FlameTemplates.Teleport.Name));
        duel.Pool.Despawn(rush.Node);
        rush.isExpand = true;
        // 90 a second over a frame of 1/30 s is 3 units, the first step and the amount by which
        // the later ones grow.
        rush.timeToIntep = 90f;
        rush.timeToAction = 0.2f;
        rush = duel.Launch<FireAce>(duel.Player, PathOf(duel, FlameTemplates.Teleport.Name));
        float rest = rush.endPoint.LocalPosition.X;
        // Five frames are 5/30, about 0.17 s, still short of the action time of 0.2 s. Frames 6, 7
        // and 8 then give the three steps: 3 + 6 + 9 = 18.
        duel.Steps(5);
        Assert.Equal(rest, rush.endPoint.LocalPosition.X);
        duel.Steps(3);
        // Steps of 3, 6 and 9 units on the three frames from the action time on.
        Assert.Equal(rest + 18f, rush.endPoint.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Every_fire_skill_has_its_caster_clip_on_both_rigs_its_clips_and_looks_and_its_sound()
    {
        using var duel = new SkillDuel();
        var recipes = Vantrel.Game.Fighters.Effects.EffectTemplates.Recipes(duel.App.Resources);
        // Compared by reference further down, so the templates must share the one rig the library
        // hands out for this path, not merely an equal copy.
        var rig = SkeletonLibrary.Load(duel.App, FlameTemplates.Rig);
        foreach (var skill in FlameTemplates.All)
        {
            // Either fighter can cast any of these skills, so the caster's clip has to exist on
            // both of their rigs.
            foreach (var fighterRig in FighterRigs.Paths)
                Assert.NotNull(SkeletonLibrary.Load(duel.App, fighterRig).FindClip(skill.CasterClip));
            Assert.True(AudioSystem.Of(duel.App).Clips.Load(skill.Sound).Length > 0, skill.Sound);
            var colours = FlameTemplates.Colours(skill, recipes).ToArray();
            Assert.True(colours.Length >= 2, skill.Name);
            foreach (var colour in colours)
            {
                var node = duel.App.Resources.Instantiate(skill.PathOf(colour));
                var skeleton = node.GetComponentInChildren<SkeletonAnimation>(true)!;
                Assert.Same(rig, skeleton.State.Data);
                var looks = node.Find(FlameTemplates.SkeletonName)!.Children;
                // A look is named after the clip it belongs to, in some cases with the held suffix
                // added. The suffix is taken off first, so a held look is checked against its
                // plain clip.
                Assert.All(looks, look => Assert.NotNull(rig.FindClip(look.Name.Replace(ClipLooks.HeldSuffix, ""))));
                node.Destroy();
            }
        }
    }

    [Theory]
    [MemberData(nameof(Skills))]
    public void Launched_by_either_fighter_s_ultimate_move_it_ends_the_move_with_its_report_and_goes_back_with_it(
        string name
    )
    {
        foreach (bool byPlayer in new[] { true, false })
        {
            using var fight = FightStage.Open(gap: 160f);
            BaseCharacter caster = byPlayer ? fight.Player : fight.Npc;
            BaseCharacter victim = byPlayer ? fight.Npc : fight.Player;
            var skill = Of(name);
            string path = skill.PathOf(FlameTemplates.Colours(skill, Recipes(fight.App)).First());
            using (fight.App.Enter())
            {
                // The fire skills hold their victim where it stands: their casters' timed rows barely push.
                foreach (var row in caster.currentPowerData.hitDataList)
                {
                    // Both rows are changed because the skills differ in which of them holds their
                    // timed hits; Rows above shows the split.
                    if (row.index is HitDataIndexName.ULTIMATE_MOVE_1 or HitDataIndexName.ULTIMATE_MOVE_2)
                        row.pushForce = FlameTemplates.HoldingPush;
                }
                UltimateCast.Start(caster, path, skill.CasterClip, skill.LaunchAt, skill.Offset);
            }
            // Taken once the cast has begun, so the loop below runs for as long as this very state
            // lasts.
            var ultimate = Assert.IsAssignableFrom<BasicState>(caster.currentState);
            float endTime = caster.currentPowerData.ultimateMoveData.endTime;
            int hp = victim.HP,
                drops = 0,
                frames = 0;
            // The 150 frames, five seconds, keep a move that never ends from hanging the test; the
            // check for the idle state then fails.
            while (caster.currentState == ultimate && frames < 150)
            {
                fight.Step();
                frames++;
                if (victim.HP < hp)
                    drops++;
                hp = victim.HP;
            }
            // Ended by the report, before the move's own end time.
            Assert.Same(caster.idleState, caster.currentState);
            // Turns the move's end time into frames: an end time of 3 s, for instance, would need
            // fewer than 90 frames here.
            Assert.True(frames < endTime * 30f, $"{frames} frames");
            // Counts frames on which HP fell: five timed hits and the final one.
            Assert.Equal(6, drops);
            var pool = fight.Stage.EffectPool().Find(path)!;
            // No step is taken between the end of the move and this check, so the skill must be
            // back in the pool by the frame on which the state changes.
            Assert.Equal(0, pool.SpawnedCount);
            Assert.Equal(0, fight.App.Log.ErrorCount);
        }
    }

    private static IReadOnlyDictionary<string, Vantrel.Game.Fighters.Effects.EffectRecipe> Recipes(
        Vantrel.Engine.App app
    ) => Vantrel.Game.Fighters.Effects.EffectTemplates.Recipes(app.Resources);

    [Theory]
    [InlineData(nameof(SkillFireBullet))]
    [InlineData(nameof(SkillSpecial))]
    public void Touching_something_that_is_no_fighter_plays_the_end_clip_and_reports_without_a_hit(string name)
    {
        using var duel = new SkillDuel();
        var skill = Of(name);
        // A crate on the skills' layer, between the fighters and, for the strike, where it lands.
        var crate = duel.App.Build(() =>
        {
            var node = new Vantrel.Engine.Scenes.Node("Crate") { Layer = SkillTemplates.SkillLayer };
            node.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 200f);
            return node;
        });
        // A ball flies through the middle and meets the crate there. The ground strike lands at
        // the opponent, so its crate has to stand on that spot.
        crate.Position = skill == FlameTemplates.GroundStrike ? duel.Npc.Node.Position : Vector3.Zero;
        // With the opponent's body off, the crate is the one thing left to touch, and any report
        // must come from it.
        duel.Npc.bodyTrans!.GetComponent<BoxCollider2D>()!.Enabled = false;
        int hp = duel.Npc.HP;
        var cast = duel.Launch<ContactClipSkill>(duel.Player, PathOf(duel, name));
        for (int i = 0; i < 90 && Reports(duel.Player).Count == 0; i++)
            duel.Steps(1);
        var report = Assert.IsType<SuperSkillReloadParam>(Assert.Single(Reports(duel.Player)));
        Assert.True(report.isEndSkill);
        Assert.False(cast.isPlayAnim);
        // The end clip has finished by now, and neither lost HP nor a counted hit may come with
        // the report.
        Assert.Equal((hp, 0), (duel.Npc.HP, cast.hitTime));
    }
}
