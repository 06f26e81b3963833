/*
 * Simulates a test car on flat ground and checks how its wheel joints drive, brake and carry the
 * body. A test sets up a PhysicsScene and a car, lets simulated time pass, then reads the body's
 * position or the joint's speed and translation. Tests that need a car already at rest get it from
 * SettledCar; the others build the car themselves, because they change settings before the first
 * step. Joint speeds are in degrees per second, and a negative spin carries the car towards
 * positive X.
 */
using System.Numerics;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

public class WheelJointTests
{
    /// <summary>
    /// Runs 1.5 seconds after placing the car at height 1.0, so the drop and the spring's sag are
    /// over before a test takes its starting values.
    /// </summary>
    private static TestCar SettledCar(PhysicsScene s, float frequency = 4, bool wheelsAsChildren = false)
    {
        s.FlatGround();
        var car = s.Car(0, 1.0f, frequency, wheelsAsChildren: wheelsAsChildren);
        s.RunSeconds(1.5f);
        return car;
    }

    /// <summary>
    /// The accepted speed runs from 80% to 105% of the target: -630 to -480 for -600, and 480 to
    /// 630 for 600. Min and Max put the bounds in order, since scaling a negative target swaps
    /// them.
    /// </summary>
    [Theory]
    [InlineData(-600f, 1)]
    [InlineData(600f, -1)]
    public void The_back_motor_drives_the_car_forward_with_a_negative_speed(float motorSpeed, int direction)
    {
        using var s = new PhysicsScene();
        var car = SettledCar(s, wheelsAsChildren: true);
        var startX = car.Car.Position.X;

        car.BackJoint.UseMotor = true;
        car.BackJoint.Motor = new JointMotor(motorSpeed, 200);
        s.RunSeconds(2);

        var moved = car.Car.Position.X - startX;
        Assert.True(moved * direction > 3, $"moved {moved}");
        Assert.Equal(direction, MathF.Sign(car.Body.Velocity.X));
        // Degrees per second, wheel relative to car: close to the motor's target once up to speed.
        Assert.InRange(car.BackJoint.JointSpeed, Math.Min(motorSpeed * 1.05f, motorSpeed * 0.8f), Math.Max(motorSpeed * 1.05f, motorSpeed * 0.8f));
        Assert.Equal(car.BackJoint.JointSpeed, car.Back.Get<RigidBody>()!.AngularVelocity - car.Body.AngularVelocity, 1f);
    }

    [Fact]
    public void A_stopped_motor_with_torque_brakes_the_wheel()
    {
        using var s = new PhysicsScene();
        var car = SettledCar(s);
        car.Body.Velocity = new Vector2(5, 0);
        // -5 / 0.4 * 57.3 is about -716 degrees per second, the spin that matches a forward speed
        // of 5 for a wheel of radius 0.4. Starting body and wheels in step leaves the slowing to
        // the motors.
        car.Back.Get<RigidBody>()!.AngularVelocity = -5 / 0.4f * 57.3f;
        car.Front.Get<RigidBody>()!.AngularVelocity = -5 / 0.4f * 57.3f;

        car.BackJoint.UseMotor = car.FrontJoint.UseMotor = true;
        car.BackJoint.Motor = car.FrontJoint.Motor = new JointMotor(0, 500);
        s.RunSeconds(2);

        Assert.InRange(car.Body.Velocity.X, -0.1f, 0.1f);
        Assert.InRange(car.BackJoint.JointSpeed, -1f, 1f);
    }

    [Fact]
    public void A_softer_spring_sags_more()
    {
        using var soft = new PhysicsScene();
        using var stiff = new PhysicsScene();
        var softCar = SettledCar(soft, frequency: 2);
        var stiffCar = SettledCar(stiff, frequency: 8);

        Assert.True(softCar.Car.Position.Y < stiffCar.Car.Position.Y - 0.1f, $"soft {softCar.Car.Position.Y}, stiff {stiffCar.Car.Position.Y}");
        // Translation grows as the body sinks towards the wheel, so the softer spring shows the
        // larger value.
        Assert.True(softCar.BackJoint.JointTranslation > stiffCar.BackJoint.JointTranslation);
    }

