/*
 * Builds contact sheets of the fighters and avatars from the game's own config and art, plus two
 * shots of a versus match. Each sheet method follows the same order: read the records, call Stage
 * to clear the scene and place a camera, add floors and posed fighters or sprites, then step once
 * so that the new nodes are taken up. Positions are world units centred on x = 0, with further
 * rows going down. All wraps each arrangement in InApp, because the helpers rely on the current
 * app.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>
/// The whole roster on one sheet each: every fighter in black on its own build (no two may read alike), every
/// fighter's three levels side by side in colour, and every avatar.
/// </summary>
public static class RosterShots
{
    private const float RigScale = FighterRigs.WorldScale;
    /// <summary>
    /// The floor's offset from a fighter's node. It is a multiple of the rig scale, so the floor
    /// stays under the feet if that scale changes.
    /// </summary>
    private const float FloorY = -2.05f * RigScale;
    private const int Levels = 3;

    public static IEnumerable<Shot> All()
    {
        yield return new Shot("roster", "silhouettes", Shot.Sized(2300, 1000, InApp(Silhouettes)));
        yield return new Shot("roster", "levels", Shot.Sized(2400, 1500, InApp(LevelSheet)));
        yield return new Shot("roster", "avatars", Shot.Sized(2100, 900, InApp(Avatars)));
        yield return new Shot(
            "roster",
            "other-build",
            Shot.Sized(2300, 1000, InApp(g => Lineup(g, "_0", otherBuild: true, "idle_3_1", 0f)))
        );
        yield return new Shot(
            "roster",
            "strike",
            Shot.Sized(2300, 1000, InApp(g => Lineup(g, "_2", otherBuild: false, "Atk_Combo_3", 0.22f)))
        );
        yield return new Shot(
            "roster",
            "beam",
            Shot.Sized(2300, 1000, InApp(g => Lineup(g, "_1", otherBuild: false, "Skill_Ultimate_1", 1.3f)))
        );
        yield return new Shot("roster", "versus", InApp(g => Versus(g, fight: false)));
        yield return new Shot("roster", "fight", InApp(g => Versus(g, fight: true)));
        // A close look: a row of the sheet at a time.
        for (int part = 0; part < 10; part++)
        {
            // Copied out of the loop because the delegate may run later, when part itself would
            // have reached 10. The ten parts cover indices 0 to 29, so a roster of more than
            // thirty needs more parts.
            int first = part * 3;
            yield return new Shot(
                "roster",
                $"levels-{part + 1:00}",
                Shot.Sized(2100, 900, InApp(g => LevelRow(g, first, 3)))
            );
        }
    }

    /// <summary>
    /// Keeps the app entered until the arrangement returns, since Fighters and Floor read
    /// App.Current and Versus uses GameManager.I.
    /// </summary>
    private static Action<Playthrough> InApp(Action<Playthrough> arrange) =>
        game =>
        {
            using var scope = game.App.Enter();
            arrange(game);
        };

    private static ConfigFighterRecord[] Fighters() =>
        [.. App.Current.Resources.LoadJson<ConfigFighter>(ConfigDataManager.FighterPath + ".json").records];

    /// <summary>Two rows of fifteen, at their first level, in black on a pale ground.</summary>
    private static void Silhouettes(Playthrough game)
    {
        var fighters = Fighters();
        const int perRow = 15;
        const float spacing = 28f;
        const float rowHeight = 96f;
        // The view is centred at y = -38 and reaches 96 up and down, from -134 to 58, which holds
        // the rows at 0 and -96.
        Stage(game, halfHeight: rowHeight, centreY: -rowHeight / 2f + 10f, Color.FromHex("#E8ECF5"));
        for (int i = 0; i < fighters.Length; i++)
        {
            var (row, column) = (i / perRow, i % perRow);
            // Subtracting half of perRow - 1 centres the row: columns 0, 7 and 14 land at x =
            // -196, 0 and 196.
            var at = new Vector3((column - (perRow - 1) / 2f) * spacing, -row * rowHeight, 0);
            var fighter = Fighter(game.App, fighters[i], $"{fighters[i].name}_0", at);
            fighter.Color = Color.FromHex("#000000");
        }
        game.Step();
    }

    /// <summary>Basalt against Vesper in versus: the intro, or a moment of the fight at the top level.</summary>
    private static void Versus(Playthrough game, bool fight)
    {
        game.Boot().UntilMainMenu();
        var battle = GameManager.I;
        // The mode and both fighters must be chosen before OnPlay, which starts the match from
        // them.
        battle.gameMode = GameMode.VERSUS;
        battle.player = 13;
        battle.npc = 10;
        battle.OnPlay();
        if (!fight)
        {
            game.StepUntil(
                () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == PrepareFightMenu.Identifier,
                10f,
                "the intro"
            );
            game.StepSeconds(1.8f);
            return;
        }
        game.UntilFighting();
        var match = GameFlow.Battle!;
        // Each fighter is raised twice, enough to go from the first of the three levels to the
        // last.
        foreach (var fighter in new BaseCharacter[] { match.playerP1, match.npcP2! })
        {
            fighter.PowerUpLevel();
            fighter.PowerUpLevel();
        }
        game.Step(20);
    }

    /// <summary>Two rows of fifteen in colour, at one level and one moment of a clip, on their own build or the other.</summary>
    private static void Lineup(Playthrough game, string level, bool otherBuild, string clip, float time)
    {
        var fighters = Fighters();
        const int perRow = 15;
        const float spacing = 28f;
        const float rowHeight = 96f;
        Stage(game, halfHeight: rowHeight, centreY: -rowHeight / 2f + 10f, null);
        // Floors are laid for two rows only, so a roster of more than thirty would put fighters on
        // a row with no floor.
        for (int row = 0; row < 2; row++)
            Floor(-row * rowHeight + FloorY);
        for (int i = 0; i < fighters.Length; i++)
        {
            var (row, column) = (i / perRow, i % perRow);
            var at = new Vector3((column - (perRow - 1) / 2f) * spacing, -row * rowHeight, 0);
            var record = fighters[i];
            // Swaps build 0 for 1 and 1 for 0. It holds only while there are exactly two builds;
            // an index of 2 would give -1.
            int build = otherBuild ? 1 - record.skeleton_data_index : record.skeleton_data_index;
            Fighter(game.App, build, $"{record.name}{level}", at, clip, time);
        }
        game.Step();
    }

    /// <summary>Six fighters to a row, each with its three levels side by side over a floor.</summary>
    private static void LevelSheet(Playthrough game)
    {
        var fighters = Fighters();
        const int perRow = 6;
        const float step = 30f;
        // Three levels 30 apart plus a gap of 30 make a group 120 wide, so neighbouring fighters
        // stay apart.
        const float group = step * Levels + 30f;
        const float rowHeight = 92f;
        // Rounds up so that a part-filled row counts: 30 fighters give 35 / 6 = 5 rows, and 31
        // give 6.
        int rows = (fighters.Length + perRow - 1) / perRow;
        // The camera follows the row count: five rows give a half height of 230 and a centre at y
        // = -176.
        Stage(game, halfHeight: rows * rowHeight / 2f, centreY: -(rows - 1) * rowHeight / 2f + 8f, null);
        for (int row = 0; row < rows; row++)
            Floor(-row * rowHeight + FloorY);
        for (int i = 0; i < fighters.Length; i++)
        {
            var (row, column) = (i / perRow, i % perRow);
            float x0 = (column - (perRow - 1) / 2f) * group;
            for (int level = 0; level < Levels; level++)
            {
                // The middle level stands at x0 and the others a step to each side: the first
                // group has x0 = -300 and levels at -330, -300 and -270.
                var at = new Vector3(x0 + (level - 1) * step, -row * rowHeight, 0);
                Fighter(game.App, fighters[i], $"{fighters[i].name}_{level}", at);
            }
        }
        game.Step();
    }

    /// <summary>A few fighters' three levels, large.</summary>
    private static void LevelRow(Playthrough game, int first, int count)
    {
        // Near the end of the roster this may yield fewer than count fighters, or none. Positions
        // are still centred for count, so a short row sits to the left.
        var fighters = Fighters().Skip(first).Take(count).ToArray();
        const float step = 26f;
        const float group = step * Levels + 14f;
        Stage(game, halfHeight: 60f, centreY: 12f, null);
        Floor(FloorY);
        for (int i = 0; i < fighters.Length; i++)
        {
            float x0 = (i - (count - 1) / 2f) * group;
            for (int level = 0; level < Levels; level++)
                Fighter(game.App, fighters[i], $"{fighters[i].name}_{level}", new(x0 + (level - 1) * step, 0, 0));
        }
        game.Step();
    }

    /// <summary>Every avatar as the menus show it, fifteen to a row.</summary>
    private static void Avatars(Playthrough game)
    {
        var fighters = Fighters();
        // Ten avatars to a row, 42 units apart, so thirty fill three rows at y = 0, -42 and -84,
        // around the camera's centre at -42.
        const int perRow = 10;
        const float size = 40f;
        Stage(game, halfHeight: size * 2.3f, centreY: -size * 1.05f, Color.FromHex("#10142B"));
        var art = ArtCache.For(game.App);
        for (int i = 0; i < fighters.Length; i++)
        {
            var (row, column) = (i / perRow, i % perRow);
            string path = string.Format(GameConfig.MENU_AVATAR_PATH, fighters[i].image) + ".svg";
            var node = new Node(path)
            {
                LocalPosition = new((column - (perRow - 1) / 2f) * size * 1.05f, -row * size * 1.05f, 0),
            };
            var sprite = node.AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.FromTexture(art.Get(path, 256f)!, size, size);
        }
        game.Step();
    }

    /// <summary>Hides whatever the game shows and sets up a plain camera.</summary>
    private static void Stage(Playthrough game, float halfHeight, float centreY, Color? background)
    {
        // Call this before adding anything to the sheet: the root nodes present after this step
        // are switched off, and later ones stay visible. The list is copied first, so that
        // switching nodes off cannot disturb the loop.
        game.Step();
        foreach (var root in game.App.Scenes.Active.RootNodes.ToArray())
            root.SetActive(false);
        var camera = new Node("camera").AddComponent<Camera>();
        camera.OrthographicSize = halfHeight;
        camera.Background = background ?? Color.FromHex("#3A4A7A");
        camera.Node.LocalPosition = new(0, centreY, -30);
    }

    private static void Floor(float y)
    {
        var floor = new Node("floor") { LocalPosition = new(0, y, 0) }.AddComponent<SpriteRenderer>();
        // The strip is far wider than the sheets need: LevelSheet with five rows shows 736 units
        // across at its 2400 by 1500 size.
        floor.Sprite = Sprite.FromTexture(ArtCache.For(App.Current).White, 4000f, 3f, new Vector2(0.5f, 1f));
        floor.Color = Color.FromHex("#20294F");
        // Puts the floor behind the fighters, which keep the default layer.
        floor.SortingLayer = -1;
    }

    /// <summary>
    /// The usual pose: the fighter's own build at the very start of the idle clip.
    /// </summary>
    private static SkeletonAnimation Fighter(App app, ConfigFighterRecord row, string skin, Vector3 at) =>
        Fighter(app, row.skeleton_data_index, skin, at, "idle_3_1", 0f);

    private static SkeletonAnimation Fighter(App app, int build, string skin, Vector3 at, string clip, float time)
    {
        var node = new Node($"{skin}") { LocalPosition = at, LocalScale = new(RigScale, RigScale, 1f) };
        var fighter = node.AddComponent<SkeletonAnimation>();
        fighter.Initialize(SkeletonLibrary.Load(app, FighterRigs.PathOf(build)), skin);
        fighter.SetAnimation(0, clip, loop: false);
        // The order matters: the clip is moved to the wanted time, its pose is written to the
        // skeleton, and only then are the bones' world transforms worked out from it.
        fighter.State.Update(time);
        fighter.State.Apply(fighter.Skeleton);
        fighter.Skeleton.UpdateWorldTransform();
        // Freezes the pose, so that the sheet's closing step does not play the clip past the
        // chosen time.
        fighter.TimeScale = 0f;
        return fighter;
    }
}
