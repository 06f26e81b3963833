using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Players;

/// <summary>
/// One trade trip played as a player makes it: to the place (from the garage, or from the depot the last trip
/// ended in), its panel opened on the map — a site's left open until the stock is made, a depot's turning its
/// imports into exports —, Claim, the belt fills the bed, the gas pedal drives through the claim zone, MAP and GO
/// to the buyer, the road, Sell, and the crane lifts each item from the bed onto the belt, which carries it into
/// the sell zone. Only controls are pressed; items move and keys change by the game's own operations.
/// </summary>
public static class HaulTrip
{
    private const double LoadingSeconds = 8;
    private const double BeltSeconds = 90;
    private const double CraneMoveSeconds = 6;

    /// <summary>The careful driver's top speed with cargo in the bed.</summary>
    public const float LoadedTopSpeed = 20;

    private const float AimTolerance = 0.1f;
    private const float TopUpBelow = 0.5f;
    private const float TopUpTo = 0.8f;
    private const int TopUpTaps = 3;

    /// <summary>Carriage position over the belt where a lifted item is let go.</summary>
    private const float DropX = -4.5f;

    /// <summary>
    /// Plays the trip from <paramref name="from"/> to <paramref name="to"/>; the session must stand in the home
    /// scene or in the depot scene a trip ended in. <paramref name="units"/> is the stock a production site is
    /// left to make first; a depot hands out the exports it has. <paramref name="loadedDriver"/> drives the
    /// loaded road (the careful driver at <see cref="LoadedTopSpeed"/> when not given). A trip to a place that
    /// does not buy the cargo ends at its finish, with what was kept counted.
    /// </summary>
    /// <param name="onKeys">Drive on keys through the UI, so a recording of the trip plays again; else the pedals are set directly.</param>
    public static HaulResult Play(GameSession session, string from, string to, int units, double maxDriveSeconds, IRoadDriver? loadedDriver = null, bool onKeys = false)
    {
        ArgumentNullException.ThrowIfNull(session);
        var stage = session.Stage;
        var start = stage.Clock.Time;
        var coinsBefore = Score.coin;
        var loading = Load(session, from, units, maxDriveSeconds, onKeys);
        var loaded = loading.Loaded;
        HaulResult Stop(string step) => new(false, step, loaded, LoadCount(stage), 0, coinsBefore, Score.coin, stage.Clock.Time - start);
        if (loading.Stopped.Length > 0) return Stop(loading.Stopped);

        if (!Reach(session, to, maxDriveSeconds, loadedDriver ?? new CarefulDriver { TopSpeed = LoadedTopSpeed, Keys = onKeys ? session.Stage : null })) return Stop("road to " + to);
        var kept = LoadCount(stage);
        var buyer = session.Content.Places.FirstOrDefault(p => p.Name == from)?.Makes?.SoldTo;
        if (buyer != to) return Stop("no sale at " + to);

        var atBuyer = MapHere(session);
        OpenPage(stage, atBuyer, to);
        var importKey = SavedKeys.ForPlace(SavedKeys.Import, to);
        var importsBefore = stage.Prefs.GetInt(importKey, 0);
        HomeTrip.Tap(stage, ButtonNamed(atBuyer.Board.PanelOf(to)!, "Sell button"));
        if (!WaitForScene(session, SceneIds.Depot)) return Stop("sell at " + to);

        var sellDepot = session.Depot!;
        for (var lift = 0; lift < loaded * 3 && BedCount(stage) > 0; lift++) LiftOneLoad(stage, sellDepot);
        // The belt carries the last item off its far end.
        HomeTrip.RunUntil(stage, () => false, 6);
        var sold = stage.Prefs.GetInt(importKey, 0) - importsBefore;
        return new HaulResult(sold > 0 && Score.coin > coinsBefore, sold > 0 ? "" : "crane at " + to, loaded, kept, sold, coinsBefore, Score.coin, stage.Clock.Time - start);
    }

    /// <summary>How a load at a place ended: the items booked, or the step it stopped at ("" when it went through).</summary>
    public readonly record struct LoadResult(int Loaded, string Stopped);

