using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.UI;

/// <summary>What a canvas hands each widget as it draws: the list, the screen, the node's transform and the opacity above it.</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext(DrawList list, ScreenInfo screen)
    {
        List = list;
        Screen = screen;
    }

    public DrawList List { get; }

    public ScreenInfo Screen { get; }

    /// <summary>The product of the canvas groups' alphas above the widget being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    internal Matrix4x4 World { get; set; } = Matrix4x4.Identity;

    /// <summary>The widget's own space (canvas units, y up) to window pixels, as a 2D affine transform.</summary>
    public Matrix3x2 LocalToPixel
    {
        get
        {
            var world = World;
            var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
            float scale = Screen.CanvasScale;
            var canvasToPixel = new Matrix3x2(scale, 0, 0, -scale, Screen.GameX, Screen.GameY + Screen.GameHeight);
            return flat * canvasToPixel;
        }
    }

    /// <summary>A point of the widget's own space (canvas units, y up) as a window pixel.</summary>
    public Vector2 ToPixel(Vector2 local)
    {
        var world = Vector3.Transform(new Vector3(local, 0), World);
        return Screen.CanvasToPixel(new Vector2(world.X, world.Y));
    }

    /// <summary>
    /// A quad given in the widget's own space, corners lower left, upper left, upper right, lower right,
    /// with their texture coordinates, tinted and faded by the groups above.
    /// </summary>
    public void Quad(
        Texture texture,
        Vector2 lowerLeft,
        Vector2 upperLeft,
        Vector2 upperRight,
        Vector2 lowerRight,
        Vector2 uvLowerLeft,
        Vector2 uvUpperLeft,
        Vector2 uvUpperRight,
        Vector2 uvLowerRight,
        Color color,
        bool wrap = false,
        BlendMode blend = BlendMode.Alpha
    )
    {
        var tint = color with { A = color.A * Alpha };
        if (tint.A <= 0f)
            return;
        List.AddQuad(
            texture,
            blend,
            ToPixel(upperLeft),
            ToPixel(upperRight),
            ToPixel(lowerRight),
            ToPixel(lowerLeft),
            uvUpperLeft,
            uvUpperRight,
            uvLowerRight,
            uvLowerLeft,
            tint,
            wrap
        );
    }

    /// <summary>
    /// An axis-aligned rectangle of the widget's space with a texture region (uv of lower left and upper right).
    /// Unturned rectangles land on whole pixels, so that neighbouring pieces (the slices of a panel) meet without a
    /// seam on any renderer.
    /// </summary>
    public void Rect(Texture texture, UiRect rect, Vector2 uvMin, Vector2 uvMax, Color color, bool wrap = false)
    {
        var tint = color with { A = color.A * Alpha };
        if (tint.A <= 0f)
            return;
        var lowerLeft = ToPixel(rect.Min);
        var upperRight = ToPixel(rect.Max);
        var upperLeft = ToPixel(new(rect.X, rect.YMax));
        var lowerRight = ToPixel(new(rect.XMax, rect.Y));
        if (MathF.Abs(upperLeft.X - lowerLeft.X) < 0.01f && MathF.Abs(upperLeft.Y - upperRight.Y) < 0.01f)
        {
            float left = MathF.Round(lowerLeft.X),
                right = MathF.Round(upperRight.X);
            float top = MathF.Round(upperRight.Y),
                bottom = MathF.Round(lowerLeft.Y);
            (lowerLeft, upperLeft, upperRight, lowerRight) = (
                new(left, bottom),
                new(left, top),
                new(right, top),
                new(right, bottom)
            );
        }
        List.AddQuad(
            texture,
            BlendMode.Alpha,
            upperLeft,
            upperRight,
            lowerRight,
            lowerLeft,
            new(uvMin.X, uvMax.Y),
            uvMax,
            new(uvMax.X, uvMin.Y),
            uvMin,
            tint,
            wrap
        );
    }
}
