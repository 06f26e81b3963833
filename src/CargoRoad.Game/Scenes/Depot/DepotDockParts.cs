using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>What the loading dock is made of.</summary>
public sealed record DepotDockParts
{
    /// <summary>The slab the items ride on; its drive is the trigger on top.</summary>
    public required Entity Belt { get; init; }

    /// <summary>Behind the spawn point: in a claim it keeps items on the belt.</summary>
    public required Entity Barrier { get; init; }

    public required Entity SpawnPoint { get; init; }

    public required PrefabsBarang Spawner { get; init; }

    public required Entity SellZone { get; init; }

    public required Entity ClaimZone { get; init; }

    /// <summary>The claim zone's booking, which tells whether the load on board is booked.</summary>
    public required ClaimCollidr ClaimCollider { get; init; }

    /// <summary>The car's entries into the claim zone this visit.</summary>
    public required ZoneEntries ClaimVisits { get; init; }

    /// <summary>The zones' signs, standing on the floor; they show with their zones.</summary>
    public required Entity ClaimSign { get; init; }

    public required Entity SellSign { get; init; }

    /// <summary>Items dropped into the sell zone this visit: each one a sale.</summary>
    public required ZoneEntries Sales { get; init; }

    /// <summary>The switch between the claim's and the sale's zones.</summary>
    public required Pabrik Zones { get; init; }
}
