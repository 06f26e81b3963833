using System.Runtime.InteropServices;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// Processor time of the whole process, read without allocating (the Process class reads and parses a file).
/// NaN where the call is not there.
/// </summary>
internal static partial class ProcessCpu
{
    private const int ProcessCpuClock = 2;
    private static bool _missing = !OperatingSystem.IsLinux();

    public static double Seconds()
    {
        if (_missing) return double.NaN;
        try
        {
            return ClockGetTime(ProcessCpuClock, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : double.NaN;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
            return double.NaN;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
