using System.Runtime.InteropServices;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// Keeps glibc from giving every native thread its own heap arena. The GL rasterizer, audio and the runtime run a
/// dozen threads; each arena keeps the pages it once used, so a long window run grew by 12–15 MB in ten minutes with
/// the default of eight arenas per core, and by 2 MB with two.
/// </summary>
public static partial class NativeHeap
{
    public const int ArenaLimit = 2;

    // glibc's mallopt parameter for the most arenas it may create.
    private const int MallocArenaMax = -8;

    /// <summary>Sets the limit where the C library is glibc; true when it took.</summary>
    public static bool LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return MallOpt(MallocArenaMax, ArenaLimit) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has no arenas to limit.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
