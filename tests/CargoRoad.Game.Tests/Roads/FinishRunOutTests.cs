using CargoRoad.Game.Driving;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>Past the gate the road runs on long enough for a car that crosses at full speed to brake to a stop.</summary>
public class FinishRunOutTests
{
    [Theory]
    [InlineData(2, 2)] // the quickest car on the first road
    [InlineData(2, 5)] // the heaviest
    [InlineData(6, 2)]
    public void A_car_braking_after_the_gate_stops_on_the_run_out_before_the_end_wall(int scene, int car)
    {
        using var drive = GameRig.OnRoad(scene, car);
        var crossed = scene == 2 ? drive.HoldGasToFinish(80) : drive.DriveCarefullyToFinish(372);
        Assert.True(crossed.Finished);
        var crossingSpeed = Car.speed;

        ButtonManager.brake = true;
        drive.Stage.RunFrames(400, GameRig.Step);

        var wall = drive.Stage.FindByName("Wall Right")!.Position.X;
        var body = drive.Car;
        Assert.True(crossingSpeed > 25, $"crossed at only {crossingSpeed:F0}");
        Assert.True(Car.speed < 1, $"still moving at {Car.speed:F1}");
        Assert.True(body.Position.X > drive.FinishX, "stopped before the gate");
        Assert.True(body.Position.X < wall - 10, $"stopped at x={body.Position.X:F1}, the end wall is at {wall:F1}");
    }
}
