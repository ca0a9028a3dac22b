/*
 * Checks the easing curves as pure functions from progress t to eased progress, with no engine
 * loop involved. Chosen points pin the exact shape of the curves, while the other tests check
 * general properties: end points, overshoot and monotonic rise.
 */
namespace Beadline.Engine.Tests.Tweens;

using Beadline.Engine.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Compared to four decimals. The values can be worked out by hand: OutQuad at 0.5 is 1 - 0.5²
    /// = 0.75, and InBounce at 0.8 mirrors OutBounce at 0.2, so 1 - 0.3025 = 0.6975.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.InBounce, 0.8f, 0.6975f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    public void Ease_values_at_chosen_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Goes through the enum itself, so an ease added later is checked without a change here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 0f)) < 1e-5f, $"{ease} at 0");
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 1f) - 1f) < 1e-5f, $"{ease} at 1");
        }
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.7f)]
    [InlineData(0.8f)]
    public void OutBack_overshoots_before_settling(float t) => Assert.InRange(Easing.Evaluate(Ease.OutBack, t), 1.01f, 1.12f);

    [Fact]
    public void Quadratic_and_cubic_ins_are_monotonic()
    {
        // Back, elastic and bounce curves are not listed because they reverse direction on the
        // way.
        foreach (var ease in new[] { Ease.InQuad, Ease.OutQuad, Ease.InOutQuad, Ease.InCubic, Ease.OutCubic, Ease.InOutCubic, Ease.InOutSine })
        {
            float previous = 0f;
            for (int i = 1; i <= 100; i++)
            {
                float v = Easing.Evaluate(ease, i / 100f);
                // Equal neighbours are allowed; only a fall between two of the 100 steps fails.
                Assert.True(v >= previous, $"{ease} falls at {i / 100f}");
                previous = v;
            }
        }
    }
}
