/*
 * Tests the rules that area skills take from BaseSkill: spaced hits with a final one, the clash of
 * two beams, mirrored art and a change of owner. AreaProbe is the smallest skill that uses them:
 * its Tick scans a box, ScanResults sorts what was found, and a fighter found comes back through
 * OnFighterHit to MultiHit. The probes are built directly instead of through the pool, and their
 * public fields let a test allow a clash and count the pushes.
 */
using System.Numerics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Tests.Game.Fighters;

namespace Vantrel.Tests.Game.Skills;

/// <summary>An area kind in its smallest form: it scans a box every frame and deals the multi-hit rule.</summary>
internal sealed class AreaProbe : BaseSkill
{
    public static readonly Vector2 Size = new(40, 40);

    public bool clashes;
    public int pushes;

    /// <summary>
    /// Place and aim are set before StartSkill, because the launch ends with CheckAngel, which
    /// needs the final direction to keep the art upright.
    /// </summary>
    public static AreaProbe Make(SkillDuel duel, BaseCharacter caster, Vector3 at, Vector3 aim)
    {
        var probe = duel.App.Build(() =>
        {
            var node = new Node("Probe") { Layer = SkillTemplates.SkillLayer, Tag = KiBeamTag };
            node.AddComponent<BoxCollider2D>().Size = Size;
            return node.AddComponent<AreaProbe>();
        });
        probe.Node.Position = at;
        probe.Node.Right = aim;
        probe.StartSkill(caster);
        return probe;
    }

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        // Clears the count of the launch before, so that a probe started again can deal its full
        // set of hits.
        ResetMultiHit();
        // hitData holds the final hit's row and hitNormal that of the timed ones; swapping them
        // would swap the damage the steady contact test adds up.
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        hitNormal = RowOf(HitDataIndexName.ULTIMATE_MOVE_2);
        currentSpeed = 7f;
        CheckAngel();
    }

    /// <summary>
    /// Lets a test allow or forbid the clash at any moment, even in the middle of a launch.
    /// </summary>
    public override bool CanHitOppenent() => clashes;

    /// <summary>
    /// The other beam's speed arrives here. Counting the calls shows whether the push comes on
    /// every frame of a clash or just at its start.
    /// </summary>
    public override void OppenentPushSpeed(float speed)
    {
        pushes++;
        oppSpeed = speed;
    }

    protected override void Tick()
    {
        // The box is laid at angle 0 whatever the aim, so a leaning probe scans the same square as
        // a level one.
        var at = new Vector2(Node.Position.X, Node.Position.Y);
        ScanResults(PhysicsWorld.Of(App).OverlapBox(at, Size, 0f, targetMask, _hits));
    }

    /// <summary>
    /// Called again for as long as the fighter stays in the box; MultiHit decides by the gap which
    /// of these contacts deals damage.
    /// </summary>
    protected override void OnFighterHit(BaseCharacter fighter, Vector3 point) => MultiHit(fighter, point, BeamHitGap);
}

public sealed class SkillBaseTests
{
    private static List<ReloadStateParam?> Reports(BaseCharacter fighter) => Duel.State(fighter.currentState).Reloads;

