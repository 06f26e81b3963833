using System.Globalization;
using System.Text.RegularExpressions;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.World;
using CargoRoad.Players.Soak;

namespace CargoRoad.Players;

/// <summary>
/// The first trade of a first-time player, from the garage of a fresh save: MAP, the places near the car opened
/// one by one until a panel says it is a production site, GO, the road, CLAIM STOCK, the belt, a drive to the
/// right, MAP, the buyer the site's panel named, GO, the road, SELL CARGO and the crane. The player presses only
/// buttons that are on screen, found by their captions, reads only what is printed (the panels' lines and rows,
/// the depot's plate, the names on the map), and drives by holding GAS in automatic: no brake, nitro or 4x4.
/// The seed varies the small choices: how long the player looks before pressing, and which nearby icon comes first.
/// </summary>
public sealed partial class NewPlayer
{
    /// <summary>A production site's panel says so under its title.</summary>
    public const string SiteCaption = "PRODUCTION SITE";

    private const double SceneSeconds = 15;
    private const double DriveSeconds = 600;
    private const double StuckSeconds = 45;
    private const double BeltSeconds = 60;
    private const double CraneSeconds = 240;
    private const double CraneMoveSeconds = 8;
    private const int MaxLifts = 200;
    private const double BookSeconds = 30;

    private readonly Stage _stage;
    private readonly Random _random;
    private readonly List<string> _steps = [];
    private readonly double _start;
    private readonly float _coinsBefore;
    private double _firstCoin = double.NaN;
    private int _actions;
    private int _finishesOnPanel;

    private NewPlayer(Stage stage, int seed)
    {
        _stage = stage;
        _random = new Random(seed);
        _start = stage.Clock.Time;
        _coinsBefore = SavedCoins(stage);
    }

    /// <summary>Plays the first trade; the session must stand in the home scene, its first frame run.</summary>
    public static NewPlayerResult Play(GameSession session, int seed)
    {
        ArgumentNullException.ThrowIfNull(session);
        var player = new NewPlayer(session.Stage, seed);
        var stopped = player.Trade(session.Content.Places, out var trade);
        return player.Result(stopped, trade);
    }

    /// <summary>The coins as saved.</summary>
    public static float SavedCoins(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        return stage.Prefs.GetFloat(SavedKeys.Coins, SavedKeys.StartCoins);
    }

    private sealed class TradeCount
    {
        public int Loaded;
        public int Booked;
        public int Kept;
        public int Sold;
    }

