/*
 * Checks the easing curves over the whole enum for their ends and for jumps, and six of them
 * against a value worked out from their formula.
 */
namespace Orvane.Engine.Tests;

public class EasingTests
{
    [Fact]
    public void EveryCurveIsContinuousFromStartToEnd()
    {
        Assert.Equal(34, Enum.GetValues<EaseType>().Length);
        foreach (var ease in Enum.GetValues<EaseType>())
        {
            // A punch returns to where it began, so it ends at 0.
            Assert.Equal((0, ease == EaseType.punch ? 0 : 1), (ease.Evaluate(0), ease.Evaluate(1)));
            Assert.All(Enumerable.Range(0, 2000), i => Assert.InRange(ease.Evaluate((i + 1) / 2000f) - ease.Evaluate(i / 2000f), -0.04,
                0.04));
        }
    }

    /// <summary>
    /// For example, easeOutCubic at 0.5 gives 1 - 0.5³ = 0.875.
    /// </summary>
    [Theory]
    [InlineData(EaseType.easeInQuad, 0.25f, 0.0625f)]
    [InlineData(EaseType.easeOutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.easeInOutQuint, 0.25f, 0.015625f)]
    [InlineData(EaseType.easeOutExpo, 0.5f, 0.9697f)]
    [InlineData(EaseType.easeOutBounce, 0.5455f, 0.75f)]
    [InlineData(EaseType.easeInBack, 0.5f, -0.0875f)]
    public void CurvesHaveTheirShapes(EaseType ease, float t, float expected) => Assert.Equal(expected, ease.Evaluate(t), 0.001);
}
