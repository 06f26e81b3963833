using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>The garage car model on display.</summary>
public class JointCars : Behaviour
{
    public static JointCars? instance;
}
