/*
 * Checks where CameraFollow puts the camera and how far it zooms, in car view and in crane view.
 * Camera builds the camera entity and, unless told not to, a car to be found by its tag; a test
 * then sets the static slider and distances or switches the view, runs frames and reads the
 * result. Slides and zooms take many frames to end, so those tests run 100 or 200, while the
 * position tests need only a few.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Driving;

public sealed class CameraFollowTests : IDisposable
{
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private CameraFollow Camera(float size = 6.5f, bool withCar = true, Vector3? cameraAt = null)
    {
        if (withCar) _rig.Add("Pickup", new Vector3(0, 2, 0), tag: "Car");
        var e = new Entity("Main camera") { LocalPosition = cameraAt ?? new Vector3(0, 5, -10) };
        e.Add<Camera>().OrthographicSize = size;
        var follow = e.Add<CameraFollow>();
        _rig.Stage.AddRoot(e);
        return follow;
    }

    /// <summary>
    /// Slider 0 slides the offset down to distanceReverse, 1 and 2 slide it up to distanceFront,
    /// and it stops 0.05 past the target: from 0 toward -2 it ends at -2.05. An offset already
    /// beyond its target stays, as 0 does with a front target of -0.5, and slider -1 moves nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -2.0f, -0.5f, -2.05f)]
    [InlineData(1f, 0f, -2.0f, 1.0f, 1.05f)]
    [InlineData(1f, 0f, -2.0f, -0.5f, 0f)]
    [InlineData(2f, -2.05f, -2.0f, -0.5f, -0.45f)]
    [InlineData(0f, -3f, -2.0f, -0.5f, -3f)]
    [InlineData(-1f, 0f, -2.0f, -0.5f, 0f)]
    public void Offset_slides_to_one_step_past_its_target(float slider, float start, float reverse, float front, float end)
    {
        ButtonManager.sliderValue = slider;
        CameraFollow.distanceReverse = reverse;
        CameraFollow.distanceFront = front;
        var follow = Camera();
        follow.distanceValue = start;
        _rig.Frames(200);
        Assert.Equal(end, follow.distanceValue, 3);
    }

    [Fact]
    public void Gear_change_restarts_the_offset_toward_the_new_target()
    {
        CameraFollow.distanceReverse = -2.0f;
        CameraFollow.distanceFront = -0.5f;
        var follow = Camera();
        _rig.Frames(100);
        Assert.Equal(-2.05f, follow.distanceValue, 3);

        ButtonManager.sliderValue = 1;
        // Slides again from -2.05, now up toward -0.5; the running count of 0 below shows that no
        // slide is left over.
        follow.StartCorotine();
        _rig.Frames(100);
        Assert.Equal(-0.45f, follow.distanceValue, 3);
        Assert.Equal(0, _rig.Stage.Routines.RunningCount);
    }

    [Fact]
    public void Follows_the_car_with_the_offset_and_the_first_frame_height()
    {
        ButtonManager.sliderValue = 1;
        var follow = Camera();
        _rig.FirstFrameOnly();
        var car = _rig.Stage.FindWithTag("Car")!;
        car.Position = new Vector3(10, 4, 0);
        follow.distanceValue = -0.5f;
        _rig.FirstFrameOnly();
        // X is 10 - 0.5. Y keeps the gap of the first frame, 5 - 2 = 3 above the car, so 4 + 3 =
        // 7. Z stays at -10.
        Assert.Equal(new Vector3(9.5f, 7, -10), follow.Entity.Position);
        Assert.Equal(follow.Entity.Position, follow.carPos);
    }

    [Fact]
    public void Keeps_following_the_car_after_the_finish_while_it_brakes()
    {
        var follow = Camera();
        _rig.FirstFrameOnly();
        Finish.finishCar = true;
        _rig.Stage.FindWithTag("Car")!.Position = new Vector3(50, 0, 0);
        _rig.Frames(3);
        Assert.Equal(50 + follow.distanceValue, follow.Entity.Position.X, 3);
    }

    [Fact]
    public void Stays_put_without_a_car()
    {
        var follow = Camera(withCar: false, cameraAt: new Vector3(3, 4, -10));
        _rig.Frames(3);
        Assert.Equal(new Vector3(3, 4, -10), follow.Entity.Position);
    }

    [Fact]
    public void Crane_mode_follows_the_hook_at_a_fixed_height_and_stays_put_without_it()
    {
        var follow = Camera();
        _rig.FirstFrameOnly();
        follow.ChangeCamera();
        Assert.False(follow.useCameraCar);
        var before = follow.Entity.Position;
        // There is no hook yet, so moving the car shows that crane view ignores it.
        _rig.Stage.FindWithTag("Car")!.Position = new Vector3(40, 9, 0);
        _rig.Frames(1);
        Assert.Equal(before, follow.Entity.Position);

        _rig.Add("Hook", new Vector3(20, 1, 0), tag: "Jangkar Crane");
        _rig.Frames(1);
        // Only X comes from the hook: Y is 7.5 although the hook hangs at 1.
        Assert.Equal(new Vector3(20, 7.5f, -10), follow.Entity.Position);
    }

    [Theory]
    [InlineData(6.5f, 6.95f, 7.0f)]
    [InlineData(8f, 8f, 8f)]
    public void Crane_mode_zooms_out_up_to_7(float start, float low, float high)
    {
        var follow = Camera(size: start);
        _rig.FirstFrameOnly();
        follow.ChangeCamera();
        _rig.Frames(100);
        var size = follow.cam!.OrthographicSize;
        Assert.InRange(size, low, high);
    }

    [Theory]
    [InlineData(7f, 6.5f, 6.55f)]
    [InlineData(6f, 6f, 6f)]
    public void Car_mode_zooms_in_down_to_6_5(float start, float low, float high)
    {
        var follow = Camera(size: start);
        _rig.FirstFrameOnly();
        // ChangeCamera toggles, so crane view is set first to make the call land in car view.
        follow.useCameraCar = false;
        follow.ChangeCamera();
        Assert.True(follow.useCameraCar);
        _rig.Frames(100);
        Assert.InRange(follow.cam!.OrthographicSize, low, high);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BrakeCar_sets_the_brake_flag(bool brake)
    {
        var follow = Camera();
        // Starts from the opposite value, so the assert passes only if BrakeCar writes the flag.
        ButtonManager.brake = !brake;
        follow.BrakeCar(brake);
        Assert.Equal(brake, ButtonManager.brake);
    }
}