    /// <summary>
    /// To <paramref name="from"/> (careful, unloaded), its stock claimed, the bed filled by the belt, and the truck
    /// driven through the claim zone, where it stands braked in the depot.
    /// </summary>
    public static LoadResult Load(GameSession session, string from, int units, double maxDriveSeconds, bool onKeys = false)
    {
        ArgumentNullException.ThrowIfNull(session);
        var stage = session.Stage;
        if (!Reach(session, from, maxDriveSeconds, new CarefulDriver { Keys = onKeys ? stage : null })) return new(0, "road to " + from);

        var atPlace = MapHere(session);
        OpenPage(stage, atPlace, from);
        var panel = atPlace.Board.PanelOf(from)!;
        // A site makes its stock all the while; wait here until it has the units asked for.
        if ((ProductionSites.Find(stage, from) ?? panel.GetInChildren<GenerateBarang>(includeInactive: true)) is { } site)
        {
            var makeSeconds = (units + 1) * 100.0 / Math.Max(site.speed, 1);
            if (!HomeTrip.RunUntil(stage, () => site.value >= units, makeSeconds)) return new(0, "stock at " + from);
        }

        HomeTrip.Tap(stage, ButtonNamed(panel, "Claim button"));
        if (!WaitForScene(session, SceneIds.Depot)) return new(0, "claim at " + from);
        var claimDepot = session.Depot!;
        var spawner = claimDepot.Dock.Spawner;
        // A full bed holds the belt, so a stock larger than the bed is not waited out.
        var belt = claimDepot.Dock.Belt.Get<BeltShuttle>();
        HomeTrip.RunUntil(stage, () => (LoadCount(stage) >= spawner.MaxSpawn && spawner.MaxSpawn > 0) || belt?.BedFull() == true, BeltSeconds);
        // Let the last item settle before the truck moves.
        HomeTrip.RunUntil(stage, () => false, 2);
        var loaded = LoadCount(stage);
        if (loaded == 0) return new(0, "loading at " + from);
        if (!DriveThroughClaimZone(stage, claimDepot)) return new(loaded, "claim zone at " + from);
        return new(LoadCount(stage), "");
    }

    /// <summary>Items riding in the truck's bed and on its trailer now.</summary>
    public static int LoadCount(Stage stage) => BedCount(stage) + (stage.FindWithTag(Tags.TrailerLoad)?.ChildCount ?? 0);

    /// <summary>Items riding in the truck's bed now.</summary>
    public static int BedCount(Stage stage) => stage.FindWithTag(Tags.BedLoad)?.ChildCount ?? 0;

    // To the place's finish: from the garage by its map, from a depot by the depot's MAP button.
    private static bool Reach(GameSession session, string place, double maxDriveSeconds, IRoadDriver driver)
    {
        var stage = session.Stage;
        if (stage.ActiveSceneIndex == SceneIds.Home) return HomeTrip.Play(session, place, maxDriveSeconds, driver).Arrived;
        // Already there: a depot's own panel is on its map.
        if (stage.Prefs.GetString(SavedKeys.Go, SavedKeys.StartPlace) == place) return true;
        var map = MapHere(session);
        TopUp(session, map);
        OpenPage(stage, map, place);
        HomeTrip.Tap(stage, HomeTrip.GoButtonOf(map.Board, place));
        if (!WaitForScene(session, map.Board.PanelOf(place)!.GetInChildren<DistanceKM>(includeInactive: true)!.indexScene)) return false;
        var drive = RoadRun.Drive(stage, driver, maxDriveSeconds);
        return drive.Finished && Finish.finishCar;
    }

    // A tank below half is filled at the first fuel station's panel, as a player would before a long road.
    private static void TopUp(GameSession session, MapPanelParts map)
    {
        var station = session.Content.Places.FirstOrDefault(p => p.Kind == PlaceKind.Fuel);
        if (station == null || FuelBar.fuelValue >= FuelBar.maxTankFuel * TopUpBelow) return;
        OpenPage(session.Stage, map, station.Name);
        var largest = $"Fuel {FuelStation.Fuel50.Fuel:0} offer";
        var offer = map.Board.PanelOf(station.Name)!.GetAllInChildren<UiButton>(includeInactive: true).First(b => b.Entity.Name == largest);
        for (var i = 0; i < TopUpTaps && FuelBar.fuelValue < FuelBar.maxTankFuel * TopUpTo; i++) HomeTrip.Tap(session.Stage, offer);
        BackToLand(session.Stage, map);
    }

