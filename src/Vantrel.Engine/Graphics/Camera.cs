using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Graphics;

/// <summary>
/// An orthographic view of the world, drawn into the game area while enabled. The node gives its position and
/// its turn about z; <see cref="OrthographicSize"/> is half the height of world it shows.
/// </summary>
public sealed class Camera : Component, IDrawPass
{
    /// <summary>The battle view shows 260 world units of height.</summary>
    public const float DefaultOrthographicSize = 130f;

    public const string MainTag = "MainCamera";

    private readonly List<Renderer> _visible = [];

    public float OrthographicSize { get; set; } = DefaultOrthographicSize;

    /// <summary>Cameras and canvases draw in ascending order.</summary>
    public int Depth { get; set; }

    /// <summary>One bit for each node layer it draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Fills the game area first; a camera drawn over another leaves this off.</summary>
    public bool ClearsBackground { get; set; } = true;

    public Color Background { get; set; } = Color.FromHex("#10142B");

    public int DrawOrder => Depth;

    public bool IsVisible => IsLive;

    /// <summary>The live camera tagged <see cref="MainTag"/> of lowest depth, or else any live camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var cameras = RendererSet.Of(App.Current).Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (!camera.IsLive)
                    continue;
                bool tagged = camera.Node.Tag == MainTag;
                bool bestTagged = best?.Node.Tag == MainTag;
                if (best == null || (tagged && !bestTagged) || (tagged == bestTagged && camera.Depth < best.Depth))
                    best = camera;
            }
            return best;
        }
    }

    /// <summary>Half the width of world shown in the game area.</summary>
    public float HalfWidth(ScreenInfo screen) => OrthographicSize * screen.Aspect;

    public float PixelsPerUnit(ScreenInfo screen) => screen.GameHeight / (2f * OrthographicSize);

    /// <summary>World (y up) to window pixels (y down), centred on the camera inside the game area.</summary>
    public Matrix3x2 WorldToPixel(ScreenInfo screen)
    {
        var world = Node.WorldMatrix;
        float turn = MathF.Atan2(world.M12, world.M11);
        float scale = PixelsPerUnit(screen);
        return Matrix3x2.CreateTranslation(-world.M41, -world.M42)
            * Matrix3x2.CreateRotation(-turn)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(screen.GameX + screen.GameWidth / 2f, screen.GameY + screen.GameHeight / 2f);
    }

    public Vector2 WorldToPixel(Vector3 world, ScreenInfo screen) =>
        Vector2.Transform(new Vector2(world.X, world.Y), WorldToPixel(screen));

    /// <summary>A window pixel as a world point on the plane z = 0.</summary>
    public Vector3 PixelToWorld(Vector2 pixel, ScreenInfo screen)
    {
        Matrix3x2.Invert(WorldToPixel(screen), out var inverse);
        var point = Vector2.Transform(pixel, inverse);
        return new Vector3(point, 0f);
    }

    public void Draw(DrawList list, ScreenInfo screen)
    {
        var art = ArtCache.For(App);
        list.Clip = screen.GameRect;
        if (ClearsBackground)
            list.AddRect(
                art.White,
                BlendMode.Alpha,
                screen.GameX,
                screen.GameY,
                screen.GameWidth,
                screen.GameHeight,
                Background
            );
        var view = new WorldView(list, WorldToPixel(screen), PixelsPerUnit(screen), art);
        RendererSet.Of(App).Visible(CullingMask, _visible);
        foreach (var renderer in _visible)
        {
            try
            {
                renderer.Draw(view);
            }
            catch (Exception error)
            {
                App.Log.Error($"Drawing {renderer.Node.Path} ({renderer.GetType().Name})", error);
            }
            list.Clip = screen.GameRect;
        }
        _visible.Clear();
    }

    protected override void OnEnable()
    {
        RendererSet.Of(App).Add(this);
        App.Renderer.Add(this);
    }

    protected override void OnDisable()
    {
        RendererSet.Of(App).Remove(this);
        App.Renderer.Remove(this);
    }

    protected override void OnDestroy() => App.Renderer.Remove(this);
}
