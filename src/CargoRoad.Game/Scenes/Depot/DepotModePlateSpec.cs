using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>What the depot's plate reads from: the trip's mode and place, the places and the dock's zones.</summary>
public sealed record DepotModePlateSpec
{
    /// <summary>The visit loads cargo (true) or sells it (false).</summary>
    public required bool Claim { get; init; }

    /// <summary>The place the trip is at; its cargo and buyer name the booked load.</summary>
    public required string? Place { get; init; }

    public required IReadOnlyList<PlaceData> Places { get; init; }

    public required DepotDockParts Dock { get; init; }
}
