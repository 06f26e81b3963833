using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Service;

/// <summary>The repair for a watched advertisement: it ends the home scene's wait or clears a road's overheat.</summary>
public class OverheatReward : RewardFlow<OverheatReward>
{
    public static void OnEarnedReward()
    {
        if (!earned) return;
        if (OverheatTime.instance.IsAlive()) OverheatTime.instance.OnReward();
        if (SpeedoMeter.instance.IsAlive()) SpeedoMeter.instance.OverheatPanel();
        Granted();
    }
}
