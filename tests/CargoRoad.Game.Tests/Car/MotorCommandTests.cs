/*
 * Turns pedal, gear and engine flags into expected wheel-joint motor settings, fuel burn rates,
 * nitro push and exhaust smoke. The tests write static inputs on ButtonManager, FuelBar or
 * SpeedoMeter, advance the rig by one or more frames, then read the joints, body or particle
 * effects of a TestCar. Those inputs belong to no single car, so they must be set after the rig is
 * built and before the frames run. Motor names the expected joint states, and AssertMotor
 * translates a name into exact numbers.
 */
using CargoRoad.Game.Driving;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Drivetrain;

public sealed class MotorCommandTests : IDisposable
{
    /// <summary>
    /// Differs from the rates 0.001, 0.002 and 0.004 that the cases expect, so finding 0.5 after a
    /// frame proves that no rate was written.
    /// </summary>
    private const float Untouched = 0.5f;
    private readonly GameRig _rig = new();
    private readonly TestCar _car;

    /// <summary>
    /// xUnit makes a new instance for each case, so every case gets its own rig and car. The field
    /// initializer has already created the rig when this body runs.
    /// </summary>
    public MotorCommandTests() => _car = TestCar.Build(_rig);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Brake is not the same as Off: a braking motor stays switched on and aims at speed zero,
    /// while an Off motor lets the wheel roll.
    /// </summary>
    public enum Motor { Off, Drive, Reverse, Brake }

    // Slider 2 holds first gear: motor speed carPower x 1, torque carTorque x gears[1] (10).
    [Theory]
    [InlineData(true, false, true, true, Motor.Drive, Motor.Drive, 0.004f)]
    [InlineData(true, false, false, true, Motor.Drive, Motor.Off, 0.002f)]
    [InlineData(true, true, false, true, Motor.Drive, Motor.Off, 0.002f)] // gas wins over brake
    [InlineData(false, true, true, true, Motor.Brake, Motor.Brake, Untouched)] // brake keeps the last rate
    [InlineData(true, true, false, false, Motor.Brake, Motor.Brake, Untouched)] // dead engine: gas + brake brakes
    [InlineData(true, false, false, false, Motor.Off, Motor.Off, 0.001f)] // dead engine: gas alone coasts
    [InlineData(false, false, true, true, Motor.Off, Motor.Off, 0.002f)]
    [InlineData(false, false, false, true, Motor.Off, Motor.Off, 0.001f)]
    public void Pedals_become_motor_commands_and_burn_rates(bool gas, bool brake, bool frontDrive, bool engine, Motor back, Motor front, float burn)
    {
        // Gas with rear drive gives the back joint speed -300 and torque 30, leaves the front
        // motor off and burns 0.002. Front drive doubles that to 0.004, and it also doubles the
        // coasting rate from 0.001 to 0.002.
        ButtonManager.sliderValue = 2;
        ButtonManager.gas = gas;
        ButtonManager.brake = brake;
        ButtonManager.FrontDrive = frontDrive;
        FuelBar.lifeEngine = engine;
        FuelBar.FuelTime = Untouched;

        _rig.Frame();

        AssertMotor(back, _car.Back);
        AssertMotor(front, _car.Front);
        Assert.Equal(burn, FuelBar.FuelTime);
    }

    /// <summary>
    /// Slider 0 selects gear index 0. The joint then turns at a fixed +250, not at a multiple of
    /// the car's power, with the same torque of 30 as first gear. The front joint joins in only
    /// with front drive.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reverse_drives_at_reverse_speed_with_reverse_torque(bool frontDrive)
    {
        ButtonManager.sliderValue = 0;
        ButtonManager.gas = true;
        ButtonManager.FrontDrive = frontDrive;

        _rig.Frame();

        Assert.True(_car.Car.reverse);
        Assert.Equal(0, Car.currentGear);
        AssertMotor(Motor.Reverse, _car.Back);
        AssertMotor(frontDrive ? Motor.Reverse : Motor.Off, _car.Front);
    }

    [Fact]
    public void Upgrades_raise_power_and_torque_per_gear()
    {
        // One step above first gear the speed doubles to -600, while the torque factor falls from
        // 10 to 2.3, giving 6.9. The torque is compared to four decimals because the product is
        // not exact in floats.
        ButtonManager.sliderValue = 3;
        ButtonManager.gas = true;

        _rig.Frame();

        Assert.Equal(-TestCar.Power * 2, _car.Back.MotorSpeed);
        Assert.Equal(TestCar.Torque * 2.3f, _car.Back.MaxMotorTorque, 4);
    }

