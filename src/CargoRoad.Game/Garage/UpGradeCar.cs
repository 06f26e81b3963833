/*
 * Sells upgrades for the car on display, keeping a price and a level per line in fields and in the
 * store under per-car keys. The four lines share their logic: Load runs LoadLine for each, and
 * each button method hands Step its own fields, keys, labels and JointCars save method. Load runs
 * when the panel activates and again when JointCars shows another car, after that car's index is
 * stored. Step checks level and coins, changes the values, then saves them and refreshes the
 * labels.
 */
using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Garage;

/// <summary>
/// The upgrade panel: four lines (speed, torque, brake, fuel tank) for the car on display, each with a level from
/// 1 to 10 and a price that grows by 100 coins a step. A step adds the car's amount to its total for the line.
/// </summary>
public class UpGradeCar : Behaviour
{
    public const int MaxLevel = 10;
    public const int PriceStep = 100;
    public const string MaxText = "MAX";

    public UiText? textButtonSpeed;
    public UiText? textIndexSpeed;
    public int priceSpeed;
    public int indexSpeed;
    public string namePriceSpeed = SavedKeys.PriceSpeed;
    public string nameIndexSpeed = SavedKeys.SpeedUiIndex;
    public UiText? textButtonTorque;
    public UiText? textIndexTorque;
    public int priceTorque;
    public int indexTorque;
    public string namePriceTorque = SavedKeys.PriceTorque;
    public string nameIndexTorque = SavedKeys.TorqueUiIndex;
    public UiText? textButtonBrake;
    public UiText? textIndexBrake;
    public int priceBrake;
    public int indexBrake;
    public string namePriceBrake = SavedKeys.PriceBrake;
    public string nameIndexBrake = SavedKeys.BrakeUiIndex;
    public UiText? textButtonFuelTank;
    public UiText? textIndexFuelTank;
    public int priceFuelTank;
    public int indexFuelTank;
    public string namePriceFuelTank = SavedKeys.PriceFuelTank;
    public string nameIndexFuelTank = SavedKeys.FuelTankUiIndex;
    /// <summary>
    /// The starting price for lines with no stored price. Once a step has stored a line's price,
    /// this value no longer affects that line.
    /// </summary>
    public static int priceUpgrade = 0;
    public string SelectCar = SavedKeys.SelectCar;
    public int indexCar;

    public static UpGradeCar? instance;

    protected override void OnCreate() => instance = this;

    protected override void OnActivate() => Load();

    /// <summary>Shows the four lines of the car on display.</summary>
    public void Load()
    {
        indexCar = Stage.Prefs.GetInt(SelectCar, SavedKeys.StartCarIndex);
        LoadLine(ref priceSpeed, ref indexSpeed, namePriceSpeed, nameIndexSpeed, textButtonSpeed, textIndexSpeed);
        LoadLine(ref priceTorque, ref indexTorque, namePriceTorque, nameIndexTorque, textButtonTorque, textIndexTorque);
        LoadLine(ref priceBrake, ref indexBrake, namePriceBrake, nameIndexBrake, textButtonBrake, textIndexBrake);
        LoadLine(ref priceFuelTank, ref indexFuelTank, namePriceFuelTank, nameIndexFuelTank, textButtonFuelTank, textIndexFuelTank);
    }

    /// <summary>
    /// The fields, keys, labels and save method passed here must all belong to the same line, since
    /// Step changes whatever it is given. The ref arguments let it update the fields directly.
    /// </summary>
    public void Speed() => Step(ref priceSpeed, ref indexSpeed, namePriceSpeed, nameIndexSpeed, textButtonSpeed, textIndexSpeed, j => j.SaveSpeedCar());

    public void Torque() => Step(ref priceTorque, ref indexTorque, namePriceTorque, nameIndexTorque, textButtonTorque, textIndexTorque, j => j.SaveTorqueCar());

    public void Brake() => Step(ref priceBrake, ref indexBrake, namePriceBrake, nameIndexBrake, textButtonBrake, textIndexBrake, j => j.SaveBrakeCar());

    public void FuelTank() => Step(ref priceFuelTank, ref indexFuelTank, namePriceFuelTank, nameIndexFuelTank, textButtonFuelTank, textIndexFuelTank, j => j.SaveFuelCar());

    private void LoadLine(ref int price, ref int level, string priceKey, string levelKey, UiText? button, UiText? levelLabel)
    {
        var prefs = Stage.Prefs;
        level = prefs.GetInt(SavedKeys.ForCar(levelKey, indexCar), 1);
        price = prefs.GetInt(SavedKeys.ForCar(priceKey, indexCar), priceUpgrade);
        Show(button, levelLabel, price, level);
    }

    private void Step(ref int price, ref int level, string priceKey, string levelKey, UiText? button, UiText? levelLabel, Action<JointCars> addToTotal)
    {
        // Both checks come before any change, so a refused step leaves coins, price, level and
        // store untouched. Level 9 may still step to 10; level 10 may not.
        if (level > MaxLevel - 1) return;
        if (Score.coin < price) return;
        // The current price is paid before it grows. With 350 coins, price 300 and level 1, a step
        // leaves 50 coins, price 400 and level 2, and the next press is refused because 50 is less
        // than 400.
        Score.coin -= price;
        price += PriceStep;
        level += 1;
        var prefs = Stage.Prefs;
        prefs.SetInt(SavedKeys.ForCar(priceKey, indexCar), price);
        prefs.SetInt(SavedKeys.ForCar(levelKey, indexCar), level);
        var model = JointCars.instance;
        // The model adds its CarOption amount to the total and stores it under its own car index.
        if (model != null) addToTotal(model);
        Show(button, levelLabel, price, level);
        Score.SaveCoins(Stage);
        // Rereads the totals from the store, so it has to follow addToTotal, which writes the new
        // one.
        model?.LoadPowerCar();
    }

    private static void Show(UiText? button, UiText? levelLabel, int price, int level)
    {
        if (levelLabel != null) levelLabel.Text = Decimal(level) + "/" + Decimal(MaxLevel);
        // At level 10 the button shows MAX, although the price field has grown once more with the
        // last step.
        if (button != null) button.Text = level == MaxLevel ? MaxText : Decimal(price);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
