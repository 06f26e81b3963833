/*
 * Tests the garage's upgrade panel, where speed, torque, brake and fuel tank are each bought in
 * steps. Open seeds the coins, builds a GarageVisit on car 1 and clicks the upgrade button; the
 * tests then click a line's button and check its caption, its level text, the coins and the stored
 * keys. Each line keeps its own price, level and added amount per car, and a price goes up by 100
 * with each step bought. A default of -1 when reading a preference stands for a value that was
 * never stored.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Garage;

public class UpgradeTests
{
    // The starter car's first upgrade price, from the shipped content: the cases below are told as coins around it.
    private static readonly int First = ShippedContent.Content.Cars[1].Garage.PriceUpgrade;

    private static string Coins(int amount) => CargoRoad.Game.World.Score.CoinText(amount);

    private static GarageVisit Open(float coins, Action<CargoRoad.Engine.Storage.IPreferenceStore>? more = null)
    {
        // The extra seeding runs after the coins are set and still before the garage is built, so
        // it can add keys such as owned cars in time for them to be read.
        var g = new GarageVisit(prefs =>
        {
            prefs.SetFloat(SavedKeys.Coins, coins);
            more?.Invoke(prefs);
        });
        g.Rig.Click(g.Screen.UpgradeButton);
        return g;
    }

    private static string Caption(UiButton button) => button.Entity.Get<UiText>()!.Text;

    private static UiButton[] Buttons(UpgradePanelParts p) => [p.Speed, p.Torque, p.Brake, p.FuelTank];

    [Fact]
    public void An_untouched_car_shows_its_first_price_and_level_one_on_every_line()
    {
        using var g = Open(0);

        Assert.All(Buttons(g.Screen.Upgrade), b => Assert.Equal(Coins(First), Caption(b)));
        var p = g.Screen.Upgrade.Panel;
        // Levels count from one, so a line that ends at 10/10 has nine steps to sell.
        Assert.All(new[] { p.textIndexSpeed, p.textIndexTorque, p.textIndexBrake, p.textIndexFuelTank }, l => Assert.Equal("1/10", l!.Text));
    }

    [Fact]
    public void One_speed_step_pays_the_price_raises_the_next_and_adds_the_amount()
    {
        // The 300 coins on top of the first price must be all that is left, which shows that the
        // old price was charged and not the raised one.
        using var g = Open(First + 300);

        g.Rig.Click(g.Screen.Upgrade.Speed);

        Assert.Equal(300, Score.coin);
        Assert.Equal(300, g.Prefs.GetFloat(SavedKeys.Coins, -1));
        Assert.Equal(Coins(First + 100), Caption(g.Screen.Upgrade.Speed));
        Assert.Equal("2/10", g.Screen.Upgrade.Panel.textIndexSpeed!.Text);
        Assert.Equal(First + 100, g.Prefs.GetInt(GarageVisit.Key(SavedKeys.PriceSpeed, 1), -1));
        Assert.Equal(2, g.Prefs.GetInt(GarageVisit.Key(SavedKeys.SpeedUiIndex, 1), -1));
        Assert.Equal(g.Data(1).Garage.AddSpeed, g.Prefs.GetFloat(GarageVisit.Key(SavedKeys.AddSpeedCar, 1), -1));
        Assert.Equal(g.Data(1).Garage.AddSpeed, g.Model.speed);
        // Buying speed must leave torque alone: same price on its button, and nothing stored for
        // it.
        Assert.Equal(Coins(First), Caption(g.Screen.Upgrade.Torque));
        Assert.Equal(-1, g.Prefs.GetFloat(GarageVisit.Key(SavedKeys.AddTorqueCar, 1), -1));
    }

    [Fact]
    public void Nine_steps_fill_a_line_and_then_the_button_takes_nothing()
    {
        using var g = Open(100_000);

        // The prices run from First to First + 800, and the raises add up to 100 x (0 + 1 + ... +
        // 8) = 3600. The 100,000 coins cover this as long as First is no more than 10,711.
        for (var i = 0; i < 9; i++) g.Rig.Click(g.Screen.Upgrade.Brake);
        var left = Score.coin;
        g.Rig.Click(g.Screen.Upgrade.Brake);

        Assert.Equal("MAX", Caption(g.Screen.Upgrade.Brake));
        Assert.Equal("10/10", g.Screen.Upgrade.Panel.textIndexBrake!.Text);
        // Nine steps from the first price P cost 9 x P + 3600.
        Assert.Equal(100_000 - (9 * First + 3600), left);
        Assert.Equal(left, Score.coin);
        // The ninth step still raises the stored price to First + 900, although the button shows
        // MAX and that price is never charged.
        Assert.Equal(First + 900, g.Prefs.GetInt(GarageVisit.Key(SavedKeys.PriceBrake, 1), -1));
        Assert.Equal(9 * g.Data(1).Garage.AddBrake, g.Prefs.GetFloat(GarageVisit.Key(SavedKeys.AddBrakeCar, 1), -1), 3);
    }

    [Fact]
    public void A_coin_short_of_the_price_buys_nothing()
    {
        using var g = Open(First - 1);

        g.Rig.Click(g.Screen.Upgrade.FuelTank);

        Assert.Equal(First - 1, Score.coin);
        Assert.Equal("1/10", g.Screen.Upgrade.Panel.textIndexFuelTank!.Text);
        Assert.Equal(-1, g.Prefs.GetInt(GarageVisit.Key(SavedKeys.FuelTankUiIndex, 1), -1));
    }

    [Fact]
    public void Showing_another_car_shows_its_own_lines()
    {
        // Both cars are owned from the start, so Next shows car 2 with upgrade lines of its own
        // instead of an offer to buy it.
        using var g = Open(First + 300, GarageVisit.Owning(1, 2));
        g.Rig.Click(g.Screen.Upgrade.Torque);

        g.Next();

        Assert.Equal(Coins(g.Data(2).Garage.PriceUpgrade), Caption(g.Screen.Upgrade.Torque));
        Assert.Equal("1/10", g.Screen.Upgrade.Panel.textIndexTorque!.Text);
        g.Previous();
        Assert.Equal(Coins(First + 100), Caption(g.Screen.Upgrade.Torque));
        Assert.Equal("2/10", g.Screen.Upgrade.Panel.textIndexTorque!.Text);
    }

    [Fact]
    public void Steps_add_to_the_total_held_in_memory()
    {
        using var g = new GarageVisit();
        CarOption.instance!.addSpeed = 2.5f;

        // Each call adds addSpeed to a running total and stores the total: 2.5, then 5, then 7.5.
        // Storing just the latest amount would leave 2.5.
        for (var i = 0; i < 3; i++) g.Model.SaveSpeedCar();

        Assert.Equal(7.5f, g.Prefs.GetFloat(GarageVisit.Key(SavedKeys.AddSpeedCar, 1), 0));
    }
}
