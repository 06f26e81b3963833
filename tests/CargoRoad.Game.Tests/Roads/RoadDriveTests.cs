namespace CargoRoad.Game.Tests.Roads;

/// <summary>Whole drives under real physics: automatic gears, gas held, nothing else touched.</summary>
public class RoadDriveTests
{
    // About 38 s for the quickest pickup up to 44 s for the heavy truck; the limits leave a quarter on top.
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 48)]
    [InlineData(3, 51)]
    [InlineData(4, 53)]
    [InlineData(5, 55)]
    public void Every_car_finishes_the_first_road_upright(int car, double limit)
    {
        using var drive = new RoadDrive(scene: 2, car);

        var result = drive.HoldGasToFinish(limit);

        Assert.True(result.Finished, $"car {car} was at x={drive.Car.Position.X:F1} of {drive.FinishX:F1} after {limit} s");
        Assert.InRange(result.WorstTilt, 0, 90);
    }

    [Fact]
    public void The_starter_car_finishes_the_longest_road_on_one_tank()
    {
        using var drive = new RoadDrive(scene: 6, car: 1);

        var result = drive.HoldGasToFinish(200);

        Assert.True(result.Finished, $"stopped at x={drive.Car.Position.X:F1} of {drive.FinishX:F1}");
        Assert.False(result.EngineDied);
        Assert.True(result.LowestFuel > 0);
        Assert.InRange(result.WorstTilt, 0, 90);
        Assert.DoesNotContain("Mesin Mati", drive.Log);
    }

    [Fact]
    public void The_same_drive_ends_in_the_same_pose_bit_for_bit()
    {
        static (float X, float Y, float Rotation, int Gear) Drive()
        {
            using var drive = new RoadDrive(scene: 3, car: 4);
            drive.HoldGasToFinish(12);
            var car = drive.Car;
            return (car.Position.X, car.Position.Y, car.Rotation, Game.Driving.Car.currentGear);
        }

        Assert.Equal(Drive(), Drive());
    }
}
