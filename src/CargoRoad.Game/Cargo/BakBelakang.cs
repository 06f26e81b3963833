using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Cargo;

/// <summary>Counts the load in the truck bed.</summary>
public class BakBelakang : Behaviour
{
    /// <summary>The scene's holder of loose cargo; items leaving the bed go back to it.</summary>
    public static Entity? barangValue;
}