    // The journey, leg by leg; returns "" when it went through, else the step it stopped at.
    private string Trade(IReadOnlyList<PlaceData> places, out TradeCount count)
    {
        count = new TradeCount();
        if (!TapCaption("MAP")) return "garage: no MAP button";
        Step("map");
        var site = FindSite();
        if (site is null) return "map: no production site found";
        var (siteTitle, buyerTitle) = site.Value;
        Step("site " + siteTitle + " (sells to " + buyerTitle + ")");
        if (!TapCaption("GO")) return "site: no GO";
        if (!DriveTheRoad()) return "road to " + siteTitle;
        Step("arrived at " + siteTitle);

        if (!OnPanelOf(siteTitle, "CLAIM STOCK")) return "finish: no CLAIM STOCK on " + siteTitle + "'s panel";
        if (!WaitForStock()) return "site: the stock never grew";
        if (!TapCaption("CLAIM STOCK")) return "site: no CLAIM STOCK";
        if (!WaitFor(() => _stage.ActiveSceneIndex == SceneIds.Depot && OnScreen.Button(_stage, "GAS") != null, SceneSeconds)) return "claim: no depot";
        Step("depot: " + Plate());

        count.Loaded = WaitForTheBelt();
        if (count.Loaded == 0) return "depot: the belt loaded nothing";
        Step($"loaded {count.Loaded}: {Plate()}");
        // Measured, not seen: what the claim zone took from the site's saved stock.
        var stockKey = SavedKeys.PlaceWith(places.FirstOrDefault(p => p.DisplayTitle == siteTitle)?.Name ?? siteTitle, SavedKeys.ProducedUnits);
        var stockBefore = _stage.Prefs.GetInt(stockKey, 0);
        DriveToBook();
        count.Booked = stockBefore - _stage.Prefs.GetInt(stockKey, 0);
        Step($"drove right, booked {count.Booked}: {Plate()}");
        if (!TapCaption("MAP")) return "depot: no MAP";
        var buyer = OnScreen.MapPlaces(_stage).FirstOrDefault(p => p.Title == buyerTitle);
        if (buyer.Icon is null) return "depot map: no " + buyerTitle + " on the map";
        Tap(buyer.Icon, buyerTitle);
        if (!TapCaption("GO")) return "buyer: no GO";
        if (!DriveTheRoad()) return "road to " + buyerTitle;
        Step($"arrived at {buyerTitle} with {HaulTrip.LoadCount(_stage)} on board");

        if (!OnPanelOf(buyerTitle, "SELL CARGO")) return "finish: no SELL CARGO on " + buyerTitle + "'s panel";
        var buyerName = places.FirstOrDefault(p => p.DisplayTitle == buyerTitle)?.Name ?? buyerTitle;
        var importKey = SavedKeys.ForPlace(SavedKeys.Import, buyerName);
        var importsBefore = _stage.Prefs.GetInt(importKey, 0);
        if (!TapCaption("SELL CARGO")) return "buyer: no SELL CARGO";
        if (!WaitFor(() => _stage.ActiveSceneIndex == SceneIds.Depot && OnScreen.Button(_stage, "GAS") != null, SceneSeconds)) return "sell: no depot";
        // The crane's buttons may come only with the crane's view: the camera button says which view is on.
        if (OnScreen.Button(_stage, "GRIP") is null && !TapCaption(CameraModeCaption.CarView)) return "sell: no crane buttons and no way to the crane view";
        if (OnScreen.Button(_stage, "GRIP") is null) return "sell: no crane buttons in the crane view";
        // The truck settles at the dock before the player counts what came.
        Look(1, 1);
        count.Kept = HaulTrip.BedCount(_stage);
        Step($"at the crane with {count.Kept}: {Plate()}");
        UnloadWithTheCrane();
        count.Sold = _stage.Prefs.GetInt(importKey, 0) - importsBefore;
        Step($"sold {count.Sold}");
        return count.Sold > 0 ? "" : "crane: nothing sold";
    }

    // Icons nearest the car first, as a player looks round where they are; a panel that is not a production site
    // is closed again with BACK TO MAP. Returns the site's title and the buyer its panel names.
    private (string Site, string Buyer)? FindSite()
    {
        // The map is looked at before anything on it is pressed: its here-ring shows with its first frame.
        Look();
        var places = OnScreen.MapPlaces(_stage);
        var here = places.FirstOrDefault(p => p.Here);
        var from = here.Icon is null ? default : Centre(here.Icon);
        // Near icons of about the same distance are taken in either order.
        var order = places.Where(p => !p.Here).OrderBy(p => System.Numerics.Vector2.Distance(Centre(p.Icon), from) + _random.NextSingle() * 60).ToList();
        foreach (var place in order)
        {
            // The icons cover nothing once a panel has covered the land: look them up again.
            var icon = OnScreen.MapPlaces(_stage).FirstOrDefault(p => p.Title == place.Title).Icon;
            if (icon is null) return null;
            Tap(icon, place.Title);
            if (OnScreen.Shows(_stage, SiteCaption) && Buyer(_stage) is { } buyer) return (place.Title, buyer);
            if (!TapCaption("BACK TO MAP")) return null;
        }
        return null;
    }

    // "Makes Hay bales for Old Mill": whom the site's cargo is for.
    private static string? Buyer(Stage stage) =>
        OnScreen.TextStarting(stage, "Makes ") is { } line && line.LastIndexOf(" for ", StringComparison.Ordinal) is var at and >= 0 ? line[(at + 5)..] : null;

    // At the finish the map is up: the panel may already be the place's; else its icon opens it.
    private bool OnPanelOf(string title, string caption)
    {
        if (!WaitFor(() => OnScreen.Shows(_stage, "WORLD MAP"), SceneSeconds)) return false;
        Look();
        if (OnScreen.Button(_stage, caption) != null)
        {
            _finishesOnPanel++;
            Step($"the map opened on {title}'s panel");
            return true;
        }
        Step("the map opened on the land");
        if (OnScreen.Button(_stage, "BACK TO MAP") is { } back) Tap(back, "BACK TO MAP");
        var place = OnScreen.MapPlaces(_stage).FirstOrDefault(p => p.Title == title);
        if (place.Icon is null) return false;
        Tap(place.Icon, title);
        return OnScreen.Button(_stage, caption) != null;
    }

