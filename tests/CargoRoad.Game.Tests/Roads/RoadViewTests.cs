/*
 * Loads road scenes through GameRig, runs frames, then measures where the camera, ground and
 * finish gate ended up in the world. The camera tests set input and let frames pass, since the
 * lead over the car only settles with time. The ground and gate tests read positions straight
 * after loading and compare sprite outlines with walls, road points or the banner. Every test
 * builds and disposes its own rig.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>What a driver sees of a road: the camera's lead, the ground at the world's ends, the finish gate.</summary>
public class RoadViewTests
{
    /// <summary>
    /// Signed distance along X: positive with the camera to the right of the car, negative to its
    /// left. The road must already be loaded with a CameraFollow in it.
    /// </summary>
    private static float CameraLead(GameRig drive) =>
        drive.Stage.FindFirst<CameraFollow>()!.Entity.Position.X - drive.Car.Position.X;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_camera_runs_ahead_of_the_car_and_swings_behind_it_in_reverse(int car)
    {
        using var drive = GameRig.OnRoad(2, car);
        var data = ShippedContent.Content.Cars[car];
        drive.Stage.RunFrames(150, GameRig.Step);
        // The band is one-sided: after 150 frames the lead may exceed the front distance by up to
        // 0.1 but may not fall short of it.
        Assert.InRange(CameraLead(drive), data.FrontDistanceCamera, data.FrontDistanceCamera + 0.1f);

        drive.Stage.Ui.KeyDown("1");
        // No KeyUp follows, so the key stays held for all 300 frames while the camera swings over.
        drive.Stage.RunFrames(300, GameRig.Step);

        Assert.InRange(CameraLead(drive), data.ReverseDistanceCamera - 0.1f, data.ReverseDistanceCamera);
    }

    [Fact]
    public void A_road_has_no_crane_so_it_offers_no_camera_button_and_the_camera_key_keeps_the_car_in_view()
    {
        using var drive = GameRig.OnRoad(2);
        drive.Stage.RunFrame(GameRig.Step);
        var camera = drive.Stage.FindFirst<CameraFollow>()!;
        Assert.Null(drive.Stage.FindByName("Camera mode"));

        drive.Stage.Ui.KeyDown("C");
        drive.Stage.Ui.KeyUp("C");
        ButtonManager.gas = true;
        drive.Stage.RunFrames(100, GameRig.Step);

        Assert.True(camera.useCameraCar);
        Assert.InRange(CameraLead(drive), 0, 5);
    }

    [Fact]
    public void Ground_is_drawn_past_both_end_walls_while_the_walls_keep_the_car_in()
    {
        using var drive = GameRig.OnRoad(2);
        var terrain = drive.Stage.FindByName("Terrain")!;
        var line = terrain.Get<ChainCollider>()!.Points;
        // Flattens the sprites under every ground piece into one list of world-space outline
        // points, so Min and Max below give the extent of the ground as a whole.
        var ground = terrain.Children.Where(c => c.Name.StartsWith("Ground", StringComparison.Ordinal))
            .SelectMany(c => c.GetAllInChildren<Sprite>()).SelectMany(s => s.GetWorldOutline()).ToList();

        var leftWall = terrain.FindChild("Wall Left")!.Position.X;
        var rightWall = terrain.FindChild("Wall Right")!.Position.X;
        Assert.Equal(line[0].X, leftWall);
        Assert.Equal(line[^1].X, rightWall);
        Assert.True(ground.Min(p => p.X) <= leftWall - 40, "no ground drawn left of the left wall");
        Assert.True(ground.Max(p => p.X) >= rightWall + 40, "no ground drawn right of the right wall");
        // Past the walls the drawn ground stays level with the ends of the road.
        Assert.Equal(line[^1].Y, ground.Where(p => p.X > rightWall).Max(p => p.Y), 3);
        Assert.Equal(line[0].Y, ground.Where(p => p.X < leftWall).Max(p => p.Y), 3);
    }

    [Fact]
    public void Finish_gate_checks_sit_on_the_banner_and_the_line_on_the_grass()
    {
        using var drive = GameRig.OnRoad(2);
        var flag = drive.Stage.FindWithTag("Finish")!;
        var ground = flag.Position.Y;
        var banner = Bounds(flag.FindChild("Banner")!.Get<Sprite>()!);
        var parts = flag.Children.Select(c => (c.Name, Box: Bounds(c.Get<Sprite>()!))).ToList();

        var checks = parts.Where(p => p.Name.StartsWith("Check", StringComparison.Ordinal)).ToList();
        // Without this, a gate with no check sprites would pass the loop below untested.
        Assert.NotEmpty(checks);
        foreach (var (name, box) in checks)
        {
            Assert.True(box.Min.X >= banner.Min.X - 1e-4f && box.Max.X <= banner.Max.X + 1e-4f, name);
            Assert.True(box.Min.Y >= banner.Min.Y - 1e-4f && box.Max.Y <= banner.Max.Y + 1e-4f, name);
        }
        var line = parts.Where(p => p.Name.StartsWith("Line", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(line);
        // Only the top edge of each line piece is tested: it may lie as deep as the grass layer or
        // rise at most 0.05 above the ground.
        Assert.All(line, p => Assert.InRange(p.Box.Max.Y, ground - TerrainBuilder.GrassDepth, ground + 0.05f));
    }

    /// <summary>
    /// Axis-aligned box around the sprite's outline, so a rotated sprite gets a box larger than
    /// itself.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Sprite sprite)
    {
        var outline = sprite.GetWorldOutline();
        return (new Vector2(outline.Min(p => p.X), outline.Min(p => p.Y)), new Vector2(outline.Max(p => p.X), outline.Max(p => p.Y)));
    }
}
