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
    /// <summary>Top level of every upgrade line.</summary>
    public const int MaxLevel = 10;
    /// <summary>Coins each bought step adds to the line's next price.</summary>
    public const int PriceStep = 100;
    /// <summary>Shown on a line's button once it reaches <see cref="MaxLevel"/>.</summary>
    public const string MaxText = "MAX";

    /// <summary>Button label of the speed line: its next price, or <see cref="MaxText"/>.</summary>
    public UiText? textButtonSpeed;
    /// <summary>Level label of the speed line, as "level/10".</summary>
    public UiText? textIndexSpeed;
    /// <summary>Price of the next speed step, in coins.</summary>
    public int priceSpeed;
    /// <summary>Speed level, 1 to 10.</summary>
    public int indexSpeed;
    /// <summary>Key prefix of <see cref="priceSpeed"/>, "Price Speed" + car index.</summary>
    public string namePriceSpeed = SavedKeys.PriceSpeed;
    /// <summary>Key prefix of <see cref="indexSpeed"/>, "Speed UI Index" + car index.</summary>
    public string nameIndexSpeed = SavedKeys.SpeedUiIndex;
    /// <summary>Button label of the torque line: its next price, or <see cref="MaxText"/>.</summary>
    public UiText? textButtonTorque;
    /// <summary>Level label of the torque line, as "level/10".</summary>
    public UiText? textIndexTorque;
    /// <summary>Price of the next torque step, in coins.</summary>
    public int priceTorque;
    /// <summary>Torque level, 1 to 10.</summary>
    public int indexTorque;
    /// <summary>Key prefix of <see cref="priceTorque"/>, "Price Torque" + car index.</summary>
    public string namePriceTorque = SavedKeys.PriceTorque;
    /// <summary>Key prefix of <see cref="indexTorque"/>, "Torque UI Index" + car index.</summary>
    public string nameIndexTorque = SavedKeys.TorqueUiIndex;
    /// <summary>Button label of the brake line: its next price, or <see cref="MaxText"/>.</summary>
    public UiText? textButtonBrake;
    /// <summary>Level label of the brake line, as "level/10".</summary>
    public UiText? textIndexBrake;
    /// <summary>Price of the next brake step, in coins.</summary>
    public int priceBrake;
    /// <summary>Brake level, 1 to 10.</summary>
    public int indexBrake;
    /// <summary>Key prefix of <see cref="priceBrake"/>, "Price Brake" + car index.</summary>
    public string namePriceBrake = SavedKeys.PriceBrake;
    /// <summary>Key prefix of <see cref="indexBrake"/>, "Brake UI Index" + car index.</summary>
    public string nameIndexBrake = SavedKeys.BrakeUiIndex;
    /// <summary>Button label of the tank line: its next price, or <see cref="MaxText"/>.</summary>
    public UiText? textButtonFuelTank;
    /// <summary>Level label of the tank line, as "level/10".</summary>
    public UiText? textIndexFuelTank;
    /// <summary>Price of the next tank step, in coins.</summary>
    public int priceFuelTank;
    /// <summary>Tank level, 1 to 10.</summary>
    public int indexFuelTank;
    /// <summary>Key prefix of <see cref="priceFuelTank"/>, "Price FuelTank" + car index.</summary>
    public string namePriceFuelTank = SavedKeys.PriceFuelTank;
    /// <summary>Key prefix of <see cref="indexFuelTank"/>, "FuelTank UI Index" + car index.</summary>
    public string nameIndexFuelTank = SavedKeys.FuelTankUiIndex;
    /// <summary>First price of every line of the car on display; set by its purchase state.</summary>
    public static int priceUpgrade = 0;
    /// <summary>Saved key of the car on display, "Select Car".</summary>
    public string SelectCar = SavedKeys.SelectCar;
    /// <summary>Index of the car on display, the suffix of the line keys.</summary>
    public int indexCar;

    /// <summary>The upgrade panel, set on creation.</summary>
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
        if (button != null) button.Text = level == MaxLevel ? MaxText : Score.CoinText(price);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
