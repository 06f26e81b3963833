namespace CargoRoad.Game.Content;

/// <summary>What a place on the map is; each kind brings its own panel.</summary>
public enum PlaceKind
{
    /// <summary>The home place: the garage. Exactly one.</summary>
    Home,

    /// <summary>An import/export depot: buys one cargo, turns full sets of imports into exports to claim.</summary>
    Depot,

    /// <summary>A production site: makes stock over time, with capacity and speed upgrades.</summary>
    Production,

    /// <summary>A fuel station: sells fuel and buys cargo like a depot, but makes no exports.</summary>
    Fuel,
}
