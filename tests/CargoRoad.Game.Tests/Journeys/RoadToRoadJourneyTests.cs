using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Journeys;

/// <summary>
/// One road after another: what the controls, drivetrain and tank leave in their shared fields is what the next
/// road starts from, and the tank's saved level goes on from where it was.
/// </summary>
public sealed class RoadToRoadJourneyTests : IDisposable
{
    private readonly GameRig _rig = new(saved =>
    {
        saved.SetInt(SavedKeys.IndexCarAktiv, 2);
        saved.SetInt(SavedKeys.SelectCar, 2);
    });

    public void Dispose() => _rig.Dispose();

    private readonly record struct Carried(int Gear, float Speed, float ShiftDelay, float Fuel, bool FrontDrive, float Slider)
    {
        public static Carried Now() => new(Car.currentGear, Car.speed, Car.shiftDelay, FuelBar.fuelValue, ButtonManager.FrontDrive, ButtonManager.sliderValue);
    }

    private float SavedFuel => _rig.Prefs.GetFloat(SavedKeys.FuelCars, float.NaN);

    private Carried DriveAndLoad(int next, double gasSeconds)
    {
        _rig.Hold(_rig.Road.Hud.Gas, gasSeconds);
        var left = Carried.Now();
        var oldCar = Car.instance;
        _rig.Load(next);
        Assert.Equal(left with { FrontDrive = !left.FrontDrive }, Carried.Now());
        Assert.False(oldCar.IsAlive(), "the old road's car went with its scene");
        return left;
    }

    [Fact]
    public void Gear_speed_shift_delay_and_fuel_carry_from_road_to_road_while_each_road_flips_front_drive()
    {
        _rig.Load(SceneIds.Road1Km);
        _rig.Frame();
        Assert.True(ButtonManager.FrontDrive, "the first road's controls turn front drive on");
        var full = FuelBar.fuelValue;

        var leftFirst = DriveAndLoad(SceneIds.Road2Km, gasSeconds: 4);
        Assert.True(leftFirst.Speed > 1, $"the car should be moving when the road changes, speed {leftFirst.Speed}");
        Assert.True(leftFirst.Gear >= 1, $"gear {leftFirst.Gear}");
        Assert.True(leftFirst.Fuel < full, "driving burns fuel");
        Assert.Equal(leftFirst.Fuel, SavedFuel);
        Assert.False(ButtonManager.FrontDrive);
        Assert.False(ButtonManager.gas, "the pedal was let go");

        // The new tank reads the saved level on its first frame.
        _rig.FirstFrameOnly();
        Assert.Equal(leftFirst.Fuel, FuelBar.fuelValue);
        Assert.Same(_rig.Road.Cars[2].Get<Car>(), Car.instance);

        var leftSecond = DriveAndLoad(SceneIds.Road3Km, gasSeconds: 2);
        Assert.True(leftSecond.Fuel < leftFirst.Fuel, "the second road burns on from the first road's level");
        Assert.Equal(leftSecond.Fuel, SavedFuel);
        Assert.True(ButtonManager.FrontDrive, "the third road flips front drive back on");
        Assert.Equal(SceneIds.Road3Km, _rig.Stage.ActiveSceneIndex);

        _rig.FirstFrameOnly();
        Assert.Equal(leftSecond.Fuel, FuelBar.fuelValue);
        Assert.Equal((2, 2), (_rig.Prefs.GetInt(SavedKeys.IndexCarAktiv, 0), _rig.Prefs.GetInt(SavedKeys.SelectCar, 0)));
    }
}
