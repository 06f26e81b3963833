/*
 * Checks the before-and-after texts that the upgrade panel and the purchase panel show. The
 * formatting rules are tested straight on CarFigures.Change; the other tests open the garage with
 * plenty of coins, find a text by its entity's name and split it at the arrow. They mostly compare
 * texts read off the screen before and after a click, so the figures themselves need not be
 * repeated here.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Garage;

/// <summary>The figures before and after a purchase, on the upgrade lines and under a car for sale.</summary>
public class FigureChangeTests
{
    [Theory]
    [InlineData(41f, 43f, "km/h", "41 -> 43 km/h")]
    [InlineData(30f, 33f, "", "30 -> 33")]
    // A brake step of 2.5 keeps its half; float noise does not show.
    [InlineData(25f, 27.5f, "", "25 -> 27.5")]
    [InlineData(100f, 110.00001f, "", "100 -> 110")]
    [InlineData(33.333f, 36.666f, "", "33.3 -> 36.7")]
    public void A_change_reads_before_arrow_after_and_the_unit_once(float before, float after, string unit, string text) =>
        Assert.Equal(text, CarFigures.Change(before, after, unit));

    /// <summary>
    /// Returns with the upgrade panel open and one frame run, so its texts can be read at once. The
    /// caller disposes the visit.
    /// </summary>
    private static GarageVisit Upgrades(float coins)
    {
        var g = new GarageVisit(prefs => prefs.SetFloat(SavedKeys.Coins, coins));
        g.Rig.Click(g.Screen.UpgradeButton);
        g.Rig.Frame();
        return g;
    }

    /// <summary>
    /// Any name but the first three falls through to the fuel tank, so a misspelt line would test
    /// the tank.
    /// </summary>
    private static (UiButton Button, UiText Change) Line(UpgradePanelParts panel, string line) => line switch
    {
        "SPEED" => (panel.Speed, Change(panel, "SPEED")),
        "TORQUE" => (panel.Torque, Change(panel, "TORQUE")),
        "BRAKE" => (panel.Brake, Change(panel, "BRAKE")),
        _ => (panel.FuelTank, Change(panel, "FUEL TANK")),
    };

    /// <summary>
    /// Single throws when the name is missing or doubled. Inactive entities are searched too, so a
    /// hidden text is still found.
    /// </summary>
    private static UiText Change(UpgradePanelParts panel, string line) =>
        panel.Root.GetAllInChildren<UiText>(includeInactive: true).Single(t => t.Entity.Name == line + " change");

    private static UiText Change(PurchasePanelParts panel, string figure) =>
        panel.Root.GetAllInChildren<UiText>(includeInactive: true).Single(t => t.Entity.Name == figure + " change");

    private static (string Before, string After) Split(string text)
    {
        // Needs exactly one arrow: "30 -> 33" gives "30" and "33", while a line at its top level
        // has no arrow and fails here.
        var parts = text.Split(CarFigures.Arrow);
        Assert.Equal(2, parts.Length);
        return (parts[0], parts[1]);
    }

    // Each line's step must show on its figure, and once bought the figure it promised is the one shown as now.
    [Theory]
    [InlineData("SPEED")]
    [InlineData("TORQUE")]
    [InlineData("BRAKE")]
    [InlineData("FUEL TANK")]
    public void A_step_shows_a_visible_change_and_buying_it_makes_the_after_the_new_before(string name)
    {
        using var g = Upgrades(100_000);
        var (button, change) = Line(g.Screen.Upgrade, name);
        var (before, after) = Split(change.Text);
        Assert.NotEqual(before, after);

        g.Rig.Click(button);
        g.Rig.Frame();

        var (nowBefore, nowAfter) = Split(change.Text);
        // Only the after side carries the unit, so "43 km/h" is cut at the space to "43" before it
        // is compared with the new before.
        Assert.Equal(after.Split(' ')[0], nowBefore);
        Assert.NotEqual(nowBefore, nowAfter);
    }

    [Fact]
    public void Only_the_top_speed_carries_a_unit_and_a_line_at_its_top_level_shows_its_figure_alone()
    {
        using var g = Upgrades(100_000);
        Assert.EndsWith(" " + UpgradeChanges.SpeedUnit, Change(g.Screen.Upgrade, "SPEED").Text, StringComparison.Ordinal);

        // MaxLevel - 1 purchases lead from the first level to the top one, and the coins given
        // must cover them all.
        for (var i = 0; i < UpGradeCar.MaxLevel - 1; i++) g.Rig.Click(g.Screen.Upgrade.Torque);
        g.Rig.Frame();

        var text = Change(g.Screen.Upgrade, "TORQUE").Text;
        Assert.DoesNotContain(CarFigures.Arrow.Trim(), text, StringComparison.Ordinal);
        // The garage figure is scaled by the upgraded torque over the base torque. The nine steps
        // in the sum have to agree with the number of purchases above.
        var torque = g.Data(1).Garage.Torque * (g.Data(1).CarTorque + 9 * g.Data(1).Garage.AddTorque) / g.Data(1).CarTorque;
        Assert.Equal(CarFigures.Alone(torque), text);
    }

    // The car for sale is set beside the car driven now, upgrades and all.
    [Fact]
    public void The_car_for_sale_shows_the_driven_car_s_figures_before_its_own()
    {
        using var g = Upgrades(100_000);
        // Kept from before the upgrade, so the check below can tell the upgraded speed from the
        // plain one.
        var nowSpeed = Split(Change(g.Screen.Upgrade, "SPEED").Text).Before;
        g.Rig.Click(g.Screen.Upgrade.Speed);
        g.Rig.Frame();
        var upgradedSpeed = Split(Change(g.Screen.Upgrade, "SPEED").Text).Before;
        var tank = Split(Change(g.Screen.Upgrade, "FUEL TANK").Text).Before;
        g.Rig.Click(g.Screen.Upgrade.Close);

        g.BrowseTo(2);
        g.Rig.Frame();

        var purchase = g.Screen.Purchase;
        var speed = Split(Change(purchase, "POWER").Text);
        Assert.Equal(upgradedSpeed, speed.Before);
        Assert.NotEqual(nowSpeed, speed.Before);
        var ranger = CarFigures.Of(g.Data(2), 0, 0, 0, 0);
        // The speed is shown as a whole number, so the expected one is rounded before it is
        // formatted.
        Assert.Equal(CarFigures.Alone(MathF.Round(ranger.TopSpeed), UpgradeChanges.SpeedUnit), speed.After);
        Assert.Equal(CarFigures.Change(float.Parse(tank, System.Globalization.CultureInfo.InvariantCulture), ranger.Tank), Change(purchase, "FUEL").Text);
    }
}
