using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Bench.Soak;

/// <summary>What the player sees that changes what they reach for: the scene, and on a road whether the car climbs and 4x4 is on.</summary>
public readonly record struct SoakScreen(int Scene, bool Climbing, bool FrontDrive)
{
    /// <summary>Nose-up tilt in degrees from which the road counts as a climb.</summary>
    public const float ClimbTilt = 6;

    public bool OnRoad => SceneIds.IsRoad(Scene);

    public static SoakScreen Of(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var climbing = Car.instance is { } car && car.IsAlive() && RoadRun.Tilt(car.Entity.Rotation) > ClimbTilt;
        return new SoakScreen(stage.ActiveSceneIndex, climbing, ButtonManager.FrontDrive);
    }
}
