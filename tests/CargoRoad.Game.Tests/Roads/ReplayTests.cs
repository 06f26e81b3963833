using CargoRoad.Engine.Physics;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>The same road, inputs and frame times must give the same run, bit for bit.</summary>
public class ReplayTests
{
    // Uneven frames and pedal changes, so several steps per frame, idle frames and shifts all happen.
    private static readonly float[] Frames = [0.016f, 0.033f, 0.02f, 0.005f, 0.05f, 0.017f];

    private static List<(float X, float Y, float Rotation)> Play(int car)
    {
        using var drive = GameRig.OnRoad(6, car);
        for (var i = 0; i < 1500; i++)
        {
            ButtonManager.gas = i % 400 < 300;
            ButtonManager.brake = i % 400 >= 350;
            ButtonManager.nitro = i % 200 < 60;
            drive.Stage.RunFrame(Frames[i % Frames.Length]);
        }
        var poses = new List<(float, float, float)>();
        foreach (var body in drive.Stage.FindFirst<Car>()!.Entity.GetAllInChildren<RigidBody>())
            poses.Add((body.Position.X, body.Position.Y, body.Rotation));
        poses.Add((FuelBar.fuelValue, Car.speed, Car.currentGear));
        return poses;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Two_runs_of_one_drive_end_in_the_same_state(int car)
    {
        var first = Play(car);
        var second = Play(car);

        Assert.True(first.Count > 3, "the car should have a body and two wheels");
        Assert.Equal(first, second);
    }
}
