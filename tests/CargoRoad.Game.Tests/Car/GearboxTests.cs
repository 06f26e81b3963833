/*
 * Pins down how the car picks its gear from the slider, the wheel spin and the car's speed. Each
 * test sets the slider and a starting gear, usually forces spin and velocity through TestCar.Hold,
 * runs one or more frames and reads back the gear. The gear, the shift delay and the buttons are
 * static state that outlives a car, so tests set the ones they depend on before the frame under
 * test. The later tests cover a physical climb, the timing between shifts, the order of work
 * within one step and what carries over between scenes.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Drivetrain;

public sealed class GearboxTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own rig
    /// and car.
    /// </summary>
    private readonly GameRig _rig = new();
    private readonly TestCar _car;

    public GearboxTests() => _car = TestCar.Build(_rig);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The property shares its type's name, so Car.gears reaches this car's own array while
    /// Car.speed still reaches the static member.
    /// </summary>
    private Car Car => _car.Car;

    /// <summary>
    /// Sliders 2 and 3 hold gears 1 and 2, and 0 selects slot 0 with reverse on. Slider 1 turns
    /// automatic on and leaves the gear alone. The last three rows are positions outside the table,
    /// and there the seeded values must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false, 0)]
    [InlineData(1f, false, true, 4)]
    [InlineData(2f, false, false, 1)]
    [InlineData(3f, false, false, 2)]
    [InlineData(1.5f, true, true, 4)]
    [InlineData(-1f, true, true, 4)]
    [InlineData(4f, true, true, 4)]
    public void Slider_position_sets_the_gearbox_mode(float slider, bool reverse, bool automatic, int gear)
    {
        // The car's first frame is over before the fields are seeded, so the second frame's
        // outcome comes from the slider. Gear 4 is a seed that no slider position selects, which
        // makes an untouched gear recognisable.
        _rig.Frame();
        Car.reverse = true;
        Car.automaticGear = true;
        Car.currentGear = 4;
        // Keeps automatic shifting out of the way: only the mode table acts.
        Car.shiftDelay = 1000;
        ButtonManager.sliderValue = slider;

        _rig.Frame();

        Assert.Equal(reverse, Car.reverse);
        Assert.Equal(automatic, Car.automaticGear);
        Assert.Equal(gear, Car.currentGear);
    }

    [Fact]
    public void Held_first_gear_restores_its_ratio()
    {
        // Any ratio other than 10 would do here: holding first must write the 10 back into slot 1.
        Car.gears[1] = 7;
        ButtonManager.sliderValue = 2;

        _rig.Frame();

        Assert.Equal(10f, Car.gears[1]);
    }

    [Theory]
    [InlineData(1, 400f, 2f, 2)] // RPM 4000 above 3000, speed 7.4: up
    [InlineData(1, 400f, 1f, 1)] // too slow (3.7) to shift up
    [InlineData(5, 2000f, 5f, 5)] // top gear: no further upshift
    [InlineData(3, 100f, 2f, 2)] // RPM 200 below 500: down
    [InlineData(2, 10f, 2f, 1)]
    [InlineData(1, 10f, 2f, 1)] // never below first automatically
    [InlineData(0, 0f, 0f, 1)] // slot 0 without reverse climbs to first when slow
    [InlineData(0, 0f, 2f, 0)] // ... but not while faster than 5
    public void Automatic_gearbox_shifts_by_wheel_speed(int start, float spin, float velocity, int expected)
    {
        ButtonManager.sliderValue = 1;
        Car.currentGear = start;
        // Forward driving is a negative spin with a positive velocity, so the positive figures in
        // the table are negated here. In the first row 400 times first gear's ratio of 10 gives
        // RPM 4000.
        _car.Hold(-spin, velocity);

        _rig.Frame();

        Assert.Equal(expected, Car.currentGear);
    }

    /// <summary>
    /// Spin is passed with its own sign here, so a positive spin goes with rolling backwards. The
    /// drop to first is immediate: from gear 5 it lands on 1 within one frame, not on 4. In the
    /// jitter row 0.05 reads as a speed of about 0.19, too slow to shift up, while the spin keeps
    /// the RPM too high to shift down.
    /// </summary>
    [Theory]
    // Rolling back (velocity below 0) with the wheels spun fast enough to shift up, gas held in automatic: first.
    [InlineData(1f, true, 3, 2000f, -5f, 1)]
    [InlineData(1f, true, 1, 2000f, -5f, 1)]
    [InlineData(1f, true, 5, 100f, -2f, 1)]
    [InlineData(1f, true, 0, 0f, -2f, 1)]
    // The same spin driving forward shifts up as ever.
    [InlineData(1f, true, 3, -2000f, 5f, 4)]
    // A standstill's jitter is not rolling back: the gear stays where it was.
    [InlineData(1f, true, 3, 2000f, -0.05f, 3)]
    // Without the gas the gearbox shifts by wheel speed alone.
    [InlineData(1f, false, 3, 2000f, -5f, 4)]
    // A gear the driver holds, and reverse, stay as chosen.
    [InlineData(3f, true, 2, 2000f, -5f, 2)]
    [InlineData(0f, true, 0, -2000f, -5f, 0)]
    public void Rolling_back_against_the_held_gas_in_automatic_holds_first_gear(float slider, bool gas, int start, float spin, float velocity, int expected)
    {
        ButtonManager.sliderValue = slider;
        ButtonManager.gas = gas;
        Car.currentGear = start;
        _car.Hold(spin, velocity);

        _rig.Frame();

        Assert.Equal(expected, Car.currentGear);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(35f)]
    public void A_car_rolling_back_down_a_steep_climb_with_the_gas_held_in_automatic_stays_in_first(float slope)
    {
        using var rig = new GameRig();
        // Gravity is read before the build and put back after it, so the car rolls under the rig's
        // normal gravity whatever the build leaves set.
        var gravity = rig.Stage.Physics.Gravity;
        // Too weak to climb and quick to shift up on wheel spin, like a loaded truck on a steep climb.
        var car = TestCar.Build(rig, tune: c => (c.carTorque, c.maxGearUp) = (0.05f, 100), tilt: slope);
        rig.Stage.Physics.Gravity = gravity;
        var a = slope * MathF.PI / 180;
        // Unit vector pointing up the climb, so a negative dot product with the velocity means
        // rolling back.
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // Just under the wheels, along the car.
        var foot = new Vector2(0, 1) + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 1.02f;
        rig.Stage.AddRoot(new Entity("climb")).Add(new ChainCollider { Points = [foot - along * 60, foot + along * 60], Friction = 1 });
        ButtonManager.sliderValue = 1;
        ButtonManager.gas = true;
        // Starting in third means first gear has to be chosen by the gearbox; it cannot just be
        // left over from the start.
        Car.currentGear = 3;
        var start = car.Entity.Position;
        var gearsWhileRolling = new HashSet<int>();

        for (var i = 0; i < 150; i++)
        {
            rig.Frame();
            // Frames in which the car is still settling or barely moving are left out, since the
            // gear may rightly still be 3 then.
            if (Vector2.Dot(car.Body.Velocity, along) < -0.5f) gearsWhileRolling.Add(Car.currentGear);
        }

        var back = Vector2.Dot(new Vector2(start.X - car.Entity.Position.X, start.Y - car.Entity.Position.Y), along);
        Assert.True(back > 2, $"the car should have rolled back down the climb, moved {back:F2} m back");
        Assert.True(Car.speed > 5, $"rolling back at only {Car.speed:F1}");
        // The set must hold first gear and nothing else, so a single frame in another gear during
        // the roll fails the test.
        Assert.Equal([1], gearsWhileRolling);
    }

    [Fact]
    public void Automatic_shifts_are_a_second_apart_and_stop_at_fifth()
    {
        ButtonManager.sliderValue = 1;
        Car.currentGear = 1;
        var shifts = new List<double>();
        var last = 1;
        for (var i = 0; i < 400; i++)
        {
            // Spin and velocity are forced again before each frame, so the conditions for shifting
            // up persist and only the delay and the top gear limit the shifts.
            _car.Hold(-2000, 5);
            _rig.Frame();
            if (Car.currentGear == last) continue;
            shifts.Add(_rig.Stage.Clock.TimeSinceSceneLoad);
            last = Car.currentGear;
        }

        Assert.Equal(5, Car.currentGear);
        Assert.Equal(4, shifts.Count);
        // The margin below one second absorbs rounding in the clock's readings.
        for (var i = 1; i < shifts.Count; i++) Assert.True(shifts[i] - shifts[i - 1] >= 0.999, $"shift {i} came {shifts[i] - shifts[i - 1]} s after the one before");
    }

    [Fact]
    public void A_held_gear_overrides_automatic_shifting()
    {
        ButtonManager.sliderValue = 3;
        for (var i = 0; i < 100; i++)
        {
            _car.Hold(-2000, 5);
            _rig.Frame();
        }

        Assert.Equal(2, Car.currentGear);
    }

    [Fact]
    public void Shift_delay_counts_from_the_scene_load()
    {
        ButtonManager.sliderValue = 1;
        Car.currentGear = 1;
        Car.shiftDelay = 0.5f;
        // Stays at -1 if no shift happens within the loop, which then fails the range check below.
        var shiftedAt = -1f;
        for (var i = 0; i < 50 && shiftedAt < 0; i++)
        {
            _car.Hold(-400, 2);
            _rig.Frame();
            if (Car.currentGear == 2) shiftedAt = _rig.Stage.Clock.TimeSinceSceneLoad;
        }

        Assert.InRange(shiftedAt, 0.5f, 0.52f);
        // A shift sets the delay to the current scene time plus one second, so it is a point in
        // time and not a countdown.
        Assert.Equal(shiftedAt + 1, Car.shiftDelay, 3);
    }

    [Fact]
    public void Rpm_and_torque_use_the_gear_before_this_steps_shift_and_motor_speed_the_gear_after()
    {
        ButtonManager.sliderValue = 1;
        ButtonManager.gas = true;
        Car.currentGear = 1;
        _car.Hold(-400, 2);

        _rig.Frame();

        Assert.Equal(2, Car.currentGear);
        // The frame shifts from 1 to 2, yet RPM and torque still use first gear's ratio of 10. The
        // motor speed already uses the new gear's number, 2.
        Assert.Equal(400 * 10f, Car.RPM, 0);
        Assert.Equal(TestCar.Torque * 10, _car.Back.MaxMotorTorque, 4);
        Assert.Equal(-TestCar.Power * 2, _car.Back.MotorSpeed);
    }

    [Fact]
    public void A_new_scene_starts_in_the_slot_the_last_one_ended_in()
    {
        using var rig = new GameRig();
        var car = TestCar.Build(rig, tune: _ =>
        {
            // Set during the build, before the new scene's first frame, as a previous scene would
            // have left it. The long delay keeps automatic shifting from hiding a reset.
            Car.currentGear = 3;
            Car.shiftDelay = 1000;
        });
        ButtonManager.sliderValue = 1;

        rig.Frame();

        Assert.Equal(3, Car.currentGear);
    }

    [Fact]
    public void A_slot_left_by_a_car_with_more_gears_is_brought_within_this_cars_gearbox()
    {
        using var rig = new GameRig();
        // Three ratios give slots 0 to 2, so the leftover slot 5 must come down to 2 before it is
        // used as an index.
        var car = TestCar.Build(rig, tune: c => c.gears = [10, 10, 2.3f]);
        Car.currentGear = 5;
        Car.shiftDelay = 1000;
        ButtonManager.sliderValue = 1;
        ButtonManager.gas = true;

        rig.Frame();

        Assert.Equal(2, Car.currentGear);
        // The motor speed scales with the slot number 2, not with that slot's ratio of 2.3.
        Assert.Equal(-TestCar.Power * 2, car.Back.MotorSpeed);
    }
}
