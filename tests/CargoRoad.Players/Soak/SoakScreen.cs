using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak;

/// <summary>
/// What the player sees that changes what they reach for: the scene; on a road whether the car climbs and 4x4 is
/// on; whether the tank runs low, with the places that sell fuel; at the depot the crane move to make next; and the trade the player is out for, if any.
/// </summary>
public readonly record struct SoakScreen(int Scene, bool Climbing, bool FrontDrive, bool LowFuel, IReadOnlySet<string> FuelPlaces, string? CraneAim, DepotVisit? Depot = null, TradeView? Trade = null)
{
    /// <summary>Nose-up tilt in degrees from which the road counts as a climb.</summary>
    public const float ClimbTilt = 6;

    /// <summary>Share of a full tank under which the player heads for fuel.</summary>
    public const float LowFuelShare = 0.4f;

    public bool OnRoad => SceneIds.IsRoad(Scene);

    public static SoakScreen Of(Stage stage, IReadOnlySet<string> fuelPlaces, TradeView? trade = null)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var climbing = Car.instance is { } car && car.IsAlive() && RoadRun.Tilt(car.Entity.Rotation) > ClimbTilt;
        // The gauge as the game keeps it between roads.
        var lowFuel = stage.Prefs.GetFloat(SavedKeys.FuelCars, FuelBar.maxTankFuel) < LowFuelShare * FuelBar.maxTankFuel;
        var depot = DepotVisit.Of(stage);
        // While loading, the cargo stays in the bed: the crane is for selling.
        var aim = depot is { Loading: true } ? null : Soak.CraneAim.For(stage);
        return new SoakScreen(stage.ActiveSceneIndex, climbing, ButtonManager.FrontDrive, lowFuel, fuelPlaces, aim, depot, trade);
    }
}
