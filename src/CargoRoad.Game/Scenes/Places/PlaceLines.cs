using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>The lines a place panel tells its trade in: what the place buys, and what it makes and for whom.</summary>
public static class PlaceLines
{
    /// <summary>"Buys Hay bales, Containers": the cargo of every place whose buyer this place is; null when none.</summary>
    public static string? Buys(PlaceData place, IReadOnlyList<PlaceData> world)
    {
        ArgumentNullException.ThrowIfNull(place);
        ArgumentNullException.ThrowIfNull(world);
        var cargo = world
            .Where(p => p.Makes is { } m && PaysFullFor(place.Name, m.SoldTo))
            .Select(p => p.Makes!.Cargo)
            .Distinct(StringComparer.Ordinal)
            .ToList();
        return cargo.Count == 0 ? null : "Buys " + string.Join(", ", cargo);
    }

    /// <summary>"Makes Flour sacks for Market Town"; null for a place that makes nothing.</summary>
    public static string? Makes(PlaceData place, IReadOnlyList<PlaceData> world)
    {
        ArgumentNullException.ThrowIfNull(place);
        ArgumentNullException.ThrowIfNull(world);
        if (place.Makes is not { } makes) return null;
        var buyer = world.FirstOrDefault(p => p.Name == makes.SoldTo);
        return $"Makes {makes.Cargo} for {buyer?.DisplayTitle ?? makes.SoldTo}";
    }

    /// <summary>A place pays full price for cargo bound for its own name, or for the name it adds a "1" to.</summary>
    public static bool PaysFullFor(string place, string soldTo) => place == soldTo || place == soldTo + "1";
}
