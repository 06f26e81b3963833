namespace CargoRoad.Game.Content;

/// <summary>One network's unit identifiers for the three ad formats.</summary>
public sealed class AdUnitsData
{
    public required string BannerId { get; init; }

    public required string InterstitialId { get; init; }

    public required string RewardId { get; init; }
}
