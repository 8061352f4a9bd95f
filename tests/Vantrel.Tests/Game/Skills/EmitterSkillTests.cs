using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Tests.Game.Fighters;

namespace Vantrel.Tests.Game.Skills;

/// <summary>
/// The emitters in their three modes and the explosions, each template cast as a move would: by either fighter,
/// facing either way, from the ground or the air; then missing, interrupted, and relaunched by the other side.
/// </summary>
public sealed class EmitterSkillTests
{
    /// <summary>What a template's kind must do in one launch: its hits by row, its reports, and when it reports.</summary>
    private sealed record Expected(int Timed, int Final, HitDataIndexName? Row, int Reports, float? ReportAt);

    private static Expected Of(string template) =>
        template switch
        {
            _ when template.Contains(nameof(SkillExplosionCircleOneHit)) => new(
                0,
                1,
                HitDataIndexName.ULTIMATE_MOVE_0,
                1,
                1.1f
            ),
            _ when template.Contains(nameof(SkillExplosionCircle)) => new(
                5,
                1,
                HitDataIndexName.ULTIMATE_MOVE_2,
                1,
                null
            ),
            _ when template.Contains(nameof(MutiHitSkill)) => new(0, 0, null, 0, null),
            _ when template.Contains("_Stream_") => new(6, 0, HitDataIndexName.ULTIMATE_MOVE_1, 1, 2.2f),
            _ when template.Contains("_Single_") => new(0, 1, HitDataIndexName.ULTIMATE_MOVE_0, 1, 1.3f),
            _ when template.Contains("_Spray_") => new(6, 0, HitDataIndexName.ULTIMATE_MOVE_1, 1, 2.0f),
            _ => throw new ArgumentException(template),
        };

    private static string[] TemplatePaths()
    {
        using var duel = new SkillDuel();
        return [.. EmitterTemplates.Paths(EffectTemplates.Recipes(duel.App.Resources))];
    }

    public static TheoryData<string> Templates() => new(TemplatePaths());

    public static TheoryData<string, bool, bool, bool> Casts()
    {
        var data = new TheoryData<string, bool, bool, bool>();
        foreach (var template in TemplatePaths())
        {
            foreach (bool player in new[] { true, false })
            foreach (bool fromLeft in new[] { true, false })
            foreach (bool inAir in new[] { false, true })
                data.Add(template, player, fromLeft, inAir);
        }
        return data;
    }

    private const float Half = SkillDuel.Gap / 2f;
    private const float AirHeight = 90f;

    /// <summary>Puts the caster on one side, up in the air or not, and the victim on the ground on the other.</summary>
    private static (BaseCharacter caster, BaseCharacter victim) Place(
        SkillDuel duel,
        bool player,
        bool fromLeft,
        bool inAir
    )
    {
        BaseCharacter caster = player ? duel.Player : duel.Npc;
        BaseCharacter victim = player ? duel.Npc : duel.Player;
        float side = fromLeft ? -1f : 1f;
        caster.Node.Position = new Vector3(side * Half, inAir ? AirHeight : 0f, 0f);
        victim.Node.Position = new Vector3(-side * Half, 0f, 0f);
        return (caster, victim);
    }

    /// <summary>Where a move's offset puts the skill: an emitter at the caster's hands, an explosion on the victim.</summary>
    private static BaseSkill Cast(SkillDuel duel, BaseCharacter caster, BaseCharacter victim, string template)
    {
        var toward = Vector3.Normalize(victim.Node.Position - caster.Node.Position);
        var at = template.Contains(nameof(SkillFireBulletManager))
            ? caster.Node.Position + 20f * toward
            : victim.Node.Position - 30f * toward;
        return duel.Launch<BaseSkill>(caster, template, toward, at);
    }

    private static int HitsOf(BasicState? reaction)
    {
        var state = Duel.State(reaction);
        return state.Enters + state.Reloads.Count;
    }

    /// <summary>Nothing of the skill is left: the template's objects are back in the pool, no bullet or impact remains.</summary>
    private static void AssertGone(SkillDuel duel, string template)
    {
        Assert.Equal(0, duel.SpawnedOf(template));
        var left = duel.App.Scenes.AllNodes().Where(n => !n.IsDestroyed && n.ActiveInHierarchy).ToList();
        Assert.DoesNotContain(left, n => n.GetComponent<SkillBulletMove>() != null);
        Assert.DoesNotContain(
            left,
            n => n.Name.StartsWith($"{EmitterTemplates.BulletLook}Impact", StringComparison.Ordinal)
        );
    }

