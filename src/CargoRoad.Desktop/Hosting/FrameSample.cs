namespace CargoRoad.Desktop.Hosting;

/// <summary>What one frame cost, as --frame-stats collects it.</summary>
/// <param name="Interval">Time from the previous frame to this one, as the player sees it.</param>
/// <param name="Work">The whole frame: updating, drawing and showing it (EndDrawing included).</param>
/// <param name="Update">The part of it spent running the game (input, hooks, physics).</param>
/// <param name="Submit">The part spent handing the world and the UI to the GPU (before the buffer swap).</param>
/// <param name="AllocatedBytes">Managed memory the frame loop allocated on its thread during the frame.</param>
/// <param name="Present">The part spent in EndDrawing: a software renderer rasterizes there, then the swap.</param>
/// <param name="Cpu">Processor time the whole process (every thread, the rasterizer's too) used during the frame.</param>
/// <param name="UpdateAllocatedBytes">The part of <paramref name="AllocatedBytes"/> allocated by the game update; the rest is the host's.</param>
public readonly record struct FrameSample(double Interval, double Work, double Update = 0, double Submit = 0, long AllocatedBytes = 0,
    double Present = 0, double Cpu = 0, long UpdateAllocatedBytes = 0);
