/*
 * Drives a truck to a road's finish and loads the depot in the same rig, so static state such as
 * Finish.finishCar and Car.shiftDelay passes from one scene to the next. Both tests first prove
 * that the road left its mark, then load the depot, run its first frame and check the reset before
 * holding the gas. The last assertions check the effect in play: the camera keeps up with the
 * truck, and the gearbox leaves first gear.
 */
using CargoRoad.Game.Driving;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Depot;

/// <summary>The depot entered after a road's arrival: the arrival must not stop its camera.</summary>
public sealed class DepotAfterRoadTests
{
    [Fact]
    public void After_arriving_on_a_road_the_depot_camera_follows_the_truck_in_car_view()
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km, car: 2);
        rig.FirstFrameOnly();
        GetNameMaps.getName = "Farm";
        Assert.True(rig.HoldGasToFinish(80).Finished);
        Assert.True(Finish.finishCar);

        (GetNameMaps.claim, GetNameMaps.generate) = (true, true);
        rig.Load(SceneIds.Depot);
        rig.FirstFrameOnly();
        var depot = rig.Parts<DepotSceneParts>();
        // Asserted true just before the load, so false here shows the flag was cleared on entering
        // the depot.
        Assert.False(Finish.finishCar);
        Assert.True(depot.Camera.useCameraCar);
        var startX = rig.Car.Position.X;

        rig.Hold(depot.Hud.Gas, 3);
        rig.Frames(5);

        var carX = rig.Car.Position.X;
        Assert.True(carX - startX > 1, $"the truck should have driven on, from {startX:F1} to {carX:F1}");
        var camX = depot.Camera.Entity.Position.X;
        // In car view the camera's X is the truck's X plus distanceValue; the five frames after
        // the gas let both be read after the drive.
        Assert.True(MathF.Abs(camX - (carX + depot.Camera.distanceValue)) < 0.01f, $"camera at {camX:F2}, truck at {carX:F2}");
    }

    [Fact]
    public void After_arriving_on_a_road_the_depot_gearbox_shifts_up()
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km, car: 2);
        rig.FirstFrameOnly();
        GetNameMaps.getName = "Farm";
        Assert.True(rig.HoldGasToFinish(80).Finished);
        // The arrival brakes; the downshifts while braking stamp the shift delay in the road's scene time.
        rig.Seconds(3);
        // A stamp above 3 makes the zero checked after the load meaningful: it must have been
        // reset, not merely never set.
        Assert.True(Car.shiftDelay > 3, $"shift delay {Car.shiftDelay:F1} should be stamped in the road's time");

        (GetNameMaps.claim, GetNameMaps.generate) = (true, true);
        rig.Load(SceneIds.Depot);
        rig.FirstFrameOnly();
        Assert.Equal(0, Car.shiftDelay);

        var depot = rig.Parts<DepotSceneParts>();
        rig.Hold(depot.Hud.Gas, 6);
        Assert.True(Car.currentGear > 1, $"still in gear {Car.currentGear} after 6 s of gas");
    }
}
