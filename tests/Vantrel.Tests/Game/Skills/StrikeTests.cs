/*
 * Plays the strikes through the real ultimate move states in a FightStage, for the player and for
 * the computer. Cast writes a strike template into the caster's move data, places both fighters,
 * starts the move and returns its state. The tests then step the fight until that state is left,
 * following the victim's HP and the effect pool on the way. Most finish by checking that the
 * strike is back in the pool and that nothing was logged as an error. The last test looks at the
 * rendered picture instead, to see that a strike is drawn where it hits.
 */
using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Pooling;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Skills;

/// <summary>The rush and teleport strikes as a fighter's ultimate move, played in the arena.</summary>
public sealed class StrikeTests
{
    /// <summary>Enough Ki for the move, short of the full bar that would transform the fighter instead.</summary>
    private const float Ki = 70f;

    /// <summary>How high above the floor a caster in the air starts its move.</summary>
    private const float AirLift = 70f;

    /// <summary>
    /// Filled once, when the class is first used, and read by the theory data below. The picture
    /// test picks entries by index, so the order matters there.
    /// </summary>
    public static readonly string[] Templates = [.. StrikeTemplates.Paths(RecipesOnDisk())];

    /// <summary>
    /// Opens an app of its own, because the theory data is needed before any test has a fight. The
    /// scope is declared last and so is left before the app is disposed.
    /// </summary>
    private static IReadOnlyDictionary<string, EffectRecipe> RecipesOnDisk()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        return EffectTemplates.Recipes(app.Resources);
    }

    /// <summary>
    /// Crosses each template with caster, facing and height, which gives 2 x 2 x 2 = 8 cases per
    /// template.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Casts()
    {
        var data = new TheoryData<string, bool, bool, bool>();
        foreach (string template in Templates)
        {
            foreach (bool player in new[] { true, false })
            {
                foreach (bool faceLeft in new[] { false, true })
                {
                    foreach (bool inAir in new[] { false, true })
                        data.Add(template, player, faceLeft, inAir);
                }
            }
        }
        return data;
    }

    /// <summary>
    /// The two state classes each hold their own stateData, so the caster's kind has to be told
    /// apart here. Cast changes the returned data in place.
    /// </summary>
    private static UltimateMoveData MoveOf(BaseCharacter caster) =>
        caster.ultimateMoveState switch
        {
            PlayerUltimateMoveState p => p.stateData,
            NPCUltimateMoveState n => n.stateData,
            _ => throw new InvalidOperationException("no ultimate move"),
        };

    /// <summary>Gives the caster's ultimate move this strike, places the two, and starts the move.</summary>
    private static BasicState Cast(FightStage fight, BaseCharacter caster, string template, bool faceLeft, bool inAir)
    {
        var victim = caster._oppenent!;
        using (fight.App.Enter())
        {
            var move = MoveOf(caster);
            move.projectile = new Projectile
            {
                prefab = template,
                timeCreate = 1.2f,
                offset = new(24, 4, 0),
            };
            move.animationName = template.Contains(nameof(SkillDask)) ? "Teleport" : "Skill_Ultimate_3";
            // Both X values and the floor are read before either fighter is moved. With the two at
            // -100 and 100, facing left puts the caster at 100 and the victim at -100; only the
            // places are swapped, not the distance.
            float left = Math.Min(caster.Node.Position.X, victim.Node.Position.X),
                right = Math.Max(caster.Node.Position.X, victim.Node.Position.X),
                floor = victim.Node.Position.Y;
            caster.Node.Position = new Vector3(faceLeft ? right : left, floor + (inAir ? AirLift : 0f), 0f);
            victim.Node.Position = new Vector3(faceLeft ? left : right, floor, 0f);
            caster.KI = Ki;
        }
        // The player's move goes through the keys, so its input handling and Ki check are
        // exercised; the computer is put into its state directly.
        if (caster is PlayerControl)
        {
            fight.Game.Hold(Key.Space);
            fight.Step();
            fight.Game.Press(Key.K);
            fight.Game.Release(Key.Space);
        }
        else
        {
            using (fight.App.Enter())
                caster.ChangeState(caster.ultimateMoveState!);
        }
        // Stops a test here if the move did not start, before its later waits could mislead. The
        // state returned is what callers compare against to see the move end.
        Assert.Same(caster.ultimateMoveState, caster.currentState);
        return caster.currentState;
    }

    private static SpawnPool Pool(FightStage fight) => fight.Stage.EffectPool();

    /// <summary>Ten seconds on, nothing of the strike is in play and the fight logged no error.</summary>
    private static void AssertGone(FightStage fight, string template)
    {
        fight.Game.StepSeconds(10f);
        var pool = Pool(fight);
        // A template with no entry in the pool counts as zero in play.
        Assert.Equal(0, pool.Find(template)?.SpawnedCount ?? 0);
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_strike_deals_five_timed_hits_and_a_final_one_then_leaves_its_caster_idle_and_goes(
        string template,
        bool playerCasts,
        bool faceLeft,
        bool inAir
    )
    {
        using var fight = FightStage.Open();
        BaseCharacter caster = playerCasts ? fight.Player : fight.Npc;
        BaseCharacter victim = caster._oppenent!;
        var move = Cast(fight, caster, template, faceLeft, inAir);
        float endTime = MoveOf(caster).endTime;
        int timed = caster.GetHitData(HitDataIndexName.ULTIMATE_MOVE_2)!.dame;
        var rows = new List<HitDataIndexName>();
        int hp = victim.HP,
            frames = 0;
        // Leaving the move's state is what ends the loop, and the limit of 150 frames, five
        // seconds, keeps a stuck move from running forever.
        while (caster.currentState == move)
        {
            Assert.True(frames++ < 30 * 5, "the move never ends");
            fight.Step();
            // Each frame with a loss adds one row, taken from the hit state the victim is in after
            // the step.
            if (victim.HP < hp)
                rows.Add(((IHitState)victim.currentState).hitData!.index);
            hp = victim.HP;
        }
        Assert.Same(caster.idleState, caster.currentState);
        Assert.Equal(
            [.. Enumerable.Repeat(HitDataIndexName.ULTIMATE_MOVE_2, 5), HitDataIndexName.ULTIMATE_MOVE_0],
            rows
        );
        // The strike's own report ended the move, well before the move's own time would have.
        Assert.True(frames / 30f < endTime - 0.2f, $"ended after {frames} frames");
        // Hits are noticed only as HP losses, so the count above relies on a timed hit that costs
        // something.
        Assert.True(timed > 0);
        AssertGone(fight, template);
    }

    /// <summary>
    /// Two cases per template: false lets the strike miss, true has its caster knocked out of it.
    /// </summary>
    public static TheoryData<string, bool> Endings()
    {
        var data = new TheoryData<string, bool>();
        foreach (string template in Templates)
        {
            data.Add(template, false);
            data.Add(template, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_strike_that_misses_or_whose_caster_is_knocked_out_of_it_leaves_play_all_the_same(
        string template,
        bool interrupted
    )
    {
        using var fight = FightStage.Open();
        var (caster, victim) = (fight.Player, fight.Npc);
        if (!interrupted)
            victim.bodyTrans!.GetComponent<BoxCollider2D>()!.Enabled = false;
        int hp = victim.HP;
        var move = Cast(fight, caster, template, faceLeft: false, inAir: false);
        // Into the strike: launched, and active.
        fight.Game.StepSeconds(MoveOf(caster).projectile.timeCreate + 0.45f);
        Assert.Same(move, caster.currentState);
        // Shows that the strike really is in play at this point; otherwise finding none later
        // would prove nothing.
        Assert.Equal(1, Pool(fight).Find(template)!.SpawnedCount);
        if (interrupted)
        {
            using (fight.App.Enter())
                caster.OnGetHit(victim.GetHitData(HitDataIndexName.ULTIMATE_MOVE_0)!, caster.Node.Position);
            Assert.NotSame(move, caster.currentState);
            // No step runs between the hit and this count, so the strike must go back as the
            // caster leaves its move, not when its life runs out.
            Assert.Equal(0, Pool(fight).Find(template)!.SpawnedCount);
        }
        else
        {
            fight.Game.StepUntil(() => caster.currentState != move, 3f, "the end of the move");
            Assert.Same(caster.idleState, caster.currentState);
            Assert.Equal(hp, victim.HP);
        }
        AssertGone(fight, template);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rush_whose_final_hit_wins_the_fight_leaves_its_caster_in_its_victory_without_a_fault(bool playerCasts)
    {
        using var fight = FightStage.Open();
        BaseCharacter caster = playerCasts ? fight.Player : fight.Npc;
        var victim = caster._oppenent!;
        Cast(fight, caster, StrikeTemplates.RushPath("Blue"), faceLeft: false, inAir: false);
        // Leaves the victim 1 HP after the timed hits, so that only the final one wins. With five
        // timed hits of 20 this sets 101, and 1 is left when the last arrives.
        using (fight.App.Enter())
            victim.HP = BaseSkill.TimedHits * caster.GetHitData(HitDataIndexName.ULTIMATE_MOVE_2)!.dame + 1;
        fight.Game.StepUntil(() => victim.HP <= 0, 5f, "the knock-out");
        Assert.Same(caster.winState, caster.currentState);
        // Stricter than counting errors: a warning during the knock-out fails the test as well.
        Assert.DoesNotContain(fight.App.Log.Recent, e => e.Level != Vantrel.Engine.Platform.LogLevel.Info);
        Assert.Equal(0, Pool(fight).Find(StrikeTemplates.RushPath("Blue"))!.SpawnedCount);
    }

    /// <summary>
    /// Null outside an ultimate move, which lets a wait poll it on each frame without failing.
    /// </summary>
    private static BaseSkill? SkillOf(BaseCharacter caster) =>
        caster.currentState switch
        {
            PlayerUltimateMoveState p => p.superSkill,
            NPCUltimateMoveState n => n.superSkill,
            _ => null,
        };

    /// <summary>Where the strike hits: the front of a rush's box, the middle of a lance's, the centre of a cut's.</summary>
    private static Vector3 HitPoint(BaseSkill skill) =>
        skill switch
        {
            SkillMoveForward { isExpand: true } lance => (lance.startPoint.Position + lance.endPoint.Position) / 2f,
            SkillMoveForward rush => Vector3.Lerp(rush.startPoint.Position, rush.endPoint.Position, 0.8f),
            _ => Vector3.Transform(new Vector3(StrikeTemplates.DaskReachX, 0f, 0f), skill.Node.WorldMatrix),
        };

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    [InlineData(8, false)]
    [InlineData(8, true)]
    public void A_strike_is_drawn_brightest_where_it_hits(int template, bool faceLeft)
    {
        using var fight = FightStage.Open();
        // The index follows the order of StrikeTemplates.Paths, so a change to that order changes
        // which strikes are looked at.
        string path = Templates[template];
        Cast(fight, fight.Player, path, faceLeft, inAir: false);
        // Waits for the third hit, so the picture is taken while the strike is at work rather than
        // still on its way in.
        fight.Game.StepUntil(() => SkillOf(fight.Player) is { hitTime: >= 3 }, 4f, "the third hit");
        var skill = SkillOf(fight.Player)!;
        var at = HitPoint(skill);
        var centre = new Vector2(at.X, at.Y);
        const float halfHeight = 130f;
        // Puts the hit point at the middle of the picture, which is why the centre pixel is the
        // one to test.
        fight.Stage.Look(centre, halfHeight);
        var picture = Picture.Of(fight.App);
        // Saving the picture is optional and has no bearing on the result.
        if (Environment.GetEnvironmentVariable("VANTREL_SHOTS") is { Length: > 0 } folder)
            picture.SavePng(Path.Combine(folder, $"strike_{template}_{(faceLeft ? "left" : "right")}.png"));
        var core = picture.PixelAt(picture.Width / 2, picture.Height / 2);
        Assert.True(core.R > 0.85f && core.G > 0.85f && core.B > 0.85f, $"{path} at {at}: {core}");
        // And it is the strike that shines there: well above it is plain sky.
        float perUnit = picture.Height / 2f / halfHeight;
        // Pixel rows grow downward, so subtracting goes up. At a height of 520, one unit is 2
        // pixels and the sample lies 180 rows above the centre, at row 80, still inside the view.
        var above = picture.PixelAt(picture.Width / 2, picture.Height / 2 - (int)(90f * perUnit));
        Assert.False(above.R > 0.85f && above.G > 0.85f && above.B > 0.85f, $"{path} above: {above}");
    }
}
