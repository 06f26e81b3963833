using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>The garage roster.</summary>
public class SelectCars : Behaviour
{
    public static bool unlock = false;
    public static SelectCars? instance;
}
