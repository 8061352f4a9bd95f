/*
 * Checks that a node's world position follows its own and its parent's local values, with numbers
 * worked out by hand and no frame run.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Tests.Engine;

public sealed class NodeTransformTests
{
    [Fact]
    public void Children_follow_a_parent_set_again_to_where_it_is_then_moved_turned_and_scaled()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var parent = new Node("fighter");
        var child = new Node("hand", parent) { LocalPosition = new(10, 0, 0) };
        parent.LocalPosition = new(100, 0, 0);
        Assert.Equal(new Vector3(110, 0, 0), child.Position);
        // Setting values equal to those already held must leave the child at 100 + 10.
        parent.LocalPosition = new(100, 0, 0);
        parent.LocalEulerAngles = parent.LocalEulerAngles;
        Assert.Equal(new Vector3(110, 0, 0), child.Position);
        parent.LocalPosition = new(200, 0, 0);
        Assert.Equal(new Vector3(210, 0, 0), child.Position);
        parent.LocalScale = new(-1, 1, 1);
        Assert.Equal(new Vector3(190, 0, 0), child.Position);
        // Scale applies before the turn: 10 becomes -10, then 90° takes (-10, 0) to (0, -10),
        // which is added to the parent's 200.
        parent.LocalEulerAngles = new(0, 0, 90);
        Assert.Equal(new Vector3(200, -10, 0), Round(child.Position));
    }

    [Fact]
    public void A_value_equal_but_not_the_same_is_still_set()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var node = new Node("n") { LocalPosition = Vector3.Zero };
        _ = node.Position;
        // -0 equals 0 under ==, so a setter that skipped equal values would lose the sign.
        node.LocalPosition = new(-0f, 0f, 0f);
        Assert.True(float.IsNegative(node.LocalPosition.X));
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
