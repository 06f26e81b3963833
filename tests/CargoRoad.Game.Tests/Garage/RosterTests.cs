/*
 * Tests which car the garage shows and what browsing changes. The arrows move the car on display,
 * or the trailer slot when the trailer panel is open, and some panels hold the car in place.
 * SelectCar follows the car on display, whereas IndexCarAktiv keeps the car to drive, so several
 * tests check both.
 */
using CargoRoad.Game.Garage;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Garage;

public class RosterTests
{
    [Fact]
    public void A_fresh_install_shows_the_starter_car_owned_through_its_flag_alone()
    {
        using var g = new GarageVisit();

        Assert.Equal(1, g.Shown);
        Assert.Equal(1, g.Prefs.GetInt(SavedKeys.SelectCar, -1));
        Assert.Equal(1, g.Prefs.GetInt(SavedKeys.IndexCarAktiv, -1));
        // No purchase is stored for car 1, yet the controls are active, so its ownership does not
        // depend on the store.
        Assert.Equal("none", g.Prefs.GetString("1", "none"));
        Assert.True(g.Screen.Controls.ActiveSelf);
        Assert.True(g.Screen.MapButton.Entity.ActiveInHierarchy);
        Assert.False(g.Screen.Purchase.Root.ActiveSelf);
        Assert.False(g.Screen.Overheat.ActiveSelf);
    }

    // Element 0 is never reached and the last car is the end: no wrap-around either way.
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(1, true, 2)]
    [InlineData(2, false, 1)]
    [InlineData(5, true, 5)]
    [InlineData(5, false, 4)]
    public void The_arrows_stop_at_both_ends(int start, bool next, int shown)
    {
        // The visit opens on the driven car, which lets each case begin at its own start index.
        using var g = new GarageVisit(GarageVisit.Owning(start, 1, 2, 3, 4, 5));
        Assert.Equal(start, g.Shown);

        if (next) g.Next();
        else g.Previous();

        Assert.Equal(shown, g.Shown);
        Assert.Equal(shown, NextButton.prevCars);
    }

    public static TheoryData<string, bool> Panels() => new()
    {
        { "paint", false },
        { "suspension", false },
        { "upgrade", true },
    };

    /// <summary>
    /// From car 2, Next leads to 3 and two Previous clicks lead to 1. With paint or suspension
    /// open, the same clicks must leave car 2 on display.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void Paint_and_suspension_hold_the_car_while_upgrades_let_it_change(string panel, bool changes)
    {
        using var g = new GarageVisit(GarageVisit.Owning(2, 2, 3));
        g.Rig.Click(panel switch
        {
            "paint" => g.Screen.PaintButton,
            "suspension" => g.Screen.SuspensionButton,
            _ => g.Screen.UpgradeButton,
        });

        g.Next();
        Assert.Equal(changes ? 3 : 2, g.Shown);
        g.Previous();
        g.Previous();
        Assert.Equal(changes ? 1 : 2, g.Shown);
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 1)]
    [InlineData(2, true, 2)]
    [InlineData(2, false, 1)]
    public void With_the_trailer_panel_open_the_arrows_step_through_the_slots(int slot, bool next, int after)
    {
        using var g = new GarageVisit();
        TrailerButton.nextButton = true;
        // The menu is created by hand with three slots, 0 to 2, so Next at slot 2 and Previous at
        // slot 0 stay put. The car on display must not change meanwhile.
        TrailerMenu.instance = new TrailerMenu { max = 3 };
        NextButton.prevTrailer = slot;

        if (next) g.Next();
        else g.Previous();

        Assert.Equal(after, NextButton.prevTrailer);
        Assert.Equal(1, g.Shown);
    }

    [Fact]
    public void Browsing_onto_a_car_not_owned_shows_it_but_keeps_the_car_to_drive()
    {
        // Car 2 is the one bought and driven, so one step forward lands on car 3, which is not
        // owned.
        using var g = new GarageVisit(GarageVisit.Owning(2, 2));

        g.Next();

        Assert.Equal(3, g.Prefs.GetInt(SavedKeys.SelectCar, -1));
        Assert.Equal(2, g.Prefs.GetInt(SavedKeys.IndexCarAktiv, -1));
        Assert.True(g.Screen.Purchase.Root.ActiveSelf);
        Assert.False(g.Screen.Controls.ActiveSelf, "no bottom row and no way out with a car not owned");
        Assert.False(g.Screen.MapButton.AcceptsInput);
        var plate = g.Home.Ui.GetAllInChildren<CargoRoad.Engine.UI.UiText>().Single(t => t.Entity.Name == "Car name");
        Assert.Equal(g.Data(3).Name, plate.Text);
    }

    [Fact]
    public void Each_showing_lifts_the_car_by_half_a_unit_and_records_its_factory_suspension()
    {
        using var g = new GarageVisit();
        var car = g.Home.Cars[2];
        // The position is read before Next because showing the car is what raises it; car 2 has
        // not been shown yet at this point.
        var before = car.LocalPosition;

        g.Next();

        Assert.Equal(before.Y + 0.5f, car.LocalPosition.Y, 4);
        Assert.Equal(before.X, car.LocalPosition.X);
        var data = g.Data(2);
        Assert.Equal(data.Suspension.Frequency, g.Prefs.GetFloat(GarageVisit.Key(SavedKeys.DefaultStiffness, 2), 0));
        Assert.Equal(data.Suspension.DampingRatio, g.Prefs.GetFloat(GarageVisit.Key(SavedKeys.DefaultDamping, 2), 0));
        Assert.Equal(data.Suspension.AnchorHeight, g.Prefs.GetFloat(GarageVisit.Key(SavedKeys.DefaultHeigh, 2), 0));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_car_gets_its_trailer_holder_once_and_only_when_owned(bool owned, int holders)
    {
        // Owning(1, 2) means car 1 is driven and car 2 is bought.
        using var g = new GarageVisit(owned ? GarageVisit.Owning(1, 2) : null);
        var mount = g.Home.Cars[2].Get<CarOption>()!.pos!;

        // Car 2 is shown twice here, so a holder added on each showing would give a count of 2
        // instead of 1.
        g.Next();
        g.Previous();
        g.Next();

        Assert.Equal(holders, mount.ChildCount);
    }
}
