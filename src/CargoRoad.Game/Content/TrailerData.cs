namespace CargoRoad.Game.Content;

/// <summary>The car's trailer: a flat bed on one wheel, hinged at its front to the car's mount.</summary>
public sealed class TrailerData
{
    public required float Length { get; init; }
    public required float Height { get; init; }
    public required float Mass { get; init; }
    public required float WheelRadius { get; init; }
    public string Color { get; init; } = "#808080";
}
