namespace CargoRoad.Players.Soak;

/// <summary>What one soak plays: how long in game time, from which seed, on which content, saving where.</summary>
public sealed record SoakSettings
{
    public required double Minutes { get; init; }

    public required int Seed { get; init; }

    public required string ContentDir { get; init; }

    /// <summary>Folder for the save file; it should be empty, as on a fresh install.</summary>
    public required string DataDir { get; init; }
}
