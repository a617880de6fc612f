/*
 * Checks Easing.Evaluate, which maps the elapsed share of a tween's duration to the share of its
 * change. A table fixes the shape of each listed curve at three points, a loop over the whole enum
 * checks the ends and the clamping, and a scan of Spring checks its overshoot.
 */
using TrainGame.Engine.Tweening;

namespace TrainGame.Engine.Tests.Tweening;

public class EasingTests
{
    // Reference values of the standard curves at 1/4, 1/2 and 3/4 of the duration.
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.500000f, 0.750000f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.250000f, 0.562500f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.750000f, 0.937500f)]
    [InlineData(Ease.InOutQuad, 0.125000f, 0.500000f, 0.875000f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125000f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875000f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.062500f, 0.500000f, 0.937500f)]
    [InlineData(Ease.InSine, 0.076120f, 0.292893f, 0.617317f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f, 0.923880f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.500000f, 0.853553f)]
    [InlineData(Ease.InExpo, 0.005524f, 0.031250f, 0.176777f)]
    [InlineData(Ease.OutExpo, 0.823223f, 0.968750f, 0.994476f)]
    [InlineData(Ease.InOutExpo, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f, 0.182590f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.099682f, 0.500000f, 1.099682f)]
    [InlineData(Ease.InBounce, 0.027344f, 0.234375f, 0.527344f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f, 0.972656f)]
    [InlineData(Ease.InOutBounce, 0.117188f, 0.500000f, 0.882812f)]
    [InlineData(Ease.Spring, 0.663337f, 1.051016f, 0.986345f)]
    public void Curves_pass_through_their_reference_values(Ease ease, float quarter, float half, float threeQuarters)
    {
        // InQuad, for example, gives 0.25 × 0.25 = 0.0625. The back curves leave the range 0 to 1,
        // as InBack does with -0.064137, so only the input may be clamped, not the result. The
        // tolerance allows for the table's six decimals.
        TweenFixture.Near(quarter, Easing.Evaluate(ease, 0.25f), 1e-5f);
        TweenFixture.Near(half, Easing.Evaluate(ease, 0.5f), 1e-5f);
        TweenFixture.Near(threeQuarters, Easing.Evaluate(ease, 0.75f), 1e-5f);
    }

    [Fact]
    public void Every_curve_starts_at_zero_ends_exactly_at_one_and_clamps_its_input()
    {
        // Goes through the enum itself, so a newly added curve is checked here without a table
        // row.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            TweenFixture.Near(0f, Easing.Evaluate(ease, 0f), 1e-6f);
            // Exact, unlike the start: a tween has to land on its target and not just near it.
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // An input below 0 counts as 0, and one above 1 as 1.
            Assert.Equal(Easing.Evaluate(ease, 0f), Easing.Evaluate(ease, -3f));
            Assert.Equal(1f, Easing.Evaluate(ease, 7f));
        }
    }

    [Fact]
    public void Spring_overshoots_the_end_before_settling()
    {
        // Samples the curve at every hundredth from 0 to 1; the peak must lie 5 to 10 percent past
        // the end value.
        float peak = Enumerable.Range(0, 101).Max(i => Easing.Evaluate(Ease.Spring, i / 100f));
        Assert.InRange(peak, 1.05f, 1.1f);
    }
}
