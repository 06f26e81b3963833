using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.World;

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
        using var drive = new RoadDrive(scene, car: 2);
        var stage = drive.Stage;
        var road = ShippedContent.Content.RoadForScene(scene);

        Assert.Equal(name, stage.ActiveSceneName);
        Assert.NotNull(stage.FindFirst<ChainCollider>());
        var cars = stage.FindAllWithTag("Car");
        Assert.Equal("Car2", Assert.Single(cars).Name);
        Assert.Equal(ShippedContent.Content.Cars.Count, stage.FindFirst<CarActiv>()!.Cars.Length);
        Assert.Equal(road.FinishX, drive.FinishX, 3);
        Assert.NotNull(stage.FindWithTag("Barang Value"));
        Assert.Equal(road.StartX, DontDestroy.x);
        Assert.NotNull(stage.FindFirst<CameraFollow>()!.Entity.Get<Camera>());
        var layers = stage.FindByName("Main Camera")!.GetAllInChildren<Background>();
        Assert.Equal(2, layers.Select(b => b.speedDistance).Distinct().Count());
        Assert.NotNull(stage.FindFirst<ButtonManager>());
        Assert.NotNull(stage.FindFirst<SpeedoMeter>());
        Assert.NotNull(stage.FindFirst<FuelBar>());
        Assert.NotNull(stage.FindFirst<DistanceCarToFinish>());
    }

    [Fact]
    public void Boot_registers_the_five_roads_and_opens_the_first()
    {
        using var stage = GameBoot.CreateStage(new StageServices(), ShippedContent.Dir);

        Assert.Equal([2, 3, 4, 5, 6], stage.Scenes.Indexes.Order());
        Assert.Equal(["Road1", "Road2", "Road3", "Road4", "Road5"], stage.Scenes.Indexes.Order().Select(stage.Scenes.NameOf));
        Assert.Equal(2, GameBoot.FirstScene);
    }

    [Fact]
    public void The_driven_car_carries_bed_smoke_sound_and_a_hidden_trailer_at_its_mount()
    {
        using var drive = new RoadDrive(scene: 2);
        drive.Stage.RunFrame(RoadDrive.Frame);
        var car = drive.Car;

        var bed = car.Children.Single(c => c.Tag == "Bak Value");
        Assert.True(bed.Get<BoxCollider>()!.IsTrigger);
        Assert.Same(drive.Stage.FindWithTag("Particle System")!.Get<ParticleEffect>(), Car.instance!.smoke);
        Assert.Equal("Engine", car.Get<AudioSource>()!.Clip!.Name);
        Assert.True(car.Get<AudioSource>()!.IsPlaying);
        var mount = car.FindChild("pos")!;
        var holder = Assert.Single(mount.Children);
        Assert.True(Vector3.Distance(mount.Position, holder.Position) < 0.05f, $"holder at {holder.Position}, mount at {mount.Position}");
        var trailer = Assert.Single(holder.Children);
        Assert.False(trailer.ActiveSelf);
        Assert.NotNull(trailer.Get<JointTrailer>());
        Assert.NotNull(trailer.Get<HingeJoint>());
    }

    [Fact]
    public void A_fresh_install_drives_on_the_cars_factory_springs()
    {
        using var drive = new RoadDrive(scene: 2, car: 3);
        drive.Stage.RunFrame(RoadDrive.Frame);
        var data = ShippedContent.Content.Cars[3];
        var car = Car.instance!;

        Assert.Equal(data.Suspension!.Frequency, car.backWheels!.Frequency);
        Assert.Equal(data.Suspension.Frequency, car.frontWheels!.Frequency);
        Assert.Equal(data.Suspension.AnchorHeight, car.backWheels.Anchor.Y);
    }

    [Fact]
    public void The_car_rests_on_the_ground_at_the_start()
    {
        using var drive = new RoadDrive(scene: 2);
        var startY = drive.Car.Position.Y;

        drive.Stage.RunFrames(150, RoadDrive.Frame);

        var car = drive.Car;
        Assert.InRange(car.Position.X, -0.5f, 0.5f);
        Assert.InRange(car.Position.Y, startY - 1.0f, startY);
        Assert.InRange(MathF.Abs(car.Rotation), 0, 5);
    }

    [Fact]
    public void Nitro_and_four_wheel_drive_speed_up_the_steepest_climb()
    {
        var plain = ClimbTime(frontDrive: false, nitro: false);
        var fourByFour = ClimbTime(frontDrive: true, nitro: false);
        var nitro = ClimbTime(frontDrive: false, nitro: true);

        Assert.True(fourByFour < plain * 0.85, $"4x4 {fourByFour:F1} s against {plain:F1} s");
        Assert.True(nitro < plain * 0.85, $"nitro {nitro:F1} s against {plain:F1} s");
    }

    /// <summary>Seconds for the heavy truck to climb road 5's steepest hill from the dip before it (60 if it never does).</summary>
    private static double ClimbTime(bool frontDrive, bool nitro)
    {
        using var drive = new RoadDrive(scene: 6, car: 5);
        var road = ShippedContent.Content.RoadForScene(6);
        var (dip, crest) = SteepestHill(road);
        drive.Stage.RunFrame(RoadDrive.Frame);
        ButtonManager.FrontDrive = frontDrive;
        var car = drive.Car;
        car.Position = new Vector3(dip.X - 6, dip.Y + 3, 0);
        drive.Stage.RunFrames(100, RoadDrive.Frame);
        ButtonManager.gas = true;
        ButtonManager.nitro = nitro;
        var start = drive.Stage.Clock.Time;
        while (drive.Stage.Clock.Time - start < 60)
        {
            drive.Stage.RunFrame(RoadDrive.Frame);
            if (car.Position.X > crest.X) return drive.Stage.Clock.Time - start;
        }
        return 60;
    }

    private static (Vector2 Dip, Vector2 Crest) SteepestHill(Game.Content.RoadData road)
    {
        var p = road.Points!.Select(q => new Vector2(q[0], q[1])).ToArray();
        var best = 1;
        for (var i = 1; i < p.Length; i++)
        {
            if ((p[i].Y - p[i - 1].Y) / (p[i].X - p[i - 1].X) > (p[best].Y - p[best - 1].Y) / (p[best].X - p[best - 1].X)) best = i;
        }
        return (p[best - 1], p[best]);
    }
}
