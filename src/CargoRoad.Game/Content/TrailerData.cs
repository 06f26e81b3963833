namespace CargoRoad.Game.Content;

/// <summary>One trailer a car can buy: a flat bed on one wheel, hinged at its front to the car's mount.</summary>
public sealed class TrailerData
{
    [Limit(0.5, 20)] public required float Length { get; init; }
    [Limit(0.05, 5)] public required float Height { get; init; }
    [Limit(0.05, 50)] public required float Mass { get; init; }
    [Limit(0.1, 2)] public required float WheelRadius { get; init; }
    public string Color { get; init; } = "#808080";

    /// <summary>Coins; a haul pays a few hundred, so the dearest trailers take a good many trips.</summary>
    [Limit(0, 1_000_000)] public required int Price { get; init; }
}
