using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Pooling;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Fighters.States;

/// <summary>The aimed shot, the volley and the burst, cast by either side in the arena.</summary>
public sealed class UltimateVariantTests
{
    private const float Gap = 160f;
    private const float Ki = 70f;
    private const float AirLift = 90f;
    private const string Shot = "Skills/KiBlastUltimate_Blue";
    private const string Charge = "Effects/UltimateCharge_Blue";
    private const string Orb = "Skills/TavoSkill_Blue";
    private static readonly Vector3 HandOffset = new(30f, 8f, 0f);

    /// <summary>
    /// The caster's next level names the variant with the given record; the fighter powers up into it, as a
    /// transformation does, and stands where the case puts it.
    /// </summary>
    private static void Give(BaseCharacter fighter, string variant, Action<CharacterInfo> record)
    {
        var level = fighter.levelPowerInfo[1];
        level.ultimateCustom = variant;
        record(level);
        using (fighter.App.Enter())
        {
            fighter.PowerUpLevel();
            fighter.KI = Ki;
        }
    }

    private static Projectile At(string prefab, float timeCreate) =>
        new()
        {
            prefab = prefab,
            timeCreate = timeCreate,
            offset = HandOffset,
        };

    private static void Volley(CharacterInfo level, int shots = 5, bool scattered = false) =>
        level.ultimateMoveS2Data = new UltimateMoveS2Data
        {
            projectile = At(Shot, 0.5f),
            chargeAuraPrefab = new ParticleEffect { prefab = Charge, offset = HandOffset },
            endTime = 1.5f,
            chargeEnergyTime = 0.4f,
            kiCost = 60f,
            numProjectile = shots,
            randomPos = scattered,
        };

    private static void Burst(CharacterInfo level, int shots = 8) =>
        level.ultimateMoveS3Data = new UltimateMoveS3Data
        {
            projectile = At(Shot, 0.5f),
            chargeAuraPrefab = new ParticleEffect { prefab = Charge, offset = HandOffset },
            endTime = 1.5f,
            chargeEnergyTime = 0.4f,
            kiCost = 60f,
            numProjectile = shots,
        };

    private static void Aimed(CharacterInfo level, string prefab) =>
        level.ultimateMoveS1Data = new UltimateMoveS1Data
        {
            projectile = At(prefab, 0.5f),
            endTime = 1.5f,
            chargeEnergyTime = 0.4f,
            pushSpeed = 6f,
            kiCost = 60f,
        };

    /// <summary>The player's ultimate from the charge pose: Space held, then Ki.</summary>
    private static void Cast(FightStage fight, BaseCharacter caster)
    {
        if (caster is PlayerControl)
        {
            fight.Game.Hold(Key.Space);
            fight.Step();
            fight.Game.Press(Key.K);
            fight.Game.Release(Key.Space);
        }
        else
            using (fight.App.Enter())
                caster.ChangeState(caster.ultimateMoveState!);
        Assert.Same(caster.ultimateMoveState, caster.currentState);
    }

    /// <summary>Puts the caster on the chosen side of its opponent, on the floor or above it.</summary>
    private static void Place(FightStage fight, BaseCharacter caster, bool facingRight, bool inAir)
    {
        var victim = caster._oppenent!;
        float mid = (fight.Player.Node.Position.X + fight.Npc.Node.Position.X) / 2f;
        float floor = MathF.Min(fight.Player.Node.Position.Y, fight.Npc.Node.Position.Y);
        caster.Node.Position = new Vector3(mid + (facingRight ? -Gap : Gap) / 2f, floor + (inAir ? AirLift : 0f), 0f);
        victim.Node.Position = new Vector3(mid + (facingRight ? Gap : -Gap) / 2f, floor, 0f);
    }

    private static int Spawned(FightStage fight, string template) =>
        PoolManager.Of(fight.App).Find("InGameEffect")?.Find(template)?.SpawnedCount ?? 0;

