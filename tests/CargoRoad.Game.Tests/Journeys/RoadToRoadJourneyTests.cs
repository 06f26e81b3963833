/*
 * Drives one car through several road scenes in a single rig and checks what outlives each scene
 * change. The carried state sits in static fields of Car, FuelBar and ButtonManager, while the
 * fuel level and the current place are also saved in the preferences. The first test swaps scenes
 * directly through DriveAndLoad, which compares a Carried snapshot from before the load with one
 * from after it. The second test goes through the loading screen instead, with boxes in the bed,
 * and ends at home, where the car and its load must be gone.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.World;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Journeys;

/// <summary>
/// One road after another: the same car drives on, what the controls, drivetrain and tank leave in their shared
/// fields is what the next road starts from, and the tank's saved level goes on from where it was.
/// </summary>
public sealed class RoadToRoadJourneyTests : IDisposable
{
    /// <summary>
    /// Both saved car numbers are 2, so the first road must put Cars[2] on the start. xUnit makes a
    /// new instance of the class for each test, so neither test sees the other's preferences.
    /// </summary>
    private readonly GameRig _rig = new(saved =>
    {
        saved.SetInt(SavedKeys.IndexCarAktiv, 2);
        saved.SetInt(SavedKeys.SelectCar, 2);
    });

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A record struct compares by value, so one Assert.Equal covers all six fields, and a `with`
    /// expression can state just the ones expected to differ.
    /// </summary>
    private readonly record struct Carried(int Gear, float Speed, float ShiftDelay, float Fuel, bool FrontDrive, float Slider)
    {
        public static Carried Now() => new(Car.currentGear, Car.speed, Car.shiftDelay, FuelBar.fuelValue, ButtonManager.FrontDrive, ButtonManager.sliderValue);
    }

    /// <summary>
    /// A missing key reads as NaN, which matches no real fuel level, so a tank that was never saved
    /// fails the comparison.
    /// </summary>
    private float SavedFuel => _rig.Prefs.GetFloat(SavedKeys.FuelCars, float.NaN);

    /// <summary>
    /// Holds the gas, takes the snapshot, loads the next road and compares before any frame of it
    /// has run. The snapshot has to fall between the hold and the load: earlier it would miss the
    /// driving, later it would compare the new road with itself.
    /// </summary>
    private Carried DriveAndLoad(int next, double gasSeconds)
    {
        _rig.Hold(_rig.Road.Hud.Gas, gasSeconds);
        var left = Carried.Now();
        var car = Car.instance;
        _rig.Load(next);
        // The shift delay is stamped in the old scene's time, which the new scene starts again from 0.
        Assert.Equal(left with { FrontDrive = !left.FrontDrive, ShiftDelay = 0 }, Carried.Now());
        Assert.True(car.IsAlive(), "the car is carried on to the next road");
        Assert.Same(car, Car.instance);
        return left;
    }

    [Fact]
    public void Gear_speed_and_fuel_carry_from_road_to_road_while_each_road_flips_front_drive_and_the_shift_delay_starts_over()
    {
        _rig.Load(SceneIds.Road1Km);
        _rig.Frame();
        var driven = Car.instance;
        Assert.Same(_rig.Road.Cars[2].Get<Car>(), driven);
        Assert.True(ButtonManager.FrontDrive, "the first road's controls turn front drive on");
        var full = FuelBar.fuelValue;

        var leftFirst = DriveAndLoad(SceneIds.Road2Km, gasSeconds: 4);
        Assert.True(leftFirst.Speed > 1, $"the car should be moving when the road changes, speed {leftFirst.Speed}");
        Assert.True(leftFirst.Gear >= 1, $"gear {leftFirst.Gear}");
        Assert.True(leftFirst.Fuel < full, "driving burns fuel");
        Assert.Equal(leftFirst.Fuel, SavedFuel);
        // Each load flips the flag: on for the first road, off for the second, on again for the
        // third.
        Assert.False(ButtonManager.FrontDrive);
        Assert.False(ButtonManager.gas, "the pedal was let go");

        // The new tank reads the saved level on its first frame.
        _rig.FirstFrameOnly();
        Assert.Equal(leftFirst.Fuel, FuelBar.fuelValue);
        Assert.Same(driven, Car.instance);

        var leftSecond = DriveAndLoad(SceneIds.Road3Km, gasSeconds: 2);
        // Being strictly lower than the first road's level rules out a tank that was filled again
        // by the scene change.
        Assert.True(leftSecond.Fuel < leftFirst.Fuel, "the second road burns on from the first road's level");
        Assert.Equal(leftSecond.Fuel, SavedFuel);
        Assert.True(ButtonManager.FrontDrive, "the third road flips front drive back on");
        Assert.Equal(SceneIds.Road3Km, _rig.Stage.ActiveSceneIndex);

        _rig.FirstFrameOnly();
        Assert.Equal(leftSecond.Fuel, FuelBar.fuelValue);
        Assert.Equal((2, 2), (_rig.Prefs.GetInt(SavedKeys.IndexCarAktiv, 0), _rig.Prefs.GetInt(SavedKeys.SelectCar, 0)));
    }

    [Fact]
    public void Arrive_go_on_to_the_next_road_through_the_loading_screen_with_the_load_and_then_go_home()
    {
        _rig.Load(SceneIds.Road1Km);
        _rig.FirstFrameOnly();
        // Stands in for choosing the place on the map; crossing the finish saves this name as the
        // current place.
        GetNameMaps.getName = "Mill";
        var car = _rig.Car;
        var boxes = BedCargo.PutInBed(car, 2);

        Assert.True(_rig.HoldGasToFinish(80).Finished);
        Assert.Equal("Mill", _rig.Prefs.GetString(SavedKeys.Go, "none"));
        Assert.True(_rig.Road.Map.ActiveSelf, "the map opens on arrival");
        _rig.Seconds(4);
        // Boxes may drop off on the way, so only those still parented to the bed are followed. The
        // list must not be empty, because Assert.All passes on an empty one.
        var aboard = boxes.Where(b => b.Parent == BedCargo.Bed(car)).ToList();
        Assert.NotEmpty(aboard);

        var button = _rig.Add("Next road").Add<Maps>();
        button.Pindah_Scene(SceneIds.Road2Km);
        Assert.True(_rig.Road.Loading.Screen.ActiveSelf);
        Assert.True(_rig.Stage.RunUntil(() => _rig.Stage.ActiveSceneIndex == SceneIds.Road2Km, 3));
        _rig.FirstFrameOnly();

        var road = _rig.Road;
        Assert.Same(car, _rig.Car);
        // Without being moved to the new start, the carried car would still stand at the old
        // road's finish.
        Assert.Equal((road.Start.X, road.Start.Y), (car.Position.X, car.Position.Y));
        Assert.All(aboard, b => Assert.Same(BedCargo.Bed(car), b.Parent));
        Assert.Equal((false, false, false), (road.Loading.Screen.ActiveSelf, Loading.onLoading, ButtonManager.brake));
        Assert.False(road.Map.ActiveSelf);
        _rig.Hold(road.Hud.Gas, 2);
        Assert.True(car.Position.X > road.Start.X + 1, "the carried car drives the new road");

        var home = _rig.Add("Home menu").Add<HomeMainMenu>();
        home.YesHome();
        Assert.True(_rig.Stage.RunUntil(() => _rig.Stage.ActiveSceneIndex == SceneIds.Home, 3));
        _rig.FirstFrameOnly();

        // The C# references outlive the scene, so IsAlive is what tells whether the car and boxes
        // were really destroyed.
        Assert.False(car.IsAlive());
        Assert.All(aboard, b => Assert.False(b.IsAlive()));
        Assert.Null(_rig.Stage.FindWithTag(Tags.Car));
        Assert.Equal(SavedKeys.StartPlace, _rig.Prefs.GetString(SavedKeys.Go, "none"));
    }
}
