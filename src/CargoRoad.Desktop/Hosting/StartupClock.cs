using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// How long each step of the start took, from the launch of the process (the runtime's own start included), so
/// the log shows what the first frame waited for.
/// </summary>
internal sealed class StartupClock
{
    private readonly StringBuilder _steps = new();
    private readonly double _sinceLaunchAtStart = SinceLaunch();
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;

    /// <summary>Seconds from the process's launch until the host began.</summary>
    public double BeforeHost => _sinceLaunchAtStart;

    public void Mark(string step)
    {
        var now = _watch.Elapsed.TotalSeconds;
        _steps.Append(CultureInfo.InvariantCulture, $"{(_steps.Length > 0 ? ", " : "")}{step} {(now - _last) * 1000:0} ms");
        _last = now;
    }

    /// <summary>Seconds since the launch of the process, now.</summary>
    public double Now => _sinceLaunchAtStart + _watch.Elapsed.TotalSeconds;

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"Start-up: runtime and command line {_sinceLaunchAtStart * 1000:0} ms, then {_steps}; first frame shown {Now * 1000:0} ms after launch");

    private static double SinceLaunch()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return Math.Max(0, (DateTime.Now - self.StartTime).TotalSeconds);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }
}
