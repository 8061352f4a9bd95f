using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;
using Vantrel.Tests.Game.Fighters;

namespace Vantrel.Tests.Game.Skills;

/// <summary>A pooled skill between its hand-out and its launch, and the life it counts from the launch.</summary>
public sealed class SkillLaunchTests
{
    /// <summary>One template of every kind and mode, in its first colour.</summary>
    public static TheoryData<string> Kinds()
    {
        using var duel = new SkillDuel();
        var recipes = EffectTemplates.Recipes(duel.App.Resources);
        IEnumerable<string> paths =
        [
            .. SkillTemplates.Colours(recipes, SkillTemplates.KiBlastLook).Select(SkillTemplates.KiBlastPath),
            .. SkillTemplates.Colours(recipes, SkillTemplates.CounterBlastLook).Select(SkillTemplates.CounterKiPath),
            .. SkillTemplates.Colours(recipes, SkillTemplates.BrasqLook + "Mid").Select(SkillTemplates.BrasqPath),
            .. SkillTemplates
                .Colours(recipes, UltimateTemplates.UltimateBlastLook)
                .Select(UltimateTemplates.UltimateBlastPath),
            .. SkillTemplates.Colours(recipes, UltimateTemplates.TavoLook).Select(UltimateTemplates.TavoPath),
            .. BulletTemplates.Paths(recipes),
            .. BulletTemplates.FingerBeamPaths(recipes),
            .. EmitterTemplates.Paths(recipes),
            .. StrikeTemplates.Paths(recipes),
            .. FlameTemplates.All.Select(skill => skill.PathOf(FlameTemplates.Colours(skill, recipes).First())),
        ];
        var data = new TheoryData<string>();
        foreach (var path in paths.GroupBy(path => path[..path.LastIndexOf('_')]).Select(kind => kind.First()))
            data.Add(path);
        return data;
    }

    private static int Reports(BaseCharacter fighter) => Duel.State(fighter.currentState).Reloads.Count;

    private static int Struck(BaseCharacter fighter) =>
        SkillDuel.Reaction(fighter).Enters + Duel.State(fighter.hitHardState).Enters;

    /// <summary>
    /// Where the skill and its points stand and how large the skill is (a beam's far end, a circle's growth); its
    /// looks flicker on their own and are left out.
    /// </summary>
    private static string Pose(Node skill) =>
        string.Join(
            " ",
            new[] { skill }
                .Concat(Descendants(skill).Where(n => n.Name.EndsWith("Point", StringComparison.Ordinal)))
                .Select(n => $"{n.Name}{n.Position}{n.LocalScale}")
        );

    private static IEnumerable<Node> Descendants(Node node) =>
        node.Children.SelectMany(child => new[] { child }.Concat(Descendants(child)));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_skill_handed_out_again_does_nothing_for_its_former_caster_until_launched_and_lives_from_its_launch(
        string path
    )
    {
        using var duel = new SkillDuel();
        duel.Steps(10);
        // Its last launch was the player's, away from the computer, and it went back to the pool still at work:
        // it keeps the player's mask, rows and flags.
        var first = duel.Launch<BaseSkill>(duel.Player, path, direction: -Vector3.UnitX);
        duel.Steps(20);
        duel.Pool.Despawn(first.Node);
        // Until whatever that launch let loose (an emitter's bullets, sparks) is gone.
        duel.Steps(200);
        duel.Player.Node.Position = new Vector3(-SkillDuel.Gap / 2f, 0f, 0f);
        duel.Npc.Node.Position = new Vector3(SkillDuel.Gap / 2f, 0f, 0f);

        // Handed out again, by the computer's spawner, and put just in front of the computer aimed at it, as a
        // launcher that waits before its launch leaves it.
        var again = duel.Npc.effectSpam!.SpawnPrefab(path)!;
        Assert.Same(first.Node, again);
        again.Position = duel.Npc.Node.Position - new Vector3(30f, 0f, 0f);
        again.Right = Vector3.UnitX;
        var before = Snapshot(duel, again);
        string pose = Pose(again);
        int bullets = Bullets(duel);

        // Longer than any skill's life.
        duel.Steps(200);
        Assert.Equal(before, Snapshot(duel, again));
        Assert.Equal(pose, Pose(again));
        Assert.Equal(bullets, Bullets(duel));
        Assert.True(duel.Pool.IsSpawned(again), "its life ran before its launch");

        // Launched at last, it goes to work.
        var skill = again.GetComponent<BaseSkill>()!;
        int hp = duel.Npc.HP;
        skill.StartSkill(duel.Player);
        if (skill is not (FingerBeam or MutiHitSkill))
        {
            for (int i = 0; i < 150 && duel.Npc.HP == hp; i++)
                duel.Steps(1);
            Assert.True(duel.Npc.HP < hp, "launched, it never hit");
        }
        Assert.Equal(0, duel.App.Log.ErrorCount);
    }

