/*
 * Runs one ultimate move per case in a real fight, cast by the player through key input or by the
 * NPC through a direct state change. The caster's projectile prefab is swapped for a bullet or orb
 * template first, so both paths launch it. The fight is then stepped frame by frame until the
 * caster leaves the move, counting the victim's HP drops, and the pool is checked after a further
 * wait.
 */
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Skills;

/// <summary>The plain ultimate move firing a bullet or an orb in place of its beam, in the arena.</summary>
public sealed class BulletUltimateTests
{
    private const float Gap = 160f;
    private const float Ki = 70f;

    [Theory]
    [InlineData(BulletTemplates.OneHitBox, true, 1)]
    [InlineData(BulletTemplates.OneHitCircle, false, 1)]
    [InlineData(BulletTemplates.Chase, true, 1)]
    [InlineData(BulletTemplates.Follow, false, 1)]
    [InlineData(BulletTemplates.Orb, true, 6)]
    [InlineData(BulletTemplates.Orb, false, 6)]
    public void The_move_lands_its_skills_hits_ends_on_its_report_and_leaves_nothing_behind(
        string kind,
        bool playerCasts,
        int hits
    )
    {
        using var fight = FightStage.Open(gap: Gap);
        BaseCharacter caster = playerCasts ? fight.Player : fight.Npc;
        BaseCharacter victim = playerCasts ? fight.Npc : fight.Player;
        string template = BulletTemplates.PathOf(kind, "Gold");
        caster.currentPowerData.ultimateMoveData.projectile.prefab = template;
        if (playerCasts)
        {
            using (fight.App.Enter())
                fight.Player.KI = Ki;
            // Space is held through a step before K goes down and is let go only afterwards; the
            // caster must already be in its ultimate state when it is read below.
            fight.Game.Hold(Key.Space);
            fight.Step();
            fight.Game.Press(Key.K);
            fight.Game.Release(Key.Space);
        }
        else
        {
            using (fight.App.Enter())
            {
                fight.Npc.KI = Ki;
                fight.Npc.ChangeState(fight.Npc.ultimateMoveState!);
            }
        }
        var ultimate = caster.currentState;
        Assert.True(ultimate is PlayerUltimateMoveState or NPCUltimateMoveState);
        float endTime = caster.currentPowerData.ultimateMoveData.endTime;

        int hp = victim.HP,
            drops = 0,
            frames = 0;
        Node? skill = null;
        // The cap of 150 frames ends a move that never finishes, and the idle check then fails.
        while (caster.currentState == ultimate && frames < 150)
        {
            fight.Step();
            frames++;
            // Keeps the first skill node seen, for the pool check after the move is over.
            skill ??=
                (ultimate as PlayerUltimateMoveState)?.superSkill?.Node
                ?? (ultimate as NPCUltimateMoveState)?.superSkill?.Node;
            // Counts frames with a loss, not damage: two hits within one frame would count once.
            if (victim.HP < hp)
                drops++;
            hp = victim.HP;
        }
        // The skill's report, not the move's time, brought the caster back to idle.
        Assert.Same(caster.idleState, caster.currentState);
        Assert.True(frames < endTime * 30f, $"{frames} frames");
        Assert.Equal(hits, drops);
        Assert.NotNull(skill);
        fight.Game.StepSeconds(10f);
        var pool = fight.Stage.EffectPool();
        Assert.False(pool.IsSpawned(skill));
        // A template with no pool counts as zero spawned.
        Assert.Equal(0, pool.Find(template)?.SpawnedCount ?? 0);
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }
}
