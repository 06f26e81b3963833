using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Bench;

/// <summary>
/// One trade trip played as a player makes it: home to the site, its panel left open until the stock is made,
/// Claim, the belt fills the bed, the gas pedal drives through the claim zone, MAP and GO to the buyer, the road,
/// Sell, and the crane lifts each item from the bed onto the belt, which carries it into the sell zone. Only
/// controls are pressed; items move and keys change by the game's own operations.
/// </summary>
public static class HaulTrip
{
    private const double LoadingSeconds = 8;
    private const double BeltSeconds = 90;
    private const double CraneMoveSeconds = 6;

    /// <summary>The careful driver's top speed with cargo in the bed.</summary>
    public const float LoadedTopSpeed = 20;

    /// <summary>Carriage position over the belt where a lifted item is let go.</summary>
    private const float DropX = -4.5f;

    /// <summary>Plays the trip; the session must stand in the home scene.</summary>
    public static HaulResult Play(GameSession session, string from, string to, int units, double maxDriveSeconds)
    {
        ArgumentNullException.ThrowIfNull(session);
        var stage = session.Stage;
        var start = stage.Clock.Time;
        var coinsBefore = Score.coin;
        var loaded = 0;
        HaulResult Stop(string step) => new(false, step, loaded, 0, coinsBefore, Score.coin, stage.Clock.Time - start);

        if (!HomeTrip.Play(session, from, maxDriveSeconds).Arrived) return Stop("road to " + from);

        // The site's panel makes its stock while it is open on the map.
        var atSite = session.PartsOf<RoadSceneParts>().MapPanel;
        HomeTrip.Tap(stage, atSite.IconOf(from).Entity.Get<UiButton>()!);
        var sitePanel = atSite.Board.PanelOf(from)!;
        var site = sitePanel.GetInChildren<GenerateBarang>(includeInactive: true)!;
        var makeSeconds = (units + 1) * 100.0 / Math.Max(site.speed, 1);
        if (!HomeTrip.RunUntil(stage, () => site.value >= units, makeSeconds)) return Stop("stock at " + from);

        HomeTrip.Tap(stage, ButtonNamed(sitePanel, "Claim button"));
        if (!WaitForScene(stage, SceneIds.Depot)) return Stop("claim at " + from);
        var claimDepot = session.PartsOf<DepotSceneParts>();
        var spawner = claimDepot.Dock.Spawner;
        HomeTrip.RunUntil(stage, () => BedCount(stage) >= spawner.MaxSpawn && spawner.MaxSpawn > 0, BeltSeconds);
        // Let the last item settle before the truck moves.
        HomeTrip.RunUntil(stage, () => false, 2);
        loaded = BedCount(stage);
        if (loaded == 0) return Stop("loading at " + from);

        if (!DriveThroughClaimZone(stage, claimDepot)) return Stop("claim zone at " + from);

        HomeTrip.Tap(stage, claimDepot.MapButton);
        HomeTrip.Tap(stage, claimDepot.Map.IconOf(to).Entity.Get<UiButton>()!);
        HomeTrip.Tap(stage, HomeTrip.GoButtonOf(claimDepot.Map.Board, to));
        if (!WaitForScene(stage, claimDepot.Map.Board.PanelOf(to)!.GetInChildren<DistanceKM>(includeInactive: true)!.indexScene))
            return Stop("GO to " + to);
        var drive = RoadRun.Drive(stage, careful: true, maxDriveSeconds, new CarefulDriver { TopSpeed = LoadedTopSpeed });
        if (!drive.Finished || !Finish.finishCar) return Stop("road to " + to);

        var atBuyer = session.PartsOf<RoadSceneParts>().MapPanel;
        HomeTrip.Tap(stage, atBuyer.IconOf(to).Entity.Get<UiButton>()!);
        var importKey = SavedKeys.ForPlace(SavedKeys.Import, to);
        var importsBefore = stage.Prefs.GetInt(importKey, 0);
        HomeTrip.Tap(stage, ButtonNamed(atBuyer.Board.PanelOf(to)!, "Sell button"));
        if (!WaitForScene(stage, SceneIds.Depot)) return Stop("sell at " + to);

        var sellDepot = session.PartsOf<DepotSceneParts>();
        for (var lift = 0; lift < loaded * 3 && BedCount(stage) > 0; lift++) LiftOneLoad(stage, sellDepot);
        // The belt carries the last item off its far end.
        HomeTrip.RunUntil(stage, () => false, 6);
        var sold = stage.Prefs.GetInt(importKey, 0) - importsBefore;
        return new HaulResult(sold > 0 && Score.coin > coinsBefore, sold > 0 ? "" : "crane at " + to, loaded, sold, coinsBefore, Score.coin, stage.Clock.Time - start);
    }

    /// <summary>Items riding in the truck's bed now.</summary>
    public static int BedCount(Stage stage) => stage.FindWithTag(Tags.BakValue)?.ChildCount ?? 0;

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

    // Hook down into the bed, grip, up, over the belt, let go, and back over the bed.
    private static void LiftOneLoad(Stage stage, DepotSceneParts depot)
    {
        var controls = depot.CraneControls;
        var arm = depot.Crane.Arm;
        var carriage = depot.Crane.Carriage;
        var overBed = CraneBuilder.RailX + CraneBuilder.CarriageStart;
        HomeTrip.Hold(stage, controls.ArmDown, () => arm.Position.Y <= CraneBuilder.ArmLowest + 0.05f, CraneMoveSeconds);
        HomeTrip.RunUntil(stage, () => false, 0.5);
        HomeTrip.Tap(stage, controls.Grip);
        HomeTrip.Hold(stage, controls.ArmUp, () => arm.Position.Y >= CraneBuilder.ArmHighest - 0.05f, CraneMoveSeconds);
        HomeTrip.Hold(stage, controls.CarriageLeft, () => carriage.Position.X <= DropX, CraneMoveSeconds);
        HomeTrip.RunUntil(stage, () => false, 0.5);
        HomeTrip.Tap(stage, controls.Grip);
        HomeTrip.RunUntil(stage, () => false, 1.5);
        HomeTrip.Hold(stage, controls.CarriageRight, () => carriage.Position.X >= overBed, CraneMoveSeconds);
    }

    private static bool WaitForScene(Stage stage, int scene)
    {
        if (!HomeTrip.RunUntil(stage, () => stage.ActiveSceneIndex == scene, LoadingSeconds)) return false;
        // The scene's first frame: its loading screen hides and the car takes its place.
        stage.RunFrame(0);
        return true;
    }

    private static UiButton ButtonNamed(Entity panel, string name) =>
        panel.GetAllInChildren<UiButton>(includeInactive: true).FirstOrDefault(b => b.Entity.Name == name)
        ?? throw new InvalidOperationException($"'{panel.Name}' has no {name}");
}
