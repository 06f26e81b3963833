/*
 * Checks what a car takes from the preference store and when. TestCar.Build receives one callback
 * that fills the store and one that tunes the car, and both take effect before the car first
 * becomes active. Fuel and camera offsets are ready as soon as Build returns, whereas paint,
 * springs and the trailer holder are checked after a first frame. Store keys end in the number of
 * the selected car, which is 1 when none is stored. The exhaust smoke tests call the nitro methods
 * directly and need no frame.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Drivetrain;

public sealed class CarSetupTests
{
    /// <summary>
    /// A missing channel reads as 255. A stored one loses its fraction and then wraps to a byte:
    /// 255.9 gives 255, 256 gives 0, 300 gives 44, 511 gives 255 and -1 gives 255.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, 255, 255, 255)]
    [InlineData(200f, 10f, 0f, 200, 10, 0)]
    [InlineData(256f, 255.9f, -1f, 0, 255, 255)]
    [InlineData(12.7f, 511f, 300f, 12, 255, 44)]
    public void Paint_comes_from_the_store_for_the_selected_car(float? r, float? g, float? b, int er, int eg, int eb)
    {
        using var rig = new GameRig();
        var car = TestCar.Build(rig, p =>
        {
            p.SetInt(SavedKeys.SelectCar, 3);
            if (r is { } red) p.SetFloat("Red Color3", red);
            if (g is { } green) p.SetFloat("Green Color3", green);
            if (b is { } blue) p.SetFloat("BLue Color3", blue);
            // A colour stored for another car, which must not leak into car 3.
            p.SetFloat("Red Color1", 1);
        });

        rig.Frame();

        Assert.Equal(new Color32((byte)er, (byte)eg, (byte)eb, 255), car.Painted.Color);
        // Paint touches only the painted part; the plain one keeps its own colour.
        Assert.Equal(new Color32(40, 60, 80), car.Plain.Color);
    }

    [Fact]
    public void Upgrades_are_added_once_and_fuel_at_every_activation()
    {
        using var rig = new GameRig();
        var car = TestCar.Build(rig, p =>
        {
            p.SetInt(SavedKeys.SelectCar, 2);
            p.SetFloat("Add Torque Car2", 1.5f);
            p.SetFloat("Add Speed Car2", 50);
            p.SetFloat("Add Brake Car2", 5);
            p.SetFloat("Add Fuel Car2", 20);
            p.SetFloat("Add Fuel Car1", 999);
        });
        // Read before any frame has run: the fuel upgrade is added on activation, not on the first
        // frame.
        Assert.Equal(120f, FuelBar.maxTankFuel);

        rig.Frames(3);
        // Switching the car off and on activates it a second time. Fuel gains another 20, from 120
        // to 140, while torque, power and brake keep the single upgrade they already had.
        car.Entity.SetActive(false);
        car.Entity.SetActive(true);
        rig.Frames(3);

        Assert.Equal(TestCar.Torque + 1.5f, car.Car.carTorque);
        Assert.Equal(TestCar.Power + 50, car.Car.carPower);
        Assert.Equal(30f, car.Car.carBrake);
        Assert.Equal(140f, car.Car.carFuel);
        Assert.Equal(140f, FuelBar.maxTankFuel);
    }

    [Fact]
    public void Activation_hands_the_camera_offsets_over()
    {
        using var rig = new GameRig();
        var car = TestCar.Build(rig, tune: c =>
        {
            c.frontDistanceCamera = 1.0f;
            c.reverseDistanceCamera = -3;
        });

        // No frame has run, so the offsets must be handed over during activation itself.
        Assert.Equal(1.0f, CameraFollow.distanceFront);
        Assert.Equal(-3f, CameraFollow.distanceReverse);
    }

    [Fact]
    public void Tuned_suspension_and_heights_come_from_the_store()
    {
        using var rig = new GameRig();
        var car = TestCar.Build(rig, p =>
        {
            p.SetInt(SavedKeys.SelectCar, 4);
            p.SetFloat("Car Suspension4", 3.5f);
            p.SetFloat("damping Suspension4", 0.3f);
            p.SetFloat("Heigh rear Car4", -0.45f);
            p.SetFloat("Heigh front Car4", -0.55f);
        });

        rig.Frame();

        // Stiffness and damping have one key each for both wheels, while the rear and front
        // heights have separate keys. Only the anchors' Y comes from the store; X stays at 1.1
        // either side.
        Assert.Equal(3.5f, car.Back.Frequency);
        Assert.Equal(3.5f, car.Front.Frequency);
        Assert.Equal(0.3f, car.Back.DampingRatio);
        Assert.Equal(90f, car.Front.SuspensionAngle);
        Assert.Equal(new Vector2(-1.1f, -0.45f), car.Back.Anchor);
        Assert.Equal(new Vector2(1.1f, -0.55f), car.Front.Anchor);
    }

    [Fact]
    public void Stored_factory_values_stand_in_for_an_untuned_car()
    {
        using var rig = new GameRig();
        var car = TestCar.Build(rig, p =>
        {
            // No car is selected and no tuned value is stored, so the default keys of car 1 apply.
            // Their single height serves both wheels.
            p.SetFloat("default stiffness1", 5);
            p.SetFloat("default damping1", 0.9f);
            p.SetFloat("default heigh1", -0.7f);
        });

        rig.Frame();

        Assert.Equal(5f, car.Back.Frequency);
        Assert.Equal(0.9f, car.Front.DampingRatio);
        Assert.Equal(-0.7f, car.Back.Anchor.Y);
        Assert.Equal(-0.7f, car.Front.Anchor.Y);
    }

    [Fact]
    public void A_fresh_install_keeps_the_cars_own_springs()
    {
        using var rig = new GameRig();
        var car = TestCar.Build(rig);

        rig.Frame();

        // With an empty store the values come from the car's own Factory fields. Clearing those
        // fields, as a later test does, gives 0 instead.
        Assert.Equal(4f, car.Back.Frequency);
        Assert.Equal(4f, car.Front.Frequency);
        Assert.Equal(0.7f, car.Back.DampingRatio);
        Assert.Equal(-0.6f, car.Front.Anchor.Y);
    }

    [Fact]
    public void A_stored_spring_of_zero_falls_back_to_the_factory_spring()
    {
        using var rig = new GameRig();
        // Zero counts as not tuned, so the factory stiffness of 4 is used rather than a spring
        // with no stiffness.
        var car = TestCar.Build(rig, p => p.SetFloat("Car Suspension1", 0));

        rig.Frame();

        Assert.Equal(4f, car.Back.Frequency);
    }

    [Fact]
    public void Without_factory_values_the_store_defaults_apply_as_read()
    {
        using var rig = new GameRig();
        // The chained assignment clears all three factory values, which leaves nothing to replace
        // the store's default of 0.
        var car = TestCar.Build(rig, tune: c => c.FactoryStiffness = c.FactoryDamping = c.FactoryHeigh = null);

        rig.Frame();

        Assert.Equal(0f, car.Back.Frequency);
        Assert.Equal(0f, car.Back.Anchor.Y);
    }

    [Fact]
    public void First_frame_spawns_the_trailer_holder_under_the_mount_at_the_templates_world_position()
    {
        using var rig = new GameRig();
        var car = TestCar.Build(rig);

        rig.Stage.RunFrame(0);

        var holder = Assert.Single(car.Mount.Children);
        Assert.Equal("Trailer Holder", holder.Name);
        // The holder becomes a child of the mount but must keep the template's place in the world.
        // Reading that place as an offset from the mount would move it.
        Assert.Equal(new Vector3(-1.6f, 0.9f, 0), holder.Position);
    }

    [Theory]
    [InlineData(true, 100f, 0.6f, 1.0f, 0.3f)]
    [InlineData(false, 50f, 0.3f, 0.6f, 0.15f)]
    public void Nitro_restyles_the_exhaust_smoke(bool pressed, float rate, float lifetime, float startAlpha, float endAlpha)
    {
        using var rig = new GameRig();
        var car = TestCar.Build(rig);

        if (pressed) car.Car.Smoke_Nitro_Down();
        else car.Car.Smoke_Nitro_Up();

        AssertStyle(car.Smoke, rate, lifetime, startAlpha, endAlpha);
    }

    [Fact]
    public void A_missing_smoke_is_found_by_its_tag()
    {
        using var rig = new GameRig();
        // The car starts with no smoke of its own assigned. The tag sits on the parent and the
        // effect on its child, so the search has to look below the tagged entity.
        var car = TestCar.Build(rig, tune: c => c.smoke = null);
        var other = new Entity("other smoke", "Particle System");
        var inner = other.AddChild(new Entity("puff")).Add(new ParticleEffect());
        rig.Stage.AddRoot(other);
        // Takes the car's usual smoke out of the search, leaving the new entity as the one to
        // find. It is found inside the nitro call, since no frame runs in between.
        car.Smoke.Entity.SetActive(false);

        car.Car.Smoke_Nitro_Down();

        Assert.Same(inner, car.Car.smoke);
        AssertStyle(inner, 100, 0.6f, 1.0f, 0.3f);
    }

    private static void AssertStyle(ParticleEffect smoke, float rate, float lifetime, float startAlpha, float endAlpha)
    {
        Assert.Equal(rate, smoke.EmissionRate);
        Assert.Equal(lifetime, smoke.StartLifetime);
        // Both ends of the gradient are black; nitro changes only how opaque the smoke starts and
        // ends.
        Assert.Equal(new ColorGradient(Color32.Black, Color32.Black, startAlpha, endAlpha), smoke.Gradient);
    }
}
