/*
 * Checks the overlap and ray queries of the physics world against box and circle colliders placed
 * by hand. The constructor enters a fresh app for each test or data row and takes its world; Box
 * and Circle then add nodes to it, and queries see them without a frame being run. A list query
 * returns its number of hits and replaces what the last one left in the shared list, so a test
 * must read the list before asking again. Hits come nearest first.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Tests.Engine.Physics;

public sealed class PhysicsQueryTests : IDisposable
{
    private const int Body = 8;
    private const int Skill = 9;

    private readonly App _app = LifecycleTests.NewApp();
    private readonly App.Scope _scope;
    private readonly PhysicsWorld _world;
    private readonly List<PhysicsHit> _hits = [];

    public PhysicsQueryTests()
    {
        _scope = _app.Enter();
        _world = PhysicsWorld.Of(_app);
    }

    public void Dispose()
    {
        _scope.Dispose();
        _app.Dispose();
    }

    /// <summary>
    /// Size is the full width and height, centred on the node: Box(0, 0, 10, 10) covers -5 to 5 on
    /// both axes. The angle is in degrees and turns the node.
    /// </summary>
    private static BoxCollider2D Box(float x, float y, float width, float height, float angle = 0f, int layer = Body)
    {
        var node = new Node("box")
        {
            Layer = layer,
            LocalPosition = new Vector3(x, y, 0),
            LocalEulerAngles = new Vector3(0, 0, angle),
        };
        var box = node.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        return box;
    }

    private static CircleCollider2D Circle(float x, float y, float radius, int layer = Body)
    {
        var node = new Node("circle") { Layer = layer, LocalPosition = new Vector3(x, y, 0) };
        var circle = node.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    private static int Mask(int layer) => PhysicsWorld.MaskOf(layer);

    [Theory]
    [InlineData(12f, 0f, 6f, 2f, 0f, false, 0f, 0f)] // beside it
    [InlineData(7f, 0f, 6f, 2f, 0f, true, 4.5f, 0f)] // the overlap is [4, 5] × [-1, 1]
    [InlineData(6f, 6f, 4f, 0.5f, 45f, true, 4.75f, 4.75f)] // a bar along the diagonal crosses the corner
    [InlineData(6f, 6f, 4f, 0.5f, -45f, false, 0f, 0f)] // across the diagonal it passes the corner by
    [InlineData(2f, -3f, 0f, 0f, 0f, true, 2f, -3f)] // a point inside
    [InlineData(6f, 0f, 2f, 2f, 0f, true, 5f, 0f)] // edges that only touch: the overlap is a line
    public void A_box_meets_a_box(float x, float y, float w, float h, float angle, bool meets, float px, float py)
    {
        // The expected point is the middle of the shared area, not of either box: a query from x 4
        // to 10 over a target ending at 5 gives 4.5. A query of no size acts as a point.
        var target = Box(0, 0, 10, 10);
        Assert.Equal(meets ? 1 : 0, _world.OverlapBox(new(x, y), new(w, h), angle, Mask(Body), _hits));
        if (!meets)
            return;
        Assert.Same(target, _hits[0].Collider);
        Assert.Equal(px, _hits[0].Point.X, 0.01f);
        Assert.Equal(py, _hits[0].Point.Y, 0.01f);
    }

    [Theory]
    [InlineData(6.5f, 0f, true)] // the diamond reaches 7.07 along x
    [InlineData(5.5f, 5.5f, false)] // where the unturned box would be, the turned one is not
    public void A_turned_collider_is_met_where_it_is_turned_to(float x, float y, bool meets)
    {
        Box(0, 0, 10, 10, angle: 45f);
        // The diamond holds the points where |x| + |y| is at most 7.07. The second query comes no
        // nearer than (5, 5), which sums to 10.
        Assert.Equal(meets, _world.OverlapBox(new(x, y), new(1, 1), 0f, Mask(Body), _hits) == 1);
    }

    [Theory]
    [InlineData(8f, 0f, 3f, true, 6f)] // the overlap along the centres' line is [4, 7] from the collider's side
    [InlineData(20f, 0f, 12.9f, false, 0f)] // short by 0.1
    public void A_circle_meets_a_circle(float x, float y, float radius, bool meets, float px)
    {
        // Covers x 3 to 7. The query at 8 with radius 3 covers 5 to 11, and the middle of 5 to 7
        // is 6. At 20 the centres are 15 apart against radii adding up to 14.9.
        Circle(5, 0, 2);
        Assert.Equal(meets ? 1 : 0, _world.OverlapCircle(new(x, y), radius, Mask(Body), _hits));
        if (meets)
            Assert.Equal(px, _hits[0].Point.X, 3);
    }

    [Fact]
    public void Circles_and_boxes_meet_at_the_box_point_nearest_the_circle_centre_nearest_first()
    {
        var box = Box(0, 0, 10, 10);
        var circle = Circle(9, 9, 5);
        // The box is reached only at its corner (5, 5), √18 ≈ 4.243 from the query's centre and
        // just inside 4.3. That centre lies within the circle, which therefore comes first
        // although the box was made first.
        Assert.Equal(2, _world.OverlapCircle(new(8, 8), 4.3f, Mask(Body), _hits));
        Assert.Equal([circle, box], _hits.Select(hit => (Collider2D)hit.Collider));
        Assert.Equal(new Vector2(5, 5), _hits[1].Point);
        Assert.Equal(MathF.Sqrt(18), _hits[1].Distance, 4);

        // Covers 11 to 12 on both axes. Its corner (11, 11) is 2.83 from the circle's centre,
        // within the radius of 5, while the box ends at 5.
        Assert.Equal(1, _world.OverlapBox(new(11.5f, 11.5f), new(1, 1), 0f, Mask(Body), _hits));
        Assert.Equal((circle, new Vector2(11, 11)), ((CircleCollider2D)_hits[0].Collider, _hits[0].Point));
    }

    [Fact]
    public void Only_enabled_colliders_on_active_nodes_of_the_masked_layers_are_met()
    {
        var body = Box(0, 0, 10, 10);
        var skill = Box(1, 0, 10, 10, layer: Skill);
        var area = PhysicsWorld.MaskOf(Body, Skill);
        Assert.Equal(1, _world.OverlapCircle(Vector2.Zero, 1f, Mask(Skill), _hits));
        Assert.Equal(2, _world.OverlapCircle(Vector2.Zero, 1f, area, _hits));
        body.Enabled = false;
        skill.Node.SetActive(false);
        // With all layers asked for, 0 can come only from the two switches, one on the component
        // and one on the node.
        Assert.Equal(0, _world.OverlapCircle(Vector2.Zero, 1f, PhysicsWorld.AllLayers, _hits));
        body.Enabled = true;
        skill.Node.SetActive(true);
        Assert.Equal(2, _world.OverlapCircle(Vector2.Zero, 1f, area, _hits));
        skill.Node.DestroyImmediate();
        Assert.Equal(1, _world.OverlapCircle(Vector2.Zero, 1f, area, _hits));
        Assert.Equal(1, _world.ColliderCount);
    }

    [Theory]
    [InlineData("plain", 5f)]
    [InlineData("negative scale", -5f)]
    [InlineData("half turn about y", -5f)]
    [InlineData("mirrored parent at 100", 95f)]
    [InlineData("double width", 10f)]
    public void A_collider_follows_its_node_mirrored_or_scaled(string transform, float expectedX)
    {
        var parent = new Node("parent");
        var node = new Node("body", parent) { Layer = Body };
        var box = node.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4, 2);
        box.Offset = new Vector2(5, 0);
        // The "plain" row matches no case and leaves the box at x 3 to 7.
        switch (transform)
        {
            case "negative scale":
                node.LocalScale = new Vector3(-1, 1, 1);
                break;
            case "half turn about y":
                node.LocalEulerAngles = new Vector3(0, 180, 0);
                break;
            case "mirrored parent at 100":
                parent.LocalPosition = new Vector3(100, 0, 0);
                parent.LocalScale = new Vector3(-1, 1, 1);
                break;
            case "double width":
                node.LocalScale = new Vector3(2, 1, 1);
                break;
        }
        // A query of no size probes the expected centre. The spot 4.5 further on lies outside even
        // the doubled box, whose half-width is 4, and the opposite spot would be hit if a
        // mirroring were ignored.
        Assert.Equal(1, _world.OverlapBox(new(expectedX, 0), Vector2.Zero, 0f, Mask(Body), _hits));
        Assert.Equal(0, _world.OverlapBox(new(expectedX + 4.5f, 0), Vector2.Zero, 0f, Mask(Body), _hits));
        Assert.Equal(0, _world.OverlapBox(new(-expectedX, 0), Vector2.Zero, 0f, Mask(Body), _hits));
    }

    /// <summary>An attack lunge stops its body's half-width short of what the ray meets.</summary>
    private float Lunge(float step, float halfWidth)
    {
        // The ray is longer than the step by the half-width, as the body's front is that far ahead
        // of its centre. A hit at 30 with a half-width of 10 leaves 20 of a 40 step. With a step
        // of 0 the ray ends at the half-width, so the division is not reached.
        if (!_world.Raycast(Vector2.Zero, Vector2.UnitX, step + halfWidth, Mask(Body), out var hit))
            return step;
        return hit.Distance > halfWidth ? step * (hit.Distance - halfWidth) / step : 0f;
    }

    [Theory]
    [InlineData(30f, 30f, 20f)]
    [InlineData(8f, 8f, 0f)]
    [InlineData(-5f, 0f, 0f)] // already inside the opponent's body
    [InlineData(51f, float.NaN, 40f)] // out of reach
    public void A_lunge_is_stopped_by_the_ray_before_the_opponent(float nearEdge, float distance, float moved)
    {
        // Placed so that its near side is at nearEdge. At -5 it spans -5 to 15 and holds the ray's
        // start, hence distance 0; at 51 it lies past the ray's 50, which the data marks with NaN.
        Box(nearEdge + 10f, 0, 20, 40);
        int found = _world.Raycast(Vector2.Zero, Vector2.UnitX, 50f, Mask(Body), _hits);
        Assert.Equal(float.IsNaN(distance) ? 0 : 1, found);
        if (found == 1)
        {
            Assert.Equal(distance, _hits[0].Distance, 1e-4f);
            Assert.Equal(distance, _hits[0].Point.X, 1e-4f);
        }
        Assert.Equal(moved, Lunge(step: 40f, halfWidth: 10f), 4);
    }

    [Fact]
    public void A_ray_reports_what_it_starts_in_unless_ignored_then_the_rest_nearest_first()
    {
        var own = Box(0, 0, 4, 4, layer: Skill);
        var turned = Box(20, 0, 10, 10, angle: 45f);
        var round = Circle(12, 0, 1);
        var mask = PhysicsWorld.MaskOf(Body, Skill);
        // The direction is three units long, yet distances come out in world units: 12 - 1 = 11
        // for the circle, 20 - 7.07 = 12.93 for the turned box.
        Assert.Equal(3, _world.Raycast(Vector2.Zero, new Vector2(3, 0), 100f, mask, _hits));
        Assert.Equal([own, round, turned], _hits.Select(hit => hit.Collider));
        Assert.Equal(0f, _hits[0].Distance);
        Assert.Equal(11f, _hits[1].Distance, 4);
        Assert.Equal(20f - MathF.Sqrt(50f), _hits[2].Distance, 1e-4f);

        Assert.Equal(2, _world.Raycast(Vector2.Zero, Vector2.UnitX, 100f, mask, _hits, ignore: own));
        Assert.Same(round, _hits[0].Collider);
        Assert.Equal(0, _world.Raycast(Vector2.Zero, -Vector2.UnitX, 100f, mask, _hits, ignore: own));
        // 10.9 ends just short of the circle's edge at 11. The ray without a direction below meets
        // nothing, not even the box it starts in.
        Assert.Equal(0, _world.Raycast(Vector2.Zero, Vector2.UnitX, 10.9f, mask, _hits, ignore: own));
        Assert.Equal(0, _world.Raycast(Vector2.Zero, Vector2.Zero, 100f, mask, _hits));
    }

    [Fact]
    public void A_diagonal_ray_meets_a_circle_at_its_edge()
    {
        Circle(10, 10, 2);
        Assert.Equal(1, _world.Raycast(Vector2.Zero, Vector2.One, 100f, Mask(Body), _hits));
        Assert.Equal(MathF.Sqrt(200f) - 2f, _hits[0].Distance, 4);
    }

    [Fact]
    public void Queries_allocate_nothing_once_the_list_has_grown()
    {
        for (int i = 0; i < 40; i++)
            Box(i * 3f, 0, 4, 4, angle: i * 9f);
        // The first pass grows the buffers to what these queries need; later ones must reuse them. The runtime may
        // take a few kilobytes for itself in a pass (recompiling a hot method while the machine is busy), which is
        // not ours, so the quietest of the later passes is the measure: queries that allocated would cost
        // kilobytes in every one of them.
        long quietest = long.MaxValue;
        for (int pass = 0; pass < 5; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++)
            {
                _world.OverlapBox(new(60, 0), new(200, 10), 10f, Mask(Body), _hits);
                _world.OverlapCircle(new(i, 0), 5f, Mask(Body), _hits);
                _world.Raycast(new(-10, 0), Vector2.UnitX, 200f, Mask(Body), _hits);
            }
            if (pass > 0)
                quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.InRange(quietest, 0, 512);
        // The last query is the ray along y = 0 from x -10 to 190. The boxes are centred on that
        // line from 0 to 117, so it must meet all 40.
        Assert.Equal(40, _hits.Count);
    }
}
