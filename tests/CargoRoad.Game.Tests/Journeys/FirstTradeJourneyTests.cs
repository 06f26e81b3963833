using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;
using CargoRoad.Players;

namespace CargoRoad.Game.Tests.Journeys;

/// <summary>
/// A first-time player's first trade on a fresh save, played once for the whole class: only buttons on screen,
/// found by their captions, only what is printed read, and the roads driven on a held GAS in automatic.
/// </summary>
public sealed class FirstTradeJourney : IDisposable
{
    public const int Seed = 1;

    public FirstTradeJourney()
    {
        Rig = new GameRig();
        Rig.Load(SceneIds.Home);
        Rig.FirstFrameOnly();
        Result = NewPlayer.Play(Rig.Session, Seed);
        // One frame after the last sale: every label has had its chance to catch up.
        Rig.Frame();
        SavedCoins = NewPlayer.SavedCoins(Rig.Stage);
        DepotCoins = Texts(OnScreen.CoinLabels(Rig.Stage));
        if (OnScreen.Button(Rig.Stage, "MAP") is { } map)
        {
            HomeTrip.Tap(Rig.Stage, map);
            Rig.Frame();
            MapCoins = Texts(OnScreen.CoinLabels(Rig.Stage));
        }
    }

    public GameRig Rig { get; }

    public NewPlayerResult Result { get; }

    public float SavedCoins { get; }

    /// <summary>The coin counts shown in the depot as the sale ends, before anything else is pressed.</summary>
    public IReadOnlyList<string> DepotCoins { get; }

    /// <summary>The coin counts shown once the depot's MAP is opened; null when no MAP button showed.</summary>
    public IReadOnlyList<string>? MapCoins { get; }

    private static List<string> Texts(IEnumerable<UiText> labels) => [.. labels.Select(l => l.Text)];

    public void Dispose() => Rig.Dispose();
}

/// <summary>
/// Garage → map → the first production site → GO → finish → CLAIM → load → book → map → buyer → GO → SELL →
/// coins saved and shown, as a first-time player gets through it.
/// </summary>
public sealed class FirstTradeJourneyTests(FirstTradeJourney journey) : IClassFixture<FirstTradeJourney>
{
    private NewPlayerResult Result => journey.Result;

    private string Story => string.Join(Environment.NewLine, Result.Steps);

    [Fact]
    public void The_first_trade_goes_through_from_the_garage_to_a_sale()
    {
        Assert.True(Result.Ok, $"stopped: {Result.Stopped}{Environment.NewLine}{Story}");
        Assert.Equal("", Result.Stopped);
        Assert.Equal(SceneIds.Depot, journey.Rig.Stage.ActiveSceneIndex);
        Assert.Equal("Mill", journey.Rig.Prefs.GetString(SavedKeys.Go, "none"));
        Assert.True(Result.Loaded > 0, Story);
        Assert.True(Result.Sold > 0, Story);
    }

    [Fact]
    public void Driving_out_of_the_belt_books_the_load_against_the_site_stock()
    {
        Assert.InRange(Result.Booked, 1, Result.Loaded);
    }

    [Fact]
    public void The_site_stock_is_never_left_below_zero()
    {
        Assert.True(journey.Rig.Prefs.GetInt(SavedKeys.PlaceWith("Farm", SavedKeys.ProducedUnits), -1) >= 0);
    }

    [Fact]
    public void Each_item_sold_at_the_buyer_is_paid_its_price_and_the_coins_are_saved()
    {
        var price = journey.Rig.Content.Places.Single(p => p.Name == "Mill").Trade!.Price;
        Assert.Equal(Result.CoinsBefore + Result.Sold * price, journey.SavedCoins);
        Assert.Equal(journey.SavedCoins, Result.CoinsAfter);
        Assert.Equal(Result.Sold, journey.Rig.Prefs.GetInt(SavedKeys.ForPlace(SavedKeys.Import, "Mill"), 0));
    }

    [Fact]
    public void The_depots_map_shows_the_saved_coins_on_every_coin_label()
    {
        Assert.NotNull(journey.MapCoins);
        Assert.NotEmpty(journey.MapCoins);
        Assert.All(journey.MapCoins, shown => Assert.Equal(Score.CoinText(journey.SavedCoins), shown));
    }

    [Fact]
    public void The_depot_shows_the_saved_coins_as_the_sale_ends()
    {
        Assert.NotEmpty(journey.DepotCoins);
        Assert.All(journey.DepotCoins, shown => Assert.Equal(Score.CoinText(journey.SavedCoins), shown));
    }

    [Fact]
    public void Both_finishes_open_the_map_on_the_arrived_places_panel()
    {
        Assert.Equal(2, Result.FinishesOnPanel);
    }

    [Fact]
    public void A_novice_on_a_held_gas_keeps_at_least_four_fifths_of_the_load()
    {
        Assert.True(Result.Kept >= 0.8 * Result.Loaded, $"kept {Result.Kept} of {Result.Loaded}{Environment.NewLine}{Story}");
    }
}
