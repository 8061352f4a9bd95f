using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The app's colliders and the queries against them: box, circle and ray, by layer mask, into the caller's list,
/// nearest first. There is no simulation: nothing moves here.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A mask that meets every layer.</summary>
    public const int AllLayers = -1;

    private const int LayerCount = 32;
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly List<Collider2D> _colliders = [];
    private readonly List<PhysicsHit> _nearest = [];

    public static PhysicsWorld Of(App app) => app.Statics.Get<PhysicsWorld>();

    public static PhysicsWorld Current => Of(App.Current);

    /// <summary>Colliders that queries can meet now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>A mask of the given layers.</summary>
    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            if (layer is >= 0 and < LayerCount)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Every collider that overlaps a box turned by an angle in degrees about its centre.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, float angleDegrees, int mask, List<PhysicsHit> results)
    {
        float angle = angleDegrees * DegreesToRadians;
        var right = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var up = new Vector2(-right.Y, right.X);
        var query = WorldShape.Box(center, right * (MathF.Abs(size.X) * 0.5f), up * (MathF.Abs(size.Y) * 0.5f));
        return Overlap(query, mask, results);
    }

    /// <summary>Every collider that overlaps a circle.</summary>
    public int OverlapCircle(Vector2 center, float radius, int mask, List<PhysicsHit> results) =>
        Overlap(WorldShape.Circle(center, radius), mask, results);

    /// <summary>
    /// Every collider along a ray, nearest first. A collider the ray starts inside is met at distance 0, unless it is
    /// the ignored one.
    /// </summary>
    public int Raycast(
        Vector2 origin,
        Vector2 direction,
        float distance,
        int mask,
        List<PhysicsHit> results,
        Collider2D? ignore = null
    )
    {
        results.Clear();
        if (!(distance >= 0f) || direction.LengthSquared() <= 0f || !float.IsFinite(direction.X + direction.Y))
            return 0;
        var unit = Vector2.Normalize(direction);
        var reach = float.IsFinite(distance) ? unit * distance : Vector2.Zero;
        var boundsCenter = origin + reach * 0.5f;
        var boundsExtent = float.IsFinite(distance) ? Vector2.Abs(reach) * 0.5f : new Vector2(float.PositiveInfinity);
        foreach (var collider in _colliders)
        {
            if (collider == ignore || !Meets(collider, mask))
                continue;
            var shape = collider.ToWorld();
            if (!BoundsMeet(boundsCenter, boundsExtent, shape))
                continue;
            bool hit = shape.IsCircle
                ? Geometry.RayCircle(origin, unit, distance, shape, out float along)
                : Geometry.RayBox(origin, unit, distance, shape, out along);
            if (hit)
                Insert(results, new PhysicsHit(collider, origin + unit * along, along));
        }
        return results.Count;
    }

    /// <summary>The nearest collider along a ray, if any.</summary>
    public bool Raycast(
        Vector2 origin,
        Vector2 direction,
        float distance,
        int mask,
        out PhysicsHit hit,
        Collider2D? ignore = null
    )
    {
        bool found = Raycast(origin, direction, distance, mask, _nearest, ignore) > 0;
        hit = found ? _nearest[0] : default;
        return found;
    }

    private int Overlap(in WorldShape query, int mask, List<PhysicsHit> results)
    {
        results.Clear();
        var extent = query.Extent;
        foreach (var collider in _colliders)
        {
            if (!Meets(collider, mask))
                continue;
            var shape = collider.ToWorld();
            if (!BoundsMeet(query.Center, extent, shape))
                continue;
            Vector2 point;
            bool hit = (query.IsCircle, shape.IsCircle) switch
            {
                (false, false) => Geometry.BoxBox(query, shape, out point),
                (false, true) => Geometry.BoxCircle(query, shape, out point),
                (true, false) => Geometry.BoxCircle(shape, query, out point),
                (true, true) => Geometry.CircleCircle(query, shape, out point),
            };
            if (hit)
                Insert(results, new PhysicsHit(collider, point, Vector2.Distance(query.Center, point)));
        }
        return results.Count;
    }

    private static bool Meets(Collider2D collider, int mask)
    {
        int layer = collider.Node.Layer;
        return layer is >= 0 and < LayerCount && (mask & (1 << layer)) != 0;
    }

    private static bool BoundsMeet(Vector2 center, Vector2 extent, in WorldShape shape)
    {
        var gap = Vector2.Abs(shape.Center - center) - extent - shape.Extent;
        return gap.X <= 1e-4f && gap.Y <= 1e-4f;
    }

    /// <summary>Keeps the list nearest first; meetings at the same distance stay in the order found.</summary>
    private static void Insert(List<PhysicsHit> results, PhysicsHit hit)
    {
        int index = results.Count;
        while (index > 0 && results[index - 1].Distance > hit.Distance)
            index--;
        results.Insert(index, hit);
    }

    internal void Add(Collider2D collider)
    {
        if (collider.RegistryIndex >= 0)
            return;
        collider.RegistryIndex = _colliders.Count;
        _colliders.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        int index = collider.RegistryIndex;
        if (index < 0)
            return;
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[index] = moved;
        moved.RegistryIndex = index;
        _colliders.RemoveAt(last);
        collider.RegistryIndex = -1;
    }
}
