namespace CargoRoad.Game.Content;

/// <summary>One road scene: its profile as control points (peaks and valleys) smoothed between them.</summary>
public sealed class RoadData
{
    public required int Scene { get; init; }
    public required string Name { get; init; }
    public required string Label { get; init; }
    public required float StartX { get; init; }
    public required float FinishX { get; init; }

    /// <summary>Distance between terrain samples.</summary>
    public float Step { get; init; } = 0.5f;

    public required float[][] Points { get; init; }
}
