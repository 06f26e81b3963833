namespace CargoRoad.Game.Content;

/// <summary>A point in the car body's frame.</summary>
public sealed class PointData
{
    public required float X { get; init; }
    public required float Y { get; init; }
}
