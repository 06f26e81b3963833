/*
 * Tests buying a car in the garage, the figures on its purchase panel and the lock that a repair
 * puts on the controls. Each test opens a GarageVisit, whose constructor callback seeds the saved
 * preferences before the garage reads them, then browses with Next or BrowseTo and clicks through
 * the rig. Results are read from three places that have to agree: the screen's objects, the stored
 * preferences, and the static state in Score and BuyCars.
 */
using CargoRoad.Game.Garage;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Garage;

public class PurchaseTests
{
    private static GarageVisit AtRanger(float coins) => new(prefs => prefs.SetFloat(SavedKeys.Coins, coins));

    private static readonly int RangerPrice = ShippedContent.Content.Cars[2].Garage.Price;

    // Coins around the second car's price, so the rows hold whatever it is.
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(-1, false, -1)]
    public void Buying_takes_the_whole_price_or_nothing(int overPrice, bool bought, int leftOver)
    {
        float coins = RangerPrice + overPrice;
        // leftOver counts from zero after a purchase but from the price after a refusal: the row
        // (-1, false, -1) expects price - 1, which is all the coins the player came with.
        var left = bought ? leftOver : RangerPrice + leftOver;
        using var g = AtRanger(coins);
        // The visit opens on car 1, so one step shows car 2, the car whose price was read above.
        g.Next();

        g.Rig.Click(g.Screen.Purchase.Buy);

        Assert.Equal(left, Score.coin);
        // The owned flag is stored under the bare car number. The "none" default shows that a
        // refused purchase writes no flag, not even a false one.
        Assert.Equal(bought ? "true" : "none", g.Prefs.GetString("2", "none"));
        Assert.Equal(bought ? 2 : 1, g.Prefs.GetInt(SavedKeys.IndexCarAktiv, -1));
        Assert.Equal(bought ? 0 : coins, g.Prefs.GetFloat(SavedKeys.Coins, -1));
        Assert.Equal(bought ? 1 : 0, g.Home.Cars[2].Get<CarOption>()!.pos!.ChildCount);
        Assert.Equal(bought, g.Screen.Controls.ActiveSelf);
        Assert.Equal(!bought, g.Screen.Purchase.Root.ActiveSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_purchase_panel_shows_the_figures_and_price_of_the_car_on_display(int car)
    {
        using var g = new GarageVisit();

        g.BrowseTo(car);

        Assert.Equal(Score.CoinText(g.Data(car).Garage.Price), g.Screen.Purchase.Price.Text);
        var garage = g.Data(car).Garage;
        Assert.Equal(garage.Power.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Screen.Purchase.Panel.textPower!.Text);
        Assert.Equal(garage.Fuel.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Screen.Purchase.Panel.textFuel!.Text);
    }

    [Fact]
    public void A_car_waiting_for_repair_locks_the_controls_until_its_flag_clears()
    {
        using var g = new GarageVisit(prefs => prefs.SetString(GarageVisit.Key(SavedKeys.RepairTimerRunning, 1), "True"));
        Assert.True(BuyCars.overheat);
        Assert.True(g.Screen.Overheat.ActiveSelf);
        Assert.False(g.Screen.Controls.ActiveSelf);

        // Changing the stored flag does not reach the screen by itself; the call to Overheat reads
        // it again and swaps the two panels.
        g.Prefs.SetString(GarageVisit.Key(SavedKeys.RepairTimerRunning, 1), "False");
        BuyCars.instance!.Overheat();

        Assert.False(g.Screen.Overheat.ActiveSelf);
        Assert.True(g.Screen.Controls.ActiveSelf);
    }
}
