/*
 * Checks what a road scene holds once loaded, how the car rests at the start and how it takes the
 * steepest climb. Most tests start a rig on a road with a chosen car, find parts by tag, name or
 * type, and compare them with the shipped content; scene indexes 2 to 6 are Road1 to Road5. For
 * the climb, SteepestClimb picks the slope from the road's control points and ClimbTime drives it.
 * Driving state sits in statics such as Car.instance and ButtonManager, so each drive disposes its
 * rig before the next one starts.
 */
using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.World;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Roads;

public class RoadSceneTests
{
    [Theory]
    [InlineData(2, "Road1")]
    [InlineData(3, "Road2")]
    [InlineData(4, "Road3")]
    [InlineData(5, "Road4")]
    [InlineData(6, "Road5")]
    public void Each_road_scene_holds_what_a_drive_needs(int scene, string name)
    {
        using var drive = GameRig.OnRoad(scene, 2);
        var stage = drive.Stage;
        var road = ShippedContent.Content.RoadForScene(scene);

        Assert.Equal(name, stage.ActiveSceneName);
        Assert.NotNull(stage.FindFirst<ChainCollider>());
        var cars = stage.FindAllWithTag("Car");
        // CarActiv keeps the whole roster, yet the tag search must give the chosen car alone.
        Assert.Equal("Car2", Assert.Single(cars).Name);
        Assert.Equal(ShippedContent.Content.Cars.Count, stage.FindFirst<CarActiv>()!.Cars.Length);
        Assert.Equal(road.FinishX, drive.FinishX, 3);
        Assert.NotNull(stage.FindWithTag("Barang Value"));
        Assert.Equal(road.StartX, DontDestroy.x);
        Assert.NotNull(stage.FindFirst<CameraFollow>()!.Entity.Get<Camera>());
        var layers = stage.FindByName("Main Camera")!.GetAllInChildren<Background>();
        // Layers may share a speed, but exactly two different speeds must occur among them.
        Assert.Equal(2, layers.Select(b => b.speedDistance).Distinct().Count());
        Assert.NotNull(stage.FindFirst<ButtonManager>());
        Assert.NotNull(stage.FindFirst<SpeedoMeter>());
        Assert.NotNull(stage.FindFirst<FuelBar>());
        Assert.NotNull(stage.FindFirst<DistanceCarToFinish>());
    }

    [Fact]
    public void Boot_registers_the_five_roads()
    {
        using var stage = GameBoot.CreateStage(new StageServices(), ShippedContent.Dir);

        var roads = stage.Scenes.Indexes.Where(SceneIds.IsRoad).Order().ToList();
        Assert.Equal([2, 3, 4, 5, 6], roads);
        Assert.Equal(["Road1", "Road2", "Road3", "Road4", "Road5"], roads.Select(stage.Scenes.NameOf));
    }

    [Fact]
    public void The_driven_car_carries_bed_smoke_sound_and_its_hidden_trailers_at_its_mount()
    {
        using var drive = GameRig.OnRoad(2);
        // Loading leaves the objects' first frame still to come; this frame runs it, with one
        // physics step, before the car is inspected.
        drive.Stage.RunFrame(GameRig.Step);
        var car = drive.Car;

        var bed = car.Children.Single(c => c.Tag == "Bak Value");
        Assert.True(bed.Get<BoxCollider>()!.IsTrigger);
        Assert.Same(drive.Stage.FindWithTag("Particle System")!.Get<ParticleEffect>(), Car.instance!.smoke);
        Assert.Equal("Engine", car.Get<AudioSource>()!.Clip!.Name);
        Assert.True(car.Get<AudioSource>()!.IsPlaying);
        var mount = car.FindChild("pos")!;
        var holder = Assert.Single(mount.Children);
        // The holder has already been through a physics step, so a small drift from the mount is
        // allowed.
        Assert.True(Vector3.Distance(mount.Position, holder.Position) < 0.05f, $"holder at {holder.Position}, mount at {mount.Position}");
        // A fresh install pulls nothing: every slot's trailer is there, hidden, on its own hinge.
        Assert.All(holder.Children, slot => Assert.False(slot.ActiveSelf));
        // Slot 0 must be hidden like the rest but is skipped here: joints are asked only of slots
        // 1 and up.
        Assert.All(holder.Children.Skip(1), trailer =>
        {
            Assert.NotNull(trailer.Get<JointTrailer>());
            Assert.NotNull(trailer.Get<HingeJoint>());
        });
    }

    [Fact]
    public void A_fresh_install_drives_on_the_cars_factory_springs()
    {
        using var drive = GameRig.OnRoad(2, 3);
        drive.Stage.RunFrame(GameRig.Step);
        var data = ShippedContent.Content.Cars[3];
        var car = Car.instance!;

        // The content has one suspension record per car, so back and front wheels must show the
        // same frequency.
        Assert.Equal(data.Suspension!.Frequency, car.backWheels!.Frequency);
        Assert.Equal(data.Suspension.Frequency, car.frontWheels!.Frequency);
        Assert.Equal(data.Suspension.AnchorHeight, car.backWheels.Anchor.Y);
    }

