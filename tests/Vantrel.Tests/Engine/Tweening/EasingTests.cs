/*
 * Checks Easing.Evaluate as a pure function of curve and progress: the ends of each Ease value,
 * known halfway points, and the symmetry of an in-out curve. Floats are compared to five decimals.
 */
using Vantrel.Engine.Tweening;

namespace Vantrel.Tests.Engine.Tweening;

public sealed class EasingTests
{
    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        // Walks the enum itself, so a newly added Ease is checked here without editing the test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    /// <summary>A thousandth of the way from its end the exponential curve is within a hundred-thousandth of it.</summary>
    [Theory]
    [InlineData(Ease.InExpo, 0.001f, 0f)]
    [InlineData(Ease.OutExpo, 0.999f, 1f)]
    public void The_exponential_curve_slows_into_its_end_without_a_jump(Ease ease, float t, float end) =>
        Assert.InRange(MathF.Abs(Easing.Evaluate(ease, t) - end), 0f, 1e-5f);

    /// <summary>
    /// Out is In mirrored, so each In and Out pair adds up to 1 at halfway. InExpo is (2^5 - 1) /
    /// (2^10 - 1) = 31/1023, which leaves 992/1023 for OutExpo. Back and Elastic leave the 0 to 1
    /// range on purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.292893f)]
    [InlineData(Ease.OutSine, 0.707107f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InExpo, 31f / 1023f)]
    [InlineData(Ease.OutExpo, 992f / 1023f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InBack, -0.087698f)]
    [InlineData(Ease.OutBack, 1.087698f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Halfway_values(Ease ease, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 5);

    [Fact]
    public void In_out_curves_are_the_in_curve_at_half_speed_then_its_mirror()
    {
        // A quarter of the way is halfway through the in half: 0.5 cubed is 0.125, halved to
        // 0.0625. The mirror at 0.75 is then 0.9375.
        Assert.Equal(0.0625f, Easing.Evaluate(Ease.InOutCubic, 0.25f), 5);
        Assert.Equal(1f - Easing.Evaluate(Ease.InOutCubic, 0.25f), Easing.Evaluate(Ease.InOutCubic, 0.75f), 5);
    }
}
