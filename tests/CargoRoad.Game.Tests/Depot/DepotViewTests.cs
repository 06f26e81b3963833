using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Depot;

/// <summary>What the depot shows: the truck followed in car view, the crane panel clear of the truck's way and the zones.</summary>
public class DepotViewTests
{
    public static readonly TheoryData<int, int> Windows = new() { { 960, 540 }, { 1280, 720 }, { 960, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void In_car_view_the_crane_panel_and_the_claim_zone_are_both_on_screen_and_the_panel_keeps_off_the_truck_way(int width, int height)
    {
        using var visit = new DepotVisit(claim: true);
        var scale = Show(visit, width, height);
        var canvas = new ScreenRect(0, 0, width / scale, height / scale);

        var panel = LayoutCheck.Bounds(visit.Parts.CraneControls.Panel.Get<UiRect>()!);
        var zone = OnCanvas(visit, visit.Parts.Dock.ClaimZone);
        var truck = OnCanvas(visit, visit.Rig.Car);
        Assert.True(Inside(panel, canvas), $"panel {panel} off the {canvas.Width}-wide canvas");
        Assert.True(Inside(zone, canvas), $"claim zone {zone} off the {canvas.Width}-wide canvas");
        // From the truck's tail to the far side of the zone, from the sign's top (or the roof) down to the floor.
        var way = new ScreenRect(truck.Left, MathF.Min(truck.Top, zone.Top), zone.Right - truck.Left, MathF.Max(truck.Bottom, zone.Bottom) - MathF.Min(truck.Top, zone.Top));
        Assert.False(Overlap(panel, way), $"panel {panel} covers the truck's way {way}");
        // The sign's word rides just above its board; the sale's sign is away with its zone.
        var word = visit.Rig.Stage.FindByName("CLAIM badge")!;
        Assert.True(word.ActiveSelf);
        var badge = LayoutCheck.Bounds(word.Get<UiRect>()!);
        Assert.True(Inside(badge, canvas) && badge.Bottom <= zone.Top + 1 && badge.Bottom > zone.Top - 12, $"CLAIM at {badge}, sign from {zone.Top:F0}");
        Assert.InRange(badge.Center.X, zone.Left, zone.Right);
        Assert.False(visit.Rig.Stage.FindByName("SELL badge")!.ActiveSelf);
        Assert.Empty(DepotPlatesOverlaps(visit));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void In_crane_view_the_panel_moves_up_clear_of_the_bed_and_the_belt(int width, int height)
    {
        using var visit = new DepotVisit(claim: false, stock: 0);
        visit.Rig.Click(visit.Parts.Hud.CameraMode!);
        var scale = Show(visit, width, height);

        var panel = LayoutCheck.Bounds(visit.Parts.CraneControls.Panel.Get<UiRect>()!);
        var bed = OnCanvas(visit, visit.Rig.Stage.FindWithTag(Tags.BedLoad)!.Parent!);
        var belt = OnCanvas(visit, visit.Parts.Dock.Belt);
        Assert.True(panel.Top >= 0 && panel.Right <= width / scale, $"panel {panel}");
        Assert.False(Overlap(panel, bed), $"panel {panel} covers the truck {bed}");
        Assert.False(Overlap(panel, belt), $"panel {panel} covers the belt {belt}");
        Assert.Empty(DepotPlatesOverlaps(visit));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_grip_caption_reads_on_the_plate_in_either_state(bool gripOn)
    {
        var plate = gripOn ? Crane.IconOn : Crane.IconOff;
        var ratio = Contrast(CraneControls.GripText, plate);
        Assert.True(ratio >= 4.5, $"contrast {ratio:F1}:1 on {plate}");
    }

    [Fact]
    public void After_a_road_and_after_another_depot_visit_the_camera_follows_the_truck_in_car_view()
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km, car: 2);
        rig.FirstFrameOnly();
        GetNameMaps.getName = "Farm";
        Assert.True(rig.HoldGasToFinish(80).Finished);

        (GetNameMaps.claim, GetNameMaps.generate) = (true, true);
        rig.Load(SceneIds.Depot);
        rig.FirstFrameOnly();
        AssertFollows(rig, "after the road");
        // The first visit ends in crane view; the next depot must still open on the truck.
        rig.Click(rig.Parts<DepotSceneParts>().Hud.CameraMode!);
        rig.Frame();
        Assert.False(rig.Parts<DepotSceneParts>().Camera.useCameraCar);

        GetNameMaps.claim = false;
        rig.Load(SceneIds.Depot);
        rig.FirstFrameOnly();
        AssertFollows(rig, "after the depot");
    }

    // Drives a little way and checks the camera sits on the truck, where its first frame put it against the car.
    private static void AssertFollows(GameRig rig, string when)
    {
        var depot = rig.Parts<DepotSceneParts>();
        Assert.False(Finish.finishCar, when);
        Assert.True(depot.Camera.useCameraCar, when);
        var startX = rig.Car.Position.X;
        // No brake let off by hand: the gas alone must take the truck on, as a player would.
        rig.Hold(depot.Hud.Gas, 2);
        rig.Frames(5);
        var car = rig.Car.Position;
        Assert.True(car.X - startX > 1, $"{when}: the truck should have driven on, from {startX:F1} to {car.X:F1}");
        var cam = depot.Camera.Entity.Position;
        Assert.True(MathF.Abs(cam.X - (car.X + depot.Camera.distanceValue)) < 0.01f, $"{when}: camera at {cam.X:F2}, truck at {car.X:F2}");
        Assert.True(MathF.Abs(cam.Y - (car.Y + depot.Camera.distance.Y)) < 0.01f, $"{when}: camera at y {cam.Y:F2}, truck at {car.Y:F2}");
        var view = depot.Camera.Entity.Get<Camera>()!.HalfExtents;
        Assert.True(MathF.Abs(car.Y - cam.Y) < view.Y * 0.8f, $"{when}: the truck at y {car.Y:F2} is off the view around {cam.Y:F2}");
    }

    // The window as the host gives it: the canvas 720 tall and the camera's viewport in pixels; then the camera's
    // slide settles and the depot lays its plates out for it. Returns the canvas scale.
    private static float Show(DepotVisit visit, int width, int height)
    {
        var fit = CanvasFit.For(new Vector2(width, height));
        visit.Rig.Stage.Ui.CanvasSize = fit.CanvasSize;
        visit.Parts.Camera.Entity.Get<Camera>()!.ViewportSize = new Vector2(width, height);
        visit.Rig.Seconds(2.5);
        return fit.Scale;
    }

    // The depot's own plates against every other shown part of the HUD (the driving HUD's own layout is its own).
    private static List<string> DepotPlatesOverlaps(DepotVisit visit)
    {
        var mine = new[] { visit.Parts.CraneControls.Panel, visit.Parts.Plate.Plate };
        var problems = new List<string>();
        foreach (var own in mine)
        {
            var box = LayoutCheck.Bounds(own.Get<UiRect>()!);
            foreach (var other in visit.Parts.Hud.Root.Children)
            {
                if (other == own || !other.ActiveSelf || other.Get<UiRect>() is not { } rect || other.Get<UiImage>() == null) continue;
                var at = LayoutCheck.Bounds(rect);
                if (Overlap(box, at)) problems.Add($"{own.Name} {box} overlaps {other.Name} {at}");
            }
        }
        return problems;
    }

    // The box around every sprite under the entity, on the canvas.
    private static ScreenRect OnCanvas(DepotVisit visit, Entity e)
    {
        var camera = visit.Parts.Camera.Entity.Get<Camera>()!;
        var points = new List<Vector2>();
        foreach (var sprite in e.GetAllInChildren<Sprite>())
        {
            var outline = sprite.GetWorldOutline();
            if (outline.Length == 0)
            {
                var c = sprite.ToWorld(Vector2.Zero);
                var r = sprite.Size.X / 2;
                outline = [c - new Vector2(r), c + new Vector2(r)];
            }
            points.AddRange(outline.Select(p => CanvasView.ToCanvas(camera, visit.Rig.Stage.Ui.CanvasSize, new Vector3(p, 0))));
        }
        Assert.NotEmpty(points);
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // The contrast ratio of two colours by their relative luminance, as the accessibility guidelines define it.
    private static double Contrast(Color32 a, Color32 b)
    {
        static double Channel(byte c)
        {
            var v = c / 255.0;
            return v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }
        static double Luminance(Color32 c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        var (hi, lo) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (hi + 0.05) / (lo + 0.05);
    }

    private static bool Inside(ScreenRect a, ScreenRect canvas) =>
        a.Left >= canvas.Left - 0.5f && a.Top >= canvas.Top - 0.5f && a.Right <= canvas.Right + 0.5f && a.Bottom <= canvas.Bottom + 0.5f;

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}

/// <summary>The depot's HUD and the player's UI scale and service panels: it needs its whole height, and a service panel over the crane's panel moves it aside.</summary>
public sealed class DepotHudRoomTests
{
    [Fact]
    public void The_depot_asks_for_the_whole_height_so_a_larger_ui_scale_waits_there()
    {
        using var visit = new DepotVisit(claim: true);
        var ui = visit.Rig.Stage.Ui;
        var least = ui.LeastScaledCanvas();
        var window = new Vector2(1280, 720);

        Assert.Equal(new Vector2(960, 720), least);
        Assert.Equal(100, UiScaleChoice.Applied(125, window, null, least));
        Assert.Equal("125 % does not fit the screens shown here: they need 720 units down, it would leave 576.", UiScaleChoice.Refusal(125, window, null, least));
    }

    [Fact]
    public void A_service_panel_over_the_crane_panel_moves_it_aside_until_it_is_answered_and_only_then()
    {
        using var visit = new DepotVisit(claim: true);
        var layout = visit.Rig.Stage.FindFirst<DepotHudLayout>()!;
        var crane = visit.Parts.CraneControls.Panel;
        var fuel = visit.Parts.Hud.FuelLowPanel;
        // 4:3: the crane's panel sits up, where the service panels open.
        visit.Rig.Stage.Ui.CanvasSize = new Vector2(960, 720);
        layout.Arrange();
        Assert.True(crane.ActiveSelf);

        fuel.SetActive(true);
        layout.Arrange();
        Assert.False(crane.ActiveSelf);

        fuel.SetActive(false);
        layout.Arrange();
        Assert.True(crane.ActiveSelf);

        // Hidden by another part (as the map hides the driving controls), it stays hidden.
        crane.SetActive(false);
        layout.Arrange();
        Assert.False(crane.ActiveSelf);
    }
}

public sealed class CanvasViewBannerTests
{
    [Theory]
    [InlineData(1280, 720, AdEdge.Bottom)]
    [InlineData(1280, 720, AdEdge.Top)]
    [InlineData(960, 1080, AdEdge.Bottom)]
    [InlineData(2560, 1080, AdEdge.Top)]
    public void A_world_point_lands_on_the_same_window_pixel_whether_a_banner_shows_or_not(int w, int h, AdEdge edge)
    {
        var camera = new Entity("Camera") { LocalPosition = new Vector3(3, 1, -10) }.Add(new Camera { OrthographicSize = 6 });
        var window = new Vector2(w, h);
        var plain = CanvasFit.For(window);
        var banded = CanvasFit.For(window, 1, edge);

        foreach (var world in new[] { new Vector3(3, 1, 0), new Vector3(-4, 5, 0), new Vector3(12, -3, 0) })
        {
            var without = plain.CanvasToWindow(CanvasView.ToCanvas(camera, plain.CanvasSize, world));
            var with = banded.CanvasToWindow(CanvasView.ToCanvas(camera, banded.CanvasSize, world, edge));
            Assert.True(Vector2.Distance(without, with) < 0.05f, $"{world}: {without} without the banner, {with} with it");
        }
    }
}