    [Theory]
    [InlineData(2f, true, true, 1)] // forward
    [InlineData(0f, true, true, -1)] // reverse pushes backwards
    [InlineData(2f, false, true, 0)] // nitro needs gas
    [InlineData(2f, true, false, 0)]
    public void Nitro_pushes_along_the_car(float slider, bool gas, bool nitro, int direction)
    {
        ButtonManager.sliderValue = slider;
        ButtonManager.gas = gas;
        ButtonManager.nitro = nitro;
        // Without fuel the motors stay off, so only the nitro force moves the body.
        FuelBar.lifeEngine = false;

        _rig.Frames(5);

        // Rounding to three decimals turns solver noise below 0.0005 into zero, so Sign returns 0
        // when there was no push and otherwise gives only the direction.
        Assert.Equal(direction, Math.Sign(MathF.Round(_car.Body.Velocity.X, 3)));
    }

    [Fact]
    public void Releasing_nitro_with_gas_held_ends_the_push_at_the_next_step_and_lightens_the_smoke()
    {
        ButtonManager.sliderValue = 2;
        ButtonManager.gas = true;
        FuelBar.lifeEngine = false;
        // Goes through the button handlers instead of writing the static flag, so that press and
        // release are tested as well.
        var controls = new ButtonManager();
        controls.Nitro_Down();
        _rig.Frames(5);
        var pushed = _car.Body.Velocity.X;
        // Without a real push first, the range check below would also pass for a car that never
        // moved.
        Assert.True(pushed > 0.01f, $"v={pushed}");

        controls.Nitro_Up();
        _rig.Frames(5);

        // Coasting only loses a little to the wheels; another 5 steps of push would add as much again.
        Assert.InRange(_car.Body.Velocity.X, pushed * 0.95f, pushed + 1e-4f);
        Assert.Equal((50f, 0.3f), (_car.Smoke.EmissionRate, _car.Smoke.StartLifetime));
    }

    [Fact]
    public void Nitro_follows_the_body_when_it_is_tilted()
    {
        // The tilt is fixed when the car is built, so this test needs its own rig beside the one
        // from the constructor.
        using var rig = new GameRig();
        var car = TestCar.Build(rig, tilt: 90);
        ButtonManager.sliderValue = 2;
        ButtonManager.gas = ButtonManager.nitro = true;
        FuelBar.lifeEngine = false;

        rig.Frames(5);

        Assert.True(car.Body.Velocity.Y > 0.01f, $"v={car.Body.Velocity} rot={car.Body.Rotation}");
        // At 90 degrees the car's forward axis points up the world's Y axis. Sideways speed must
        // stay below a tenth of the upward speed, which a push along world X would fail.
        Assert.True(MathF.Abs(car.Body.Velocity.X) < car.Body.Velocity.Y / 10, $"v={car.Body.Velocity}");
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Overheat_switches_the_exhaust_smoke(bool overheated, bool smoke, bool overheatSmoke)
    {
        // The two effects exclude each other: overheating stops the normal smoke and starts the
        // other, and both are checked so that neither keeps playing.
        SpeedoMeter.overHeatSmoke = overheated;

        _rig.Frame();

        Assert.Equal(smoke, _car.Smoke.IsPlaying);
        Assert.Equal(overheatSmoke, _car.OverheatSmoke.IsPlaying);
    }

    /// <summary>
    /// Off checks only the switch, because speed and torque have no effect on a disabled motor. The
    /// other states must match exactly; forward drive is negative and reverse positive.
    /// </summary>
    private static void AssertMotor(Motor expected, Engine.Physics.WheelJoint joint)
    {
        switch (expected)
        {
            case Motor.Off:
                Assert.False(joint.UseMotor);
                break;
            case Motor.Drive:
                Assert.True(joint.UseMotor);
                Assert.Equal(-TestCar.Power, joint.MotorSpeed);
                Assert.Equal(TestCar.Torque * 10, joint.MaxMotorTorque);
                break;
            case Motor.Reverse:
                Assert.True(joint.UseMotor);
                Assert.Equal(250f, joint.MotorSpeed);
                Assert.Equal(TestCar.Torque * 10, joint.MaxMotorTorque);
                break;
            case Motor.Brake:
                Assert.True(joint.UseMotor);
                Assert.Equal(0f, joint.MotorSpeed);
                Assert.Equal(25f, joint.MaxMotorTorque);
                break;
        }
    }
}
