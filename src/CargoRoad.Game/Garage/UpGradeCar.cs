using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>Upgrade purchases.</summary>
public class UpGradeCar : Behaviour
{
    public static int priceUpgrade = 0;
    public static UpGradeCar? instance;
}