    /// <summary>
    /// Every HP drop of the victim, with the frame it came on, until a second after the caster has left its move; and
    /// the frame it left on.
    /// </summary>
    private static (List<(int frame, int hp)> drops, int end) Drops(
        FightStage fight,
        BaseCharacter caster,
        int most = 150
    )
    {
        var drops = new List<(int, int)>();
        int end = 0;
        var victim = caster._oppenent!;
        var move = caster.currentState;
        int hp = victim.HP;
        for (int frame = 1; end == 0 || frame <= end + 30; frame++)
        {
            Assert.True(frame < most, "the move never ends");
            fight.Step();
            if (victim.HP < hp)
                drops.Add((frame, hp - victim.HP));
            hp = victim.HP;
            if (end == 0 && caster.currentState != move)
                end = frame;
        }
        return (drops, end);
    }

    public static TheoryData<string, bool, bool, bool> Casts()
    {
        var data = new TheoryData<string, bool, bool, bool>();
        foreach (var variant in new[] { "S1", "S2", "S3" })
        foreach (bool player in new[] { true, false })
        foreach (bool right in new[] { true, false })
        foreach (bool air in new[] { false, true })
            data.Add(variant, player, right, air);
        return data;
    }

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_variant_deals_its_hits_ends_on_its_time_in_idle_and_leaves_nothing_behind(
        string variant,
        bool playerCasts,
        bool facingRight,
        bool inAir
    )
    {
        using var fight = FightStage.Open(gap: Gap);
        BaseCharacter caster = playerCasts ? fight.Player : fight.Npc;
        var victim = caster._oppenent!;
        // The burst's ring is dense enough that several of its shots reach the opponent.
        const int ringShots = 72;
        Give(
            caster,
            variant,
            level =>
            {
                if (variant == "S1")
                    Aimed(level, Orb);
                else if (variant == "S2")
                    Volley(level);
                else
                    Burst(level, ringShots);
            }
        );
        Place(fight, caster, facingRight, inAir);
        Cast(fight, caster);
        Assert.Equal(Ki - 60f, caster.KI);
        var row = caster.GetHitData(HitDataIndexName.ULTIMATE_MOVE_0)!;
        // A victim that is not pushed stays on the line of every shot.
        row.pushForce = 0f;

        var (drops, end) = Drops(fight, caster);
        Assert.Same(caster.idleState, caster.currentState);
        // No shot reports, so the move runs to its end time and stops on the first frames past it.
        Assert.InRange(end / 30f, 1.5f, 1.5f + 2.5f / 30f);
        // The orb bursts on the fighter and hits once; every shot of the volley lands with the full row; of the
        // ring's shots that reach, two deal damage.
        int hits = variant switch
        {
            "S1" => 1,
            "S2" => 5,
            _ => 2,
        };
        Assert.Equal(hits * row.dame, drops.Sum(d => d.hp));
        if (variant != "S3")
            Assert.Equal(hits, drops.Count);
        fight.Game.StepSeconds(10f);
        Assert.Equal((0, 0, 0), (Spawned(fight, Shot), Spawned(fight, Orb), Spawned(fight, Charge)));
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }

    private static KiBlast[] ShotsInPlay(FightStage fight) =>
        [
            .. PoolManager
                .Of(fight.App)
                .Find("InGameEffect")!
                .Node.GetComponentsInChildren<KiBlast>()
                .Where(b => b.Node.Name == Shot[(Shot.IndexOf('/') + 1)..]),
        ];

