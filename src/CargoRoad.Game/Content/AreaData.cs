namespace CargoRoad.Game.Content;

/// <summary>An axis-aligned area given by its centre and size.</summary>
public sealed class AreaData
{
    public required float X { get; init; }
    public required float Y { get; init; }
    public required float Width { get; init; }
    public required float Height { get; init; }
}
