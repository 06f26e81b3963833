/*
 * Shows the displayed car's figures and sells it for coins. The static figures are a hand-over
 * point: BuyCars fills them, then LoadUI copies them to the labels, and Buy_Button charges the
 * price loaded last.
 */
using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Garage;

/// <summary>The garage's one purchase panel: the figures and price of the car on display, and its buy control.</summary>
public class BuyCarUI : Behaviour
{
    public Entity? buyUI;
    public Entity? buttonBottom;
    public Entity? UpgradeUI;
    public UiText? textPower;
    public UiText? textTorque;
    public UiText? textBrake;
    public UiText? textFuel;
    public UiText? textPrice;

    public static int price = 0;
    public static int power = 0;
    public static int torque = 0;
    public static int brake = 0;
    public static int fuel = 0;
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
