/*
 * Checks the fighter table against the built game. One test pits each fighter against itself and
 * steps through three levels, comparing skeleton, skin, KI and templates with the level data; the
 * other loads the levels of the whole table and looks for skill templates or ultimate variants
 * that nobody uses. Both gather template paths through Prefabs, so a move field missing there goes
 * unchecked in both.
 */
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;
using Vantrel.Tests.Game.Content;

namespace Vantrel.Tests.Game.Fighters;

/// <summary>Every fighter of the table steps into a fight and powers up through its levels.</summary>
public sealed class RosterFightTests
{
    [Theory]
    [MemberData(nameof(FighterContent.Names), MemberType = typeof(FighterContent))]
    public void Each_fighter_fights_at_every_level_in_its_own_skin_on_its_own_build(string name)
    {
        // Single throws if the name is missing from the table or appears twice.
        var row = FighterContent.Table().Single(r => r.name == name);
        using var fight = FightStage.Open(player: name, npc: name);
        var fighters = new BaseCharacter[] { fight.Player, fight.Npc };
        for (int level = 0; level < 3; level++)
        {
            // The app's scope is entered for the checks and left before the fight is stepped, then
            // entered again for the power-ups.
            using (fight.App.Enter())
            {
                foreach (var fighter in fighters)
                {
                    Assert.Equal(row.skeleton_data_index, fighter.animator!.mActiveIndex);
                    // The skin is named after the fighter and the level counted from zero, so the
                    // third level must wear the skin ending in _2. With no skin set the name is
                    // null and the check fails.
                    Assert.Equal(
                        $"{name}_{level}",
                        fighter.animator.mSkeletonAnimation[fighter.animator.mActiveIndex].Skeleton.Skin?.Name
                    );
                    // Read afresh on each pass, because a power-up changes the current level's
                    // data.
                    var info = fighter.currentPowerData;
                    Assert.Equal(info.maxKI, fighter.maxKI);
                    foreach (string prefab in Prefabs(info))
                        Assert.True(fight.App.Resources.HasTemplate(prefab), $"{name}_{level} names {prefab}");
                }
            }
            fight.Step(10);
            // Three levels need two power-ups, so the last pass makes none.
            if (level < 2)
                using (fight.App.Enter())
                    foreach (var fighter in fighters)
                        fighter.PowerUpLevel();
        }
    }

    [Fact]
    public void Every_skill_kind_and_mode_and_every_ultimate_variant_is_cast_by_some_fighter()
    {
        var rows = FighterContent.Table();
        // The fight is never started; it is opened for its app, which holds the templates and
        // loads the levels.
        using var fight = FightStage.Open(start: false);
        using var scope = fight.App.Enter();
        var levels = rows.SelectMany(row => CharacterInfoLoader.LoadLevels(fight.App, row)).ToList();
        var cast = levels.SelectMany(Prefabs).Select(KindOf).ToHashSet();
        var kinds = fight
            .App.Resources.TemplatePaths.Where(path =>
                path.StartsWith(SkillTemplates.PathPrefix, StringComparison.Ordinal)
            )
            .Select(KindOf)
            // An emitter's bullets are its own to fire.
            .Where(kind => !kind.StartsWith(nameof(SkillBulletMove) + "_", StringComparison.Ordinal))
            .ToHashSet();
        // This finds templates that no fighter casts. The reverse, a path without a template, is
        // caught by the test above.
        Assert.Empty(kinds.Except(cast).Order());
        Assert.Empty(
            Enum.GetValues<UltimateVariant>()
                .Except(levels.Select(level => BaseCharacter.UltimateVariantOf(level.ultimateCustom)))
        );
    }

    /// <summary>A skill template's kind and mode: its path without the folder and the colour.</summary>
    private static string KindOf(string path)
    {
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole path.
        // For example, Folder/Kind_Mode_Red becomes Kind_Mode; a name without an underscore is
        // kept whole.
        string name = path[(path.LastIndexOf('/') + 1)..];
        int colour = name.LastIndexOf('_');
        return colour < 0 ? name : name[..colour];
    }

    /// <summary>Every template a level's moves spawn.</summary>
    private static IEnumerable<string> Prefabs(CharacterInfo info)
    {
        // Entries may be null for moves without a projectile or effect. They become null paths
        // below, where OfType drops them, and the last filter drops empty paths.
        var spawned = new List<Projectile?>
        {
            info.normalMoveData.projectile,
            info.normalMoveData.particleFx,
            info.ultimateMoveData.projectile,
        };
        spawned.AddRange(info.ultimateMoveData.prepareFx);
        spawned.AddRange(info.ultimateMoveData.auraFx);
        spawned.AddRange(info.counterStateData.projectile);
        spawned.AddRange(info.counterStateData.particleFx);
        spawned.Add(info.ultimateMoveS1Data.projectile);
        spawned.Add(info.ultimateMoveS2Data.projectile);
        spawned.Add(info.ultimateMoveS2Data.chargeAuraPrefab);
        spawned.Add(info.ultimateMoveS3Data.projectile);
        spawned.Add(info.ultimateMoveS3Data.chargeAuraPrefab);
        return spawned
            .Select(p => p?.prefab)
            .Concat(info.hitDataList.Select(hit => hit.hitFx))
            .OfType<string>()
            .Where(path => path.Length > 0);
    }
}
