namespace CargoRoad.Game.Content;

/// <summary>A wheel: its axle's x on the body and its radius.</summary>
public sealed class WheelData
{
    [Limit(-10, 10)] public required float X { get; init; }
    [Limit(0.1, 2)] public required float Radius { get; init; }
    public string Rim { get; init; } = "#B0B0B0";
}
