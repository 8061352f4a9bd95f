using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Core.Boot;

namespace Vantrel.Playtest;

/// <summary>
/// An arena on its own with the battle's main camera, for pictures and tests: the camera can be put wherever the
/// battle camera's framing lets it go.
/// </summary>
public sealed class ArenaStage
{
    /// <summary>The framing keeps the view within these margins of the arena's bounds.</summary>
    public const float SideMargin = 20f,
        BottomMargin = 60f,
        TopMargin = 20f;

    /// <summary>The ultimate cut-in's close view: half-height 70, centred 35 above the fighter.</summary>
    public const float CutInSize = 70f,
        CutInLift = 35f;

    public const float CameraZ = -30f;

    /// <summary>The camera clears to a colour no backdrop uses, so that any gap in the art stands out.</summary>
    public static readonly Color Gap = Color.FromHex("#FF00FF");

    private ArenaStage(App app, Camera camera, MapInfo map)
    {
        App = app;
        Camera = camera;
        Map = map;
    }

    public App App { get; }

    public Camera Camera { get; }

    public MapInfo Map { get; }

    /// <summary>Makes the camera and the arena "Map/{name}" in an app that has loaded no scene.</summary>
    public static ArenaStage Open(App app, string name)
    {
        using var scope = app.Enter();
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Node.LocalPosition = new Vector3(0, 0, CameraZ);
        camera.Background = Gap;
        var arena = app.Resources.Instantiate(ArenaTemplates.PathOf(name));
        return new ArenaStage(app, camera, arena.GetComponent<MapInfo>()!);
    }

    /// <summary>The shared effect pool a battle makes.</summary>
    public SpawnPool EffectPool()
    {
        using var scope = App.Enter();
        return PoolManager.Of(App).Find("InGameEffect") ?? PoolManager.Create("InGameEffectPool");
    }

    /// <summary>Puts the camera at a point and zoom, and lets the backdrop follow it for a frame.</summary>
    public void Look(Vector2 centre, float orthographicSize)
    {
        Camera.OrthographicSize = orthographicSize;
        Camera.Node.LocalPosition = new Vector3(centre, CameraZ);
        App.Step();
    }

    /// <summary>
    /// Where the framing puts a view of this size that aims at <paramref name="aim"/>: pushed inside the left bound,
    /// then the right, then the floor, then the sky.
    /// </summary>
    public static Vector2 Framed(MapInfo map, Vector2 aim, float orthographicSize, float aspect)
    {
        float hw = orthographicSize * aspect,
            hh = orthographicSize;
        var c = aim;
        if (c.X - hw < map.left - SideMargin)
            c.X = map.left - SideMargin + hw;
        if (c.X + hw > map.right + SideMargin)
            c.X = map.right + SideMargin - hw;
        if (c.Y - hh < map.ground - BottomMargin)
            c.Y = map.ground - BottomMargin + hh;
        if (c.Y + hh > map.sky + TopMargin)
            c.Y = map.sky + TopMargin - hh;
        return c;
    }

    /// <summary>The corners of the arena as the framing reaches them, at this zoom and window shape.</summary>
    public static IEnumerable<(string Name, Vector2 Centre)> Extremes(MapInfo map, float orthographicSize, float aspect)
    {
        const float far = 1e5f;
        yield return ("bottom_left", Framed(map, new(-far, -far), orthographicSize, aspect));
        yield return ("bottom_right", Framed(map, new(far, -far), orthographicSize, aspect));
        yield return ("top_left", Framed(map, new(-far, far), orthographicSize, aspect));
        yield return ("top_right", Framed(map, new(far, far), orthographicSize, aspect));
    }

    /// <summary>The cut-in's view on a fighter in each corner of the bounds.</summary>
    public static IEnumerable<(string Name, Vector2 Centre)> CutIns(MapInfo map)
    {
        yield return ("cutin_bottom_left", new(map.left, map.ground + CutInLift));
        yield return ("cutin_top_right", new(map.right, map.sky + CutInLift));
    }
}
