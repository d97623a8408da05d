/*
 * Pins the easing curves by number: one test checks both ends of every Ease value, the other a
 * point in between for the listed curves. Tweens depend on the ends being right, since a curve
 * that missed one would leave its target off the final value.
 */
using PetHouse.Engine.Tweening;

namespace PetHouse.Engine.Tests.Tweening;

public class EasingTests
{
    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one()
    {
        // Enumerating the enum brings a newly added curve under this test without an edit here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Five decimals are strict enough to matter: the plain exponential 2^(10x - 10) gives
            // about 0.00098 at 0 and would fail, so such a curve needs its end handled apart.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    /// <summary>
    /// Out curves mirror In curves as 1 - In(1 - x): InCubic gives 0.125 at 0.5 and OutCubic 0.875.
    /// Most InOut values at 0.25 are half of In at 0.5, as with InQuart's 0.0625 and 0.03125. Back
    /// and Elastic break that rule and also leave the range 0 to 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void Each_curve_has_its_textbook_value_between_the_ends(Ease ease, float x, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, x), 5);
}
