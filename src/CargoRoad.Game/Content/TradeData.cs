namespace CargoRoad.Game.Content;

/// <summary>What a depot or a fuel station pays per matching item sold there, and a depot's import ratio.</summary>
public sealed class TradeData
{
    [Limit(1, 100_000)] public required int Price { get; init; }

    /// <summary>Imports needed for one export unit (depots only; a fuel station makes no exports).</summary>
    [Limit(1, 1000)] public int ImportRatio { get; init; } = 5;
}
