using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Physics;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Skills;

/// <summary>The plain ultimate move with its beam, played in the arena: landing clean, clashing, and missing.</summary>
public sealed class BrasqTests
{
    private const float Gap = 160f;

    /// <summary>Enough Ki for the move, short of the full bar that would transform the fighter instead.</summary>
    private const float Ki = 70f;

    /// <summary>The player's ultimate from the charge pose: Space held, then Ki.</summary>
    private static void PlayerUltimate(FightStage fight)
    {
        using (fight.App.Enter())
            fight.Player.KI = Ki;
        fight.Game.Hold(Key.Space);
        fight.Step();
        fight.Game.Press(Key.K);
        fight.Game.Release(Key.Space);
        Assert.IsType<PlayerUltimateMoveState>(fight.Player.currentState);
    }

    private static void NpcUltimate(FightStage fight)
    {
        fight.Npc.KI = Ki;
        fight.Npc.ChangeState(fight.Npc.ultimateMoveState!);
    }

    private static BaseSkill? SkillOf(BaseCharacter fighter) =>
        fighter.currentState switch
        {
            PlayerUltimateMoveState p => p.superSkill,
            NPCUltimateMoveState n => n.superSkill,
            _ => null,
        };

    private static Brasq BeamOf(BaseCharacter fighter) => Assert.IsType<Brasq>(SkillOf(fighter));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clean_beam_deals_five_timed_hits_then_the_final_one_and_leaves_its_caster_idle(bool playerCasts)
    {
        using var fight = FightStage.Open(gap: Gap);
        BaseCharacter caster = playerCasts ? fight.Player : fight.Npc;
        BaseCharacter victim = playerCasts ? fight.Npc : fight.Player;
        if (playerCasts)
            PlayerUltimate(fight);
        else
            using (fight.App.Enter())
                NpcUltimate(fight);
        Assert.Equal(Ki - 60f, caster.KI);
        var ultimate = caster.currentState;
        fight.Game.StepUntil(() => caster.currentState != ultimate || BeamLaunched(caster), 3f);
        var beam = BeamOf(caster);
        Assert.Equal(BaseSkill.KiBeamTag, beam.Node.Tag);

        var drops = new List<(int frame, int hp)>();
        int hp = victim.HP,
            frame = 0;
        while (caster.currentState == ultimate && frame < 150)
        {
            fight.Step();
            frame++;
            if (victim.HP < hp)
                drops.Add((frame, hp - victim.HP));
            hp = victim.HP;
        }
        Assert.Same(caster.idleState, caster.currentState);
        Assert.Equal(6, drops.Count);
        // More than 0.15 s apart: five frames at 30 a second, then the final hit at the very next scan.
        for (int i = 1; i < 5; i++)
            Assert.Equal(5, drops[i].frame - drops[i - 1].frame);
        Assert.Equal(1, drops[5].frame - drops[4].frame);
        Assert.True(drops[5].hp > drops[0].hp, "the final hit is the heavy one");
        Assert.Equal(HitDataIndexName.ULTIMATE_MOVE_0, ((IHitState)victim.currentState).hitData!.index);
        float share = drops.Sum(d => d.hp) / (float)victim.maxHP;
        Assert.InRange(share, 0.15f, 0.30f);
        // The move took its beam back with it, and the beam stopped at its final hit.
        Assert.False(beam.Node.ActiveInHierarchy);
        Assert.True(beam.isEndSkill);
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }

    private static bool BeamLaunched(BaseCharacter caster) => SkillOf(caster) != null;
}