    private static SuperSkillReloadParam[] Reports(BaseCharacter caster) =>
        [.. Duel.State(caster.idleState).Reloads.OfType<SuperSkillReloadParam>()];

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_cast_deals_its_hits_sends_its_reports_and_leaves_nothing_ten_seconds_later(
        string template,
        bool player,
        bool fromLeft,
        bool inAir
    )
    {
        using var duel = new SkillDuel();
        var (caster, victim) = Place(duel, player, fromLeft, inAir);
        var expected = Of(template);
        var skill = Cast(duel, caster, victim, template);
        double launched = duel.App.Time.Time;
        double? reportedAt = null;
        for (int frame = 0; frame < 30 * 4; frame++)
        {
            duel.Steps(1);
            if (reportedAt == null && Reports(caster).Length > 0)
                reportedAt = duel.App.Time.Time - launched;
        }

        int timed = HitsOf(victim.hitNormalState),
            final = HitsOf(victim.hitHardState);
        Assert.Equal((expected.Timed, expected.Final), (timed, final));
        if (expected.Row is { } row)
        {
            var reaction = expected.Final > 0 && expected.Timed == 0 ? victim.hitHardState : victim.hitNormalState;
            Assert.Equal(row, ((IHitState)reaction!).hitData!.index);
        }
        if (expected.Final > 0 && expected.Timed > 0)
            Assert.Equal(HitDataIndexName.ULTIMATE_MOVE_0, ((IHitState)victim.hitHardState!).hitData!.index);
        var reports = Reports(caster);
        Assert.Equal(expected.Reports, reports.Length);
        Assert.All(
            reports,
            r => Assert.Equal((true, false, false), (r.isEndSkill, r.isHitSuperSkill, r.isLosehitFight))
        );
        if (expected.ReportAt is { } due)
            Assert.InRange(reportedAt!.Value, due - 0.01, due + 0.05);
        // Its art lies upright whichever way it was cast.
        Assert.True(skill.Node.Up.Y > 0f, "the skill is upside down");

        duel.Steps(30 * 10);
        AssertGone(duel, template);
        Assert.Equal((timed, final), (HitsOf(victim.hitNormalState), HitsOf(victim.hitHardState)));
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_miss_hits_nothing_and_an_interrupted_cast_stops_and_neither_leaves_anything(string template)
    {
        using var duel = new SkillDuel();
        var (caster, victim) = Place(duel, player: true, fromLeft: true, inAir: false);
        victim.bodyTrans!.GetComponent<BoxCollider2D>()!.Enabled = false;
        Cast(duel, caster, victim, template);
        duel.Steps(30 * 10);
        AssertGone(duel, template);
        Assert.Equal(0, HitsOf(victim.hitNormalState) + HitsOf(victim.hitHardState));
        // The circle never reports without contact; the others report at the end of their clip all the same.
        Assert.Equal(
            template.Contains("Circle_") || template.Contains(nameof(MutiHitSkill)) ? 0 : 1,
            Reports(caster).Length
        );

        victim.bodyTrans!.GetComponent<BoxCollider2D>()!.Enabled = true;
        var skill = Cast(duel, caster, victim, template);
        duel.Steps(3);
        // Its launcher's move is cut short: the skill goes back at once, and with it every hit and report to come.
        duel.Pool.Despawn(skill.Node);
        int hits = HitsOf(victim.hitNormalState) + HitsOf(victim.hitHardState);
        int reports = Reports(caster).Length;
        duel.Steps(30 * 10);
        AssertGone(duel, template);
        Assert.Equal(hits, HitsOf(victim.hitNormalState) + HitsOf(victim.hitHardState));
        Assert.Equal(reports, Reports(caster).Length);
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_same_pooled_object_relaunched_by_the_other_fighter_hits_the_first_caster(string template)
    {
        using var duel = new SkillDuel();
        var (first, second) = Place(duel, player: true, fromLeft: true, inAir: false);
        var skill = Cast(duel, first, second, template);
        duel.Steps(30 * 4);
        duel.Pool.Despawn(skill.Node);
        duel.Steps(30 * 6);
        int before = HitsOf(first.hitNormalState) + HitsOf(first.hitHardState);
        // The first cast's hits left the second fighter reacting; it casts from its idle, as a move would.
        second.ChangeState(second.idleState!);

        var again = Cast(duel, second, first, template);
        Assert.Same(skill, again);
        duel.Steps(30 * 4);
        var expected = Of(template);
        Assert.Equal(
            expected.Timed + expected.Final,
            HitsOf(first.hitNormalState) + HitsOf(first.hitHardState) - before
        );
        Assert.Equal(expected.Reports, Reports(second).Length);
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void An_object_handed_out_but_not_yet_launched_does_nothing_on_its_first_use_or_after_an_earlier_launch(
        string template
    )
    {
        using var duel = new SkillDuel();
        int Hits() =>
            HitsOf(duel.Player.hitNormalState)
            + HitsOf(duel.Player.hitHardState)
            + HitsOf(duel.Npc.hitNormalState)
            + HitsOf(duel.Npc.hitHardState);
        bool AnyBullet() =>
            duel.App.Scenes.AllNodes().Any(n => !n.IsDestroyed && n.GetComponent<SkillBulletMove>() != null);

        // Never launched: the pool's notices and its per-frame work raise nothing and touch nobody.
        var node = duel.Npc.effectSpam!.SpawnPrefab(template)!;
        node.Position = duel.Player.Node.Position;
        duel.Steps(60);
        duel.Pool.Despawn(node);
        duel.Steps(2);
        Assert.Equal(0, Hits());
        Assert.False(AnyBullet());

        // Launched once by the computer and taken back before it was done; then handed to the player, who has
        // not launched it yet: what the computer's launch left must not strike the player.
        var (caster, victim) = Place(duel, player: false, fromLeft: false, inAir: false);
        var skill = Cast(duel, caster, victim, template);
        Assert.Same(node, skill.Node);
        duel.Steps(8);
        duel.Pool.Despawn(node);
        duel.Steps(30 * 6);
        int before = Hits();
        Assert.Same(node, duel.Player.effectSpam!.SpawnPrefab(template));
        node.Position = duel.Player.Node.Position + new Vector3(20f, 0f, 0f);
        duel.Steps(60);
        Assert.Equal(before, Hits());
        Assert.False(AnyBullet());
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }
}
