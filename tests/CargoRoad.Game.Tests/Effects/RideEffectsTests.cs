/*
 * Measures dust and camera shake on a loaded road scene, and proves that neither reaches the
 * simulation. Road loads the scene with the chosen settings, Drop lifts the car above the road,
 * and Watch steps the rig and keeps the highest values seen. Run instead plays one fixed drive and
 * returns the state it ends in, so that drives with the effects on, switched off or deactivated
 * can be compared for equality.
 */
using System.Numerics;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Effects;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Effects;

/// <summary>Dust and the landing shake: shown as the settings say, and never felt by the car or the game.</summary>
public class RideEffectsTests
{
    private sealed record Seen(float MostShake, int MostDust);

    private static GameRig Road(int shake, int flashes = 1)
    {
        var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.CameraShake, shake);
            prefs.SetInt(SavedKeys.Flashes, flashes);
        });
        rig.Load(2);
        rig.Frame();
        return rig;
    }

    // Lifted high over the road and let fall, level, so both wheels land hard.
    private static void Drop(GameRig rig, float height)
    {
        var car = rig.Stage.FindFirst<Car>()!.Entity;
        var at = new Vector2(car.Position.X + 2, car.Position.Y + height);
        TruckRighting.Upright(car, at, 0);
    }

    /// <summary>
    /// Peaks are kept over all the frames, because shake and dust both fade and a single reading at
    /// the end could miss them.
    /// </summary>
    private static Seen Watch(GameRig rig, double seconds)
    {
        var camera = rig.Stage.FindByName("Main Camera")!.Get<Camera>()!;
        var dust = rig.Stage.FindByName("Dust")!.Get<ParticleEffect>()!;
        float shake = 0;
        var most = 0;
        for (var i = 0; i < (int)(seconds / GameRig.Step); i++)
        {
            rig.Frame();
            shake = MathF.Max(shake, camera.ShakeOffset.Length());
            most = Math.Max(most, dust.ParticleCount);
        }
        return new Seen(shake, most);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_hard_landing_raises_dust_and_shakes_the_picture_only_with_shake_on(int shake, bool shakes)
    {
        using var rig = Road(shake);
        // Lets the car come to rest after loading, so what the second Watch sees comes from the
        // drop.
        Watch(rig, 1.5);

        Drop(rig, 6);
        var seen = Watch(rig, 2);

        Assert.True(seen.MostDust > 0, "a landing raises dust");
        Assert.Equal(shakes, seen.MostShake > 0);
        // Holds for both cases, as a shake of exactly 0 is within the range.
        Assert.InRange(seen.MostShake, 0, RideEffects.MostShake);
        // The shake settles: the picture ends where the camera is.
        Assert.Equal(Vector2.Zero, rig.Stage.FindByName("Main Camera")!.Get<Camera>()!.ShakeOffset);
    }

    [Fact]
    public void Rolling_off_a_kerb_neither_shakes_nor_raises_dust()
    {
        using var rig = Road(1);
        Watch(rig, 1.5);

        // A twentieth of the height used for the hard landing: the wheels still touch down, but
        // too softly for either effect.
        Drop(rig, 0.3f);
        var seen = Watch(rig, 1.5);

        Assert.Equal(0, seen.MostShake);
        Assert.Equal(0, seen.MostDust);
    }

    [Fact]
    public void A_driven_wheel_spinning_on_the_ground_throws_dust_and_a_standing_car_none()
    {
        using var rig = Road(1);
        var dust = rig.Stage.FindByName("Dust")!.Get<ParticleEffect>()!;
        var wheel = rig.Stage.FindFirst<Car>()!.backWheels!.ConnectedBody!;
        rig.Seconds(2);
        Assert.Equal(0, dust.ParticleCount);

        // Spun as a wheel is on loose ground, forwards: the dirt flies back.
        var thrown = 0;
        for (var i = 0; i < 20; i++)
        {
            // Set again before each frame, since contact with the road would slow the wheel.
            // Negative spin rolls forwards here, so the dust must leave with a negative X
            // velocity.
            wheel.AngularVelocity = -1500;
            rig.Frame();
            thrown = Math.Max(thrown, dust.ParticleCount);
        }

        Assert.True(thrown > 0, "a spinning wheel threw no dust");
        Assert.All(dust.Particles.ToArray(), p => Assert.True(p.Velocity.X < 0, "dust thrown forwards"));
    }

    // A drive with two drops and the pedals worked, ending in every body's pose, the tank and the store.
    private static (List<(float, float, float)> Poses, int NextRandom, List<SavedValue> Saved) Run(int shake, int flashes, bool effects = true)
    {
        using var rig = Road(shake, flashes);
        // Takes the effects out of the scene altogether, which also covers side effects they might
        // have while merely switched off.
        if (!effects) rig.Stage.FindByName("Ride Effects")!.SetActive(false);
        for (var i = 0; i < 900; i++)
        {
            // A cycle of 300 frames, run three times: gas in frames 0 to 219, coasting from 220 to
            // 259, brake from 260 to 299. Both drops, at 200 and 600, fall while the gas is held.
            ButtonManager.gas = i % 300 < 220;
            ButtonManager.brake = i % 300 >= 260;
            if (i is 200 or 600) Drop(rig, 5);
            rig.Frame();
        }
        var poses = rig.Stage.FindFirst<Car>()!.Entity.GetAllInChildren<RigidBody>().Select(b => (b.Position.X, b.Position.Y, b.Rotation)).ToList();
        // Fuel, speed and gear travel as one more tuple, so a single list comparison covers them
        // along with the poses.
        poses.Add((FuelBar.fuelValue, Car.speed, Car.currentGear));
        // The two switches differ between the runs on purpose and would fail the comparison.
        var saved = rig.Prefs.ListAll().Where(v => v.Key is not (SavedKeys.CameraShake or SavedKeys.Flashes)).ToList();
        // The next draw shows whether the stage's generator was used equally often: an effect
        // drawing from it would shift this number.
        return (poses, rig.Stage.Random.Next(), saved);
    }

    [Fact]
    public void Neither_the_effects_nor_their_switches_change_anything_the_car_or_the_game_holds()
    {
        var on = Run(shake: 1, flashes: 1);
        var off = Run(shake: 0, flashes: 0);
        var none = Run(shake: 1, flashes: 1, effects: false);

        foreach (var other in new[] { off, none })
        {
            // Compared without tolerance, so the same inputs have to give the same floats in each
            // run.
            Assert.Equal(on.Poses, other.Poses);
            Assert.Equal(on.NextRandom, other.NextRandom);
            Assert.Equal(on.Saved, other.Saved);
        }
    }
}
