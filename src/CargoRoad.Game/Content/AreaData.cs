namespace CargoRoad.Game.Content;

/// <summary>An axis-aligned area given by its centre and size.</summary>
public sealed class AreaData
{
    [Limit(-10, 10)] public required float X { get; init; }
    [Limit(-10, 10)] public required float Y { get; init; }
    [Limit(0.05, 10)] public required float Width { get; init; }
    [Limit(0.05, 10)] public required float Height { get; init; }
}
