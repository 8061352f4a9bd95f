/*
 * Checks the framework's small helpers for layer masks, vectors, lists and frame delays. The mask
 * and vector tests are plain calculations. The list and delay tests that may draw random numbers
 * first create an app and enter its scope, which is released when the method ends.
 */
using System.Numerics;
using KorrinFramework;
using KorrinFramework.ExtensionMethods;

namespace Vantrel.Tests.Game.Core.Framework;

public sealed class MathAndListTests
{
    /// <summary>
    /// The mask is 1 shifted left by the layer, and C# uses just the low five bits of an int shift
    /// count. Layer 41 therefore acts as 41 - 32 = 9 and gives 512, while layer 31 sets the sign
    /// bit.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(8, 256)]
    [InlineData(31, int.MinValue)]
    [InlineData(32, 1)]
    [InlineData(41, 512)]
    public void A_layer_number_becomes_the_mask_of_that_one_layer(int layer, int mask) =>
        Assert.Equal(mask, new LayerMask(layer).GetRaycastValue());

    [Theory]
    [InlineData(1f, 2f, 3f, true)]
    [InlineData(float.NaN, 0f, 0f, false)]
    [InlineData(0f, float.PositiveInfinity, 0f, false)]
    [InlineData(0f, 0f, float.NegativeInfinity, false)]
    public void Vectors_and_rotations_with_a_nan_or_infinite_part_are_invalid(float x, float y, float z, bool valid)
    {
        Assert.Equal(valid, new Vector3(x, y, z).IsValid());
        Assert.Equal(valid, new Quaternion(x, y, z, 1f).IsValid());
        // The sum carries a NaN or infinity from whichever part held it into W, so the fourth
        // component is tested too; the valid row gives 6.
        Assert.Equal(valid, new Quaternion(0f, 0f, 0f, x + y + z).IsValid());
    }

    [Fact]
    public void Nearest_points_project_onto_the_axis_or_the_line()
    {
        var point = new Vector3(3f, 4f, 5f);
        Assert.Equal(new Vector3(3f, 0f, 0f), new Vector3(10f, 0f, 0f).NearestPointOnAxis(point));
        // Said to be normalised, the direction is taken as it is.
        Assert.Equal(new Vector3(12f, 0f, 0f), new Vector3(2f, 0f, 0f).NearestPointOnAxis(point, isNormalized: true));
        // The receiver is the direction and the last argument a point on the line. The offset (-4,
        // 6, 5) has length 6 along Y, so the result is (7, -2 + 6, 0).
        var onLine = new Vector3(0f, 1f, 0f).NearestPointOnLine(point, new Vector3(7f, -2f, 0f));
        Assert.Equal(new Vector3(7f, 4f, 0f), onLine);
    }

    [Fact]
    public void Random_picks_from_an_empty_list_raise_their_messages()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var empty = new List<int>();
        var pick = Assert.Throws<IndexOutOfRangeException>(() => empty.RandomItem());
        var remove = Assert.Throws<IndexOutOfRangeException>(() => empty.RemoveRandom());
        Assert.Equal("Cannot select a random item from an empty list", pick.Message);
        Assert.Equal("Cannot remove a random item from an empty list", remove.Message);
    }

    [Fact]
    public void Shuffling_keeps_the_items_and_random_removal_takes_one()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var empty = new List<int>();
        var one = new List<int> { 7 };
        empty.Shuffle();
        one.Shuffle();
        Assert.Equal((0, 7), (empty.Count, one[0]));

        var list = Enumerable.Range(0, 20).ToList();
        list.Shuffle();
        // An unchanged order is one of 20! possible orders, so a working shuffle practically
        // cannot fail here by chance.
        Assert.NotEqual(Enumerable.Range(0, 20), list);
        Assert.Equal(Enumerable.Range(0, 20), list.Order());

        int taken = list.RemoveRandom();
        Assert.Equal(19, list.Count);
        Assert.DoesNotContain(taken, list);
        Assert.Contains(list.RandomItem(), list);
    }

    [Fact]
    public void A_delay_is_drawn_from_its_range_with_the_top_left_out()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var delay = new DelayAction { minFrame = 3, maxFrame = 6 };
        // Each read of delay draws again, so 200 reads are enough to show all three values and
        // that 6 stays out.
        var seen = Enumerable.Range(0, 200).Select(_ => delay.delay).ToHashSet();
        Assert.Equal([3, 4, 5], seen.Order());
        // Equal bounds leave an empty range, yet the shared value is returned.
        Assert.Equal(4, new DelayAction { minFrame = 4, maxFrame = 4 }.delay);
    }
}
