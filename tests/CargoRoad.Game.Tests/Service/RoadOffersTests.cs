/*
 * Exercises the offers a road makes when the engine overheats or the tank runs dry: paying coins,
 * watching an advertisement, or taking the free repair at home. Road writes the saved state before
 * the scene loads, so the panels open from stored values as they would in a resumed game. Clicks
 * then go through the offer buttons, while AdsManager's callbacks are called directly to play the
 * network's answer. Results are read from the static Score, FuelBar and reward flags as well as
 * from the stored preferences.
 */
using CargoRoad.Game.Ads;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Service;
using CargoRoad.Game.Service;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Service;

public sealed class RoadOffersTests
{
    /// <summary>A road started straight away with car 1 overheated, the coins given and this much fuel.</summary>
    private static GameRig Road(float coins, bool overheated = false, float fuel = 100)
    {
        // The preferences must be filled in before the load, because the panels decide from them
        // whether to open. The overheat is stored per car, here under car 1's key.
        var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
            prefs.SetInt(SavedKeys.SelectCar, 1);
            prefs.SetFloat(SavedKeys.Coins, coins);
            prefs.SetFloat(SavedKeys.FuelCars, fuel);
            if (overheated) prefs.SetInt("Overheat1", 1);
        });
        rig.Load(SceneIds.Road1Km);
        rig.Frames(3); // the panels open, then their wallets load
        return rig;
    }

    private static RoadOffersParts Offers(GameRig rig) => rig.Road.Hud.Offers;

    /// <summary>
    /// The price is tested on both sides of its edge: 2000 coins are just enough and leave 0, while
    /// 1999 buy nothing and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(2000, true, 0)]
    [InlineData(1999, false, 1999)]
    public void Repairing_for_2000_coins_clears_the_overheat(float coins, bool repaired, float left)
    {
        using var rig = Road(coins, overheated: true);
        var panel = Offers(rig).Overheat;
        Assert.True(panel.Root.ActiveSelf);
        Assert.Equal(Score.CoinText(coins), panel.Coins.Text);

        rig.Click(panel.Offers[0]);

        Assert.Equal(left, Score.coin);
        // The wallet is checked in memory and in the store; the default of -1 keeps a missing key
        // from passing as 0 coins.
        Assert.Equal(left, rig.Prefs.GetFloat(SavedKeys.Coins, -1));
        Assert.Equal(!repaired, panel.Root.ActiveSelf);
        Assert.Equal(repaired ? 0 : 1, rig.Prefs.GetInt("Overheat1"));
    }

    /// <summary>
    /// Offers are numbered from 1 here and indexed from 0 in the panel. One coin short leaves the
    /// tank, the engine and the wallet as they were, with the panel still open.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 0f, 9)] // 10 fuel for 10 coins: too few
    [InlineData(1, 10, 10f, 0)]
    [InlineData(2, 79, 0f, 79)] // 50 fuel for 80 coins: too few
    [InlineData(2, 80, 50f, 0)]
    public void Paid_fuel_restarts_a_dead_engine(int offer, float coins, float fuel, float left)
    {
        using var rig = Road(coins, fuel: 0);
        var panel = Offers(rig).Fuel;
        Assert.False(FuelBar.lifeEngine);
        Assert.True(panel.Root.ActiveSelf);

        rig.Click(panel.Offers[offer - 1]);

        Assert.Equal(left, Score.coin);
        Assert.Equal(fuel, FuelBar.fuelValue);
        Assert.Equal(fuel > 0, FuelBar.lifeEngine);
        Assert.Equal(fuel == 0, panel.Root.ActiveSelf);
    }

    /// <summary>
    /// The 2010 coins cover the 2000 repair and leave 10, exactly the price of the first fuel
    /// offer, so both purchases can follow each other.
    /// </summary>
    [Fact]
    public void Overheated_and_dry_the_repair_comes_first_and_says_the_fuel_offers_follow()
    {
        using var rig = Road(2010, overheated: true, fuel: 0);
        var (overheat, fuel) = (Offers(rig).Overheat, Offers(rig).Fuel);
        Assert.True(overheat.Root.ActiveSelf);
        Assert.False(fuel.Root.ActiveSelf);
        Assert.Equal(FuelOffersAfterRepair.Waiting, overheat.Text.Text);
        Assert.Empty(LayoutCheck.Problems(rig.Stage, 960));

        rig.Click(overheat.Offers[0]);

        Assert.True(fuel.Root.ActiveSelf);
        rig.Click(fuel.Offers[0]);
        Assert.Equal(10f, FuelBar.fuelValue);
        // Once the repair is done the panel's text no longer announces the fuel offers.
        Assert.NotEqual(FuelOffersAfterRepair.Waiting, overheat.Text.Text);
    }

    [Theory]
    [InlineData("5", 10f)]
    [InlineData("6", 50f)]
    [InlineData("B", 100f)] // the advertisement, reported earned
    public void The_fuel_offers_answer_their_keys(string key, float fuel)
    {
        using var rig = Road(500, fuel: 0);
        rig.Stage.Ui.KeyDown(key);
        rig.Stage.Ui.KeyUp(key);
        rig.FirstFrameOnly();
        // The reward is reported for all three keys. After 5 or 6 no advertisement was asked for,
        // so it adds nothing and the fuel stays at 10 or 50; after B it fills the tank.
        AdsManager.instance!.EarnedReward();
        Assert.Equal(fuel, FuelBar.fuelValue);
    }

    [Fact]
    public void Fifty_fuel_near_a_full_tank_fills_it_to_the_brim()
    {
        using var rig = Road(500, fuel: 0);
        FuelBar.instance!.reFuel(80); // the engine runs again and the panel closes
        // The panel is closed by now, so its method is called directly. 80 and 50 would make 130,
        // which is capped at the full tank, yet the whole 80 coins are charged: 500 becomes 420.
        Offers(rig).Fuel.Root.Get<PanelFuel>()!.Fuel_80();
        Assert.Equal(FuelBar.maxTankFuel, FuelBar.fuelValue);
        Assert.Equal(420f, Score.coin);
    }

    [Fact]
    public void The_free_repair_takes_no_coins_marks_the_wait_and_goes_home_even_with_no_timer_yet()
    {
        using var rig = Road(700, overheated: true);
        Assert.Null(OverheatTime.instance); // the game started on this road

        rig.Click(Offers(rig).Overheat.Offers[1]);
        // The wait is already stored for the car before the scene changes, so the timer that first
        // appears at home can pick it up.
        Assert.Equal("True", rig.Prefs.GetString(ServiceRig.Car1Waiting, ""));
        rig.Seconds(2.2);

        Assert.Equal(SceneIds.Home, rig.Stage.ActiveSceneIndex);
        rig.Frame();
        Assert.Equal(700f, Score.coin);
        Assert.True(ServiceRig.Timer.time);
        Assert.True(ServiceRig.Countdown().Panel.ActiveSelf);
    }

    [Fact]
    public void A_rewarded_repair_on_the_road_clears_the_overheat()
    {
        using var rig = Road(0, overheated: true);
        var offers = Offers(rig);
        rig.Click(offers.Overheat.Offers[2]);
        Assert.Equal("Loading...", offers.RepairMessage.Text.Text);

        // The reward arrives while the message still says it is loading, before any frame has let
        // the networks report no fill.
        AdsManager.instance!.EarnedReward();

        Assert.False(offers.Overheat.Root.ActiveSelf);
        Assert.Equal(0, rig.Prefs.GetInt("Overheat1", 1));
        Assert.False(OverheatReward.earned);
    }

    [Fact]
    public void A_rewarded_refuel_fills_the_tank()
    {
        using var rig = Road(0, fuel: 0);
        rig.Click(Offers(rig).Fuel.Offers[2]);
        AdsManager.instance!.EarnedReward();
        Assert.Equal(FuelBar.maxTankFuel, FuelBar.fuelValue);
        Assert.True(FuelBar.lifeEngine);
    }

    /// <summary>
    /// The fuel bar is destroyed between the request and its reward. The flag must still be
    /// cleared, or the request would stay owed and be granted by a later reward.
    /// </summary>
    [Fact]
    public void A_reward_for_a_tank_that_has_gone_grants_nothing_and_is_cleared()
    {
        using var rig = Road(0, fuel: 0);
        rig.Click(Offers(rig).Fuel.Offers[2]);
        rig.Road.Hud.Fuel.Destroy();
        rig.Frame();

        AdsManager.instance!.EarnedReward();

        Assert.False(FuelReward.earned);
        Assert.Equal(0f, FuelBar.fuelValue);
    }

    [Fact]
    public void A_fuel_request_that_finds_no_ad_leaves_the_idle_repair_message_alone()
    {
        using var rig = Road(0, fuel: 0);
        var offers = Offers(rig);
        rig.Click(offers.Fuel.Offers[2]);
        rig.Frames(AdChain.Frames);

        Assert.Equal("Internet Not Connected", offers.FuelMessage.Text.Text);
        Assert.True(offers.FuelMessage.Close.Interactable);
        // The two messages share the ad manager but not the request, so the repair message stays
        // hidden with its first text unchanged.
        Assert.False(offers.RepairMessage.Root.ActiveSelf);
        Assert.Equal("Loading...", offers.RepairMessage.Text.Text);
        Assert.False(OverheatReward.earned);
        Assert.Contains("No internet Rewarddddddddddddddddddddddddddddddd", rig.LogLines);
    }

    [Fact]
    public void The_message_after_an_ad_request_holds_the_focus_so_the_pad_alone_closes_it()
    {
        using var rig = Road(0, fuel: 0);
        var offers = Offers(rig);
        rig.Click(offers.Fuel.Offers[2]);
        rig.Frames(AdChain.Frames);
        // The fuel panel is answered by the request; the message over it is what asks now.
        offers.Fuel.Root.SetActive(false);
        Assert.True(offers.FuelMessage.Root.ActiveSelf);

        // With the fuel panel hidden, the message has to hold the focus itself. The first pad
        // press moves the focus to the close button, and A then presses it.
        Assert.True(rig.Stage.Ui.PanelHoldsFocus);
        rig.Stage.Ui.GamepadButtonDown("DPadRight");
        rig.Stage.Ui.GamepadButtonUp("DPadRight");
        rig.Frame();
        Assert.Same(offers.FuelMessage.Close, rig.Stage.Ui.Focused);
        rig.Stage.Ui.GamepadButtonDown("A");
        rig.Stage.Ui.GamepadButtonUp("A");
        rig.Frames(2);

        Assert.False(offers.FuelMessage.Root.ActiveSelf);
    }

    [Fact]
    public void A_repair_ad_closed_unwatched_stays_owed_and_a_later_fuel_ad_grants_both()
    {
        using var rig = Road(0, overheated: true, fuel: 0);
        var offers = Offers(rig);
        rig.Click(offers.Overheat.Offers[2]);
        AdsManager.instance!.OnclosedReward();
        Assert.False(offers.RepairMessage.Root.ActiveSelf);
        // The flag means that a reward is owed, not that one was received: asking sets it, closing
        // the advertisement leaves it set, and a granted reward clears it.
        Assert.True(OverheatReward.earned);

        // The overheat panel lies over the fuel panel while both are open, so the fuel ad is asked for directly.
        offers.Fuel.Root.Get<PanelFuel>()!.Fuel_Ads();
        // One reported reward settles both open requests, so the engine runs and the overheat is
        // cleared together.
        AdsManager.instance.EarnedReward();

        Assert.True(FuelBar.lifeEngine);
        Assert.Equal(0, rig.Prefs.GetInt("Overheat1", 1));
    }

    [Fact]
    public void An_ad_that_fails_to_show_says_so_and_the_close_button_closes_the_message()
    {
        using var rig = Road(0, overheated: true);
        var message = Offers(rig).RepairMessage;
        rig.Click(Offers(rig).Overheat.Offers[2]);
        // The failure to show replaces the loading text at once, without a frame passing.
        AdsManager.instance!.OnFaliedShowReward();
        Assert.Equal("Failed", message.Text.Text);

        rig.Frame(); // the stand-in network's no-fill comes after: the panel no longer waits, so it stays
        Assert.Equal("Failed", message.Text.Text);

        rig.Click(message.Close);
        Assert.False(message.Root.ActiveSelf);
    }
}
