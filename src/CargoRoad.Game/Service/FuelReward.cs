using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Service;

/// <summary>A full tank for a watched advertisement, granted only while the tank still lives.</summary>
public class FuelReward : RewardFlow<FuelReward>
{
    public static void OnEarnedReward()
    {
        if (!earned) return;
        if (FuelBar.instance.IsAlive()) FuelBar.instance.ResetFuel();
        Granted();
    }
}
