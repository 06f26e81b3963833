using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;
using CargoRoad.Game.World;
using CargoRoad.Players;

namespace CargoRoad.Bench.Career;

/// <summary>How a career ended and what it reached, in game minutes from the fresh save.</summary>
public sealed record CareerResult(
    bool Ok,
    string Stopped,
    int Hauls,
    int Sales,
    int ItemsSold,
    double Earned,
    double FirstUpgradeMinute,
    double SecondCarMinute,
    int Upgrades,
    double Seconds,
    IReadOnlyList<string> Steps);

/// <summary>
/// A steady trader from a fresh save, pressing only the game's controls: from the garage (where it shops once it has sold something) to the first production
/// site, claim, the loaded road to its buyer, sell by crane, fuel topped up at the station's page of the depot's
/// map, then HOME and Yes back to the garage, where it shops before the next trip. Half of every sale goes into a
/// fund for the next car, which is bought as soon as the coins cover it; the rest buys the cheapest upgrade of the
/// car it drives, a small reserve kept for fuel. With every car owned, all of it goes to upgrades.
/// </summary>
public sealed class CareerTrader(GameSession session, int seed)
{
    /// <summary>Coins never spent in the garage, so the next trips can be fuelled.</summary>
    public const int FuelReserve = 100;

    /// <summary>Share of each sale saved towards the next car.</summary>
    public const double CarFundShare = 0.5;

    /// <summary>A drive longer than this is stuck.</summary>
    private const double MaxDriveSeconds = 900;

    /// <summary>The gauge's km/h a steady trader holds with a load on the roads as they are now, give or take 2.</summary>
    public const float LoadedSpeed = 40;

    private const double LoadingSeconds = 8;

    /// <summary>Trips in a row that sell nothing before the career is called stuck.</summary>
    private const int MaxFailuresInRow = 3;

    private const float TopUpBelow = 0.6f;
    private const float TopUpTo = 0.85f;
    private const int TopUpTaps = 4;

    private readonly Stage _stage = session.Stage;
    private readonly Random _random = new(seed);
    private readonly List<string> _steps = [];
    private double _start;
    private double _fund;
    private int _upgrades;
    private double _firstUpgrade = double.NaN;
    private double _secondCar = double.NaN;

    /// <summary>Plays <paramref name="minutes"/> of game time; the session must stand in the home scene of a fresh save.</summary>
    public CareerResult Play(double minutes)
    {
        _start = _stage.Clock.Time;
        var site = session.Content.Places.First(p => p.Kind == PlaceKind.Production);
        var buyer = site.Makes!.SoldTo;
        int hauls = 0, sales = 0, items = 0, failures = 0;
        double earned = 0;
        var stopped = "";
        while (Minutes() < minutes)
        {
            // A first-time player goes on the road before spending the coins the game starts with.
            if (sales > 0) Shop();
            // A player's small choices vary from trip to trip: the stock worth waiting for, how fast to dare the
            // loaded road.
            var units = 3 + _random.Next(4);
            var loadedSpeed = LoadedSpeed - 2 + _random.Next(5);
            var haul = HaulTrip.Play(session, site.Name, buyer, units, MaxDriveSeconds, new CarefulDriver { TopSpeed = loadedSpeed });
            hauls++;
            var takings = Math.Max(0, haul.CoinsAfter - haul.CoinsBefore);
            if (haul.Sold > 0)
            {
                sales++;
                items += haul.Sold;
                earned += takings;
                if (NextCar() != null) _fund += takings * CarFundShare;
                failures = 0;
            }
            else
            {
                failures++;
                Restart();
            }
            Step($"haul n={hauls} loaded={haul.Loaded} kept={haul.Kept} sold={haul.Sold} takings={takings:F0} coins={Score.coin:F0} fuel={FuelBar.fuelValue:F0}/{FuelBar.maxTankFuel:F0}{(haul.Stopped.Length > 0 ? " stopped=" + haul.Stopped.Replace(' ', '_') : "")}");
            if (failures >= MaxFailuresInRow)
            {
                stopped = "trips sell nothing: " + haul.Stopped;
                break;
            }
            TopUp();
            if (!GoHome())
            {
                stopped = "no way home from scene " + _stage.ActiveSceneIndex.ToString(CultureInfo.InvariantCulture);
                break;
            }
        }
        return new CareerResult(stopped.Length == 0, stopped, hauls, sales, items, earned, _firstUpgrade, _secondCar, _upgrades, _stage.Clock.Time - _start, _steps);
    }

