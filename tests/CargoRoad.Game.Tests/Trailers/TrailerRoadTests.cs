/*
 * Runs cars with trailers on the road scenes and checks the hitch, the drive to the finish and the
 * move to the next road. The car and its trailer slot are saved before the scene loads, and one
 * frame is run before the holder is looked up under the car's mount. Hitch checks measure the
 * hinge in the car's own frame, so the car's travel and tilt do not count as drift.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.World;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Trailers;

public class TrailerRoadTests
{
    /// <summary>
    /// The slot is saved for this one car, so the same number must be used for the car and for its
    /// trailer key.
    /// </summary>
    private static GameRig Road(int car, int savedSlot)
    {
        var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, car);
            prefs.SetInt(SavedKeys.SelectCar, car);
            prefs.SetInt(SavedKeys.TrailerIndex(car), savedSlot);
        });
        rig.Load(SceneIds.Roads[0]);
        rig.Frame();
        return rig;
    }

    // Where the trailer's hinge is in the car body's frame.
    private static Vector3 HitchOnCar(GameRig rig, Entity trailer) =>
        rig.Car.InverseTransformPoint(trailer.TransformPoint(new Vector3(trailer.Get<HingeJoint>()!.Anchor, 0)));

    /// <summary>
    /// Single makes the lookup fail if the mount has no holder or more than one.
    /// </summary>
    private static Entity Holder(GameRig rig) => rig.Car.FindChild("pos")!.Children.Single();

    [Theory]
    // The road shows the saved trailer whether or not it was bought: ownership is the garage's business.
    [InlineData(1, 0, null)]
    [InlineData(1, 2, "Trailer 2")]
    [InlineData(3, 1, "Trailer 1")]
    [InlineData(5, 3, "Trailer 3")]
    public void The_driven_car_pulls_its_saved_trailer_on_its_hinge(int car, int slot, string? shown)
    {
        using var rig = Road(car, slot);
        var holder = Holder(rig);

        Assert.Same(holder.Get<TrailerMenu>(), TrailerMenu.instance);
        Assert.Equal(car, TrailerMenu.instance!.index);
        // SingleOrDefault gives null for slot 0, where no trailer is active, and throws if two are
        // active at once.
        Assert.Equal(shown, holder.Children.SingleOrDefault(c => c.ActiveSelf)?.Name);
        if (shown == null) return;
        var trailer = holder.FindChild(shown)!;
        // The hinge must be joined to the driven car's own body, or the trailer would not be
        // pulled by it.
        Assert.Same(Car.instance!.rb, trailer.Get<HingeJoint>()!.ConnectedBody);
        Assert.Equal(-6f, trailer.LocalRotation, 0.01f);
    }

    [Fact]
    public void A_trailer_stays_hitched_while_the_car_drives_off()
    {
        using var rig = Road(1, 2);
        var mount = rig.Car.FindChild("pos")!;
        var trailer = Holder(rig).FindChild("Trailer 2")!;
        var startX = rig.Car.Position.X;
        // Taken before the gas goes on, as the reference for the drift check after the drive.
        var hitchOnCar = HitchOnCar(rig, trailer);

        ButtonManager.gas = true;
        rig.Seconds(4);
        // The gas flag is static and would outlive this test, so it is let go here.
        ButtonManager.gas = false;

        Assert.True(rig.Car.Position.X - startX > 5, $"car went from {startX} to {rig.Car.Position.X}");
        var hitch = HitchOnCar(rig, trailer);
        // The hinge may move less than 0.05 on the car during the drive; the check against the
        // mount allows 0.2, as it compares two different points.
        Assert.True(Vector3.Distance(hitch, hitchOnCar) < 0.05f, $"hitch at {hitch} on the car, was at {hitchOnCar}");
        Assert.True(Vector3.Distance(hitch, mount.LocalPosition) < 0.2f, $"hitch at {hitch} on the car, mount at {mount.LocalPosition}");
        Assert.True(trailer.Position.X < rig.Car.Position.X, "the trailer follows behind");
    }

    [Theory]
    // Each car with its longest trailer on the 4 KM road; alone, the careful driver needs about 240 s.
    [InlineData(1, 360)]
    [InlineData(3, 360)]
    [InlineData(5, 360)]
    public void The_careful_driver_gets_a_car_and_its_longest_trailer_over_the_4_km_road(int car, double limit)
    {
        // Slot 3 holds the trailer used for the long haul, and the limit leaves 120 s over the
        // careful driver's time alone.
        using var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, car);
            prefs.SetInt(SavedKeys.SelectCar, car);
            prefs.SetInt(SavedKeys.TrailerIndex(car), 3);
        });
        rig.Load(SceneIds.Roads[3]);
        rig.Frame();
        var trailer = Holder(rig).FindChild("Trailer 3")!;

        var result = rig.DriveCarefullyToFinish(limit);

        Assert.True(result.Finished, $"stopped at x={rig.Car.Position.X:F1} of {rig.FinishX:F1}");
        Assert.True(trailer.ActiveInHierarchy);
        // Car minus trailer must lie between 0 and 5: above 0 the trailer is behind, and below 5
        // it has not been left on the road.
        Assert.True(rig.Car.Position.X - trailer.Position.X is > 0 and < 5, $"trailer at {trailer.Position}, car at {rig.Car.Position}");
    }

    [Theory]
    // Over a crest into a dip on the 5 KM road a free hinge once let the trailer flip onto its back and anchor the car.
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_fully_upgraded_car_pulls_its_smallest_trailer_over_the_longest_road(int car)
    {
        using var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, car);
            prefs.SetInt(SavedKeys.SelectCar, car);
            prefs.SetInt(SavedKeys.TrailerIndex(car), 1);
            prefs.SetFloat(SavedKeys.FuelCars, 100);
        });
        // The upgrade steps come from the content the rig has loaded, so these values can be saved
        // only once the rig exists, yet still before the road scene loads. Each is the top level
        // times that car's step.
        var garage = rig.Content.Cars[car].Garage;
        rig.Prefs.SetFloat(SavedKeys.ForCar(SavedKeys.AddSpeedCar, car), UpGradeCar.MaxLevel * garage.AddSpeed);
        rig.Prefs.SetFloat(SavedKeys.ForCar(SavedKeys.AddTorqueCar, car), UpGradeCar.MaxLevel * garage.AddTorque);
        rig.Prefs.SetFloat(SavedKeys.ForCar(SavedKeys.AddFuelCar, car), UpGradeCar.MaxLevel * garage.AddFuel);
        // Taking the last road from the end of the list keeps this on the final entry if roads are
        // added.
        rig.Load(SceneIds.Roads[^1]);
        rig.Frame();
        var trailer = Holder(rig).FindChild("Trailer 1")!;

        var result = rig.DriveCarefullyToFinish(380);

        // The trailer's angle goes in the message because a flipped trailer is the failure this
        // test looks for.
        Assert.True(result.Finished, $"stopped at x={rig.Car.Position.X:F1} of {rig.FinishX:F1}, trailer at {trailer.Rotation:F0} degrees");
        Assert.True(trailer.ActiveInHierarchy);
    }

    [Fact]
    public void The_trailer_and_its_load_go_on_with_the_car_to_the_next_road()
    {
        using var rig = Road(2, 2);
        var trailer = Holder(rig).FindChild("Trailer 2")!;
        var load = trailer.FindChild("Trailer Load")!;
        // The crate starts as a root of the stage, 0.3 above the load, so having the load as its
        // parent later shows that the trailer took it up.
        var crate = rig.Stage.AddRoot(CargoItemBuilder.Build(new CargoItemBuilder.Spec
        {
            Look = CargoLook.Crate,
            NameSell = "Mill",
            Mass = 0.6f,
            Position = load.Position + new Vector3(0, 0.3f, 0),
        }));
        rig.Seconds(1.5);
        Assert.Same(load, crate.Parent);
        // Measured after the crate has settled, so its weight is already on the hitch when the
        // reference is taken.
        var hitchOnCar = HitchOnCar(rig, trailer);

        Loading.StartLoading(SceneIds.Roads[1], 25);
        // Loading takes several frames, so the stage runs until the new scene is active, for at
        // most 5 seconds.
        Assert.True(rig.Stage.RunUntil(() => rig.Stage.ActiveSceneIndex == SceneIds.Roads[1], 5), "the next road did not load");
        rig.Seconds(1);

        // These are the references taken on the first road, so the checks show that the same
        // trailer, load and crate came along and were not rebuilt.
        Assert.True(trailer.ActiveInHierarchy);
        Assert.Same(Car.instance!.rb, trailer.Get<HingeJoint>()!.ConnectedBody);
        Assert.True(Vector3.Distance(HitchOnCar(rig, trailer), hitchOnCar) < 0.05f, "the trailer stays on its hitch");
        Assert.Same(load, crate.Parent);
        // The count is static, and must still be 1 after the change of scene: the crate is neither
        // lost nor counted twice.
        Assert.Equal(1, GetNameMaps.countTrailer);
    }
}
