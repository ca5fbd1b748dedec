/*
 * Pins how per-frame update and draw costs are reduced to percentiles, first on small arrays and
 * then through the summary of a filled log.
 */
using Engine.Desktop.Hosting;

namespace Engine.Desktop.Tests.Hosting;

public class FrameCostLogTests
{
    /// <summary>
    /// Half of an even count lies between two samples: 4, 1, 3, 2 sorts to 1, 2, 3, 4, and midway
    /// between 2 and 3 is 2.5. No samples give 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 0.5, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 0.5, 2.5)]
    [InlineData(new double[] { 3, 1, 2 }, 0.5, 2)]
    [InlineData(new double[] { }, 0.99, 0)]
    public void Percentile_SmallSamples_InterpolatesBetweenSortedNeighbours(double[] samples, double q, double expected)
    {
        Assert.Equal(expected, FrameCostLog.Percentile(samples, q), 9);
    }

    [Fact]
    public void Summarize_OneSlowFrameInAHundred_ShowsInP99ButNotInTheMedian()
    {
        var log = new FrameCostLog();
        for (var i = 0; i < 99; i++) log.Add(new FrameCost(0.001, 0.010));
        log.Add(new FrameCost(0.050, 0.200));

        var summary = log.Summarize();

        Assert.Equal(100, summary.Frames);
        Assert.Equal(0.001, summary.UpdateMedian, 9);
        Assert.Equal(0.010, summary.DrawMedian, 9);
        Assert.True(summary.UpdateP99 > 0.001 && summary.DrawP99 > 0.010);
    }
}