    private double Minutes() => (_stage.Clock.Time - _start) / 60;

    private void Step(string line) => _steps.Add(string.Create(CultureInfo.InvariantCulture, $"min={Minutes():F1} {line}"));

    // The cheapest roster car not owned yet, by its garage price.
    private CarData? NextCar() =>
        session.Content.Cars
            .Where(c => c.Selectable && !c.Garage.FirstCar && !StoredBool.Parse(_stage.Prefs.GetString(Key(c.Index), "false")))
            .OrderBy(c => c.Garage.Price)
            .FirstOrDefault();

    private static string Key(int index) => index.ToString(CultureInfo.InvariantCulture);

    private void Shop()
    {
        var home = session.Home ?? throw new InvalidOperationException("shopping needs the garage");
        var garage = home.Garage;
        if (NextCar() is { } next && Score.coin >= next.Garage.Price + FuelReserve) BuyCar(garage, next);
        if (!OnScreen.CanTouch(_stage, garage.UpgradeButton)) return;
        HomeTrip.Tap(_stage, garage.UpgradeButton);
        var panel = garage.Upgrade;
        while (Cheapest(panel) is { } line && Score.coin - line.Price - FuelReserve >= _fund)
        {
            var before = Score.coin;
            HomeTrip.Tap(_stage, line.Button);
            if (Score.coin >= before) break;
            _upgrades++;
            if (double.IsNaN(_firstUpgrade)) _firstUpgrade = Minutes();
            Step($"upgrade car={NextButton.prevCars} line={line.Name} price={line.Price} coins={Score.coin:F0}");
        }
        HomeTrip.Tap(_stage, panel.Close);
    }

    private readonly record struct Line(string Name, UiButton Button, int Price);

    // The cheapest line below its top level; ties go to speed, then torque, the tank, and the brake last.
    private static Line? Cheapest(UpgradePanelParts panel)
    {
        var p = panel.Panel;
        Line?[] lines =
        [
            p.indexSpeed < UpGradeCar.MaxLevel ? new Line("speed", panel.Speed, p.priceSpeed) : null,
            p.indexTorque < UpGradeCar.MaxLevel ? new Line("torque", panel.Torque, p.priceTorque) : null,
            p.indexFuelTank < UpGradeCar.MaxLevel ? new Line("tank", panel.FuelTank, p.priceFuelTank) : null,
            p.indexBrake < UpGradeCar.MaxLevel ? new Line("brake", panel.Brake, p.priceBrake) : null,
        ];
        return lines.Where(l => l != null).OrderBy(l => l!.Value.Price).FirstOrDefault();
    }

    // The arrows to the car, BUY, and it is the car driven from now on.
    private void BuyCar(GarageScreenParts garage, CarData car)
    {
        for (var i = 0; i < 8 && NextButton.prevCars != car.Index; i++)
            HomeTrip.Tap(_stage, NextButton.prevCars < car.Index ? garage.Next : garage.Previous);
        if (NextButton.prevCars != car.Index || !OnScreen.CanTouch(_stage, garage.Purchase.Buy)) return;
        HomeTrip.Tap(_stage, garage.Purchase.Buy);
        if (!StoredBool.Parse(_stage.Prefs.GetString(Key(car.Index), "false"))) return;
        _fund = 0;
        if (double.IsNaN(_secondCar)) _secondCar = Minutes();
        Step($"car bought={car.Index} name={car.Name.Replace(' ', '_')} price={car.Garage.Price} coins={Score.coin:F0}");
    }