    // A stock of 0 is waited on while the bar fills; once there is some, the player looks a moment longer.
    private bool WaitForStock()
    {
        if (!WaitFor(() => OnScreen.NumberBeside(_stage, "STOCK") > 0, 120)) return false;
        Step($"stock {OnScreen.NumberBeside(_stage, "STOCK")}");
        Look(2, 6);
        return true;
    }

    // The belt is done when the plate says all are on board, or when the bed has taken nothing new for a while
    // (longer when the plate counts, since it says when the belt is through).
    private int WaitForTheBelt()
    {
        var settle = 4 + _random.NextDouble() * 2;
        var count = -1;
        var since = _stage.Clock.Time;
        WaitFor(() =>
        {
            var counted = OnBoard(Plate());
            if (counted is { } c && c.On == c.Of) return true;
            var now = HaulTrip.BedCount(_stage);
            if (now != count)
            {
                count = now;
                since = _stage.Clock.Time;
            }
            return count > 0 && _stage.Clock.Time - since >= (counted is null ? settle : 2 * settle);
        }, BeltSeconds);
        return HaulTrip.BedCount(_stage);
    }

    // "LOADING: 3 of 6 on board".
    private static (int On, int Of)? OnBoard(string plate) =>
        Regex.Match(plate, @"(\d+) of (\d+)") is { Success: true } m ? (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)) : null;

    // "Then drive right": gas until the plate says the load is booked. A plate that neither counts nor points to
    // the CLAIM sign says nothing more, so the player drives on for a few seconds and looks for the map.
    private void DriveToBook()
    {
        var gas = OnScreen.Button(_stage, "GAS")!;
        var guided = OnBoard(Plate()) != null || Plate().Contains("CLAIM sign", StringComparison.Ordinal);
        var seconds = guided ? BookSeconds : 3 + _random.NextDouble() * 2;
        var start = _stage.Clock.Time;
        Hold(gas, "GAS", () => Plate().Contains("booked", StringComparison.OrdinalIgnoreCase) || _stage.Clock.Time - start >= seconds, BookSeconds);
    }

    // What the crane aims at next, held until the aim moves on; each press counts.
    private void UnloadWithTheCrane()
    {
        var start = _stage.Clock.Time;
        for (var lift = 0; lift < MaxLifts && _stage.Clock.Time - start < CraneSeconds; lift++)
        {
            var aim = CraneAim.For(_stage);
            if (aim is null) break;
            var control = SoakControls.Survey(_stage).Touchable.OfType<UiButton>().FirstOrDefault(c => c.Entity.Name.Contains(aim, StringComparison.Ordinal));
            if (control is null) break;
            if (!SoakControls.IsHeld(control)) Tap(control, OnScreen.CaptionOf(control));
            else Hold(control, OnScreen.CaptionOf(control), () => CraneAim.For(_stage) != aim, CraneMoveSeconds);
        }
        // The belt carries the last item into the sell zone; the player watches the coins until they stop.
        var coins = SavedCoins(_stage);
        var since = _stage.Clock.Time;
        WaitFor(() =>
        {
            if (SavedCoins(_stage) != coins)
            {
                coins = SavedCoins(_stage);
                since = _stage.Clock.Time;
            }
            return _stage.Clock.Time - since > 6;
        }, 30);
    }

    private string Plate() => OnScreen.TextStarting(_stage, "LOADING") ?? OnScreen.TextStarting(_stage, "Load booked") ?? OnScreen.TextStarting(_stage, "SELLING") ?? "";

    private NewPlayerResult Result(string stopped, TradeCount count) => new()
    {
        Ok = stopped.Length == 0,
        Stopped = stopped,
        FirstCoinSeconds = _firstCoin,
        Actions = _actions,
        Loaded = count.Loaded,
        Booked = count.Booked,
        Kept = count.Kept,
        Sold = count.Sold,
        CoinsBefore = _coinsBefore,
        CoinsAfter = SavedCoins(_stage),
        Seconds = _stage.Clock.Time - _start,
        FinishesOnPanel = _finishesOnPanel,
        Steps = _steps,
    };

    private void Step(string what) => _steps.Add($"{_stage.Clock.Time - _start,6:F1}s {what}");

    private static System.Numerics.Vector2 Centre(UiControl control) => control.Rect!.GetCorners().Center;
}
