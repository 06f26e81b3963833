using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>A car's purchase object.</summary>
public class BuyCars : Behaviour
{
    public static BuyCars? instance;
}
