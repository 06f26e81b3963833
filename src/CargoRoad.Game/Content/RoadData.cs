namespace CargoRoad.Game.Content;

/// <summary>One road scene: its profile as control points (peaks and valleys) smoothed between them.</summary>
public sealed class RoadData
{
    public int Scene { get; set; }
    public string Name { get; set; } = "";
    public string Label { get; set; } = "";
    public float StartX { get; set; }
    public float FinishX { get; set; }

    /// <summary>Distance between terrain samples.</summary>
    public float Step { get; set; } = 0.5f;

    public float[][]? Points { get; set; }
}
