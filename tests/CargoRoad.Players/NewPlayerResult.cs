namespace CargoRoad.Players;

/// <summary>How a first-time player's first trade went.</summary>
public sealed record NewPlayerResult
{
    /// <summary>The trade went through: something was sold at the buyer.</summary>
    public required bool Ok { get; init; }

    /// <summary>Where the player got stuck, or "" when the trade went through.</summary>
    public required string Stopped { get; init; }

    /// <summary>Game seconds from the first press to the first coin saved; NaN when none came.</summary>
    public required double FirstCoinSeconds { get; init; }

    /// <summary>Taps and holds made; a held pedal or crane move is one.</summary>
    public required int Actions { get; init; }

    /// <summary>Items in the bed when the truck left the belt.</summary>
    public required int Loaded { get; init; }

    /// <summary>Units the claim zone took from the site's saved stock as the truck drove out.</summary>
    public required int Booked { get; init; }

    /// <summary>Items still in the bed at the buyer's crane.</summary>
    public required int Kept { get; init; }

    /// <summary>Imports the buyer counted from the sale.</summary>
    public required int Sold { get; init; }

    public required float CoinsBefore { get; init; }

    /// <summary>The coins as saved when the trade ended.</summary>
    public required float CoinsAfter { get; init; }

    /// <summary>Game seconds from the first press to the end.</summary>
    public required double Seconds { get; init; }

    /// <summary>Finishes (of the two) where the map came up on the arrived place's own panel.</summary>
    public required int FinishesOnPanel { get; init; }

    /// <summary>What the player did and read, with the game time of each, for a report.</summary>
    public required IReadOnlyList<string> Steps { get; init; }
}
