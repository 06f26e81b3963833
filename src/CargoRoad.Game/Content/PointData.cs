namespace CargoRoad.Game.Content;

/// <summary>A point in the car body's frame.</summary>
public sealed class PointData
{
    [Limit(-10, 10)] public required float X { get; init; }
    [Limit(-10, 10)] public required float Y { get; init; }
}
