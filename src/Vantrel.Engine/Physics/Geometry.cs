using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>The overlap and ray tests behind the queries. Each gives a contact point when the shapes meet.</summary>
internal static class Geometry
{
    /// <summary>Lets shapes that only touch count as meeting, despite rounding.</summary>
    private const float Slack = 1e-5f;
    private const float Parallel = 1e-9f;
    private const int MaxClipped = 12;

    /// <summary>Box against box: the query box clipped by the collider; the point is the middle of the overlap.</summary>
    public static bool BoxBox(in WorldShape query, in WorldShape box, out Vector2 point)
    {
        point = default;
        if (!box.HasArea)
            return false;
        Span<Vector2> polygon = stackalloc Vector2[MaxClipped];
        Span<Vector2> scratch = stackalloc Vector2[MaxClipped];
        for (int i = 0; i < 4; i++)
            polygon[i] = box.ToLocal(query.Corner(i));
        int count = 4;
        count = Clip(polygon, count, scratch, axis: 0, sign: 1f);
        count = Clip(scratch, count, polygon, axis: 0, sign: -1f);
        count = Clip(polygon, count, scratch, axis: 1, sign: 1f);
        count = Clip(scratch, count, polygon, axis: 1, sign: -1f);
        if (count == 0)
            return false;
        point = box.ToWorld(Centroid(polygon[..count]));
        return true;
    }

    /// <summary>Box against circle, either way round: the point is the box's nearest point to the circle's centre.</summary>
    public static bool BoxCircle(in WorldShape box, in WorldShape circle, out Vector2 point)
    {
        point = ClosestOnBox(box, circle.Center);
        return Vector2.DistanceSquared(point, circle.Center) <= Square(circle.Radius + Slack);
    }

    /// <summary>Circle against circle: the point is the middle of the overlap along the line between the centres.</summary>
    public static bool CircleCircle(in WorldShape query, in WorldShape other, out Vector2 point)
    {
        var between = other.Center - query.Center;
        float distance = between.Length();
        point = query.Center;
        if (distance > query.Radius + other.Radius + Slack)
            return false;
        if (distance <= Parallel)
            return true;
        var along = between / distance;
        float near = MathF.Max(-query.Radius, distance - other.Radius);
        float far = MathF.Min(query.Radius, distance + other.Radius);
        point = query.Center + along * ((near + far) * 0.5f);
        return true;
    }

    /// <summary>A ray of unit direction against a box; a ray that starts inside meets it at 0.</summary>
    public static bool RayBox(Vector2 origin, Vector2 direction, float length, in WorldShape box, out float distance)
    {
        distance = 0f;
        if (!box.HasArea)
            return false;
        var start = box.ToLocal(origin);
        var step = box.ToLocalDirection(direction);
        float enter = 0f,
            exit = length;
        for (int axis = 0; axis < 2; axis++)
        {
            float from = axis == 0 ? start.X : start.Y;
            float speed = axis == 0 ? step.X : step.Y;
            if (MathF.Abs(speed) < Parallel)
            {
                if (MathF.Abs(from) > 1f + Slack)
                    return false;
                continue;
            }
            float a = (-1f - from) / speed,
                b = (1f - from) / speed;
            enter = MathF.Max(enter, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
            if (enter > exit + Slack)
                return false;
        }
        distance = enter;
        return true;
    }

    /// <summary>A ray of unit direction against a circle; a ray that starts inside meets it at 0.</summary>
    public static bool RayCircle(
        Vector2 origin,
        Vector2 direction,
        float length,
        in WorldShape circle,
        out float distance
    )
    {
        distance = 0f;
        var offset = origin - circle.Center;
        float outside = offset.LengthSquared() - circle.Radius * circle.Radius;
        if (outside <= 0f)
            return true;
        float toward = Vector2.Dot(offset, direction);
        if (toward > 0f)
            return false;
        float discriminant = toward * toward - outside;
        if (discriminant < 0f)
            return false;
        distance = -toward - MathF.Sqrt(discriminant);
        return distance <= length + Slack;
    }

    /// <summary>The point of the box (its inside included) nearest to a point.</summary>
    public static Vector2 ClosestOnBox(in WorldShape box, Vector2 point)
    {
        if (box.HasArea)
        {
            var local = box.ToLocal(point);
            if (MathF.Abs(local.X) <= 1f && MathF.Abs(local.Y) <= 1f)
                return point;
        }
        var best = box.Center;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < 4; i++)
        {
            var candidate = ClosestOnSegment(box.Corner(i), box.Corner((i + 1) % 4), point);
            float distance = Vector2.DistanceSquared(candidate, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        return best;
    }

    private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        var edge = b - a;
        float lengthSquared = edge.LengthSquared();
        if (lengthSquared <= Parallel)
            return a;
        float t = Math.Clamp(Vector2.Dot(point - a, edge) / lengthSquared, 0f, 1f);
        return a + edge * t;
    }

    /// <summary>Keeps the part of a convex polygon where sign × coordinate ≤ 1 (one side of the unit square).</summary>
    private static int Clip(Span<Vector2> input, int count, Span<Vector2> output, int axis, float sign)
    {
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % count];
            float da = sign * a[axis] - 1f;
            float db = sign * b[axis] - 1f;
            bool aIn = da <= Slack,
                bIn = db <= Slack;
            if (aIn && written < MaxClipped)
                output[written++] = a;
            if (aIn != bIn && written < MaxClipped)
                output[written++] = Vector2.Lerp(a, b, da / (da - db));
        }
        return written;
    }

    /// <summary>The area's centre, or the corners' average when the overlap is a mere line or point.</summary>
    private static Vector2 Centroid(ReadOnlySpan<Vector2> polygon)
    {
        float area = 0f;
        var sum = Vector2.Zero;
        var average = Vector2.Zero;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            float cross = WorldShape.Cross(a, b);
            area += cross;
            sum += (a + b) * cross;
            average += a;
        }
        if (MathF.Abs(area) > Parallel)
            return sum / (3f * area);
        return average / polygon.Length;
    }

    private static float Square(float value) => value * value;
}
