/*
 * Gathers the cost of each frame in parallel lists and boils them down to one line of text at the
 * end of a run. Add drops the warm-up frames, then appends each figure to its own list; Report
 * takes the median and 99th percentile of every list through Percentile. Nothing is locked, so
 * adding and reporting must not overlap on different threads.
 */
using System.Globalization;

namespace CargoRoad.Desktop.Hosting;

/// <summary>Collects frame costs and reports their median and 99th percentile.</summary>
public sealed class FrameStats
{
    private readonly List<double> _intervals = [];
    private readonly List<double> _work = [];
    private readonly List<double> _update = [];
    private readonly List<double> _submit = [];
    /// <summary>
    /// Bytes, kept as double so that Percentile serves them as well as the lists of seconds.
    /// </summary>
    private readonly List<double> _allocated = [];
    private readonly List<double> _hostAllocated = [];
    private readonly List<double> _present = [];
    private readonly List<double> _cpu = [];
    /// <summary>
    /// Running sums over the measured frames only, which CpuPart divides to get a rate.
    /// </summary>
    private double _wall;
    private double _cpuTotal;
    private readonly int _warmUpFrames;
    private int _seen;

    /// <param name="warmUpFrames">Frames left out at the start, while code is still being compiled.</param>
    public FrameStats(int warmUpFrames = 10) => _warmUpFrames = warmUpFrames;

    public int Count => _intervals.Count;

    public void Add(FrameSample sample)
    {
        // With 10 warm-up frames, _seen runs from 0 to 9 for those dropped, and the eleventh frame
        // is the first kept.
        if (_seen++ < _warmUpFrames) return;
        _intervals.Add(sample.Interval);
        _work.Add(sample.Work);
        _update.Add(sample.Update);
        _submit.Add(sample.Submit);
        _allocated.Add(sample.AllocatedBytes);
        // Subtracted frame by frame, because the difference of two medians is not the median of
        // the differences.
        _hostAllocated.Add(sample.AllocatedBytes - sample.UpdateAllocatedBytes);
        _present.Add(sample.Present);
        // A NaN would sort ahead of the real readings and shift every rank, and would turn the
        // running sum into NaN for good.
        if (!double.IsNaN(sample.Cpu)) _cpu.Add(sample.Cpu);
        _wall += sample.Interval;
        _cpuTotal += double.IsNaN(sample.Cpu) ? 0 : sample.Cpu;
    }

    /// <summary>Nearest-rank percentile (0 &lt; p ≤ 100) of the values; NaN when empty.</summary>
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(p, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(p, 100);
        if (values.Count == 0) return double.NaN;
        // Sorting a copy leaves the caller's list in frame order.
        var sorted = values.ToArray();
        Array.Sort(sorted);
        // For 10 values, p = 50 gives rank 5 and p = 99 gives 9.9, rounded up to rank 10, the
        // largest.
        var rank = (int)Math.Ceiling(p / 100 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }

    public string Report()
    {
        if (Count == 0) return "frame stats: no frames measured";
        return string.Create(CultureInfo.InvariantCulture,
            $"frame stats over {Count} frames: interval {Spread(_intervals)}; whole frame, update+draw {Spread(_work)} " +
            $"(game update alone {Spread(_update)}; world+UI submit {Spread(_submit)}; EndDrawing, the rasterizer and swap {Spread(_present)}); " +
            $"{CpuPart()}allocated per frame median {Percentile(_allocated, 50):0} B, p99 {Percentile(_allocated, 99):0} B " +
            $"(the host alone, without the game update: median {Percentile(_hostAllocated, 50):0} B, p99 {Percentile(_hostAllocated, 99):0} B)");
    }

    // The process's time over the frames' time, as CPU-seconds a wall minute: every thread counts, the rasterizer's too.
    private string CpuPart() => _cpu.Count == 0 || _wall <= 0 ? ""
        : $"process CPU per frame {Spread(_cpu)}, {_cpuTotal / _wall * 60:0.0} CPU-s per wall minute; ";

    private static string Spread(List<double> seconds) => $"median {Ms(Percentile(seconds, 50))} ms, p99 {Ms(Percentile(seconds, 99))} ms";

    /// <summary>
    /// Takes seconds: 0.0167 becomes "16.70".
    /// </summary>
    private static string Ms(double seconds) => (seconds * 1000).ToString("0.00", CultureInfo.InvariantCulture);
}
