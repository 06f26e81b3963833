namespace CargoRoad.Game.Content;

/// <summary>The car's trailer: a flat bed on one wheel, hinged at its front to the car's mount.</summary>
public sealed class TrailerData
{
    [Limit(0.5, 20)] public required float Length { get; init; }
    [Limit(0.05, 5)] public required float Height { get; init; }
    [Limit(0.05, 50)] public required float Mass { get; init; }
    [Limit(0.1, 2)] public required float WheelRadius { get; init; }
    public string Color { get; init; } = "#808080";
}
