using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Driving;

namespace CargoRoad.Players;

/// <summary>How a drive of a road ended and what it felt like; the top speed is the gauge's, km/h.</summary>
public readonly record struct RoadRunResult(
    bool Finished,
    double Seconds,
    long Steps,
    float MaxTilt,
    double AirSeconds,
    float Climb,
    float LowestFuel,
    bool EngineDied,
    bool Overheated,
    float TopSpeed = 0);

/// <summary>
/// Drives a loaded road scene in frames of one physics step, with gas held or with a scripted driver, until the
/// car passes the finish or the time runs out.
/// </summary>
public static class RoadRun
{
    public const float FrameTime = Clock.PhysicsStep;

    /// <param name="driver">The careful driver to use, for one with other limits; a default one when not given.</param>
    public static RoadRunResult Drive(Stage stage, bool careful, double maxSeconds, CarefulDriver? driver = null)
    {
        if (careful) driver ??= new CarefulDriver();
        else driver = null;
        return Drive(stage, driver, maxSeconds);
    }

    /// <summary>Drives with <paramref name="driver"/> at the controls; with none the gas is held and nothing else touched.</summary>
    public static RoadRunResult Drive(Stage stage, IRoadDriver? driver, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var finish = stage.FindWithTag("Finish")!.Position.X;
        var meter = new RideMeter(stage.FindByName("Terrain")!.Get<ChainCollider>()!.Points);
        var car = Car.instance!;
        var back = car.backWheels!.ConnectedBody!;
        var front = car.frontWheels!.ConnectedBody!;
        var backRadius = back.Entity.Get<CircleCollider>()!.Radius;
        var frontRadius = front.Entity.Get<CircleCollider>()!.Radius;
        var start = stage.Clock.Time;
        var steps = 0L;
        var lowestFuel = float.MaxValue;
        var engineDied = false;
        var overheated = false;
        var finished = false;
        var top = 0f;
        // A driver on keys presses the pedals through the UI, so the run can be recorded and played again.
        var keyed = driver is CarefulDriver { Keys: not null } k ? k : null;
        if (keyed == null) ButtonManager.gas = true;
        while (stage.Clock.Time - start < maxSeconds)
        {
            var body = car.Entity;
            var tilt = Tilt(body.Rotation);
            driver?.Act(tilt, SpeedoMeter.instance?.celciusCar ?? 0, Car.speed);
            stage.RunFrame(FrameTime);
            steps++;
            var at = new Vector2(body.Position.X, body.Position.Y);
            meter.Record(FrameTime, at, Tilt(body.Rotation), back.Position, backRadius, front.Position, frontRadius);
            lowestFuel = Math.Min(lowestFuel, FuelBar.fuelValue);
            top = Math.Max(top, Car.speed);
            engineDied |= !FuelBar.lifeEngine;
            overheated |= SpeedoMeter.instance?.overheat == 1;
            if (at.X > finish)
            {
                finished = true;
                break;
            }
        }
        if (keyed != null) keyed.LetGo();
        else ButtonManager.gas = ButtonManager.nitro = ButtonManager.FrontDrive = false;
        return new RoadRunResult(finished, stage.Clock.Time - start, steps, meter.MaxTilt, meter.AirSeconds, meter.Climb, lowestFuel, engineDied, overheated, top);
    }

    /// <summary>Rotation folded into -180..180 degrees; positive is nose up for a car facing +x.</summary>
    public static float Tilt(float degrees)
    {
        var r = degrees % 360;
        if (r > 180) r -= 360;
        if (r < -180) r += 360;
        return r;
    }
}
