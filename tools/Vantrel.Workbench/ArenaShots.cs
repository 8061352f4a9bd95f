using System.Numerics;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>
/// Pictures of each arena: the opening view at 16:9, two fighters on it at each window shape, and its far corners at
/// both zooms and window shapes.
/// </summary>
public static class ArenaShots
{
    public const float Near = 130f,
        Far = 175f;

    public static IEnumerable<Shot> For(string arena)
    {
        yield return new Shot("arenas", arena, game => Opening(game, arena));
        foreach (var (shape, width, height) in Shot.Shapes)
            yield return new Shot(
                "arenas",
                $"{arena}_{shape}_fight",
                Shot.Sized(width, height, game => Fight(game, arena))
            );
        foreach (var (shape, width, height) in Shot.Shapes)
        {
            foreach (float size in new[] { Near, Far })
            {
                foreach (string corner in new[] { "bottom_left", "top_right" })
                {
                    string name = $"{arena}_{shape}_{(size == Near ? "near" : "far")}_{corner}";
                    yield return new Shot("arenas", name, game => Corner(game, arena, width, height, size, corner));
                }
            }
        }
        yield return new Shot(
            "arenas",
            $"{arena}_cutin_top_right",
            game =>
            {
                var stage = ArenaStage.Open(game.App, arena);
                var cut = ArenaStage.CutIns(stage.Map).Last();
                stage.Look(cut.Centre, ArenaStage.CutInSize);
            }
        );
    }

    /// <summary>The view as a fight opens: both fighters at their spawn points, framed as the camera frames them.</summary>
    private static void Opening(Playthrough game, string arena)
    {
        var stage = ArenaStage.Open(game.App, arena);
        var p1 = stage.Map.p1SpawmPoint!.Position;
        var p2 = stage.Map.p2SpawmPoint!.Position;
        var aim = new Vector2((p1.X + p2.X) / 2f, (p1.Y + p2.Y) / 2f);
        stage.Look(ArenaStage.Framed(stage.Map, aim, Near, game.App.Screen.Aspect), Near);
    }

    /// <summary>Two fighters squaring up at the spawn points, to judge that they read over the backdrop.</summary>
    private static void Fight(Playthrough game, string arena)
    {
        var fight = FightStage.On(game, player: "kestrel", npc: "cinder", arena: arena);
        fight.Step(20);
        var p1 = fight.Player.Node.Position;
        var p2 = fight.Npc.Node.Position;
        var aim = new Vector2((p1.X + p2.X) / 2f, (p1.Y + p2.Y) / 2f);
        fight.Stage.Look(ArenaStage.Framed(fight.Stage.Map, aim, Near, game.App.Screen.Aspect), Near);
    }

    private static void Corner(Playthrough game, string arena, int width, int height, float size, string corner)
    {
        game.Resize(width, height);
        var stage = ArenaStage.Open(game.App, arena);
        var centre = ArenaStage.Extremes(stage.Map, size, game.App.Screen.Aspect).First(e => e.Name == corner).Centre;
        stage.Look(centre, size);
    }
}