    [Fact]
    public void A_volley_fires_each_shot_on_the_first_frame_past_its_time_at_a_scattered_height()
    {
        using var fight = FightStage.Open(gap: Gap);
        var caster = fight.Npc;
        Give(caster, "S2", level => Volley(level, scattered: true));
        Cast(fight, caster);
        var volley = (NPCUltimateMoveS2State)caster.currentState;
        var fired = new List<int>();
        var heights = new List<float>();
        float hand;
        using (fight.App.Enter())
            hand = caster.CalculatorSpawnPosition(Vector3.Zero).Y;
        for (int frame = 0; caster.currentState == volley; frame++)
        {
            int before = volley.mNumSpawnedProjectile;
            fight.Step();
            if (volley.mNumSpawnedProjectile > before)
            {
                fired.Add(frame);
                heights.Add(ShotsInPlay(fight).OrderBy(b => b.Node.Position.X).First().Node.Position.Y - hand);
            }
        }
        // Due at 0.5, 0.75, 1.0, 1.25 and 1.5 s: each on the first frame whose time is past it (a frame whose time
        // falls on it exactly may count as past, by the rounding of the summed frame times).
        Assert.Equal(5, fired.Count);
        for (int k = 0; k < 5; k++)
            Assert.InRange(fired[k], (0.5f + 0.25f * k) * 30f, (0.5f + 0.25f * k) * 30f + 1f);
        Assert.All(heights, h => Assert.InRange(h, -1f * HandOffset.Y - 0.5f, 2f * HandOffset.Y + 0.5f));
        Assert.True(heights.Distinct().Count() > 2, "the shots scatter");
    }

    [Theory]
    [InlineData("S2")]
    [InlineData("S3")]
    public void Any_message_ends_the_volley_and_the_burst_at_once_and_fires_nothing_more(string variant)
    {
        using var fight = FightStage.Open(gap: Gap);
        var caster = fight.Player;
        Give(caster, variant, level => (variant == "S2" ? (Action)(() => Volley(level)) : () => Burst(level))());
        Cast(fight, caster);
        var move = caster.currentState;
        // Two shots of the volley are out; the ring is still to come.
        fight.Game.StepSeconds(variant == "S2" ? 0.8f : 0.3f);
        int fired = move is PlayerUltimateMoveS2State volley ? volley.mNumSpawnedProjectile : ShotsInPlay(fight).Length;
        Assert.Equal(variant == "S2" ? 2 : 0, fired);
        using (fight.App.Enter())
            move.ReloadState(variant == "S2" ? SuperSkillReloadParam.SkillFinished() : null);
        Assert.Same(caster.idleState, caster.currentState);
        Assert.False(caster.canBeDashAtk);
        int inPlay = ShotsInPlay(fight).Length;
        fight.Step(30);
        Assert.True(ShotsInPlay(fight).Length <= inPlay, "no shot is fired after the move ended");
    }

    public static TheoryData<string, bool> Endings() =>
        new()
        {
            { "S1", true },
            { "S1", false },
            { "S2", true },
            { "S2", false },
            { "S3", true },
            { "S3", false },
        };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ten_seconds_after_a_miss_or_an_interruption_nothing_of_the_move_is_left_in_play(
        string variant,
        bool interrupted
    )
    {
        using var fight = FightStage.Open(gap: Gap);
        var (caster, victim) = (fight.Npc, fight.Player);
        Give(
            caster,
            variant,
            level =>
            {
                if (variant == "S1")
                    Aimed(level, Orb);
                else if (variant == "S2")
                    Volley(level);
                else
                    Burst(level);
            }
        );
        if (!interrupted)
            victim.bodyTrans!.GetComponent<BoxCollider2D>()!.Enabled = false;
        int hp = victim.HP;
        Cast(fight, caster);
        if (interrupted)
        {
            // A hit in the wind-up, before anything is started.
            fight.Game.StepSeconds(0.3f);
            using (fight.App.Enter())
                caster.OnGetHit(victim.GetHitData(HitDataIndexName.DASH_ATK)!, caster.Node.Position);
            Assert.IsAssignableFrom<IHitState>(caster.currentState);
            // The aimed shot still goes, from where it was placed; the volley and the burst fire nothing.
            Assert.Equal(variant == "S1" ? 1 : 0, Spawned(fight, Orb) + ShotsInPlay(fight).Length);
        }
        fight.Game.StepSeconds(10f);
        Assert.Same(caster.idleState, caster.currentState);
        Assert.Equal((0, 0, 0), (Spawned(fight, Shot), Spawned(fight, Orb), Spawned(fight, Charge)));
        if (!interrupted)
            Assert.Equal(hp, victim.HP);
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }

