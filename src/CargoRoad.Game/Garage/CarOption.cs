using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>Per-car garage figures of the car on display.</summary>
public class CarOption : Behaviour
{
    public static bool unlock = false;
    public static CarOption? instance;
}
