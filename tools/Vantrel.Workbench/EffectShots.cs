/*
 * Pictures the fighters' effects through an arena stage and its effect pool. SheetShot lays out a
 * grid in which each effect appears at several ages, staggering the spawns so that all the ages
 * fall on the same last frame. FightStill and PowerStill place chosen effects by hand, spawning in
 * two batches with steps between. All three put effects into play through Spawn, which enters the
 * app's scope itself.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>
/// The fighters' effects: a sheet of each at four moments of its life over ink and over the arena, and two stills
/// of effects in place in a fight.
/// </summary>
public static class EffectShots
{
    private const string Arena = "cliff_temple";
    /// <summary>
    /// Side of one grid square in world units, used for both columns and rows.
    /// </summary>
    private const float Cell = 120f;

    /// <summary>Ages in frames of the four columns of each effect.</summary>
    private static readonly int[] Ages = [1, 3, 6, 10];

    /// <summary>
    /// The order sets the layout: the first half fills the left block from the top down, the second
    /// half the right block. Keep the count even, as an odd one would push the last entry into a
    /// third block. A null tint leaves the effect's colours as spawned.
    /// </summary>
    private static readonly (string Template, string? Tint)[] Sheet =
    [
        ("KiAura", "#3DDCFF"),
        ("ChargeKiGround1", "#3DDCFF"),
        ("ChargeKiGround2", "#3DDCFF"),
        ("TransformAura", "#FFC53D"),
        ("SuperAura", null),
        ("UltraFX", null),
        ("JumpFX", null),
        ("MoveFX", null),
        ("SmokeFX", null),
        ("GroundSmash", null),
        ("BlockFX", null),
        ("HitLight_Yellow", null),
        ("HitHeavy_Red", null),
        ("HitHeavy_Blue", null),
        ("KiBlast_Blue", null),
        ("CounterBlast_Gold", null),
    ];

    public static IEnumerable<Shot> All()
    {
        // The two sheets differ only in their backdrop, so a cell can be compared between them.
        yield return new Shot("skills", "effects", game => SheetShot(game, overArena: false));
        yield return new Shot("skills", "effects_over_arena", game => SheetShot(game, overArena: true));
        yield return new Shot("skills", "effects_in_fight", FightStill);
        yield return new Shot("skills", "effects_in_fight_power", PowerStill);
    }

    private static void SheetShot(Playthrough game, bool overArena)
    {
        game.Resize(1920, 1080);
        var stage = ArenaStage.Open(game.App, Arena);
        // Two effects share each row: 16 entries give 8 rows and a height of 960 units.
        int rows = Sheet.Length / 2;
        float height = rows * Cell;
        var centre = new Vector2(0, 150);
        if (!overArena)
        {
            // The scope covers only the hiding of the map and the background colour; it closes
            // with this block, before anything is spawned.
            using var scope = game.App.Enter();
            stage.Map.Node.SetActive(false);
            stage.Camera.Background = Color.FromHex("#10142B");
        }
        var pool = stage.EffectPool();
        int oldest = Ages.Max();
        var spawns = new List<(int Frame, string Template, string? Tint, Vector3 At)>();
        for (int i = 0; i < Sheet.Length; i++)
        {
            int row = i % rows,
                group = i / rows;
            for (int col = 0; col < Ages.Length; col++)
            {
                // Centres the eight columns on the view: the first lies at (0 - 3.5) * 120 = -420
                // and the last at 420.
                float x = centre.X + ((group * Ages.Length + col) - (2 * Ages.Length - 1) / 2f) * Cell;
                // Rows run downwards from the top edge, half a cell in: with 8 rows the first is
                // at 150 + 480 - 60 = 570 and the last at -270.
                float y = centre.Y + height / 2f - (row + 0.5f) * Cell;
                // Older effects start earlier. With an oldest age of 10, ages 1, 3, 6 and 10 spawn
                // on frames 9, 7, 4 and 0.
                spawns.Add((oldest - Ages[col], Sheet[i].Template, Sheet[i].Tint, new Vector3(x, y, 0)));
            }
        }
        stage.Look(centre, height / 2f);
        for (int frame = 0; frame <= oldest; frame++)
        {
            foreach (var spawn in spawns.Where(s => s.Frame == frame))
                Spawn(game, pool, spawn.Template, spawn.At, spawn.Tint);
            // There is no step after the last pass, so ten steps run in all and an effect spawned
            // on frame 9 has lived exactly one when the loop ends.
            if (frame < oldest)
                game.Step();
        }
    }

    /// <summary>Charging on the left, a heavy hit and a blast in flight, dust and a block on the right.</summary>
    private static void FightStill(Playthrough game)
    {
        var stage = ArenaStage.Open(game.App, Arena);
        var pool = stage.EffectPool();
        stage.Look(ArenaStage.Framed(stage.Map, Vector2.Zero, 130f, game.App.Screen.Aspect), 130f);
        Spawn(game, pool, "KiAura", new(-110, 0, 0), "#3DDCFF");
        Spawn(game, pool, "ChargeKiGround1", new(-110, -30, 0), "#3DDCFF");
        Spawn(game, pool, "ChargeKiGround2", new(-110, -30, 0), "#3DDCFF");
        Spawn(game, pool, "KiBlast_Blue", new(-10, 10, 0), null);
        Spawn(game, pool, "MoveFX", new(60, -30, 0), null);
        // Splitting the steps gives two ages in one picture: the effects above end six frames old,
        // the block and the heavy hit three.
        game.Step(3);
        Spawn(game, pool, "BlockFX", new(100, 8, 0), null);
        Spawn(game, pool, "HitHeavy_Yellow", new(150, 40, 0), null);
        game.Step(3);
    }

    /// <summary>A transformation on the left, full Ki and the extra aura on the right, a ground smash between.</summary>
    private static void PowerStill(Playthrough game)
    {
        var stage = ArenaStage.Open(game.App, Arena);
        var pool = stage.EffectPool();
        stage.Look(ArenaStage.Framed(stage.Map, Vector2.Zero, 130f, game.App.Screen.Aspect), 130f);
        Spawn(game, pool, "TransformAura", new(-100, 0, 0), "#FFC53D");
        // Both auras share one position, so they are seen layered as on a single fighter.
        Spawn(game, pool, "SuperAura", new(100, 0, 0), null);
        Spawn(game, pool, "UltraFX", new(100, 0, 0), null);
        // The effects spawned so far end eight frames old, the later ones four.
        game.Step(4);
        Spawn(game, pool, "GroundSmash", new(0, -30, 0), null);
        Spawn(game, pool, "CounterBlast_Gold", new(40, 20, 0), null);
        Spawn(game, pool, "HitLight_Blue", new(70, 20, 0), null);
        game.Step(4);
    }

    /// <summary>
    /// Turns the short template name into its resource path and spawns it unrotated. The tint is
    /// applied to the spawned node afterwards, and only when one is given.
    /// </summary>
    private static Node Spawn(
        Playthrough game,
        Vantrel.Engine.Pooling.SpawnPool pool,
        string template,
        Vector3 at,
        string? tint
    )
    {
        using var scope = game.App.Enter();
        var node = pool.Spawn(EffectTemplates.PathOf(template), at, System.Numerics.Quaternion.Identity);
        if (tint != null)
            EffectLook.TintOf(node, Color.FromHex(tint));
        return node;
    }
}