    [Fact]
    public void An_orb_that_missed_is_launched_again_by_the_other_fighter_waits_for_its_start_and_hits_that_fighters_opponent()
    {
        using var fight = FightStage.Open(gap: Gap);
        Give(fight.Player, "S1", level => Aimed(level, Orb));
        Give(fight.Npc, "S1", level => Aimed(level, Orb));
        var pool = PoolManager.Of(fight.App).Find("InGameEffect")!;

        // The player's orb misses and goes back to the pool at the end of its life, still in flight.
        var body = fight.Npc.bodyTrans!.GetComponent<BoxCollider2D>()!;
        body.Enabled = false;
        Cast(fight, fight.Player);
        fight.Step();
        var orb = ((PlayerUltimateMoveS1State)fight.Player.currentState).superSkill!.Node;
        fight.Game.StepUntil(() => !pool.IsSpawned(orb), 5f, "the orb's return");
        Assert.True(orb.GetComponent<TavoSkill>()!.mIsMove);
        body.Enabled = true;

        int playerHp = fight.Player.HP;
        fight.Game.StepUntil(() => fight.Npc.currentState == fight.Npc.idleState, 5f, "the computer's recovery");
        using (fight.App.Enter())
            fight.Npc.KI = Ki;
        Cast(fight, fight.Npc);
        fight.Step();
        var again = ((NPCUltimateMoveS1State)fight.Npc.currentState).superSkill!;
        Assert.Same(orb, again.Node);
        // Placed and waiting for its start, it stays where it was put.
        var placed = orb.Position;
        fight.Step(5);
        Assert.Equal(placed, orb.Position);
        fight.Game.StepUntil(() => !pool.IsSpawned(orb), 5f, "the orb's second return");
        Assert.True(fight.Player.HP < playerHp);
        Assert.Same(fight.Npc, again.GetOwner());
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_aimed_beam_in_a_clash_holds_until_the_other_beam_leaves_then_frees_its_caster_on_time_and_takes_the_button(
        bool playerAims
    )
    {
        using var fight = FightStage.Open(gap: Gap);
        BaseCharacter aimer = playerAims ? fight.Player : fight.Npc;
        BaseCharacter other = aimer._oppenent!;
        const float endTime = 3f;
        Give(
            aimer,
            "S1",
            level =>
            {
                Aimed(level, "Skills/Brasq_Blue");
                level.ultimateMoveS1Data.projectile.timeCreate = 1.2f;
                level.ultimateMoveS1Data.endTime = endTime;
                // Nobody pushes harder, so the beams hold each other still for as long as both are there.
                level.ultimateMoveS1Data.pushSpeed = 0f;
            }
        );
        other.currentPowerData.ultimateMoveData.pushSpeed = 0f;
        using (fight.App.Enter())
            other.KI = Ki;
        Cast(fight, fight.Player);
        Cast(fight, fight.Npc);
        var move = aimer.currentState;
        bool Clashing() =>
            move switch
            {
                PlayerUltimateMoveS1State p => p.hitUltimateMove,
                NPCUltimateMoveS1State n => n.hitUltimateMove,
                _ => false,
            };
        fight.Game.StepUntil(Clashing, 3f, "the clash");
        Assert.True(fight.Battle.PushButtonShown);
        // Held past its end time while the other beam is there.
        fight.Game.StepSeconds(endTime);
        Assert.Same(move, aimer.currentState);
        Assert.True(Clashing());

        using (fight.App.Enter())
        {
            // The other fighter is knocked out of its move and far aside: its beam goes, and nobody is ahead.
            other.OnGetHit(aimer.GetHitData(HitDataIndexName.DASH_ATK)!, other.Node.Position);
            other.Node.Position += new Vector3(0f, 200f, 0f);
        }
        fight.Step();
        Assert.False(Clashing());
        Assert.False(fight.Battle.PushButtonShown);
        fight.Game.StepSeconds(endTime - 0.1f);
        Assert.Same(move, aimer.currentState);
        fight.Game.StepSeconds(0.2f);
        Assert.Same(aimer.idleState, aimer.currentState);
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }
}
