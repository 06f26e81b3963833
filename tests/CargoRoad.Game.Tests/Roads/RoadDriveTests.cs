using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>Whole drives under real physics, in automatic: gas held, or the careful driver.</summary>
public class RoadDriveTests
{
    // Car and time limit: about 56 s for the quick pickup up to 67 s for the box truck, and a quarter on top.
    public static TheoryData<int, double> FirstRoadLimits => new() { { 1, 79 }, { 2, 71 }, { 3, 81 }, { 4, 84 }, { 5, 74 } };

    [Theory]
    [MemberData(nameof(FirstRoadLimits))]
    public void Every_car_finishes_the_first_road_with_the_gas_held_and_stays_upright(int car, double limit)
    {
        using var drive = GameRig.OnRoad(2, car);

        var result = drive.HoldGasToFinish(limit);

        Assert.True(result.Finished, $"car {car} was at x={drive.Car.Position.X:F1} of {drive.FinishX:F1} after {limit} s");
        Assert.InRange(result.MaxTilt, 0, 90);
    }

    // Scene and time limit: the careful driver needs about 120 s on the second road up to 300 s on the last.
    public static TheoryData<int, double> LongerRoadLimits => new() { { 3, 150 }, { 4, 225 }, { 5, 300 }, { 6, 372 } };

    [Theory]
    [MemberData(nameof(LongerRoadLimits))]
    public void The_careful_driver_takes_the_starter_car_over_every_longer_road_on_one_tank(int scene, double limit)
    {
        using var drive = GameRig.OnRoad(scene, 1);

        var result = drive.DriveCarefullyToFinish(limit);

        Assert.True(result.Finished, $"stopped at x={drive.Car.Position.X:F1} of {drive.FinishX:F1}");
        Assert.False(result.EngineDied);
        Assert.True(result.LowestFuel > 0);
        Assert.False(result.Overheated, "nitro was held until the engine overheated");
        Assert.InRange(result.MaxTilt, 0, 90);
        Assert.DoesNotContain("Mesin Mati", drive.LogLines);
    }

    [Fact]
    public void Held_gas_takes_the_light_pickup_over_the_last_road_as_first_gear_holds_it_on_the_climbs()
    {
        using var drive = GameRig.OnRoad(6, 1);

        var result = drive.HoldGasToFinish(380);

        // A gearbox that shifted up while rolling back would let the car slide down a climb and over.
        Assert.True(result.Finished, $"stopped at x={drive.Car.Position.X:F1} of {drive.FinishX:F1}");
        Assert.InRange(result.MaxTilt, 0, 90);
    }

    /// <summary>Crests throw the car into the air and the body rocks on its springs, more so on the longer roads.</summary>
    [Theory]
    [InlineData(2, 0, 18)]
    [InlineData(5, 2, 18)]
    [InlineData(6, 2, 32)]
    public void Crests_lift_the_pickup_off_the_ground_and_the_body_pitches(int scene, double minAirSeconds, float minTilt)
    {
        using var drive = GameRig.OnRoad(scene, 1);

        var result = scene == 2 ? drive.HoldGasToFinish(80) : drive.DriveCarefullyToFinish(372);

        Assert.True(result.Finished);
        Assert.True(result.AirSeconds >= minAirSeconds, $"only {result.AirSeconds:F2} s in the air");
        Assert.True(result.MaxTilt >= minTilt, $"the body tilted only {result.MaxTilt:F1} degrees");
    }

    [Fact]
    public void The_same_drive_ends_in_the_same_pose_bit_for_bit()
    {
        static (float X, float Y, float Rotation, int Gear) Drive()
        {
            using var drive = GameRig.OnRoad(3, 4);
            drive.DriveCarefullyToFinish(12);
            var car = drive.Car;
            return (car.Position.X, car.Position.Y, car.Rotation, Game.Driving.Car.currentGear);
        }

        Assert.Equal(Drive(), Drive());
    }
}
