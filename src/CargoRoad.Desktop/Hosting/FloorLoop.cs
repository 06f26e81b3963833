using System.Diagnostics;
using Raylib_cs;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// The floor under every frame time: the same window cleared and shown, nothing drawn, timed the way the game's
/// frames are, so a scene's cost can be read as a ratio to it.
/// </summary>
internal static class FloorLoop
{
    private static readonly Color Sky = new(128, 196, 236, 255);

    public static FrameStats Run(int? frames, Func<bool> stopRequested)
    {
        var stats = new FrameStats();
        var watch = Stopwatch.StartNew();
        for (var n = 0; !Raylib.WindowShouldClose() && !stopRequested();)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var cpuBefore = ProcessCpu.Seconds();
            var start = watch.Elapsed.TotalSeconds;
            var interval = Raylib.GetFrameTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Sky);
            var presentStart = watch.Elapsed.TotalSeconds;
            Raylib.EndDrawing();
            var end = watch.Elapsed.TotalSeconds;
            stats.Add(new FrameSample(interval, end - start, 0, presentStart - start, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore,
                end - presentStart, ProcessCpu.Seconds() - cpuBefore));
            if (frames is { } limit && ++n >= limit) break;
        }
        return stats;
    }
}
