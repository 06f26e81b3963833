using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Service;

/// <summary>The road's overheat offers: repair now for coins, drive home and wait for free, or watch an advertisement.</summary>
public class PanelEngineOverheat : Behaviour
{
    /// <summary>Coins the instant repair costs, the same as the home timer's.</summary>
    public const int RepairPrice = OverheatTime.RepairPrice;

    public void Repair_2000()
    {
        if (Score.coin < RepairPrice) return;
        Score.coin -= RepairPrice;
        if (SpeedoMeter.instance.IsAlive()) SpeedoMeter.instance.OverheatPanel();
        Score.SaveCoins(Stage);
    }

    public void Repair_Free()
    {
        var timer = OverheatTime.instance;
        if (timer != null) timer.StartTime(true);
        else MarkWait();
        Loading.StartLoading(SceneIds.Home, 1);
    }

    public void Repair_Ads() => OverheatReward.LoadReward();

    // No repair timer has run yet (the game started on a road): the flag of the car chosen now is set, which
    // is the one the home scene's timer reads when it starts.
    private void MarkWait()
    {
        var car = Stage.Prefs.GetInt(SavedKeys.SelectCar, SavedKeys.StartCarIndex);
        Stage.Prefs.SetString(SavedKeys.ForCar(SavedKeys.RepairTimerRunning, car), StoredBool.Format(true));
    }
}
