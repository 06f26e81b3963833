namespace CargoRoad.Game.Content;

/// <summary>
/// The third network's game identifier and placements. Its SDK ships with standard placement names, so a file
/// may leave those out and get the network's own.
/// </summary>
public sealed class KestraData
{
    private static readonly Kestra Standard = new();

    public required string GameId { get; init; }

    public string BannerId { get; init; } = Standard.bannerId;

    public string InterstitialId { get; init; } = Standard.interstitialId;

    public string RewardId { get; init; } = Standard.rewardId;
}