    [Fact]
    public void The_car_rests_on_the_ground_at_the_start()
    {
        using var drive = GameRig.OnRoad(2);
        var startY = drive.Car.Position.Y;

        drive.Stage.RunFrames(150, GameRig.Step);

        var car = drive.Car;
        // With no pedal pressed the car may creep half a unit either way; it may sink up to one
        // unit as it settles, but must not end higher than it started.
        Assert.InRange(car.Position.X, -0.5f, 0.5f);
        Assert.InRange(car.Position.Y, startY - 1.0f, startY);
        Assert.InRange(MathF.Abs(car.Rotation), 0, 5);
    }

    // A new player with the gas alone must get over every road, so the rear wheels take the steepest climb too;
    // 4x4 and nitro are what make it quick.
    [Fact]
    public void The_steepest_climb_is_taken_on_the_rear_wheels_and_four_wheel_drive_with_nitro_takes_it_quicker()
    {
        var plain = ClimbTime(frontDrive: false, nitro: false);
        var fourByFour = ClimbTime(frontDrive: true, nitro: false);
        var both = ClimbTime(frontDrive: true, nitro: true);

        Assert.True(plain < NeverClimbs, "the rear wheels alone did not take the climb");
        Assert.True(fourByFour < NeverClimbs, "4x4 did not take the climb");
        // Nitro must save over a tenth of the time: against 10 s, 8.9 s passes and 9 s fails. A
        // run that never climbs comes back as 60 and cannot pass, as the 4x4 time is already known
        // to be below 60.
        Assert.True(both < fourByFour * 0.9, $"4x4 and nitro {both:F1} s against 4x4 {fourByFour:F1} s");
        Assert.True(both < plain * 0.9, $"4x4 and nitro {both:F1} s against the rear wheels alone {plain:F1} s");
    }

    /// <summary>
    /// Serves as both the time limit of a climb, in stage clock seconds, and the result for a
    /// failed one, so a time below it means the top was passed.
    /// </summary>
    private const double NeverClimbs = 60;

    /// <summary>
    /// Seconds for the heavy truck, starting still 25 m before road 5's steepest climb, to reach the top of it
    /// (<see cref="NeverClimbs"/> if it does not).
    /// </summary>
    private static double ClimbTime(bool frontDrive, bool nitro)
    {
        using var drive = GameRig.OnRoad(6, 5);
        var road = ShippedContent.Content.RoadForScene(6);
        var (foot, top) = SteepestClimb(road);
        // Lets the first-frame hooks run before the drive switch is set and the car is moved.
        drive.Stage.RunFrame(GameRig.Step);
        ButtonManager.FrontDrive = frontDrive;
        var car = drive.Car;
        var start = foot.X - 25;
        // Put down 2 above the ground height at that X, so the car drops onto the road instead of
        // starting inside it. The 100 frames that follow let it settle before the gas goes on.
        car.Position = new Vector3(start, Game.Scenes.TerrainProfile.From(road).HeightAt(start) + 2, 0);
        drive.Stage.RunFrames(100, GameRig.Step);
        ButtonManager.gas = true;
        ButtonManager.nitro = nitro;
        // Read after the settling frames, so the drop is not part of the climb time.
        var t0 = drive.Stage.Clock.Time;
        while (drive.Stage.Clock.Time - t0 < NeverClimbs)
        {
            drive.Stage.RunFrame(GameRig.Step);
            if (car.Position.X > top.X) return drive.Stage.Clock.Time - t0;
        }
        return NeverClimbs;
    }

    /// <summary>The run of rising control points around the steepest rise: its foot and its top.</summary>
    private static (Vector2 Foot, Vector2 Top) SteepestClimb(Game.Content.RoadData road)
    {
        var p = road.Points!.Select(q => new Vector2(q[0], q[1])).ToArray();
        // Height gained per unit of X; it is positive uphill only when X grows from a to b.
        static float Rise(Vector2 a, Vector2 b) => (b.Y - a.Y) / (b.X - a.X);
        // Names a segment by its end point, so 1 means the one from point 0 to point 1, and the
        // road needs at least two points. The strict comparison below keeps the first of equally
        // steep segments.
        var best = 1;
        for (var i = 1; i < p.Length; i++)
        {
            if (Rise(p[i - 1], p[i]) > Rise(p[best - 1], p[best])) best = i;
        }
        // Widens the steepest segment to the whole climb. With points 10 apart and heights 0, 0,
        // 2, 8, 9, 7, the steepest segment ends at index 3; the foot moves back from 2 to 1 and
        // the top on from 3 to 4, giving (10, 0) and (40, 9).
        var foot = best - 1;
        while (foot > 0 && p[foot].Y > p[foot - 1].Y) foot--;
        // Walks on while the next point is higher; a level stretch, a drop or the last point ends
        // the climb.
        var top = best;
        while (top + 1 < p.Length && p[top + 1].Y > p[top].Y) top++;
        return (p[foot], p[top]);
    }
}
