/*
 * Runs the rush, growing and teleport strikes outside a real fight, so that what is observed comes
 * from the strike rather than from fighter logic. Each test builds its own SkillDuel, launches a
 * pooled strike, steps the app by frames at 30 a second, and then reads HP, positions and the
 * reload reports that reached the caster's state. Launch picks the component type that belongs to
 * a template, and Hits turns the victim's HP losses into a list to compare with SixHits. A strike
 * must be spawned before its fields can be changed, and StartSkill sets it going; several tests
 * work in the gap between those two calls.
 */
using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Tests.Game.Fighters;

namespace Vantrel.Tests.Game.Skills;

/// <summary>The rush and teleport strikes on their own, between two fighters whose states only listen.</summary>
public sealed class StrikeKindTests
{
    /// <summary>
    /// The paths differ in kind, and the colour only picks one template of that kind. Launch
    /// compares against Dask to choose the component, so a new kind needs a branch there too.
    /// </summary>
    private static readonly string Rush = StrikeTemplates.RushPath("Blue");
    private static readonly string Growing = StrikeTemplates.GrowingPath("Gold");
    private static readonly string Dask = StrikeTemplates.DaskPath("Violet");

    /// <summary>
    /// Reads the state the fighter is in at the call, so reports sent to a state it has since left
    /// do not count here.
    /// </summary>
    private static List<ReloadStateParam?> Reports(BaseCharacter fighter) => Duel.State(fighter.currentState).Reloads;

    /// <summary>
    /// The type argument has to match the component on the template: SkillDuel.Launch looks it up
    /// and calls StartSkill on the result, which would fail on a null. With no direction given, the
    /// strike is aimed at the caster's opponent.
    /// </summary>
    private static BaseSkill Launch(SkillDuel duel, BaseCharacter caster, string template) =>
        template == Dask ? duel.Launch<SkillDask>(caster, template) : duel.Launch<SkillMoveForward>(caster, template);

    /// <summary>
    /// Switches off only the body's collider. The fighter keeps its place, so a strike can still
    /// travel to it but finds no body to hit.
    /// </summary>
    private static void Untouchable(BaseCharacter fighter) =>
        fighter.bodyTrans!.GetComponent<BoxCollider2D>()!.Enabled = false;

    /// <summary>The victim's losses, each with the row the victim was last hit with, over some frames.</summary>
    private static List<(int Loss, HitDataIndexName Row)> Hits(SkillDuel duel, BaseCharacter victim, int frames)
    {
        var hits = new List<(int, HitDataIndexName)>();
        int hp = victim.HP;
        for (int i = 0; i < frames; i++)
        {
            duel.Steps(1);
            // HP is compared once a frame, so two hits in one frame would show as a single entry
            // with their summed loss. The row is read after the step from the state the victim is
            // then in, which must be an IHitState or the cast throws.
            if (victim.HP < hp)
                hits.Add((hp - victim.HP, ((IHitState)victim.currentState).hitData!.index));
            hp = victim.HP;
        }
        return hits;
    }

    /// <summary>
    /// The full sequence of a landed strike, in order: the timed hits under one row, then a single
    /// final hit under another.
    /// </summary>
    private static readonly HitDataIndexName[] SixHits =
    [
        .. Enumerable.Repeat(HitDataIndexName.ULTIMATE_MOVE_2, BaseSkill.TimedHits),
        HitDataIndexName.ULTIMATE_MOVE_0,
    ];

