/*
 * Buys fuel and opens the station panel against a working wallet and, where a test asks for one, a
 * running tank. Open writes coins and fuel to the saved values, spawns the wallet, the tank and
 * the panel in that order, and runs one frame so that they start. With a tank running the level is
 * read from the static FuelBar.fuelValue; without one the saved level is all there is, so both
 * cases are tested.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

public sealed class FuelStationTests : IDisposable
{
    private const string Station = "Pom";

    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A station panel, the wallet with the coins and, unless left out, a running tank at the level.</summary>
    private FuelStation Open(float coins, float? tankLevel)
    {
        _rig.Prefs.SetFloat(SavedKeys.Coins, coins);
        _rig.Spawn<Score>("Wallet");
        // With null no tank is spawned and the saved level is left alone, so a test that needs one
        // writes it before calling Open.
        if (tankLevel is { } level)
        {
            _rig.Prefs.SetFloat(SavedKeys.FuelCars, level);
            _rig.Add("Loose cargo", tag: Tags.LooseCargo);
            _rig.Spawn<FuelBar>("Tank");
        }
        var station = _rig.Spawn<FuelStation>("Station panel", p =>
        {
            p.namePanel = Station;
            // This is the price the panel shows and passes on when selling. The fuel offers do not
            // depend on it: they charge their own coins.
            p.price = 80;
            p.textprice = p.Entity.AddChild(new Entity("Price")).Add(new UiText());
            p.textTotalImport = p.Entity.AddChild(new Entity("Sold")).Add(new UiText());
        });
        _rig.FirstFrameOnly();
        return station;
    }

    /// <summary>
    /// The offer number is not always the price or the amount: 10 takes 10 coins for 10 fuel, 25
    /// takes 25 for 15, and 50 takes 40 for 50. So 40 coins and a level of 30 end at 0 and 80,
    /// while a level of 70 stops at 100. With 30 coins the 50 offer changes nothing.
    /// </summary>
    public static TheoryData<int, float, float, float, float> Offers => new()
    {
        // Offer (10, 25, 50), coins, tank level before; coins and tank level after.
        { 10, 30, 50, 20, 60 },
        { 25, 30, 50, 5, 65 },
        { 50, 30, 50, 30, 50 },
        { 50, 40, 30, 0, 80 },
        { 50, 40, 70, 0, 100 },
        { 10, 10, 95, 0, 100 },
        { 25, 24, 50, 24, 50 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Each_offer_takes_its_coins_and_adds_its_fuel_up_to_a_full_tank(int offer, float coins, float level, float coinsAfter, float levelAfter)
    {
        var station = Open(coins, level);

        Buy(station, offer);

        Assert.Equal((coinsAfter, levelAfter), (Score.coin, FuelBar.fuelValue));
        // The wallet has to be saved along with the purchase, not just changed in memory.
        Assert.Equal(coinsAfter, _rig.Prefs.GetFloat(SavedKeys.Coins));
        Assert.True(FuelBar.lifeEngine);
    }

    [Theory]
    // A running tank that is full, for each offer.
    [InlineData(10, 100f, true)]
    [InlineData(25, 100f, true)]
    [InlineData(50, 100f, true)]
    // Where no tank runs, the saved level decides; one above the known tank size is full too.
    [InlineData(10, 100f, false)]
    [InlineData(50, 130f, false)]
    public void An_offer_for_a_full_tank_is_refused_charges_nothing_and_says_why(int offer, float level, bool running)
    {
        // Needed for the rows without a tank, where Open does not write the level itself.
        _rig.Prefs.SetFloat(SavedKeys.FuelCars, level);
        var station = Open(coins: 60, tankLevel: running ? level : null);
        // Only the tests about the message attach this label; the other purchases run without one.
        station.textMessage = station.Entity.AddChild(new Entity("Message")).Add(new UiText());

        Buy(station, offer);

        Assert.Equal(FuelStation.TankFullText, station.textMessage.Text);
        Assert.Equal((60f, 60f), (Score.coin, _rig.Prefs.GetFloat(SavedKeys.Coins)));
        Assert.Equal(level, _rig.Prefs.GetFloat(SavedKeys.FuelCars));
    }

    [Fact]
    public void The_full_tank_message_goes_once_an_offer_is_taken()
    {
        var station = Open(coins: 60, tankLevel: 100);
        station.textMessage = station.Entity.AddChild(new Entity("Message")).Add(new UiText());
        station.BuyFuel10();
        Assert.Equal(FuelStation.TankFullText, station.textMessage.Text);

        // Lowers the running tank directly to make room. The second purchase then goes through: 60
        // coins become 50, the level rises from 50 to 60 and the message is emptied.
        FuelBar.fuelValue = 50;
        station.BuyFuel10();

        Assert.Equal(("", 50f, 60f), (station.textMessage.Text, Score.coin, FuelBar.fuelValue));
    }

    [Fact]
    public void Fuel_bought_where_no_tank_runs_is_kept_for_the_next_road()
    {
        _rig.Prefs.SetFloat(SavedKeys.FuelCars, 20);
        var station = Open(coins: 100, tankLevel: null);

        station.BuyFuel50();

        // The 50 offer takes 40 of the 100 coins and adds 50 to the saved 20.
        Assert.Equal((60f, 70f), (_rig.Prefs.GetFloat(SavedKeys.Coins), _rig.Prefs.GetFloat(SavedKeys.FuelCars)));
    }

    [Fact]
    public void Fuel_bought_without_a_tank_never_cuts_a_level_above_the_known_tank_size()
    {
        // A big tank's level, with the 100 of app start as the only size known on the map.
        _rig.Prefs.SetFloat(SavedKeys.FuelCars, 130);
        var station = Open(coins: 100, tankLevel: null);

        station.BuyFuel10();

        // Capping 130 + 10 at the known size would cut the level to 100, so a level already above
        // the size must stay as it is.
        Assert.Equal(130f, _rig.Prefs.GetFloat(SavedKeys.FuelCars));
    }

    [Fact]
    public void Opening_shows_the_items_sold_here_and_the_price()
    {
        // The count is saved per place, so the key is built from the same name the panel gets in
        // Open.
        _rig.Prefs.SetInt(SavedKeys.ForPlace(SavedKeys.Import, Station), 4);

        var station = Open(coins: 0, tankLevel: null);

        Assert.Equal(("4", "$80", 4), (station.textTotalImport!.Text, station.textprice!.Text, station.totalImport));
        Assert.Equal(Station, DistanceKM.namePanel);
    }

    [Fact]
    public void Sell_opens_the_depot_in_sell_mode_at_the_station_price()
    {
        var station = Open(coins: 0, tankLevel: null);
        // Set to true first, so the false below shows that Sell wrote it.
        GetNameMaps.claim = true;

        station.Sell();

        Assert.Equal((false, 80), (GetNameMaps.claim, GetNameMaps.price));
    }

    /// <summary>
    /// Any number other than 10 or 25 buys the 50 offer, so a new offer in the data needs its own
    /// case here.
    /// </summary>
    private static void Buy(FuelStation station, int offer)
    {
        switch (offer)
        {
            case 10: station.BuyFuel10(); break;
            case 25: station.BuyFuel25(); break;
            default: station.BuyFuel50(); break;
        }
    }
}
