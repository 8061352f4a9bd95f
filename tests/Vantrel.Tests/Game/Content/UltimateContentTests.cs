/*
 * Runs real fights on a FightStage to check the ultimates, with the same fighter on both sides.
 * One theory builds each level's move and what it launches without casting it, and another casts
 * the move at three levels in a row and waits for the field to empty. A last test measures the
 * damage of one fighter's volley. Setup that touches fighters or resources happens inside the
 * app's scope, and the game is then stepped until the move's state has ended.
 */
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Content;

/// <summary>Every fighter's ultimate at every level is the move its record names, and what it launches exists.</summary>
public sealed class UltimateContentTests
{
    /// <summary>
    /// Gives one case per row of the fighter table. The stage is opened without starting the fight,
    /// only to reach the resources, and the names are copied out before it is disposed.
    /// </summary>
    public static TheoryData<string> Fighters()
    {
        using var fight = FightStage.Open(start: false);
        var rows = fight.App.Resources.LoadJson<ConfigFighter>("DataTable/ConfigFighter.json").records;
        return [.. rows.Select(r => r.name)];
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void Each_level_builds_the_ultimate_its_record_names_for_both_sides_with_templates_that_exist(string name)
    {
        using var fight = FightStage.Open(player: name, npc: name);
        using var scope = fight.App.Enter();
        var resources = fight.App.Resources;
        foreach (BaseCharacter fighter in new BaseCharacter[] { fight.Player, fight.Npc })
        {
            // The loop has no bound of its own and relies on isMaxPowerLevel becoming true. That
            // is asked after the checks and before the next power-up, so the top level is checked
            // as well.
            for (int level = 0; ; level++)
            {
                var record = fighter.currentPowerData;
                var variant = BaseCharacter.UltimateVariantOf(record.ultimateCustom);
                // Builds the class name from side and variant: the NPC's S2 gives
                // NPCUltimateMoveS2State, and the player's plain move gives
                // PlayerUltimateMoveState. Renaming a state class or a variant breaks this match.
                string expected =
                    (fighter.isPlayer ? "Player" : "NPC")
                    + "UltimateMove"
                    + (
                        variant switch
                        {
                            UltimateVariant.Plain => "",
                            _ => variant.ToString(),
                        }
                    )
                    + "State";
                string where = $"{name} level {level}";
                Assert.True(fighter.ultimateMoveState?.GetType().Name == expected, $"{where}: {expected}");
                // Each variant keeps its projectile in its own part of the record, and only S2 and
                // S3 can name a charge aura.
                var (projectile, aura) = variant switch
                {
                    UltimateVariant.S1 => (record.ultimateMoveS1Data.projectile, null),
                    UltimateVariant.S2 => (
                        record.ultimateMoveS2Data.projectile,
                        record.ultimateMoveS2Data.chargeAuraPrefab.prefab
                    ),
                    UltimateVariant.S3 => (
                        record.ultimateMoveS3Data.projectile,
                        record.ultimateMoveS3Data.chargeAuraPrefab.prefab
                    ),
                    _ => ((Projectile)record.ultimateMoveData.projectile, (string?)null),
                };
                Assert.True(resources.HasTemplate(projectile.prefab ?? ""), $"{where}: {projectile.prefab}");
                var shot = resources.Instantiate(projectile.prefab!);
                var skill = shot.GetComponent<BaseSkill>();
                Assert.NotNull(skill);
                if (variant != UltimateVariant.Plain)
                {
                    // Nothing holds what a variant launches: it must leave play by itself, and beams go with the
                    // plain ultimate only.
                    Assert.False(skill is Brasq, $"{where}: a variant fires no beam");
                    Assert.True(
                        skill is KiBlast || shot.GetComponent<AutoDestroyFX>() != null,
                        $"{where}: ends itself"
                    );
                }
                // Removed at once, so that test shots do not pile up on the stage from level to
                // level.
                shot.DestroyImmediate();
                // An aura is optional, but one that is named must carry the component that ends
                // it.
                if (!string.IsNullOrEmpty(aura))
                {
                    var charge = resources.Instantiate(aura);
                    Assert.NotNull(charge.GetComponent<AutoDestroyFX>());
                    charge.DestroyImmediate();
                }
                if (fighter.isMaxPowerLevel)
                    break;
                fighter.PowerUpLevel();
            }
        }
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void Each_levels_ultimate_cast_on_an_equal_opponent_lands_and_leaves_nothing_in_play(string name)
    {
        using var fight = FightStage.Open(player: name, npc: name, gap: 160f);
        // Starting places are noted before anything moves, because each level's cast begins again
        // from them.
        var (playerAt, npcAt) = (fight.Player.Node.Position, fight.Npc.Node.Position);
        for (int level = 0; level < 3; level++)
        {
            UltimateMoveBaseData move;
            using (fight.App.Enter())
            {
                // Both fighters are put back before either turns, since facing the enemy depends
                // on where it stands. Health is refilled so that damage from the level before
                // cannot decide this one.
                fight.Player.Node.Position = playerAt;
                fight.Npc.Node.Position = npcAt;
                fight.Npc.ForceFacingEnemy();
                fight.Player.ForceFacingEnemy();
                fight.Player.HP = fight.Player.maxHP;
                move = fight.Npc.ultimateMoveState switch
                {
                    NPCUltimateMoveS1State s1 => s1.stateData,
                    NPCUltimateMoveS2State s2 => s2.stateData,
                    NPCUltimateMoveS3State s3 => s3.stateData,
                    NPCUltimateMoveState plain => plain.stateData,
                    _ => throw new InvalidOperationException("no ultimate move"),
                };
                // Energy is set to exactly the move's cost, whatever the fight so far has left.
                fight.Npc.KI = move.kiCost;
                fight.Npc.ChangeState(fight.Npc.ultimateMoveState!);
            }
            // State and health are read right after the cast and before any stepping, so the wait
            // ends when this very state is left. The two further seconds give shots still in
            // flight time to land.
            var ultimate = fight.Npc.currentState;
            int hp = fight.Player.HP;
            fight.Game.StepUntil(() => fight.Npc.currentState != ultimate, 8f, $"{name} level {level}: the move's end");
            fight.Game.StepSeconds(2f);
            string where = $"{name} level {level}";
            // How much it takes is for tuning to settle; that it lands at all is the record's.
            Assert.True(fight.Player.HP < hp, $"{where}: dealt nothing");
            // Being in a hit state also passes, so the caster need not be back at idle; being in
            // some other state fails.
            Assert.True(
                fight.Npc.currentState == fight.Npc.idleState || fight.Npc.currentState is IHitState,
                $"{where}: {fight.Npc.currentState?.GetType().Name}"
            );
            // By now twelve seconds have passed since the move ended. Nodes that are destroyed or
            // inactive do not count as left in play.
            fight.Game.StepSeconds(10f);
            Assert.True(
                !fight
                    .App.Scenes.AllNodes()
                    .Any(n => !n.IsDestroyed && n.ActiveInHierarchy && n.GetComponent<BaseSkill>() != null),
                $"{where}: a skill is left in play"
            );
            Assert.Equal(0, fight.App.Log.ErrorCount);
            // Both rise together, so the next cast again meets an opponent of the same level.
            using (fight.App.Enter())
            {
                fight.Player.PowerUpLevel();
                fight.Npc.PowerUpLevel();
            }
            fight.Step(40);
        }
    }

    [Fact]
    public void Sables_top_level_volley_takes_a_fair_share_of_an_equal_opponents_health()
    {
        using var fight = FightStage.Open(player: "sable", npc: "sable", gap: 160f);
        using (fight.App.Enter())
        {
            foreach (var fighter in new BaseCharacter[] { fight.Player, fight.Npc })
            {
                // Two power-ups take each fighter from level 0 to level 2. The cost is read only
                // afterwards, because the current record changes with the level.
                fighter.PowerUpLevel();
                fighter.PowerUpLevel();
            }
            fight.Npc.KI = fight.Npc.currentPowerData.ultimateMoveS2Data.kiCost;
            fight.Npc.ChangeState(fight.Npc.ultimateMoveState!);
        }
        // Confirms that the cast took hold and gives typed access to the volley's counts, which
        // are still read after the state has ended.
        var volley = Assert.IsType<NPCUltimateMoveS2State>(fight.Npc.currentState);
        int hp = fight.Player.HP;
        fight.Game.StepUntil(() => fight.Npc.currentState != volley, 5f, "the volley's end");
        fight.Game.StepSeconds(1f);
        // The full number must have been launched, or the share below would measure a volley cut
        // short.
        Assert.Equal(volley.stateData.numProjectile, volley.mNumSpawnedProjectile);
        // The cast to float keeps the division from being cut to a whole number. Losing 220 of
        // 1000 health gives 0.22, which is within the range.
        float share = (hp - fight.Player.HP) / (float)fight.Player.maxHP;
        Assert.InRange(share, 0.15f, 0.30f);
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }
}