    // At the depot after a sale: the station's largest offer on the map until the tank is well filled.
    private void TopUp()
    {
        if (FuelBar.fuelValue >= FuelBar.maxTankFuel * TopUpBelow || MapHere() is not { } map) return;
        var station = session.Content.Places.FirstOrDefault(p => p.Kind == PlaceKind.Fuel);
        if (station == null) return;
        OpenPage(map, station.Name);
        var largest = $"Fuel {FuelStation.Fuel50.Fuel:0} offer";
        var offer = map.Board.PanelOf(station.Name)?.GetAllInChildren<UiButton>(includeInactive: true).FirstOrDefault(b => b.Entity.Name == largest);
        if (offer == null) return;
        for (var i = 0; i < TopUpTaps && FuelBar.fuelValue < FuelBar.maxTankFuel * TopUpTo && Score.coin >= FuelStation.Fuel50.Coins; i++) HomeTrip.Tap(_stage, offer);
        Step($"fuel={FuelBar.fuelValue:F0}/{FuelBar.maxTankFuel:F0} coins={Score.coin:F0}");
    }

    // A sale that sold nothing can leave the truck wedged where the crane dropped it: the settings' RESTART puts it
    // back at the depot's start, upright and still, as a player would.
    private void Restart()
    {
        if (_stage.ActiveSceneIndex != SceneIds.Depot) return;
        SettingsWindow? window = null;
        _stage.Visit(e => window ??= e.Get<SettingsWindow>());
        if (window?.Gear?.Get<UiButton>() is not { } gear || !OnScreen.CanTouch(_stage, gear)) return;
        HomeTrip.Tap(_stage, gear);
        if (OnScreen.Button(_stage, "RESTART") is not { } restart) return;
        var before = session.Parts;
        HomeTrip.Tap(_stage, restart);
        // The open panel holds game time, and the loading screen counts with it.
        if (window.IsOpen && OnScreen.Button(_stage, "CLOSE") is { } close) HomeTrip.Tap(_stage, close);
        var restarted = HomeTrip.RunUntil(_stage, () => session.Parts != before && _stage.ActiveSceneIndex == SceneIds.Depot, LoadingSeconds);
        _stage.RunFrame(0);
        Step($"restart={(restarted ? "done" : "failed")}");
    }

    // The map's HOME, then Yes: through the loading screen into the garage.
    private bool GoHome()
    {
        if (_stage.ActiveSceneIndex == SceneIds.Home) return true;
        if (MapHere() is not { Home: { } homeButton, Yes: { } yes } map) return false;
        if (map.Board.OpenPlace is not null) BackToLand(map);
        HomeTrip.Tap(_stage, homeButton);
        HomeTrip.Tap(_stage, yes);
        return HaulTrip.WaitForScene(session, SceneIds.Home) || _stage.ActiveSceneIndex == SceneIds.Home;
    }

    // The map of the scene the trader stands in, opened by its MAP button when closed.
    private MapPanelParts? MapHere()
    {
        var (map, button) = _stage.ActiveSceneIndex == SceneIds.Depot && session.Depot is { } depot
            ? (depot.Map, depot.MapButton)
            : session.Road is { } road ? (road.MapPanel, road.MapButton) : (null, null);
        if (map == null || button == null) return null;
        if (!map.Board.IsOpen && OnScreen.CanTouch(_stage, button)) HomeTrip.Tap(_stage, button);
        return map.Board.IsOpen ? map : null;
    }

    private void OpenPage(MapPanelParts map, string place)
    {
        if (map.Board.OpenPlace?.Name == place) return;
        BackToLand(map);
        HomeTrip.Tap(_stage, map.IconOf(place).Entity.Get<UiButton>()!);
    }

    private void BackToLand(MapPanelParts map)
    {
        if (map.Board.OpenPlace is null) return;
        var back = map.Root.GetAllInChildren<UiButton>().FirstOrDefault(b => b.Entity.Name == "BACK TO MAP button");
        if (back != null) HomeTrip.Tap(_stage, back);
    }
}
