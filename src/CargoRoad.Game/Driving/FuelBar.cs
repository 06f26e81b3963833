using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Driving;

/// <summary>The fuel tank of a driving scene.</summary>
public class FuelBar : Behaviour
{
    public static float maxTankFuel = 100;
    public static float FuelTime = 0.001f;
    public static float fuelValue = 0;
    public static bool lifeEngine = true;
    public static FuelBar? instance;
}
