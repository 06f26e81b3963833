namespace CargoRoad.Game.Content;

/// <summary>A production site's capacity and rate before upgrades, and the price of the first of each upgrade.</summary>
public sealed class ProductionData
{
    /// <summary>Capacity: the stock at which production stops.</summary>
    [Limit(1, 10_000)] public required int Max { get; init; }

    /// <summary>Rate in percent of a unit per second: 10 makes a unit in 10 s.</summary>
    [Limit(1, 1000)] public required int Speed { get; init; }

    [Limit(1, 1_000_000)] public required int PriceMax { get; init; }

    [Limit(1, 1_000_000)] public required int PriceSec { get; init; }
}
