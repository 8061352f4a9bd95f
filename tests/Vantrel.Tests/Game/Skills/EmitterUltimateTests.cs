/*
 * Fires the computer's plain ultimate with one emitter or explosion template at a time and follows
 * it from start to clean-up. Moves pairs a template path with the distance ahead of the fighter at
 * which it is placed; the test writes both into the state data of the computer's ultimate state,
 * forces that state and steps the arena until it is left. The checks on the pool and the scene
 * come last, because they hold once the move has ended.
 */
using System.Numerics;
using Vantrel.Engine.Pooling;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;
using Mode = Vantrel.Game.Skills.EmitterTemplates.Mode;

namespace Vantrel.Tests.Game.Skills;

/// <summary>The emitters and explosions as the computer's plain ultimate fires them in the arena.</summary>
public sealed class EmitterUltimateTests
{
    private const float Gap = 160f;

    public static TheoryData<string, float> Moves() =>
        new()
        {
            // The template, and how far ahead of the fighter the move puts it.
            { EmitterTemplates.EmitterPath(Mode.Stream, "Gold"), 32f },
            { EmitterTemplates.EmitterPath(Mode.Single, "Green"), 32f },
            { EmitterTemplates.EmitterPath(Mode.Spray, "Blue"), 32f },
            { EmitterTemplates.CirclePath("Gold"), 120f },
            { EmitterTemplates.BurstPath("Blue"), 120f },
        };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_plain_ultimate_fires_it_lands_its_hits_and_takes_it_back_when_the_move_ends(
        string template,
        float ahead
    )
    {
        using var fight = FightStage.Open(gap: Gap);
        var (npc, player) = (fight.Npc, fight.Player);
        int hp = player.HP;
        using (fight.App.Enter())
        {
            var move = (NPCUltimateMoveState)npc.ultimateMoveState!;
            // The template and its place go into the state data before ChangeState, so the move
            // finds them there when it is entered.
            move.stateData.projectile.prefab = template;
            move.stateData.projectile.offset = new Vector3(ahead, 10f, 0f);
            npc.KI = 70f;
            npc.ChangeState(move);
        }
        // Read after the change: taken earlier it would be the state before the ultimate, and the
        // wait below would be over at once.
        var ultimate = npc.currentState;
        fight.Game.StepUntil(() => npc.currentState != ultimate, 6f, "the end of the move");

        Assert.Same(npc.idleState, npc.currentState);
        Assert.True(player.HP < hp, "the move dealt nothing");
        var pool = PoolManager.Of(fight.App).Find(FighterEffectSpam.PoolName)!;
        // A template the pool has no entry for also counts as zero, so this line alone does not
        // show that anything was fired; the lost HP above does.
        Assert.Equal(0, pool.Find(template)?.SpawnedCount ?? 0);
        // Ten more seconds for bullets still in flight. The search then goes through the scene's
        // nodes instead of one template's pool, passing over those already destroyed.
        fight.Game.StepSeconds(10f);
        Assert.DoesNotContain(
            fight.App.Scenes.AllNodes(),
            n => !n.IsDestroyed && n.GetComponent<SkillBulletMove>() != null
        );
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }
}
