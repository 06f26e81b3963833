/*
 * Checks the percentiles FrameStats works out and the text of its report, using samples made up by
 * hand in place of real frames.
 */
using CargoRoad.Desktop.Hosting;

namespace CargoRoad.Desktop.Tests.Hosting;

public class FrameStatsTests
{
    /// <summary>
    /// The rank is p percent of the count, rounded up. With ten values, 11 gives 1.1 and so the 2nd
    /// smallest, and 99 gives 9.9 and so the 10th.
    /// </summary>
    [Theory]
    [InlineData(50, 5)]
    [InlineData(99, 10)]
    [InlineData(100, 10)]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    public void Percentile_is_nearest_rank(double p, double expected)
    {
        // Out of order on purpose of the check: once sorted, each value equals its rank.
        double[] values = [10, 1, 9, 2, 8, 3, 7, 4, 6, 5];

        Assert.Equal(expected, FrameStats.Percentile(values, p));
    }

    [Fact]
    public void Percentile_of_nothing_is_not_a_number() => Assert.True(double.IsNaN(FrameStats.Percentile([], 50)));

    [Fact]
    public void Warm_up_frames_are_left_out()
    {
        // The first two samples last a whole second, so they would show up in the report if they
        // were counted.
        var stats = new FrameStats(warmUpFrames: 2);
        stats.Add(new FrameSample(1.0, 1.0, Submit: 1.0, AllocatedBytes: 9999));
        stats.Add(new FrameSample(1.0, 1.0));
        stats.Add(new FrameSample(0.010, 0.004, Submit: 0.001, AllocatedBytes: 0));
        stats.Add(new FrameSample(0.020, 0.006, Submit: 0.002, AllocatedBytes: 64));

        Assert.Equal(2, stats.Count);
        // Times go in as seconds and are reported in milliseconds. With two samples the median is
        // the 1st by rank, 10 ms, not the mean of 15.
        Assert.Contains("interval median 10.00 ms, p99 20.00 ms", stats.Report());
        Assert.Contains("update+draw median 4.00 ms, p99 6.00 ms", stats.Report());
        Assert.Contains("world+UI submit median 1.00 ms, p99 2.00 ms", stats.Report());
        Assert.Contains("allocated per frame median 0 B, p99 64 B", stats.Report());
    }

    [Fact]
    public void Report_without_frames_says_so() => Assert.Equal("frame stats: no frames measured", new FrameStats().Report());
}
