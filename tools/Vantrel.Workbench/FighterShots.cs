/*
 * Yields still pictures of the fighter rigs as deferred shots: All reads the light rig's file for
 * skin and clip names, and each shot builds its scene only when it is handed a game. The arranging
 * methods share one path: Stage clears the view and places the camera, Fighter poses each figure
 * at a fixed moment, and a last step runs the game with those poses frozen. InApp wraps them so
 * that their nodes are made inside the app's scope.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>
/// Pictures of the fighter rigs: each skin on both builds, a strip of poses through each clip, and every skin
/// in black to see that no two silhouettes read alike.
/// </summary>
public static class FighterShots
{
    /// <summary>Rig units to world units, as the fight scales its fighters.</summary>
    private const float RigScale = 15f;

    /// <summary>
    /// Comes to -30.75, the ground under a fighter whose node stands at y 0; Strip adds each row's
    /// own height to it.
    /// </summary>
    private const float FloorY = -2.05f * RigScale;
    /// <summary>
    /// Must be at least 2, since Strip divides by one less than this to reach both ends of a clip.
    /// </summary>
    private const int PosesPerStrip = 7;

    /// <summary>
    /// The order counts: index 0 is used as the light rig and index 1 as the heavy one.
    /// </summary>
    private static readonly string[] Rigs = ["Rigs/light.json", "Rigs/heavy.json"];

    /// <summary>The skins shown in each clip strip, one row per build.</summary>
    private static readonly (string Rig, string Skin)[] StripRows =
    [
        ("Rigs/light.json", "kestrel_1"),
        ("Rigs/heavy.json", "brannoc_1"),
        ("Rigs/light.json", "sable_2"),
    ];

    /// <summary>
    /// Being an iterator, it reads the rig file only once enumeration starts. The names come from
    /// the light rig alone but are also used on the heavy one, so a skin or clip has to exist in
    /// both. Ordinal sorting keeps the order of shots independent of the machine's culture.
    /// </summary>
    public static IEnumerable<Shot> All()
    {
        var light = Read(Rigs[0]);
        foreach (string skin in light.Skins.Keys.Order(StringComparer.Ordinal))
            yield return new Shot("fighters", skin, InApp(game => SkinOnBothRigs(game, skin)));
        yield return new Shot("fighters", "silhouettes", InApp(Silhouettes));
        foreach (string clip in light.Clips.Keys.Order(StringComparer.Ordinal))
            yield return new Shot("clips", clip, InApp(game => Strip(game, clip)));
    }

    /// <summary>
    /// The scope stays open until the arranging is done, because Floor reads App.Current.
    /// </summary>
    private static Action<Playthrough> InApp(Action<Playthrough> arrange) =>
        game =>
        {
            using var scope = game.App.Enter();
            arrange(game);
        };

    private static SkeletonData Read(string path) =>
        SkeletonReader.Parse(path, File.ReadAllText(Path.Combine(Playthrough.ContentFolder, path)));

    private static void SkinOnBothRigs(Playthrough game, string skin)
    {
        Stage(game, halfHeight: 40f, centreY: -1f);
        Fighter(game.App, Rigs[0], skin, new Vector3(-24, 0, 0), "idle_3_1", 0f);
        Fighter(game.App, Rigs[1], skin, new Vector3(24, 0, 0), "idle_3_1", 0f);
        game.Step();
    }

    private static void Silhouettes(Playthrough game)
    {
        var light = Read(Rigs[0]);
        var skins = light.Skins.Keys.Where(s => s.Contains('_') || s == "22").Order(StringComparer.Ordinal).ToArray();
        float spacing = 30f;
        float halfWidth = skins.Length * spacing / 2f;
        // Fits the row to a 1280 by 720 picture: 8 skins take 240 units, so the half width is 120
        // and the half height 67.5.
        Stage(game, halfHeight: halfWidth * 720f / 1280f, centreY: 0f, background: Color.FromHex("#E8ECF5"));
        for (int i = 0; i < skins.Length; i++)
        {
            string rig = skins[i].StartsWith("brannoc", StringComparison.Ordinal) ? Rigs[1] : Rigs[0];
            var fighter = Fighter(
                game.App,
                rig,
                skins[i],
                new Vector3(-halfWidth + spacing * (i + 0.5f), 0, 0),
                "idle_3_1",
                0f
            );
            fighter.Color = Color.FromHex("#000000");
        }
        game.Step();
    }

    private static void Strip(Playthrough game, string clip)
    {
        float spacing = 46f;
        float rowHeight = 80f;
        float halfWidth = PosesPerStrip * spacing / 2f;
        // Three rows stand at y 40, -40 and -120; the view reaches 120 each way from -36, so its
        // lower edge at -156 still takes in the lowest floor at -150.75.
        Stage(game, halfHeight: rowHeight * StripRows.Length / 2f, centreY: -rowHeight + rowHeight / 2f + 4f);
        for (int row = 0; row < StripRows.Length; row++)
        {
            var (rig, skin) = StripRows[row];
            var data = Read(rig);
            // The clip name was taken from the light rig, so a heavy rig without that clip would
            // fail here.
            float duration = data.FindClip(clip)!.Duration;
            float y = -row * rowHeight + rowHeight / 2f;
            Floor(y + FloorY);
            for (int i = 0; i < PosesPerStrip; i++)
            {
                // Runs from the first moment to the very last: a clip of 1.2 seconds gives 0, 0.2,
                // 0.4 and so on up to 1.2.
                float time = duration * i / (PosesPerStrip - 1);
                Fighter(game.App, rig, skin, new Vector3(-halfWidth + spacing * (i + 0.5f), y, 0), clip, time);
            }
        }
        game.Step();
    }

    /// <summary>Hides whatever the game shows and sets up a plain camera and floor.</summary>
    private static void Stage(Playthrough game, float halfHeight, float centreY, Color? background = null)
    {
        game.Step();
        // Hiding comes before the camera and floor are made, so those two stay visible. The array
        // is a snapshot, which keeps the loop off the live list.
        foreach (var root in game.App.Scenes.Active.RootNodes.ToArray())
            root.SetActive(false);
        var camera = new Node("camera").AddComponent<Camera>();
        camera.OrthographicSize = halfHeight;
        camera.Background = background ?? Color.FromHex("#3A4A7A");
        camera.Node.LocalPosition = new(0, centreY, -30);
        // A caller with its own background gets no floor, so the silhouettes stand on nothing that
        // could blur their outline.
        if (background == null)
            Floor(FloorY);
    }

    private static void Floor(float y)
    {
        var floor = new Node("floor") { LocalPosition = new(0, y, 0) }.AddComponent<SpriteRenderer>();
        floor.Sprite = Sprite.FromTexture(ArtCache.For(App.Current).White, 2000f, 3f, new Vector2(0.5f, 1f));
        floor.Color = Color.FromHex("#20294F");
        floor.SortingLayer = -1;
    }

    /// <summary>A fighter held still at a moment of a clip.</summary>
    private static SkeletonAnimation Fighter(App app, string rig, string skin, Vector3 at, string clip, float time)
    {
        var node = new Node($"{skin}@{time:0.00}") { LocalPosition = at, LocalScale = new(RigScale, RigScale, 1f) };
        var fighter = node.AddComponent<SkeletonAnimation>();
        fighter.Initialize(SkeletonLibrary.Load(app, rig), skin);
        // Without looping, a time equal to the clip's length holds the final pose and does not
        // wrap round to the first.
        fighter.SetAnimation(0, clip, loop: false);
        // The order is needed: the state moves to the moment, its pose is put on the skeleton, and
        // only then can the bones' world transforms be worked out.
        fighter.State.Update(time);
        fighter.State.Apply(fighter.Skeleton);
        fighter.Skeleton.UpdateWorldTransform();
        // Stops the component's own playback, so the caller's later step leaves the pose as it is.
        fighter.TimeScale = 0f;
        return fighter;
    }
}