    [Fact]
    public void A_beam_taken_back_after_losing_a_clash_tells_its_former_caster_nothing_when_handed_out_again()
    {
        using var duel = new SkillDuel();
        var beam = duel.Launch<Brasq>(duel.Player, SkillTemplates.BrasqPath("Blue"), direction: -Vector3.UnitX);
        // Pushed back to nothing, as a lost clash leaves it: its caster hears so, then its state gives it back.
        beam.currentDistance = 0f;
        duel.Steps(1);
        var reports = Duel.State(duel.Player.currentState).Reloads;
        var lost = Assert.IsType<SuperSkillReloadParam>(Assert.Single(reports));
        Assert.True(lost.isLosehitFight);
        beam.currentDistance = -100f;
        duel.Pool.Despawn(beam.Node);

        var again = duel.Npc.effectSpam!.SpawnPrefab(SkillTemplates.BrasqPath("Blue"))!;
        Assert.Same(beam.Node, again);
        (again.Position, again.Right) = (new Vector3(0f, 200f, 0f), -Vector3.UnitX);
        duel.Steps(10);
        Assert.Single(reports);
        Assert.Empty(Duel.State(duel.Npc.currentState).Reloads);
    }

    [Fact]
    public void A_beam_or_a_blast_passes_a_skill_that_waits_for_its_launch_as_if_it_were_not_there()
    {
        using var duel = new SkillDuel();
        // The computer's beam and blast, launched at the player and taken back: handed out again, each still holds
        // the computer's mask, so the beam's probe would find the player.
        string beamPath = SkillTemplates.BrasqPath("Blue");
        var waitingBeam = duel.Launch<Brasq>(duel.Npc, beamPath).Node;
        var waitingBlast = duel.Launch<KiBlast>(duel.Npc, SkillDuel.Blast, direction: Vector3.UnitY).Node;
        duel.Pool.Despawn(waitingBeam);
        duel.Pool.Despawn(waitingBlast);
        Assert.Same(waitingBeam, duel.Npc.effectSpam!.SpawnPrefab(beamPath));
        Assert.Same(waitingBlast, duel.Npc.effectSpam!.SpawnPrefab(SkillDuel.Blast));
        (waitingBeam.Position, waitingBeam.Right) = (new Vector3(20f, 0f, 0f), -Vector3.UnitX);
        (waitingBlast.Position, waitingBlast.Right) = (new Vector3(-40f, 0f, 0f), -Vector3.UnitX);

        int hp = duel.Npc.HP;
        var blast = duel.Launch<KiBlast>(duel.Player, SkillDuel.Blast, direction: Vector3.UnitX);
        var beam = duel.Launch<Brasq>(duel.Player, beamPath, direction: Vector3.UnitX);
        duel.Steps(30);
        // No clash began, the waiting blast was not put out, and both reached the computer.
        Assert.DoesNotContain(
            Duel.State(duel.Player.currentState).Reloads,
            r => r is SuperSkillReloadParam { isHitSuperSkill: true }
        );
        Assert.True(duel.Pool.IsSpawned(waitingBlast), "the waiting blast was put out");
        Assert.False(duel.Pool.IsSpawned(blast.Node), "the blast flew on past the computer");
        Assert.True(beam.hitTime > 0 && duel.Npc.HP < hp, "the beam never reached the computer");
    }

