using System.Diagnostics;

namespace CargoRoad.Bench;

/// <summary>
/// Wall seconds of a run repeated: untimed first for a fixed wall time so the JIT has settled, then timed several
/// times. The median is the figure; the fastest and the spread (fastest to slowest, in percent of the median) say
/// how steady it was. The first warm-up run is kept apart as the cold figure, what a fresh process pays.
/// </summary>
public sealed record WallTimes(double Median, double Fastest, double SpreadPercent, int Runs, double Cold = double.NaN)
{
    public const double WarmUpSeconds = 3;
    public const int TimedRuns = 7;

    /// <param name="run">One run; returns the wall seconds of the part it times.</param>
    /// <param name="warmUpSeconds">How long to run untimed; at least one run is made, however long it takes.</param>
    /// <param name="timedRuns">Timed runs after the warm-up.</param>
    public static WallTimes Measure(Func<double> run, double warmUpSeconds = WarmUpSeconds, int timedRuns = TimedRuns)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentOutOfRangeException.ThrowIfLessThan(timedRuns, 1);
        var warmUp = Stopwatch.StartNew();
        var cold = run();
        while (warmUp.Elapsed.TotalSeconds < warmUpSeconds) run();

        var walls = new double[timedRuns];
        for (var i = 0; i < timedRuns; i++) walls[i] = run();
        Array.Sort(walls);
        var median = walls[timedRuns / 2];
        return new WallTimes(median, walls[0], (walls[^1] - walls[0]) / median * 100, timedRuns, cold);
    }
}
