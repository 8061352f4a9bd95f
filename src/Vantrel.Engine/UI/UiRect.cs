using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas units, y up: (X, Y) is the lower left corner.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>The same centre, each side grown to at least the given length.</summary>
    public UiRect AtLeast(float minimum)
    {
        float width = MathF.Max(Width, minimum),
            height = MathF.Max(Height, minimum);
        return new(X - (width - Width) / 2f, Y - (height - Height) / 2f, width, height);
    }

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