    [Theory]
    [InlineData("Rush", true)]
    [InlineData("Rush", false)]
    [InlineData("Growing", true)]
    [InlineData("Growing", false)]
    [InlineData("Dask", true)]
    [InlineData("Dask", false)]
    public void Hit_or_missed_a_strike_sends_one_skill_finished_report_and_a_launching_states_rows_change_nothing(
        string kind,
        bool lands
    )
    {
        using var duel = new SkillDuel();
        string template = kind switch
        {
            "Rush" => Rush,
            "Growing" => Growing,
            _ => Dask,
        };
        if (!lands)
            Untouchable(duel.Npc);
        var skill = Launch(duel, duel.Player, template);
        // Done after the launch, as a launching state would do it. The rows checked below must
        // still be the strike's own, not NORMAL_MOVE.
        skill.SetHitData(HitDataIndexName.NORMAL_MOVE, 1f);
        var hits = Hits(duel, duel.Npc, 90);
        Assert.Equal(lands ? SixHits : [], hits.Select(h => h.Row));
        // Exactly one report is expected whether or not anything was hit, since a caster that
        // waits for it would otherwise hang on a miss.
        var report = Assert.IsType<SuperSkillReloadParam>(Assert.Single(Reports(duel.Player)));
        Assert.Equal((true, false, false), (report.isEndSkill, report.isHitSuperSkill, report.isLosehitFight));
        if (skill is SkillMoveForward { isExpand: true } lance)
            Assert.Equal(lance.maxClamp, lance.endPoint.LocalPosition.X);
        // Nothing sends it back in this duel: it stays in play, deals nothing more and reports nothing more, and then
        // goes back to the pool by itself.
        Assert.Empty(Hits(duel, duel.Npc, 20));
        Assert.Single(Reports(duel.Player));
        // 110 frames have already run since the launch, so another whole LifeTime goes past the
        // end of a life counted from there.
        duel.Steps((int)(StrikeTemplates.LifeTime * 30));
        Assert.False(duel.Pool.IsSpawned(skill.Node));
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Fact]
    public void A_rush_that_finds_nobody_stops_with_its_caster_on_the_opponents_root_and_after_a_hit_creeps_at_a_sixth()
    {
        using var duel = new SkillDuel();
        // Raising the opponent by 40 makes the rush cover height as well as distance, so ending on
        // the root has to hold on both axes.
        duel.Npc.Node.Position += new Vector3(0f, 40f, 0f);
        Untouchable(duel.Npc);
        var rush = duel.Launch<SkillMoveForward>(duel.Player, Rush);
        duel.Steps(45);
        var root = duel.Npc.Node.Position;
        Assert.Equal(root, duel.Player.Node.Position);
        Assert.Equal(root, rush.Node.Position);
        Assert.Equal(0, rush.hitTime);

        using var again = new SkillDuel();
        var second = again.Launch<SkillMoveForward>(again.Player, Rush);
        // Steps frame by frame and stops on the first hit, because the slow creep is measured from
        // that moment. If no hit comes within the limit, the flags checked next fail the test.
        again.Steps(1);
        for (int i = 0; i < 40 && second.hitTime == 0; i++)
            again.Steps(1);
        Assert.True(second.isMoveSlow && !second.isCanMove);
        float before = again.Player.Node.Position.X;
        again.Steps(1);
        float step = again.Player.Node.Position.X - before;
        // The speed is per second, so a frame covers a sixth of it divided by 30: a moveSpeed of
        // 180 would give 1 unit. The player strikes toward positive X, hence the positive step.
        Assert.Equal(second.moveSpeed / 6f / 30f, step, 3);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_teleport_strike_lands_its_caster_beside_the_opponent_on_its_own_side_at_its_height_facing_it(
        float side
    )
    {
        using var duel = new SkillDuel();
        var opponent = duel.Npc.Node.Position + new Vector3(0f, 50f, 0f);
        duel.Npc.Node.Position = opponent;
        // The caster starts 120 to the chosen side and 50 below the opponent, so both its X and
        // its Y must change. A side of 0 puts it at the opponent's own X.
        duel.Player.Node.Position = opponent + new Vector3(side * 120f, -50f, 0f);
        var strike = duel.Launch<SkillDask>(duel.Player, Dask, direction: side < 0 ? Vector3.UnitX : -Vector3.UnitX);
        duel.Steps((int)(StrikeTemplates.DaskVanishSeconds * 30) + 2);
        // Only a negative side counts as left; 0 falls in with the right. With the opponent at X
        // 100 and a distance of 30, the caster would land at 70 from the left and at 130
        // otherwise.
        float expectedX = side < 0 ? opponent.X - strike.valueDistance : opponent.X + strike.valueDistance;
        Assert.Equal(new Vector3(expectedX, opponent.Y, 0f), duel.Player.Node.Position);
        Assert.Equal(side < 0 ? 1f : -1f, duel.Player.bodyTrans!.LocalScale.X);
        Assert.Equal(new Vector3(expectedX, opponent.Y - strike.valuePosSkillY, 0f), strike.Node.Position);
        // Its art stands upright, mirrored when it strikes leftward.
        var world = strike.Node.WorldMatrix;
        Assert.Equal(side < 0 ? 1f : -1f, Vector3.TransformNormal(Vector3.UnitX, world).X, 3);
        // Facing left by a half turn in the plane would also flip Y to -1 and hang the art upside
        // down, so X alone would not tell a mirror from a turn.
        Assert.Equal(1f, Vector3.TransformNormal(Vector3.UnitY, world).Y, 3);
    }

    [Fact]
    public void With_one_clip_a_teleport_strike_only_moves_its_caster_there_and_never_hits_or_reports()
    {
        using var duel = new SkillDuel();
        // Spawned by hand instead of through Launch, because isTwoAnim has to be changed before
        // StartSkill runs.
        var node = duel.Player.effectSpam!.SpawnPrefab(Dask)!;
        var strike = node.GetComponent<SkillDask>()!;
        strike.isTwoAnim = false;
        node.Position = duel.Player.Node.Position;
        node.Right = Vector3.UnitX;
        strike.StartSkill(duel.Player);
        // At once, not after a first clip.
        Assert.Equal(duel.Npc.Node.Position.X - strike.valueDistance, duel.Player.Node.Position.X);
        Assert.Empty(Hits(duel, duel.Npc, 60));
        Assert.Empty(Reports(duel.Player));
    }

    [Fact]
    public void A_teleport_strike_deals_only_the_hits_its_scan_window_fits_and_still_reports()
    {
        using var duel = new SkillDuel();
        var strike = duel.Launch<SkillDask>(duel.Player, Dask);
        // Three gaps of more than 0.2 s do not fit in a window of 0.55 s: hits at its start, after 0.23 and 0.47 s.
        strike.timeToHit = 0.2f;
        var hits = Hits(duel, duel.Npc, 60);
        // Six frames make exactly 0.2 s, which is not more than the gap, so hits fall seven frames
        // apart: at frames 0, 7 and 14. The next would come at frame 21, or 0.7 s, beyond the
        // window.
        Assert.Equal(3, hits.Count);
        Assert.Single(Reports(duel.Player));
        // Left in play after its report, it deals nothing more.
        Assert.Empty(Hits(duel, duel.Npc, 30));
    }

    [Theory]
    [InlineData("Rush")]
    [InlineData("Dask")]
    public void The_same_pooled_strike_launched_next_by_the_other_fighter_hits_that_fighters_opponent(string kind)
    {
        using var duel = new SkillDuel();
        string template = kind == "Rush" ? Rush : Dask;
        var first = Launch(duel, duel.Player, template);
        Assert.Equal(SixHits, Hits(duel, duel.Npc, 60).Select(h => h.Row));
        duel.Player.effectSpam!.DespawnPrefab(first.Node);
        // The first strike carried its caster along, so both fighters go back to their starting
        // places before the second launch.
        duel.Player.Node.Position = new Vector3(-SkillDuel.Gap / 2f, 0f, 0f);
        duel.Npc.Node.Position = new Vector3(SkillDuel.Gap / 2f, 0f, 0f);
        int npcHp = duel.Npc.HP;
        var second = Launch(duel, duel.Npc, template);
        // The same instance must come back from the pool; with a fresh one, the checks on who is
        // hit would say nothing about leftovers from the first caster.
        Assert.Same(first, second);
        Assert.Equal(SixHits, Hits(duel, duel.Player, 60).Select(h => h.Row));
        Assert.Equal(npcHp, duel.Npc.HP);
        Assert.Single(Reports(duel.Npc));
    }

    [Theory]
    [InlineData("Rush")]
    [InlineData("Growing")]
    [InlineData("Dask")]
    public void A_strike_spawned_but_not_yet_launched_shows_nothing_moves_nobody_and_hits_nobody(string kind)
    {
        using var duel = new SkillDuel();
        string template = kind switch
        {
            "Rush" => Rush,
            "Growing" => Growing,
            _ => Dask,
        };
        // Never launched: the pool's notices and its frames before a launch raise nothing.
        var fresh = duel.Pool.Spawn(template);
        duel.Steps(10);
        duel.Pool.Despawn(fresh);
        duel.Steps(1);
        Assert.Equal(0, duel.App.Log.ErrorCount);

        // Launched once and taken back mid-strike, then handed out again as a delayed launcher does before it starts
        // it: it carries nobody on and deals nothing of the last launch.
        var skill = Launch(duel, duel.Player, template);
        // Stops the strike partway, while it still has movement and hits ahead of it that could
        // leak into the next hand-out.
        duel.Steps(14);
        duel.Pool.Despawn(skill.Node);
        // Taken after the despawn, so the comparison covers only the frames in which the strike is
        // spawned again but not started.
        var player = duel.Player.Node.Position;
        int hp = duel.Npc.HP;
        Assert.Same(skill.Node, duel.Pool.Spawn(template));
        duel.Steps(30);
        Assert.Equal((player, hp), (duel.Player.Node.Position, duel.Npc.HP));
        Assert.DoesNotContain(
            skill.Node.GetComponentsInChildren<Vantrel.Engine.Graphics.SpriteRenderer>(),
            r => r.Node.ActiveInHierarchy
        );
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Theory]
    [InlineData("Rush")]
    [InlineData("Growing")]
    [InlineData("Dask")]
    public void A_paused_fight_freezes_a_strike_and_it_goes_on_when_the_fight_does(string kind)
    {
        using var duel = new SkillDuel();
        string template = kind switch
        {
            "Rush" => Rush,
            "Growing" => Growing,
            _ => Dask,
        };
        var skill = Launch(duel, duel.Player, template);
        duel.Steps(11);
        // The app keeps stepping while scaled time stands still, so anything that counted frames
        // instead of time would show up as a change.
        duel.App.Time.TimeScale = 0f;
        var at = (duel.Player.Node.Position, skill.Node.Position, duel.Npc.HP, skill.hitTime);
        duel.Steps(60);
        Assert.Equal(at, (duel.Player.Node.Position, skill.Node.Position, duel.Npc.HP, skill.hitTime));
        Assert.Empty(Reports(duel.Player));
        duel.App.Time.TimeScale = 1f;
        // Hits dealt before the pause are subtracted, so none may be lost or repeated: with two of
        // six already dealt, four must follow.
        Assert.Equal(SixHits.Length - at.hitTime, Hits(duel, duel.Npc, 60).Count);
        Assert.Single(Reports(duel.Player));
    }

    [Fact]
    public void The_casters_clips_that_the_strikes_play_are_on_both_rigs_and_hand_the_melee_hitbox_no_hit()
    {
        using var duel = new SkillDuel();
        // A set, so a clip name shared by several strikes counts once.
        var named = new HashSet<string>();
        foreach (string template in new[] { Rush, Growing, Dask })
        {
            var node = duel.App.Resources.Instantiate(template);
            if (node.GetComponent<SkillMoveForward>() is { isPlayThreeAnim: true } rush)
                named.UnionWith([rush.skeletonAnimationNameLoop, rush.skeletonAnimationNameEnd]);
            if (node.GetComponent<SkillDask>() is { isTwoAnim: true } dask)
                named.Add(dask.skeletonAnimationName02);
        }
        // Guards the loops below: if the flag patterns above matched nothing, the set would be
        // empty and the clip checks would pass without checking anything.
        Assert.Equal(3, named.Count);
        foreach (var rig in Vantrel.Tests.Game.Content.FighterContent.LoadRigs())
        {
            foreach (string clip in named)
            {
                // The strike deals the hits: a "Hit" event would arm the fighter's melee box as well.
                var found = rig.FindClip(clip);
                Assert.True(found != null, clip);
                Assert.DoesNotContain(found!.Events, e => e.Name == Vantrel.Tests.Game.Content.FighterContent.HitEvent);
            }
        }
    }
}
