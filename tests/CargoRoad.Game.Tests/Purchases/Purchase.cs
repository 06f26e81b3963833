/*
 * Puts the game into the state where one kind of purchase can be made and gives tests the same few
 * controls whichever kind it is. Of picks a private builder by the kind string; each builder
 * creates its rig with the coins already among the saved values, reaches the purchase through the
 * UI or a scene load, and finds the button, the price text and the notice line. The constructor
 * then takes the PriceState from the button, and Price reads from that. The instance owns the
 * whole setup, so a test disposes the purchase and nothing else.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Service;
using CargoRoad.Game.Tests.Trailers;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Purchases;

/// <summary>
/// One kind of purchase set up as a player reaches it, on a store holding the coins given: the button that buys,
/// the price it asks, the text that shows that price and the line that says why a purchase did nothing.
/// </summary>
public sealed class Purchase : IDisposable
{
    /// <summary>
    /// Of switches on these strings and Kinds lists them, so a new kind needs a constant, an arm in
    /// Of and an entry in Kinds. A string without an arm throws ArgumentOutOfRangeException.
    /// </summary>
    public const string Car = "car";
    public const string Upgrade = "upgrade";
    public const string Paint = "paint";
    public const string Trailer = "trailer";
    public const string Production = "production upgrade";
    public const string StationFuel = "station fuel";
    public const string RoadFuel = "out-of-fuel panel";
    public const string RoadRepair = "road repair";
    public const string GarageRepair = "garage repair";

    /// <summary>
    /// What Dispose ends: the garage visit or trailer garage that holds the rig, or the rig itself
    /// where the builder made it directly.
    /// </summary>
    private readonly IDisposable _owner;

    private Purchase(GameRig rig, IDisposable owner, UiButton button, UiText price, NoticeLine notice)
    {
        (Rig, _owner, Button, PriceText, Notice) = (rig, owner, button, price, notice);
        // A button without a PriceState fails here, during setup, rather than later in the middle
        // of a test.
        State = button.Entity.Get<PriceState>() ?? throw new InvalidOperationException($"'{button.Entity.Name}' is not weighed against the coins");
    }

    public GameRig Rig { get; }

    public UiButton Button { get; }

    public PriceState State { get; }

    /// <summary>
    /// What the player reads as the price. Price comes from State instead, so a test can check one
    /// against the other.
    /// </summary>
    public UiText PriceText { get; }

    public NoticeLine Notice { get; }

    /// <summary>The coins the button asks now.</summary>
    public float Price => State.Price() ?? throw new InvalidOperationException("the button asks nothing");

    /// <summary>
    /// Read from the store on each call, so the values before and after a click can be compared. A
    /// store with no coins key counts as StartCoins.
    /// </summary>
    public float SavedCoins => Rig.Prefs.GetFloat(SavedKeys.Coins, SavedKeys.StartCoins);

    /// <summary>Sets up the purchase of the given kind with the coins saved beforehand.</summary>
    public static Purchase Of(string kind, float coins) => kind switch
    {
        Car => InGarage(coins, g =>
        {
            g.Next();
            return (g.Screen.Purchase.Buy, g.Screen.Purchase.Price, g.Screen.Purchase.Notice);
        }),
        Upgrade => InGarage(coins, g =>
        {
            g.Rig.Click(g.Screen.UpgradeButton);
            var panel = g.Screen.Upgrade;
            // The speed button has its price text on its own entity, so Get on that entity finds
            // it without a search through the children.
            return (panel.Speed, panel.Speed.Entity.Get<UiText>()!, panel.Notice);
        }),
        Paint => InGarage(coins, g =>
        {
            g.Rig.Click(g.Screen.PaintButton);
            g.Screen.Paint.Green.Value = 40;
            // Gives the panel a frame with the new green value before its button and price text
            // are taken.
            g.Rig.FirstFrameOnly();
            return (g.Screen.Paint.Buy, g.Screen.Paint.Buy.Entity.Get<UiText>()!, g.Screen.Paint.Notice);
        }),
        Trailer => InTrailers(coins),
        Production => OnHomeMap(coins, "Farm", "Capacity upgrade", "Upgrade message"),
        StationFuel => OnHomeMap(coins, "Mill1", "Fuel 10 offer", "Offer message"),
        RoadFuel => OnRoad(coins, overheated: false),
        RoadRepair => OnRoad(coins, overheated: true),
        GarageRepair => InCountdown(coins),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>Every kind, for theory rows.</summary>
    public static TheoryData<string> Kinds => [Car, Upgrade, Paint, Trailer, Production, StationFuel, RoadFuel, RoadRepair, GarageRepair];

    /// <summary>The price of the purchase on a store with plenty of coins.</summary>
    public static float PriceOf(string kind)
    {
        // Builds a complete setup only to read one number. The price is read before the using
        // disposes the probe, so no rig outlives the call.
        using var probe = Of(kind, 1_000_000);
        return probe.Price;
    }

    /// <summary>The texts of every live coin label on the stage.</summary>
    public static List<string> LiveCoinLabels(Stage stage) =>
        [.. stage.Roots.SelectMany(r => r.GetAllInChildren<CoinLabel>()).Where(c => c.IsActive).Select(c => c.Label!.Text)];

    public void Dispose() => _owner.Dispose();

    private static Purchase InGarage(float coins, Func<Garage.GarageVisit, (UiButton, UiText, NoticeLine)> open)
    {
        var g = new Garage.GarageVisit(prefs => prefs.SetFloat(SavedKeys.Coins, coins));
        // The kind's own clicks happen inside open, and the frame after it runs before the
        // constructor looks for the PriceState.
        var (button, price, notice) = open(g);
        g.Rig.Frame();
        return new Purchase(g.Rig, g, button, price, notice);
    }

    private static Purchase InTrailers(float coins)
    {
        var garage = new TrailerGarage(prefs => prefs.SetFloat(SavedKeys.Coins, coins));
        // The Pickup's third trailer is not owned on a fresh store.
        garage.Arrow(2);
        garage.Rig.Frame();
        return new Purchase(garage.Rig, garage, garage.Panel.Buy, garage.Panel.Price, garage.Panel.Notice);
    }

    /// <summary>
    /// Opens the place's page from the home map and finds its parts by entity name. Each Single
    /// throws if a name is missing or occurs twice, so a renamed entity stops the setup instead of
    /// leaving a test on the wrong button.
    /// </summary>
    private static Purchase OnHomeMap(float coins, string place, string buttonName, string lineName)
    {
        var rig = new GameRig(prefs =>
        {
            prefs.SetFloat(SavedKeys.Coins, coins);
            // Room in the tank, so a fuel offer has something to add.
            prefs.SetFloat(SavedKeys.FuelCars, 10);
        });
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();
        var map = rig.Parts<HomeSceneParts>().Map;
        // The key goes down and up with no frame between; the frame that follows lets the map
        // react before the place's icon is clicked.
        rig.Stage.Ui.KeyDown("M");
        rig.Stage.Ui.KeyUp("M");
        rig.FirstFrameOnly();
        rig.Click(map.IconOf(place).Entity.Get<UiButton>()!);
        rig.Frame();
        var page = map.Board.PanelOf(place)!;
        // The search stays inside this one page, so a button of the same name on another place's
        // page does not upset Single.
        var button = page.GetAllInChildren<UiButton>().Single(b => b.Entity.Name == buttonName);
        var price = button.Entity.GetAllInChildren<UiText>().Single(t => t.Entity.Name == "Price");
        var notice = page.GetAllInChildren<NoticeLine>().Single(n => n.Entity.Name == lineName);
        return new Purchase(rig, rig, button, price, notice);
    }

    /// <summary>
    /// The flag picks both the cause and the panel: false saves 0 fuel and reads the Fuel offers,
    /// true saves 100 fuel with Overheat1 set and reads the Overheat offers. The full 100 keeps an
    /// empty tank out of the repair case.
    /// </summary>
    private static Purchase OnRoad(float coins, bool overheated)
    {
        var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
            prefs.SetInt(SavedKeys.SelectCar, 1);
            prefs.SetFloat(SavedKeys.Coins, coins);
            prefs.SetFloat(SavedKeys.FuelCars, overheated ? 100 : 0);
            if (overheated) prefs.SetInt("Overheat1", 1);
        });
        rig.Load(SceneIds.Road1Km);
        rig.Frames(3);
        var panel = overheated ? rig.Road.Hud.Offers.Overheat : rig.Road.Hud.Offers.Fuel;
        // Only the panel's first offer is used, and the panel's Hint serves as the notice line.
        var button = panel.Offers[0];
        var price = button.Entity.GetAllInChildren<UiText>().Single(t => t.Entity.Name == "Price");
        return new Purchase(rig, rig, button, price, panel.Hint);
    }

    private static Purchase InCountdown(float coins)
    {
        // Waiting supplies the saved values, coins included. With 120 seconds left, the single
        // frame below cannot run the wait out, so Pay is still on offer when it is read.
        var rig = new GameRig(ServiceRig.Waiting(secondsLeft: 120, coins));
        rig.Load(SceneIds.Home);
        rig.Frame();
        var countdown = ServiceRig.Countdown();
        var price = countdown.Pay.Entity.GetAllInChildren<UiText>().Single(t => t.Entity.Name == "Price");
        return new Purchase(rig, rig, countdown.Pay, price, countdown.Notice);
    }
}
