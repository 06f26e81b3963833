namespace CargoRoad.Game.Settings;

/// <summary>
/// Where a rebindable control acts: two controls may share a key only when they never act on the same screen.
/// The settings list the controls a page per screen.
/// </summary>
public enum ControlScreen
{
    /// <summary>The road and the depot: pedals, gears, the crane.</summary>
    Driving,

    /// <summary>The garage and its panels.</summary>
    Garage,

    /// <summary>The map and the place pages on it.</summary>
    Map,

    /// <summary>On every screen (the map key): it shares its key with none.</summary>
    Everywhere,
}
