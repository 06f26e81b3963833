using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Garage;

/// <summary>The garage's one purchase panel: the figures and price of the car on display, and its buy control.</summary>
public class BuyCarUI : Behaviour
{
    /// <summary>The buy panel, hidden after a purchase.</summary>
    public Entity? buyUI;
    /// <summary>The garage's bottom control row, shown after a purchase.</summary>
    public Entity? buttonBottom;
    /// <summary>The upgrade panel, shown after a purchase.</summary>
    public Entity? UpgradeUI;
    /// <summary>Label showing the power figure of the car on display.</summary>
    public UiText? textPower;
    /// <summary>Label showing the torque figure of the car on display.</summary>
    public UiText? textTorque;
    /// <summary>Label showing the brake figure of the car on display.</summary>
    public UiText? textBrake;
    /// <summary>Label showing the tank figure of the car on display.</summary>
    public UiText? textFuel;
    /// <summary>Label showing the price of the car on display.</summary>
    public UiText? textPrice;

    /// <summary>Price of the car on display, in coins, copied from its purchase state.</summary>
    public static int price = 0;
    /// <summary>Power figure of the car on display, copied from its purchase state.</summary>
    public static int power = 0;
    /// <summary>Torque figure of the car on display, copied from its purchase state.</summary>
    public static int torque = 0;
    /// <summary>Brake figure of the car on display, copied from its purchase state.</summary>
    public static int brake = 0;
    /// <summary>Tank figure of the car on display, copied from its purchase state.</summary>
    public static int fuel = 0;
    /// <summary>The buy panel, set on creation.</summary>
    public static BuyCarUI? instance;

    protected override void OnCreate() => instance = this;

    public void LoadUI()
    {
        // Must run before the labels are set, as it overwrites the static figures; without a
        // BuyCars instance the previous ones stay.
        BuyCars.instance?.LoadDetail();
        Show(textPower, power);
        Show(textTorque, torque);
        Show(textBrake, brake);
        Show(textFuel, fuel);
        if (textPrice != null) textPrice.Text = Score.CoinText(price);
    }

    public void Buy_Button()
    {
        // A balance equal to the price is enough and leaves 0 coins.
        if (Score.coin < price) return;
        Score.coin -= price;
        // Ownership is saved first because that sets CarOption.unlock, without which the next call
        // would spawn no trailer holder.
        Unlock();
        BuyCars.instance?.Unlock();
        Score.SaveCoins(Stage);
    }

    private void Unlock()
    {
        buyUI?.SetActive(false);
        buttonBottom?.SetActive(true);
        UpgradeUI?.SetActive(true);
        BuyCars.instance?.Save();
    }

    private static void Show(UiText? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
