using System.Numerics;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// One frame as the loop ran it: its length, the canvas size, the wall clock's reading for the frame and the
/// input queued before it, and the ad answers handed to the game as it started.
/// </summary>
public sealed record ReplayFrame(float FrameTime, Vector2 CanvasSize, long WallTicks, IReadOnlyList<ReplayEvent> Events)
{
    public IReadOnlyList<AdAnswer> Ads { get; init; } = [];
}