    [Fact]
    public void Damping_settles_a_bounce_sooner()
    {
        // Returns the height range the body still covers after 1.5 seconds, sampled over 50 short
        // runs. The extreme starting values make the first sample set both ends.
        float Swing(float damping)
        {
            using var s = new PhysicsScene();
            s.FlatGround();
            var car = s.Car(0, 1.0f, frequency: 2, damping: damping);
            s.RunSeconds(1.5f);
            var least = float.MaxValue;
            var most = float.MinValue;
            for (var i = 0; i < 50; i++)
            {
                s.Run(1);
                least = Math.Min(least, car.Car.Position.Y);
                most = Math.Max(most, car.Car.Position.Y);
            }
            return most - least;
        }

        Assert.True(Swing(0.05f) > Swing(1f) * 3, $"undamped {Swing(0.05f)}, damped {Swing(1f)}");
    }

    [Fact]
    public void Frequency_zero_leaves_no_spring()
    {
        using var s = new PhysicsScene();
        var car = SettledCar(s, frequency: 0);

        Assert.True(car.BackJoint.JointTranslation > 0.5f, $"translation {car.BackJoint.JointTranslation}");
    }

    [Fact]
    public void Raising_the_anchors_at_run_time_lifts_the_body()
    {
        using var s = new PhysicsScene();
        var car = SettledCar(s, frequency: 6);
        var before = car.Car.Position.Y;

        // Only Y changes, so the anchor keeps its X of -1.1. The weight on the springs is
        // unchanged, so the body should rise by as much as the anchors drop below it, here 0.3.
        car.BackJoint.Anchor = car.BackJoint.Anchor with { Y = -0.9f };
        car.FrontJoint.Anchor = car.FrontJoint.Anchor with { Y = -0.9f };
        s.RunSeconds(2);

        Assert.Equal(before + 0.3f, car.Car.Position.Y, 0.05f);
        Assert.Equal(-1.1f, car.BackJoint.Anchor.X);
    }

    [Fact]
    public void The_suspension_slides_along_its_angle_in_the_car_frame()
    {
        using var vertical = new PhysicsScene();
        using var sideways = new PhysicsScene();
        vertical.FlatGround();
        sideways.FlatGround();
        var v = vertical.Car(0, 1.0f, frequency: 2);
        var h = sideways.Car(0, 1.0f, frequency: 2);
        // The back joint takes the angle through its own property and the front through the whole
        // Suspension value; both must have the same effect. They are set before the first step, so
        // no vertical sag has happened yet.
        h.BackJoint.SuspensionAngle = 0;
        h.FrontJoint.Suspension = h.FrontJoint.Suspension with { Angle = 0 };

        vertical.RunSeconds(1.5f);
        sideways.RunSeconds(1.5f);

        // A sideways axle cannot give way to the car's weight.
        Assert.True(h.Car.Position.Y > v.Car.Position.Y + 0.1f);
        Assert.Equal(1.0f, h.Car.Position.Y, 0.03f);
    }

    [Fact]
    public void Settings_made_before_the_wheel_exists_apply_once_it_does()
    {
        using var s = new PhysicsScene();
        s.FlatGround();
        var car = s.Car(0, 1.0f);
        var wheel = car.Back;
        wheel.SetActive(false);
        car.BackJoint.UseMotor = true;
        car.BackJoint.Motor = new JointMotor(-600, 200);
        // With the wheel inactive the joint has nothing to turn, so its speed reads 0 although the
        // motor is on.
        Assert.Equal(0f, car.BackJoint.JointSpeed);

        wheel.SetActive(true);
        s.RunSeconds(1);

        Assert.True(car.BackJoint.JointSpeed < -300, $"joint speed {car.BackJoint.JointSpeed}");
    }
}
