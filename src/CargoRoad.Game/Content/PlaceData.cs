namespace CargoRoad.Game.Content;

/// <summary>
/// One place of the world map. <see cref="Name"/> is the key text every saved counter of the place is built from,
/// so it must match the place's icon, panel, spawn templates and cargo exactly; <see cref="Title"/> is what the
/// player reads and may be friendlier.
/// </summary>
public sealed class PlaceData
{
    public required string Name { get; init; }

    /// <summary>Shown on the icon and the panel; the name when left out.</summary>
    public string? Title { get; init; }

    public required PlaceKind Kind { get; init; }

    /// <summary>Position on the map, in map units: the distance bands of the trips are measured in these.</summary>
    [Limit(-1000, 1000)] public required float X { get; init; }

    [Limit(-1000, 1000)] public required float Y { get; init; }

    /// <summary>A depot's or a fuel station's terms: the price it pays and, for a depot, its import ratio.</summary>
    public TradeData? Trade { get; init; }

    /// <summary>A production site's start values and first upgrade prices.</summary>
    public ProductionData? Production { get; init; }

    /// <summary>The cargo a depot exports or a production site makes, and the place that buys it.</summary>
    public CargoOfferData? Makes { get; init; }

    public string DisplayTitle => string.IsNullOrWhiteSpace(Title) ? Name : Title;
}
