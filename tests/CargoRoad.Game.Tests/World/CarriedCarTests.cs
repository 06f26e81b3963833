/*
 * Runs whole scene loads on the test rig and checks which car, carrier and boxes are still alive
 * afterwards. The constructor opens the first road with car 2 and runs one frame, so a test begins
 * with a carrier already in DontDestroy.instance. Most tests then go through LoadThroughScreen,
 * which returns after the new scene's first frame. Car.instance and DontDestroy hold static state
 * shared with the game code, so objects are captured before a load and compared with it by
 * reference.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;
using CargoRoad.Game.Scenes;

namespace CargoRoad.Game.Tests.World;

/// <summary>
/// The driven car, its trailer holder and the cargo in its bed go from one road to the next and start at each
/// new road's start; loading the home scene drops them.
/// </summary>
public sealed class CarriedCarTests : IDisposable
{
    private readonly GameRig _rig = GameRig.OnRoad(SceneIds.Road1Km, car: 2);

    public CarriedCarTests()
    {
        _rig.FirstFrameOnly();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Drops Z, so places are compared on the plane the car drives in and depth plays no part.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Gives the box's place in the car's own frame, which stays comparable after the car has been
    /// moved to another road's start.
    /// </summary>
    private static Vector2 InCar(Entity car, Entity box) => Flat(car.InverseTransformPoint(box.Position));

    /// <summary>Loads through the loading screen and runs the new scene's first frame.</summary>
    private void LoadThroughScreen(int scene)
    {
        Loading.StartLoading(scene, 25);
        // StartLoading only begins the load; the scene changes while the stage steps. The limit
        // makes a load that never ends fail with the scene's number instead of hanging.
        Assert.True(_rig.Stage.RunUntil(() => _rig.Stage.ActiveSceneIndex == scene, 5), $"scene {scene} did not load");
        _rig.FirstFrameOnly();
    }

    [Fact]
    public void The_first_road_carries_the_car_it_shows()
    {
        var road = _rig.Road;

        Assert.Same(road.Cars[2], road.Carrier.cars);
        Assert.Same(road.Carrier, DontDestroy.instance);
        Assert.True(road.Carrier.Entity.IsPersistent);
        Assert.Equal(SceneIds.Road1Km, road.Carrier.index);
    }

    [Fact]
    public void The_car_with_its_trailer_holder_and_cargo_starts_the_next_road_at_its_start()
    {
        var car = _rig.Car;
        var boxes = BedCargo.PutInBed(car, 2);
        // The boxes need this second to settle on the bed's floor. If their places were noted at
        // once, the fall itself would count as a shift during the load.
        _rig.Seconds(1);
        var holder = car.FindChild("pos")!.FindChild("Trailer Holder")!;
        var inBed = boxes.Select(b => InCar(car, b)).ToArray();
        // Noted before the load because the next road brings a carrier of its own; the check at
        // the end shows that this one stayed in charge.
        var carrier = DontDestroy.instance;

        LoadThroughScreen(SceneIds.Road2Km);

        var road = _rig.Road;
        Assert.Same(car, _rig.Car);
        Assert.Same(car.Get<Car>(), Car.instance);
        Assert.Equal(Flat(road.Start), Flat(car.Position));
        Assert.Equal((road.Start.X, road.Start.Y), (DontDestroy.x, DontDestroy.y));
        Assert.All(boxes, b => Assert.Same(BedCargo.Bed(car), b.Parent));
        // Settled boxes ride along: where they lie in the car's own frame hardly changes.
        Assert.All(boxes.Zip(inBed), p => Assert.True(Vector2.Distance(InCar(car, p.First), p.Second) < 0.02f, p.First.Name));
        // The holder hangs under the car's "pos" child, so its grandparent must still be the car.
        Assert.True(holder.IsAlive() && holder.Parent!.Parent == car);
        Assert.Same(carrier, DontDestroy.instance);
    }

    [Theory]
    [InlineData(SceneIds.Road2Km)]
    [InlineData(SceneIds.Depot)]
    public void A_car_still_rolling_at_the_load_starts_the_next_scene_standing(int next)
    {
        var car = _rig.Car;
        var boxes = BedCargo.PutInBed(car, 2);
        _rig.Seconds(1);
        // The loading screen runs the physics: the car is kept rolling to the last step before the load.
        var bodies = car.GetAllInChildren<CargoRoad.Engine.Physics.RigidBody>();
        Loading.StartLoading(next, 25);
        Assert.True(_rig.Stage.RunUntil(() =>
        {
            // The speed is set before the scene is looked at, so the call that ends the wait
            // pushes the bodies once more and the standstill has to hold after the first frame
            // that follows. The list was taken before the load and includes the boxes; the filter
            // skips bodies destroyed meanwhile.
            foreach (var b in bodies.Where(b => b.IsAlive())) b.Velocity = new Vector2(6, 0);
            return _rig.Stage.ActiveSceneIndex == next;
        }, 5), $"scene {next} did not load");
        _rig.FirstFrameOnly();

        Assert.All(car.GetAllInChildren<CargoRoad.Engine.Physics.RigidBody>(), b => Assert.Equal(Vector2.Zero, b.Velocity));
        Assert.All(boxes, b => Assert.Same(BedCargo.Bed(car), b.Parent));
    }

    [Fact]
    public void The_new_roads_own_car_set_never_starts_and_goes_with_its_holder()
    {
        var car = _rig.Car;

        LoadThroughScreen(SceneIds.Road2Km);

        var road = _rig.Road;
        // The new road's own holder is gone, yet its field points to the carried car, so code that
        // reaches the car through road.Carrier gets the one being driven.
        Assert.Same(car, road.Carrier.cars);
        Assert.All(road.Cars, c => Assert.False(c.IsAlive()));
        // A car that had started would have spawned its trailer holder on its first frame.
        Assert.All(road.Cars, c => Assert.Equal(0, c.FindChild("pos")!.ChildCount));
        Assert.Same(car.Get<Car>(), Car.instance);
        Assert.False(road.Carrier.IsAlive());
        Assert.Equal([car], _rig.Stage.FindAllWithTag(Tags.Car));
    }

    [Fact]
    public void The_carried_car_drives_on_through_a_third_road()
    {
        var car = _rig.Car;
        LoadThroughScreen(SceneIds.Road2Km);
        LoadThroughScreen(SceneIds.Road3Km);

        Assert.Same(car, _rig.Car);
        Assert.Equal(Flat(_rig.Road.Start), Flat(car.Position));

        // Measured after the second load, so only the drive on the third road counts. The pedal
        // belongs to that road's display, not to the one the car started with.
        var x = car.Position.X;
        _rig.Hold(_rig.Road.Hud.Gas, 2);
        Assert.True(car.Position.X > x + 1, "the carried car answers the new road's pedals");
    }

    [Fact]
    public void Loading_the_home_scene_drops_the_car_with_all_it_carries()
    {
        var car = _rig.Car;
        var boxes = BedCargo.PutInBed(car, 2);
        // Kept in a local because the static reference is null once home has loaded, and the
        // object itself must still be checked.
        var carrier = DontDestroy.instance!;

        LoadThroughScreen(SceneIds.Home);

        Assert.False(car.IsAlive());
        Assert.All(boxes, b => Assert.False(b.IsAlive()));
        Assert.False(carrier.IsAlive());
        Assert.Null(DontDestroy.instance);
        Assert.Null(_rig.Stage.FindWithTag(Tags.Car));
        Assert.False(_rig.Parts<HomeSceneParts>().Carrier.IsAlive(), "the home scene's own holder removes itself");
        Assert.Equal(SavedKeys.StartPlace, _rig.Prefs.GetString(SavedKeys.Go, "none"));
    }

    [Fact]
    public void After_home_the_next_road_brings_a_fresh_car_and_carries_it()
    {
        var old = _rig.Car;
        LoadThroughScreen(SceneIds.Home);
        LoadThroughScreen(SceneIds.Road2Km);

        var road = _rig.Road;
        Assert.NotSame(old, _rig.Car);
        // The fresh car is index 2 again: the choice of car outlives the home scene, while the car
        // object does not.
        Assert.Same(road.Cars[2], _rig.Car);
        Assert.Same(road.Carrier, DontDestroy.instance);
    }

    [Theory]
    [InlineData(SceneIds.Depot)]
    [InlineData(SceneIds.Road1Km)]
    [InlineData(SceneIds.Road5Km)]
    public void Delete_keeps_the_car_for_every_scene_but_home(int scene)
    {
        var carrier = DontDestroy.instance;

        DontDestroy.Delete(scene);
        // Delete is called without a load here. The frame lets a removal that is only carried out
        // later take effect before the checks.
        _rig.FirstFrameOnly();

        Assert.True(carrier.IsAlive());
        Assert.Same(carrier, DontDestroy.instance);
    }

    [Fact]
    public void Delete_for_home_without_a_carried_car_does_nothing()
    {
        DontDestroy.instance!.Entity.Destroy();
        _rig.FirstFrameOnly();
        // Cleared by hand so that Delete meets a real null and not a reference to a destroyed
        // carrier.
        DontDestroy.instance = null;

        DontDestroy.Delete(SceneIds.Home);
        _rig.FirstFrameOnly();

        Assert.Null(DontDestroy.instance);
        Assert.NotEmpty(_rig.Stage.Roots);
    }
}
