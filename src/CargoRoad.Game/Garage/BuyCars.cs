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
    /// <summary>The upgrade panel.</summary>
    public Entity? updateUI;
    /// <summary>The price panel with the buy control.</summary>
    public Entity? PriceUI;
    /// <summary>The garage's bottom control row, shown only for an owned car that is not overheated.</summary>
    public Entity? buttonBottom;
    /// <summary>The overheat panel with the repair timer and its offers.</summary>
    public Entity? overHeatPanel;
    /// <summary>The car is owned from the start.</summary>
    public bool firstCar;
    /// <summary>Purchase price, in coins.</summary>
    public int price;
    /// <summary>First price of every upgrade line of this car, in coins.</summary>
    public int PriceUpgrade;
    /// <summary>Power figure shown on the purchase panel.</summary>
    public int Power;
    /// <summary>Torque figure shown on the purchase panel.</summary>
    public int Torque;
    /// <summary>Brake figure shown on the purchase panel.</summary>
    public int Brake;
    /// <summary>Tank figure shown on the purchase panel.</summary>
    public int Fuel;
    /// <summary>The stored ownership text, saved under the car object's name; "false" until bought.</summary>
    public string nameCars = "false";
    /// <summary>The car is owned: <see cref="nameCars"/> read as a bool.</summary>
    public bool unlock;
    /// <summary>The car on display is overheated: <see cref="boolTime"/> read as a bool.</summary>
    public static bool overheat = false;
    /// <summary>The stored repair-wait flag of the car, saved under "name" + car index.</summary>
    public string boolTime = "false";
    /// <summary>Saved key of the car on display, "Select Car".</summary>
    public string SelectCar = SavedKeys.SelectCar;
    /// <summary>Index of the car on display, read from the store.</summary>
    public int indexCar;

    /// <summary>The purchase state of the car on display, set on activation.</summary>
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
