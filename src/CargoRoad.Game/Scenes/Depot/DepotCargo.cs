using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Cargo;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// The spawn templates of the depot: one for every place that hands out cargo, its items carrying the buyer's
/// name. Stand-in looks and bodies until each place's cargo has values of its own.
/// </summary>
public static class DepotCargo
{
    /// <summary>Seconds between two items of a batch.</summary>
    public const float SpawnGap = 1.5f;

    /// <summary>Items per batch; a new batch waits until at most <see cref="KeepAtSpawn"/> remain at the spawn point.</summary>
    public const int Batch = 4;

    public const int KeepAtSpawn = 1;

    public static PrefabsBarang.preFabs[] Templates(IEnumerable<PlaceData> places)
    {
        ArgumentNullException.ThrowIfNull(places);
        return [.. places.Where(p => p.Makes != null).Select(DefaultTemplate)];
    }

    /// <summary>Fixed item values for a place, from its cargo's name alone.</summary>
    public static PrefabsBarang.preFabs DefaultTemplate(PlaceData place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var makes = place.Makes ?? throw new ArgumentException($"{place.Name} hands out no cargo", nameof(place));
        var spec = new CargoItemBuilder.Spec { Look = LookOf(makes.Cargo), NameSell = makes.SoldTo, Mass = 2.5f, Drag = 0.2f };
        return new PrefabsBarang.preFabs
        {
            objectPrefbs = new EntityTemplate(makes.Cargo, default, () => CargoItemBuilder.Build(spec)),
            nameObject = place.Name,
            time = SpawnGap,
            maxSpwn = Batch,
            minSpwn = KeepAtSpawn,
        };
    }

    private static CargoItemBuilder.Look LookOf(string cargo)
    {
        bool Has(string word) => cargo.Contains(word, StringComparison.OrdinalIgnoreCase);
        if (Has("sack") || Has("bale")) return CargoItemBuilder.Look.Sack;
        if (Has("log")) return CargoItemBuilder.Look.Log;
        if (Has("barrel") || Has("container")) return CargoItemBuilder.Look.Barrel;
        return CargoItemBuilder.Look.Crate;
    }
}
