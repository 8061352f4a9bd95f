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
        foreach (var variant in new[] { "S2", "S3" })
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
            level => (variant == "S2" ? (Action)(() => Volley(level)) : () => Burst(level, ringShots))()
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
        // Every shot of the volley lands with the full row; of the ring's three that reach, two deal damage.
        Assert.Equal(variant == "S2" ? 5 * row.dame : 2 * row.dame, drops.Sum(d => d.hp));
        if (variant == "S2")
            Assert.Equal(5, drops.Count);
        fight.Game.StepSeconds(10f);
        Assert.Equal((0, 0), (Spawned(fight, Shot), Spawned(fight, Charge)));
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }
}