    // The place's page: already open where the finish opened the map on it, else by its icon on the land.
    private static void OpenPage(Stage stage, MapPanelParts map, string place)
    {
        if (map.Board.OpenPlace?.Name == place && map.Board.PanelOf(place) is { ActiveInHierarchy: true }) return;
        BackToLand(stage, map);
        HomeTrip.Tap(stage, map.IconOf(place).Entity.Get<UiButton>()!);
    }

    // On a map whose panels cover the land, back to it for the next icon.
    private static void BackToLand(Stage stage, MapPanelParts map)
    {
        if (map.Board.OpenPlace is null) return;
        var back = map.Root.GetAllInChildren<UiButton>().FirstOrDefault(b => b.Entity.Name == "BACK TO MAP button");
        if (back != null) HomeTrip.Tap(stage, back);
    }

    // The map of the road's finish, or the depot's map opened by its MAP button.
    private static MapPanelParts MapHere(GameSession session)
    {
        if (session.Stage.ActiveSceneIndex != SceneIds.Depot) return session.Road!.MapPanel;
        var depot = session.Depot!;
        if (!depot.Map.Board.IsOpen) HomeTrip.Tap(session.Stage, depot.MapButton);
        return depot.Map;
    }

    // Brake off, gas held until the car is past the claim zone, then the brake held until it stands.
    private static bool DriveThroughClaimZone(Stage stage, DepotSceneParts depot)
    {
        var hud = depot.Hud;
        var car = Car.instance!.Entity;
        if (ButtonManager.brake) HomeTrip.Tap(stage, hud.Brake);
        if (!HomeTrip.Hold(stage, hud.Gas, () => car.Position.X > DepotDock.ClaimX + 1, 30)) return false;
        HomeTrip.Hold(stage, hud.Brake, () => Car.speed < 0.5f, 10);
        return true;
    }

    // Carriage over the load (its middle, or its tail end on a bed wider than the spreader), hook down into the
    // bed, grip, up, over the belt, let go.
    private static void LiftOneLoad(Stage stage, DepotSceneParts depot)
    {
        var controls = depot.CraneControls;
        var arm = depot.Crane.Arm;
        var carriage = depot.Crane.Carriage;
        var bed = stage.FindWithTag(Tags.BedLoad)!;
        var target = Soak.CraneAim.Over(bed);
        if (carriage.Position.X > target)
            HomeTrip.Hold(stage, controls.CarriageLeft, () => carriage.Position.X <= target + AimTolerance, CraneMoveSeconds);
        else
            HomeTrip.Hold(stage, controls.CarriageRight, () => carriage.Position.X >= target - AimTolerance, CraneMoveSeconds);
        HomeTrip.Hold(stage, controls.ArmDown, () => arm.Position.Y <= CraneBuilder.ArmLowest + 0.05f, CraneMoveSeconds);
        HomeTrip.RunUntil(stage, () => false, 0.5);
        HomeTrip.Tap(stage, controls.Grip);
        HomeTrip.Hold(stage, controls.ArmUp, () => arm.Position.Y >= CraneBuilder.ArmHighest - 0.05f, CraneMoveSeconds);
        HomeTrip.Hold(stage, controls.CarriageLeft, () => carriage.Position.X <= DropX, CraneMoveSeconds);
        HomeTrip.RunUntil(stage, () => false, 0.5);
        HomeTrip.Tap(stage, controls.Grip);
        HomeTrip.RunUntil(stage, () => false, 1.5);
    }

    /// <summary>Waits for a new load of <paramref name="scene"/> and its first frame.</summary>
    // A new load of the scene: claiming at a depot from the depot's own map loads the depot scene again.
    public static bool WaitForScene(GameSession session, int scene)
    {
        var stage = session.Stage;
        var before = session.Parts;
        if (!HomeTrip.RunUntil(stage, () => session.Parts != before && stage.ActiveSceneIndex == scene, LoadingSeconds)) return false;
        // The scene's first frame: its loading screen hides and the car takes its place.
        stage.RunFrame(0);
        return true;
    }

    private static UiButton ButtonNamed(Entity panel, string name) =>
        panel.GetAllInChildren<UiButton>(includeInactive: true).FirstOrDefault(b => b.Entity.Name == name)
        ?? throw new InvalidOperationException($"'{panel.Name}' has no {name}");
}
