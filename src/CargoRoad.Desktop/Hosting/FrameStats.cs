using System.Globalization;

namespace CargoRoad.Desktop.Hosting;

/// <summary>Collects frame times and reports their median and 99th percentile.</summary>
public sealed class FrameStats
{
    private readonly List<double> _intervals = [];
    private readonly List<double> _work = [];
    private readonly List<double> _update = [];
    private readonly int _warmUpFrames;
    private int _seen;

    /// <param name="warmUpFrames">Frames left out at the start, while code is still being compiled.</param>
    public FrameStats(int warmUpFrames = 10) => _warmUpFrames = warmUpFrames;

    public int Count => _intervals.Count;

    /// <param name="intervalSeconds">Time from the previous frame to this one, as the player sees it.</param>
    /// <param name="workSeconds">Time spent updating and drawing this frame.</param>
    /// <param name="updateSeconds">The part of it spent running the game (input, hooks, physics).</param>
    public void Add(double intervalSeconds, double workSeconds, double updateSeconds = 0)
    {
        if (_seen++ < _warmUpFrames) return;
        _intervals.Add(intervalSeconds);
        _work.Add(workSeconds);
        _update.Add(updateSeconds);
    }

    /// <summary>Nearest-rank percentile (0 &lt; p ≤ 100) of the values; NaN when empty.</summary>
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(p, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(p, 100);
        if (values.Count == 0) return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(p / 100 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }

    public string Report()
    {
        if (Count == 0) return "frame stats: no frames measured";
        return string.Create(CultureInfo.InvariantCulture,
            $"frame stats over {Count} frames: interval median {Ms(Percentile(_intervals, 50))} ms, p99 {Ms(Percentile(_intervals, 99))} ms; " +
            $"update+draw median {Ms(Percentile(_work, 50))} ms, p99 {Ms(Percentile(_work, 99))} ms " +
            $"(game update alone median {Ms(Percentile(_update, 50))} ms, p99 {Ms(Percentile(_update, 99))} ms)");
    }

    private static string Ms(double seconds) => (seconds * 1000).ToString("0.00", CultureInfo.InvariantCulture);
}
