/*
 * Runs a production site on simulated time and checks its units, upgrades, labels and saved
 * values. Site_ stores the coins, spawns the wallet and the panel, and runs the first frame, after
 * which saved capacity, speed and upgrade counts have replaced the configured ones; tests that
 * need such values save them before calling it. Speed is percent of a unit per second, so 10 gives
 * a unit in 100 / 10 = 10 seconds. Prices paid are measured as the drop in the static Score.coin.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

public sealed class GenerateBarangTests : IDisposable
{
    private const string Site = "Kebun";

    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The fallback of -1 tells a value that was never saved from a saved zero.
    /// </summary>
    private int Saved(string suffix, int fallback = -1) => _rig.Prefs.GetInt(SavedKeys.PlaceWith(Site, suffix), fallback);

    /// <summary>A site panel with every label and the bar, after its first frame, with the wallet holding the coins.</summary>
    private GenerateBarang Site_(float coins = 0, int max = 20, int speed = 10, int priceMax = 200, int priceSec = 300)
    {
        // Stored before the wallet is spawned, so that it starts with these coins.
        _rig.Prefs.SetFloat(SavedKeys.Coins, coins);
        _rig.Spawn<Score>("Wallet");
        var site = _rig.Spawn<GenerateBarang>("Site panel", p =>
        {
            p.nameBarang = Site;
            p.max = max;
            p.speed = speed;
            p.priceMax = priceMax;
            p.priceSec = priceSec;
            p.textJumlah = Label(p, "Stock");
            p.textMax = Label(p, "Capacity");
            p.textsec = Label(p, "Rate");
            p.textMaxButton = Label(p, "Capacity price");
            p.textSecButton = Label(p, "Rate price");
            p.textPersen = Label(p, "Percent");
            p.slider = p.Entity.AddChild(new Entity("Bar")).Add(new UiSlider { Max = 100 });
        });
        _rig.FirstFrameOnly();
        return site;
    }

    private static UiText Label(GenerateBarang p, string name) => p.Entity.AddChild(new Entity(name)).Add(new UiText());

    [Fact]
    public void At_rate_10_a_unit_takes_ten_seconds_is_saved_and_the_next_starts_at_zero()
    {
        var site = Site_();
        Assert.Equal(("0", "20 MAX", "10 %/s"), (site.textJumlah!.Text, site.textMax!.Text, site.textsec!.Text));

        _rig.Seconds(9.9);
        Assert.Equal(0, site.value);
        // The first frame adds no time, so slightly less than 9.9 seconds have counted; the
        // progress is just under 99 and shows as 98%.
        Assert.Equal("98%", site.textPersen!.Text);

        _rig.Seconds(0.2);
        Assert.Equal((1, "1", 1), (site.value, site.textJumlah.Text, Saved(SavedKeys.ProducedUnits)));
        Assert.Equal("0%", site.textPersen.Text);
        // Production goes on in one routine; a second one beside it would make units too fast.
        Assert.Equal(1, _rig.Stage.Routines.RunningCount);
    }

    [Fact]
    public void A_full_site_makes_nothing_and_leaves_the_bar_alone()
    {
        // Equals the default capacity of 20, so the site is full from its start.
        _rig.Prefs.SetInt(SavedKeys.PlaceWith(Site, SavedKeys.ProducedUnits), 20);
        var site = Site_();
        // 37 is only a mark: any write to the bar by the site would replace it.
        site.slider!.SetValueWithoutNotify(37);

        _rig.Seconds(12);

        Assert.Equal((20, 37f), (site.value, site.slider.Value));
        Assert.Equal(0, _rig.Stage.Routines.RunningCount);
    }

    [Fact]
    public void A_speed_upgrade_at_half_a_unit_finishes_it_in_two_and_a_half_seconds()
    {
        // Exactly the default price of one speed upgrade.
        var site = Site_(coins: 300);
        // The first frame here is one without time, so half a unit takes one step more.
        _rig.Seconds(5 + GameRig.Step);
        Assert.Equal("50%", site.textPersen!.Text);

        site.BuySec();
        Assert.Equal((20, "20 %/s"), (site.speed, site.textsec!.Text));

        // The progress made so far is kept, so the other 50 % at 20 % a second needs 2.5 seconds:
        // 2.4 seconds add 48 and fall short, 0.2 more pass the end.
        _rig.Seconds(2.4);
        Assert.Equal(0, site.value);
        _rig.Seconds(0.2);
        Assert.Equal(1, site.value);
    }

    [Fact]
    public void Capacity_upgrades_in_a_row_cost_more_each_time_and_stop_at_max()
    {
        // The ten upgrades cost 18 500 together, so the coins never run out and only the count can
        // stop the buying.
        var site = Site_(coins: 100_000, priceMax: 200);
        var paid = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            var before = Score.coin;
            site.BuyMAX();
            paid.Add(before - Score.coin);
        }

        // P, then each step adds 100 times the new count.
        Assert.Equal([200f, 300, 500, 800, 1200, 1700, 2300, 3000, 3800, 4700], paid);
        // Each upgrade adds 10, so 20 + 10 * 10 = 120. The capacity and the number of upgrades are
        // saved under separate keys.
        Assert.Equal(("MAX", "120 MAX", 120, 10), (site.textMaxButton!.Text, site.textMax!.Text, Saved(SavedKeys.Max), Saved(SavedKeys.BarangMax)));
        Assert.Equal(100_000 - paid.Sum(), _rig.Prefs.GetFloat(SavedKeys.Coins));

        var coins = Score.coin;
        // An eleventh purchase must take no coins, although the wallet could pay for it.
        site.BuyMAX();
        Assert.Equal((coins, 120, "MAX"), (Score.coin, site.max, site.textMaxButton.Text));
    }

    [Fact]
    public void Speed_upgrades_in_a_row_cost_the_first_price_then_100_times_the_count()
    {
        var site = Site_(coins: 100_000, priceSec: 300);
        var paid = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            var before = Score.coin;
            site.BuySec();
            paid.Add(before - Score.coin);
        }

        // Here the price does not build on the one before, as it does for capacity: after the
        // first 300 it is 100 times the upgrades already bought, so 100 after one and 900 after
        // nine.
        Assert.Equal([300f, 100, 200, 300, 400, 500, 600, 700, 800, 900], paid);
        Assert.Equal(("MAX", "110 %/s", 110, 10), (site.textSecButton!.Text, site.textsec!.Text, Saved(SavedKeys.Speed), Saved(SavedKeys.BarangSec)));
    }

    [Theory]
    // Upgrades bought before the panel starts again: the next price is the first price plus 100 per upgrade.
    [InlineData(0, "$200", "$300")]
    [InlineData(3, "$500", "$600")]
    [InlineData(9, "$1 100", "$1 200")]
    [InlineData(10, "MAX", "MAX")]
    public void A_panel_starting_again_prices_the_next_upgrade_from_the_count_bought(int bought, string maxPrice, string secPrice)
    {
        // The starting price comes from the count alone: with 3 bought, capacity costs 200 + 3 *
        // 100 = 500 and speed 300 + 3 * 100 = 600. At 10 no price is left and the button reads
        // MAX.
        _rig.Prefs.SetInt(SavedKeys.PlaceWith(Site, SavedKeys.BarangMax), bought);
        _rig.Prefs.SetInt(SavedKeys.PlaceWith(Site, SavedKeys.BarangSec), bought);

        var site = Site_(priceMax: 200, priceSec: 300);

        Assert.Equal((maxPrice, secPrice), (site.textMaxButton!.Text, site.textSecButton!.Text));
    }

    [Fact]
    public void Saved_capacity_and_rate_replace_the_scene_values()
    {
        _rig.Prefs.SetInt(SavedKeys.PlaceWith(Site, SavedKeys.Max), 40);
        _rig.Prefs.SetInt(SavedKeys.PlaceWith(Site, SavedKeys.Speed), 30);

        // The arguments differ from the saved 40 and 30, so the labels tell which source won.
        var site = Site_(max: 20, speed: 10);

        Assert.Equal(("40 MAX", "30 %/s"), (site.textMax!.Text, site.textsec!.Text));
    }

    [Fact]
    public void An_upgrade_with_exactly_its_price_empties_the_wallet_and_one_coin_short_buys_nothing()
    {
        // The wallet matches the capacity price exactly and is below the speed price, so one
        // purchase must fail and the other succeed.
        var site = Site_(coins: 200, priceMax: 200, priceSec: 300);

        site.BuySec();
        Assert.Equal((10, 200f, "$300"), (site.speed, Score.coin, site.textSecButton!.Text));
        // A refused purchase must not save a count either, or the price would rise at the next
        // start.
        Assert.Equal(-1, Saved(SavedKeys.BarangSec));

        site.BuyMAX();
        Assert.Equal((0f, 30, "30 MAX", "$300"), (Score.coin, site.max, site.textMax!.Text, site.textMaxButton!.Text));
        // With -1 as fallback, 0 can only be a wallet that was saved empty.
        Assert.Equal(0f, _rig.Prefs.GetFloat(SavedKeys.Coins, -1));
    }

    [Fact]
    public void Claim_is_a_production_claim_that_leaves_the_price()
    {
        var site = Site_();
        // Set beforehand to show that a claim, unlike a sale at a station, keeps whatever price is
        // there.
        GetNameMaps.price = 90;

        site.Claim();

        Assert.Equal((true, true, 90), (GetNameMaps.claim, GetNameMaps.generate, GetNameMaps.price));
        Assert.Equal(Site, DistanceKM.namePanel);
    }
}