    [Theory]
    [InlineData(1, 650f)]
    [InlineData(2, 860f)]
    public void Halcyons_aimed_orb_cast_from_across_the_arena_bursts_on_the_opponent_and_deals_its_hit(
        int level,
        float gap
    )
    {
        // The orb is handed out at once and launched a second later; it swells, flies across and bursts, and its
        // life holds until the burst is over.
        using var fight = FightStage.Open(player: "halcyon", npc: "brannoc", gap: gap);
        using (fight.App.Enter())
        {
            for (int i = 0; i < level; i++)
                fight.Player.PowerUpLevel();
            fight.Player.KI = fight.Player.currentPowerData.maxKI;
        }
        int hit = fight.Player.GetHitData(HitDataIndexName.ULTIMATE_MOVE_0)!.dame;
        int hp = fight.Npc.HP;
        fight.Game.Hold(Key.Space);
        fight.Step();
        fight.Game.Press(Key.K);
        fight.Game.Release(Key.Space);
        fight.Step();
        var orb = Assert.IsType<PlayerUltimateMoveS1State>(fight.Player.currentState).superSkill;
        Assert.IsType<TavoSkill>(orb);
        var pool = PoolManager.Of(fight.App).Find("InGameEffect")!;

        fight.Game.StepUntil(() => !pool.IsSpawned(orb.Node), 8f, "the orb's end");
        Assert.True(fight.Npc.HP <= hp - hit, $"the orb dealt {hp - fight.Npc.HP} of its {hit}");
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }

    [Fact]
    public void A_life_that_runs_out_while_the_end_clip_plays_waits_for_the_clip_and_its_hit()
    {
        // First with no life at all: the frames to the stop on the fighter, and to the hit after the end clip.
        var (stop, hit) = Burst(life: 0f);
        Assert.True(hit > stop + 3, "the end clip is too short to end a life in");

        // Then with a life that runs out two frames into the end clip.
        var (stopAgain, hitAgain) = Burst(life: (stop + 2) / 30f);
        Assert.Equal((stop, hit), (stopAgain, hitAgain));
    }

    /// <summary>An aimed orb cast at the computer from close by: the frame it stops on it and the frame it hits.</summary>
    private static (int stop, int hit) Burst(float life)
    {
        using var duel = new SkillDuel();
        string path = UltimateTemplates.TavoPath("Blue");
        var node = duel.Player.effectSpam!.SpawnPrefab(path)!;
        node.Position = duel.Player.Node.Position + new Vector3(15f, 0f, 0f);
        node.Right = Vector3.UnitX;
        var orb = node.GetComponent<TavoSkill>()!;
        orb.lifeTime = life;
        orb.StartSkill(duel.Player);
        int hp = duel.Npc.HP,
            stop = -1;
        for (int frame = 1; frame <= 300; frame++)
        {
            bool flew = orb.mIsMove;
            duel.Steps(1);
            if (flew && !orb.mIsMove && stop < 0)
                stop = frame;
            if (duel.Npc.HP < hp)
                return (stop, frame);
            if (!duel.Pool.IsSpawned(node))
                break;
        }
        return (stop, -1);
    }

    [Theory]
    [InlineData(300f, 0f, true)]
    [InlineData(1900f, 0f, true)]
    [InlineData(2100f, 0f, false)]
    [InlineData(-300f, 0f, false)]
    [InlineData(300f, 100f, false)]
    public void The_beam_and_the_orb_probe_for_a_fighter_within_2000_ahead_inside_their_height(
        float ahead,
        float above,
        bool found
    )
    {
        foreach (
            string path in new[]
            {
                SkillTemplates.BrasqPath("Blue"),
                BulletTemplates.PathOf(BulletTemplates.Orb, "Blue"),
            }
        )
        {
            using var duel = new SkillDuel();
            var at = duel.Player.Node.Position;
            duel.Npc.Node.Position = at + new Vector3(ahead, above, 0f);
            var skill = duel.Launch<BaseSkill>(duel.Player, path, direction: Vector3.UnitX, at: at);
            Assert.True(found == skill.CanHitOppenent(), $"{path}: {(found ? "missed" : "found")} the fighter");
        }
    }

    private static (Vector3 at, Vector3 player, Vector3 npc, int playerHp, int npcHp, int struck, int reports) Snapshot(
        SkillDuel duel,
        Node skill
    ) =>
        (
            skill.Position,
            duel.Player.Node.Position,
            duel.Npc.Node.Position,
            duel.Player.HP,
            duel.Npc.HP,
            Struck(duel.Player) + Struck(duel.Npc),
            Reports(duel.Player) + Reports(duel.Npc)
        );

    private static int Bullets(SkillDuel duel) =>
        duel.App.Scenes.AllNodes().Count(n => !n.IsDestroyed && n.GetComponent<SkillBulletMove>() != null);
}
