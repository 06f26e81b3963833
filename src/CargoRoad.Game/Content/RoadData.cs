using CargoRoad.Game.State;

namespace CargoRoad.Game.Content;

/// <summary>One road scene: its profile as control points (peaks and valleys) smoothed between them.</summary>
public sealed class RoadData
{
    // Room for roads of several kilometres with climbs of a few hundred metres.
    private const double MinX = -1000;
    private const double MaxX = 20000;

    /// <summary>
    /// Most ground samples a road may make (its length over the step, plus its control points): the ground
    /// collider and its drawn pieces grow with this.
    /// </summary>
    public const int MaxSamples = 100_000;

    [Limit(SceneIds.Road1Km, SceneIds.Road5Km)] public required int Scene { get; init; }
    public required string Name { get; init; }
    public required string Label { get; init; }
    [Limit(MinX, MaxX)] public required float StartX { get; init; }
    [Limit(MinX, MaxX)] public required float FinishX { get; init; }

    /// <summary>Distance between terrain samples.</summary>
    [Limit(0.1, 5)] public float Step { get; init; } = 0.5f;

    [Count(2, 10_000), Limit(MinX, MaxX, -2000, 2000)] public required float[][] Points { get; init; }
}
