using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Cargo;

/// <summary>The finish line of a road.</summary>
public class Finish : Behaviour
{
    public static bool finishCar = false;
}
