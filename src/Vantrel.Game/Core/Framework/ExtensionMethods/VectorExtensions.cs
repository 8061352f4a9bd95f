using System.Numerics;

namespace KorrinFramework.ExtensionMethods;

public static class VectorExtensions
{
    /// <summary>True when no component is NaN or infinite.</summary>
    public static bool IsValid(this Vector3 vector) =>
        float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

    /// <summary>The projection of the point on the axis through the origin.</summary>
    public static Vector3 NearestPointOnAxis(this Vector3 axisDirection, Vector3 point, bool isNormalized = false)
    {
        if (!isNormalized)
            axisDirection = Vector3.Normalize(axisDirection);
        return axisDirection * Vector3.Dot(point, axisDirection);
    }

    /// <summary>The point of the line nearest to the given point.</summary>
    public static Vector3 NearestPointOnLine(
        this Vector3 lineDirection,
        Vector3 point,
        Vector3 pointOnLine,
        bool isNormalized = false
    )
    {
        if (!isNormalized)
            lineDirection = Vector3.Normalize(lineDirection);
        return pointOnLine + lineDirection * Vector3.Dot(point - pointOnLine, lineDirection);
    }

    /// <summary>At most <paramref name="most"/> nearer in x and y, arriving exactly and never past; z goes to 0.</summary>
    public static Vector3 FlatToward(this Vector3 from, Vector3 to, float most)
    {
        var gap = new Vector2(to.X - from.X, to.Y - from.Y);
        float length = gap.Length();
        if (length <= most || length <= 0f)
            return new Vector3(to.X, to.Y, 0f);
        var moved = new Vector2(from.X, from.Y) + gap * (most / length);
        return new Vector3(moved.X, moved.Y, 0f);
    }
}
