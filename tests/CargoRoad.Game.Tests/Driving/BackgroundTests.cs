/*
 * Checks how far and when a Background layer scrolls, with the car's state set by hand instead of
 * driven. Layer puts a layer at (5, 2, 1), with or without a car; a test then sets the static
 * Car.speed, runs frames and reads the layer's position.
 */
using System.Numerics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Driving;

public sealed class BackgroundTests : IDisposable
{
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private Background Layer(bool withCar = true, bool reverse = false)
    {
        if (withCar)
        {
            _rig.Add("Pickup", tag: "Car");
            // This Car's entity is not added to the stage, so the speed a test sets is not driven
            // on by it.
            var car = new CargoRoad.Engine.Core.Entity("Driven").Add<Car>();
            car.reverse = reverse;
            Car.instance = car;
        }
        return _rig.Spawn<Background>("Hills", position: new Vector3(5, 2, 1));
    }

    /// <summary>
    /// In the first row 10 / 0.01 * 0.02 = 20, so X goes from 5 to -15; in the second 10 / 1 * 0.5
    /// = 5, so X ends at 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.01f, 0.02f, 5f - 20f)]
    [InlineData(10f, 1f, 0.5f, 0f)]
    [InlineData(0f, 0.01f, 0.02f, 5f)]
    public void Scrolls_against_the_car_by_speed_over_divisor_times_frame_time(
        float speed, float divisor, float frame, float x)
    {
        var layer = Layer();
        layer.speedDistance = divisor;
        Car.speed = speed;
        _rig.Stage.RunFrame(frame);
        Assert.Equal(new Vector3(x, 2, 1), layer.Entity.Position);
    }

    [Fact]
    public void Scrolls_on_past_the_finish_with_the_camera_that_follows_the_braking_car()
    {
        var layer = Layer();
        Car.speed = 10;
        Finish.finishCar = true;
        _rig.Frames(3);
        Assert.True(layer.Entity.Position.X < 5, $"stood still at {layer.Entity.Position.X}");
    }

    [Fact]
    public void Stands_still_while_reversing()
    {
        var layer = Layer(reverse: true);
        Car.speed = 10;
        _rig.Frames(3);
        Assert.Equal(new Vector3(5, 2, 1), layer.Entity.Position);
    }

    [Fact]
    public void Stands_still_without_a_car()
    {
        var layer = Layer(withCar: false);
        Car.speed = 10;
        _rig.Frames(3);
        Assert.Equal(new Vector3(5, 2, 1), layer.Entity.Position);
    }

    [Fact]
    public void A_zero_divisor_does_not_throw_the_layer_away()
    {
        var layer = Layer();
        // Dividing a float by zero gives infinity, not an exception, so the check is on the
        // position.
        layer.speedDistance = 0;
        Car.speed = 10;
        _rig.Frames(1);
        Assert.Equal(new Vector3(5, 2, 1), layer.Entity.Position);
    }
}
