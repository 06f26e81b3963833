namespace CargoRoad.Game.Content;

/// <summary>A wheel: its axle's x on the body and its radius.</summary>
public sealed class WheelData
{
    public required float X { get; init; }
    public required float Radius { get; init; }
    public string Rim { get; init; } = "#B0B0B0";
}
