/*
 * Drives the garage's trailer panel through a `TrailerGarage`, whose optional callback seeds the
 * saved prefs before the panel opens. `Arrow` takes the slot to browse to, and Buy and Back are
 * clicked through the rig. Browsing changes just the view, Buy stores ownership and takes the
 * coins, and Back saves the shown slot if it is owned. Results are read from the shown trailers,
 * the saved prefs and static fields such as `Score.coin`, so live and stored state have to agree.
 */
using CargoRoad.Game.Garage;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Trailers;

public class TrailerPanelTests
{
    private const int Car = TrailerGarage.CarIndex;

    private static string Owned(int slot) => SavedKeys.TrailerOwned(Car, slot);

    [Fact]
    public void On_an_empty_store_slot_zero_shows_nothing_and_slot_one_shows_its_trailer_for_sale()
    {
        using var garage = new TrailerGarage();

        Assert.Empty(garage.Shown);
        Assert.False(garage.BuyShown);
        Assert.True(TrailerButton.nextButton);

        garage.Arrow(1);
        Assert.Equal(["Trailer 1"], garage.Shown);
        Assert.Equal("$600", garage.Panel.Price.Text);
        Assert.True(garage.BuyShown);
    }

    [Fact]
    public void Opening_the_panel_shows_the_pulled_trailer_with_its_price()
    {
        using var garage = new TrailerGarage(prefs =>
        {
            // Ownership is a string pref per car and slot, kept apart from the pulled slot's
            // index, so the test needs both to get an owned trailer that is also selected.
            prefs.SetString(Owned(2), "true");
            prefs.SetInt(SavedKeys.TrailerIndex(Car), 2);
        });

        Assert.Equal(["Trailer 2"], garage.Shown);
        Assert.Equal("$1 500", garage.Panel.Price.Text);
        Assert.False(garage.BuyShown);
    }

    [Fact]
    public void Buying_trailer_two_and_leaving_by_back_makes_it_the_cars_trailer()
    {
        using var garage = new TrailerGarage(prefs => prefs.SetFloat(SavedKeys.Coins, 2000));
        garage.Arrow(2);

        garage.Rig.Click(garage.Panel.Buy);
        // Buying alone selects nothing.
        Assert.False(garage.Rig.Prefs.Snapshot().ContainsKey(SavedKeys.TrailerIndex(Car)));
        // Back is the step that writes the index: the key is absent before this click and holds 2
        // after it.
        garage.Rig.Click(garage.Panel.Back);

        Assert.Equal(2, garage.Rig.Prefs.GetInt(SavedKeys.TrailerIndex(Car), 0));
        Assert.Equal("true", garage.Rig.Prefs.GetString(Owned(2), "false"));
        Assert.Equal(2000f - 1500, garage.Rig.Prefs.GetFloat(SavedKeys.Coins, 0));
        Assert.Equal(["Trailer 2"], garage.Shown);
        Assert.False(garage.Panel.Root.ActiveSelf);
        // The flag is true while the panel is open and goes back to false on leaving.
        Assert.False(TrailerButton.nextButton);
    }

    [Fact]
    public void Back_on_a_locked_trailer_stores_nothing_and_shows_the_saved_one_again()
    {
        using var garage = new TrailerGarage(prefs =>
        {
            prefs.SetString(Owned(1), "true");
            prefs.SetInt(SavedKeys.TrailerIndex(Car), 1);
        });
        Assert.Equal(["Trailer 1"], garage.Shown);
        // Slot 3 is not owned, so this moves the view while the saved index stays 1, which gives
        // Back something to return to.
        garage.Arrow(3);
        Assert.Equal(["Trailer 3"], garage.Shown);

        garage.Rig.Click(garage.Panel.Back);

        Assert.Equal(1, garage.Rig.Prefs.GetInt(SavedKeys.TrailerIndex(Car), 0));
        Assert.False(garage.Rig.Prefs.Snapshot().ContainsKey(Owned(3)));
        Assert.Equal(["Trailer 1"], garage.Shown);
        Assert.Equal(1, NextButton.prevTrailer);
    }

    [Fact]
    public void A_bought_trailer_shows_no_buy_control_when_browsed_back_to()
    {
        using var garage = new TrailerGarage(prefs => prefs.SetFloat(SavedKeys.Coins, 5000));
        garage.Arrow(2);
        garage.Rig.Click(garage.Panel.Buy);
        Assert.False(garage.BuyShown);

        garage.Arrow(3);
        Assert.True(garage.BuyShown);
        garage.Arrow(2);
        Assert.False(garage.BuyShown);
    }

    /// <summary>
    /// The rows sit on both sides of the price: 1500 coins just cover it and leave 0, while 1499 is
    /// one short, so coins, ownership and Buy control all stay as they were.
    /// </summary>
    [Theory]
    // Trailer 2 of the Pickup costs 1500.
    [InlineData(1500f, true, 0f)]
    [InlineData(1499f, false, 1499f)]
    public void Buying_takes_the_price_only_when_the_coins_cover_it(float coins, bool bought, float left)
    {
        using var garage = new TrailerGarage(prefs => prefs.SetFloat(SavedKeys.Coins, coins));
        garage.Arrow(2);

        garage.Rig.Click(garage.Panel.Buy);

        Assert.Equal(left, Score.coin);
        Assert.Equal(bought, TrailerMenu.valueTrailer[2]);
        Assert.Equal(!bought, garage.BuyShown);
        Assert.Equal(bought, garage.Rig.Prefs.Snapshot().ContainsKey(Owned(2)));
        Assert.Equal(bought ? left : coins, garage.Rig.Prefs.GetFloat(SavedKeys.Coins, SavedKeys.StartCoins));
    }

    [Fact]
    public void A_trailer_shown_again_and_again_stays_tilted_near_six_degrees()
    {
        using var garage = new TrailerGarage();
        // The same entity is tilted on each showing. If every showing added 6 degrees, 20 rounds
        // would bring it to -120.
        var trailer = garage.Menu.trailers[1];

        for (var i = 0; i < 20; i++)
        {
            garage.Arrow(1);
            // The first tilt gives -6 and later ones settle near -6.053, so both ends of the range
            // are needed.
            Assert.InRange(trailer.LocalRotation, -6.06f, -6f);
            garage.Arrow(0);
        }
    }

    /// <summary>
    /// For 90 degrees the quaternion's z is sin(45°) = 0.7071, and 0.7071 - 6 = -5.2929. For -6 it
    /// is sin(-3°) = -0.0523, which gives -6.0523.
    /// </summary>
    [Theory]
    // The z of the rotation's quaternion, read as degrees, plus the tilt: it settles instead of adding up.
    [InlineData(0f, -6f)]
    [InlineData(-6f, -6.0523f)]
    [InlineData(-6.0523f, -6.0528f)]
    [InlineData(90f, -5.2929f)]
    public void The_tilt_comes_from_the_quaternion_not_the_angle(float before, float after) =>
        Assert.Equal(after, TrailerMenu.TiltedFrom(before), 3);

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void The_open_panel_keeps_the_layout_rules_for_an_owned_and_a_locked_trailer(float width)
    {
        using var garage = new TrailerGarage();
        Assert.Empty(LayoutCheck.Problems(garage.Rig.Stage, width));
        garage.Arrow(3);
        // Makes sure the Buy control is on screen, since the second layout check is there to cover
        // it.
        Assert.True(garage.BuyShown);
        Assert.Empty(LayoutCheck.Problems(garage.Rig.Stage, width));
    }
}
