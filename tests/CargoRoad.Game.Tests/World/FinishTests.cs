/*
 * Checks what an arrival at the finish gate changes: the static flags on Finish and ButtonManager,
 * the map and the icon, and the saved current place. One test drives a road to its end, one loads
 * a road over leftover flags, and one builds a bare gate to try different tags.
 * GetNameMaps.getName must hold the destination before the arrival, because that name is what ends
 * up saved under SavedKeys.Go.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

/// <summary>Arrival at a road's finish line: the car brakes and stays braked, the destination becomes the current place, the map opens.</summary>
public sealed class FinishTests
{
    private const string Destination = "Mill";

    [Fact]
    public void Arriving_saves_the_destination_opens_the_map_and_holds_the_brake()
    {
        using var drive = GameRig.OnRoad(SceneIds.Road1Km, car: 2);
        drive.FirstFrameOnly();
        var road = drive.Road;
        GetNameMaps.getName = Destination;
        // Pins the state before the drive, so the flipped values further down can only come from
        // the arrival.
        Assert.Equal((false, false, true), (Finish.finishCar, road.Map.ActiveSelf, road.XIcon.ActiveSelf));

        Assert.True(drive.HoldGasToFinish(80).Finished);

        Assert.Equal(Destination, drive.Prefs.GetString(SavedKeys.Go, "none"));
        Assert.Equal((true, true, false), (Finish.finishCar, road.Map.ActiveSelf, road.XIcon.ActiveSelf));
        Assert.True(ButtonManager.brake);
        // Braking takes time, so the speed is read after 8 seconds. The position is then compared
        // over 3 more seconds, which catches a slow creep that a speed limit of 1 would let
        // through.
        drive.Seconds(8);
        Assert.True(Car.speed < 1, $"still moving at {Car.speed:F1}");
        var x = drive.Car.Position.X;
        drive.Seconds(3);
        Assert.True(ButtonManager.brake, "the brake stays on until the driver's controls change it");
        Assert.True(MathF.Abs(drive.Car.Position.X - x) < 0.05f, "the car holds still");
    }

    [Fact]
    public void A_new_road_starts_with_the_brake_off_the_icon_shown_and_the_finish_not_reached()
    {
        using var rig = new GameRig();
        (Finish.finishCar, ButtonManager.brake, Car.shiftDelay) = (true, true, 7);

        // The statics above hold what an earlier drive could leave behind. They outlive a scene,
        // so the load and its first frame have to reset them.
        rig.Load(SceneIds.Road2Km);
        rig.FirstFrameOnly();

        Assert.Equal((false, false, 0f), (Finish.finishCar, ButtonManager.brake, Car.shiftDelay));
        Assert.True(rig.Road.XIcon.ActiveSelf);
    }

    [Theory]
    [InlineData(Tags.Car, true)]
    [InlineData(Tags.CargoItem, false)]
    [InlineData("", false)]
    public void Only_the_car_arrives(string tag, bool arrives)
    {
        using var rig = new GameRig();
        Entity map = null!, icon = null!;
        rig.Build(stage =>
        {
            PersistentObjects.Build(stage, rig.Content);
            map = stage.AddRoot(new Entity("Map"));
            // The map starts hidden and the icon shown, the reverse of the state after an arrival,
            // so both changes can be seen.
            map.SetActive(false);
            icon = stage.AddRoot(new Entity("X Icon"));
            var gate = stage.AddRoot(new Entity("Finish", Tags.Finish));
            // A trigger reports the visitor without blocking it.
            gate.Add(new BoxCollider { Size = new Vector2(1, 4), IsTrigger = true });
            gate.Add(new Finish { Maps = map, xIcon = icon });
            // Falls into the gate's area in the first step.
            var body = stage.AddRoot(new Entity("Visitor", tag) { LocalPosition = new Vector3(0, 0.5f, 0) });
            body.Add<RigidBody>();
            body.Add(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
        });
        GetNameMaps.getName = Destination;

        rig.Frames(3);

        Assert.Equal(arrives, Finish.finishCar);
        Assert.Equal(arrives, ButtonManager.brake);
        Assert.Equal((arrives, !arrives), (map.ActiveSelf, icon.ActiveSelf));
        // The destination is set in all three cases, so "none" proves that a visitor without the
        // car's tag caused no save.
        Assert.Equal(arrives ? Destination : "none", rig.Prefs.GetString(SavedKeys.Go, "none"));
    }
}