    [Fact]
    public void Steady_contact_deals_five_timed_hits_more_than_the_gap_apart_then_the_final_hit_and_one_report()
    {
        using var duel = new SkillDuel();
        duel.Steps(10);
        int hp = duel.Npc.HP;
        // An enemy blast inside the area is asked to go, and the scan goes on to the fighter.
        var blast = duel.Launch<KiBlast>(
            duel.Npc,
            SkillDuel.Blast,
            at: duel.Npc.Node.Position + new Vector3(-15, 0, 0)
        );
        // Stopped in place, so it is the probe's scan that finds it and not the blast that flies
        // out of the box.
        blast.moveSpeed = 0f;
        var probe = AreaProbe.Make(duel, duel.Player, duel.Npc.Node.Position, Vector3.UnitX);
        int timed = duel.Player.GetHitData(HitDataIndexName.ULTIMATE_MOVE_2)!.dame;
        int final = duel.Player.GetHitData(HitDataIndexName.ULTIMATE_MOVE_0)!.dame;

        // At 30 frames a second, 0.15 s is passed every fifth frame: hits on frames 1, 6, 11, 16 and 21.
        duel.Steps(21);
        Assert.False(duel.Pool.IsSpawned(blast.Node));
        Assert.Equal((hp - 5 * timed, 5), (duel.Npc.HP, probe.hitTime));
        Assert.Empty(Reports(duel.Player));

        // Frame 22: the final hit follows the fifth timed one on the very next frame, without
        // another gap, and the report comes with it.
        duel.Steps(1);
        Assert.Equal(hp - 5 * timed - final, duel.Npc.HP);
        var report = Assert.IsType<SuperSkillReloadParam>(Assert.Single(Reports(duel.Player)));
        Assert.Equal((true, false, false), (report.isEndSkill, report.isHitSuperSkill, report.isLosehitFight));

        // Contact goes on for two more seconds, but after the final hit the count is used up: no
        // damage and no second report.
        duel.Steps(60);
        Assert.Equal(hp - 5 * timed - final, duel.Npc.HP);
        Assert.Single(Reports(duel.Player));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Two_beams_clash_only_when_both_may_and_a_failed_test_is_spent_for_the_launch(
        bool playerMay,
        bool npcMay,
        bool clash
    )
    {
        using var duel = new SkillDuel();
        // The boxes are 40 wide and centred on -10 and 10, so they share the 20 units between them
        // from the first frame.
        var mine = AreaProbe.Make(duel, duel.Player, new Vector3(-10, 0, 0), Vector3.UnitX);
        var theirs = AreaProbe.Make(duel, duel.Npc, new Vector3(10, 0, 0), -Vector3.UnitX);
        (mine.clashes, theirs.clashes) = (playerMay, npcMay);
        duel.Steps(1);
        // Both may clash from here on, yet a pair that failed on the first frame must stay apart:
        // the test is made once for a launch.
        mine.clashes = theirs.clashes = true;
        duel.Steps(2);

        int begun = clash ? 1 : 0;
        Assert.Equal((begun, begun), (Reports(duel.Player).Count, Reports(duel.Npc).Count));
        // One push on each of the three frames since the clash began, 1 + 2 steps, while the
        // report is sent just once.
        Assert.Equal((clash ? 3 : 0, clash ? 3 : 0), (mine.pushes, theirs.pushes));
        Assert.Equal((clash, clash), (mine.canHitOp, theirs.canHitOp));
        if (clash)
        {
            var report = (SuperSkillReloadParam)Reports(duel.Player)[0]!;
            Assert.Equal((false, true, false), (report.isEndSkill, report.isHitSuperSkill, report.isLosehitFight));
            // 7 is the speed the other probe takes in StartSkill, so what arrives is the
            // opponent's speed.
            Assert.Equal(7f, theirs.oppSpeed);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-40f)]
    public void A_skill_aimed_leftward_keeps_its_direction_and_shows_its_art_mirrored_not_upside_down(float lean)
    {
        using var duel = new SkillDuel();
        float radians = lean * MathF.PI / 180f;
        // A lean of 30 degrees gives about (-0.87, 0.5) and one of -40 about (-0.77, -0.64):
        // leftward in each case, so a plain turn would put the art on its head.
        var aim = new Vector3(-MathF.Cos(radians), MathF.Sin(radians), 0f);
        var probe = AreaProbe.Make(duel, duel.Npc, Vector3.Zero, aim);

        var right = probe.Node.Right;
        Assert.Equal(aim.X, right.X, 3);
        Assert.Equal(aim.Y, right.Y, 3);
        Assert.True(probe.Node.Up.Y > 0f, "the art is upside down");
    }

    [Fact]
    public void A_reused_skill_hits_the_opponent_of_whoever_launched_it_last()
    {
        using var duel = new SkillDuel();
        duel.Steps(10);
        var probe = AreaProbe.Make(duel, duel.Player, duel.Npc.Node.Position, Vector3.UnitX);
        duel.Steps(1);
        probe.Node.Position = duel.Player.Node.Position;
        // Launched again without a new object, now by the computer and lying on the player. If the
        // targets of the first launch were kept, the player would go unhurt.
        probe.StartSkill(duel.Npc);
        duel.Steps(1);
        // One reaction each: the opponent's from the first launch, the player's from the second.
        Assert.Equal((1, 1), (SkillDuel.Reaction(duel.Npc).Enters, SkillDuel.Reaction(duel.Player).Enters));
    }
}
