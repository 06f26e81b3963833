using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>What the loading dock is built from.</summary>
public sealed record DepotDockSpec
{
    /// <summary>The cargo templates the spawner makes items from.</summary>
    public required IReadOnlyList<CargoData> Cargo { get; init; }

    /// <summary>A sale: the belt stands back from the bed, so the hook lifts the load straight up and out.</summary>
    public bool Sale { get; init; }
}
