using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Garage;

/// <summary>
/// The purchase state of one roster car: owned or not (stored as "true" under the car object's name), its price and
/// the figures shown before purchase, the first price of its upgrades, and the lock of the garage's controls while
/// the engine of the car on display waits for repair.
/// </summary>
public class BuyCars : Behaviour
{
    public Entity? updateUI;
    public Entity? PriceUI;
    public Entity? buttonBottom;
    public Entity? overHeatPanel;
    public bool firstCar;
    public int price;
    public int PriceUpgrade;
    public int Power;
    public int Torque;
    public int Brake;
    public int Fuel;
    public string nameCars = "false";
    public bool unlock;
    public static bool overheat = false;
    public string boolTime = "false";
    public string SelectCar = SavedKeys.SelectCar;
    public int indexCar;

    public static BuyCars? instance;

    protected override void OnActivate()
    {
        instance = this;
        ReadOwnership();
        UpGradeCar.priceUpgrade = PriceUpgrade;
        if (firstCar)
        {
            CarOption.unlock = true;
            SelectCars.unlock = true;
        }
        var owned = firstCar || unlock;
        buttonBottom?.SetActive(owned);
        updateUI?.SetActive(owned);
        PriceUI?.SetActive(!owned);
        if (BuyCarUI.instance.IsAlive()) BuyCarUI.instance.LoadUI();
        Overheat();
    }

    /// <summary>Hides the garage's controls and shows the overheat panel while the car on display waits for repair.</summary>
    public void Overheat()
    {
        var prefs = Stage.Prefs;
        indexCar = prefs.GetInt(SelectCar, SavedKeys.StartCarIndex);
        boolTime = prefs.GetString(SavedKeys.ForCar(SavedKeys.RepairTimerRunning, indexCar), "false");
        overheat = StoredBool.Parse(boolTime);
        if (overheat)
        {
            buttonBottom?.SetActive(false);
            overHeatPanel?.SetActive(true);
            return;
        }
        if (firstCar || unlock) buttonBottom?.SetActive(true);
        overHeatPanel?.SetActive(false);
    }

    public void LoadDetail()
    {
        BuyCarUI.power = Power;
        BuyCarUI.torque = Torque;
        BuyCarUI.brake = Brake;
        BuyCarUI.fuel = Fuel;
        BuyCarUI.price = price;
    }

    public void Save()
    {
        Stage.Prefs.SetString(Entity.Name, StoredBool.True);
        ReadOwnership();
    }

    /// <summary>Shows the car again now it is owned, so the roster records it and its holder is spawned.</summary>
    public void Unlock()
    {
        SelectCars.instance?.SetCars(NextButton.prevCars);
        CarOption.instance?.Unlock();
        buttonBottom?.SetActive(true);
        updateUI?.SetActive(true);
        PriceUI?.SetActive(false);
    }

    private void ReadOwnership()
    {
        nameCars = Stage.Prefs.GetString(Entity.Name, "false");
        unlock = StoredBool.Parse(nameCars);
        SelectCars.unlock = unlock;
        CarOption.unlock = unlock;
    }
}
