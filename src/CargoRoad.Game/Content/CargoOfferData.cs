namespace CargoRoad.Game.Content;

/// <summary>A kind of cargo a place hands out, and the place whose name its items carry as their buyer.</summary>
public sealed class CargoOfferData
{
    /// <summary>What the player reads: "Logs", "Crates".</summary>
    public required string Cargo { get; init; }

    /// <summary>The name of the place that pays the full price for it.</summary>
    public required string SoldTo { get; init; }
}
