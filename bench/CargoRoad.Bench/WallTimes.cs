using System.Diagnostics;

namespace CargoRoad.Bench;

/// <summary>
/// Wall seconds of a run repeated: untimed first for a fixed wall time so the JIT has settled, then timed several
/// times. The median is the figure; the fastest and the spread (fastest to slowest, in percent of the median) say
/// how steady it was.
/// </summary>
public sealed record WallTimes(double Median, double Fastest, double SpreadPercent, int Runs)
{
    public const double WarmUpSeconds = 3;
    public const int TimedRuns = 7;

    /// <param name="run">One run; returns the wall seconds of the part it times.</param>
    public static WallTimes Measure(Func<double> run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < WarmUpSeconds) run();

        var walls = new double[TimedRuns];
        for (var i = 0; i < TimedRuns; i++) walls[i] = run();
        Array.Sort(walls);
        var median = walls[TimedRuns / 2];
        return new WallTimes(median, walls[0], (walls[^1] - walls[0]) / median * 100, TimedRuns);
    }
}
