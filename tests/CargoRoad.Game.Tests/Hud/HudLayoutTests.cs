using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;

namespace CargoRoad.Game.Tests.Hud;

public sealed class HudLayoutTests : IDisposable
{
    private readonly HudScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private HudRefs Hud => _scene.Hud;

    private static ScreenRect Box(UiControl c) => Box(c.Rect!);

    private static ScreenRect Box(UiRect r)
    {
        var q = r.GetCorners();
        return new ScreenRect(q.TopLeft.X, q.TopLeft.Y, q.BottomRight.X - q.TopLeft.X, q.BottomRight.Y - q.TopLeft.Y);
    }

    private UiControl[] Controls() =>
        [Hud.Gas, Hud.Brake, Hud.Nitro, Hud.FrontDrive, Hud.Pto, Hud.Gear, Hud.CameraMode, Hud.ProgressBar];

    [Fact]
    public void Every_control_lies_on_the_canvas_and_none_overlap()
    {
        var boxes = Controls().Select(Box).ToArray();
        foreach (var b in boxes)
        {
            Assert.InRange(b.Left, 0, 1280);
            Assert.InRange(b.Right, 0, 1280);
            Assert.InRange(b.Top, 0, 720);
            Assert.InRange(b.Bottom, 0, 720);
        }
        for (var i = 0; i < boxes.Length; i++)
        {
            for (var j = i + 1; j < boxes.Length; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                var overlap = a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
                Assert.False(overlap, $"{Controls()[i].Entity.Name} overlaps {Controls()[j].Entity.Name}");
            }
        }
    }

    [Fact]
    public void Pedals_sit_bottom_right_with_gas_right_of_brake_and_nitro_above_gas()
    {
        var (gas, brake, nitro) = (Box(Hud.Gas), Box(Hud.Brake), Box(Hud.Nitro));
        Assert.True(gas.Left >= brake.Right);
        Assert.True(gas.Left > 960 && brake.Left > 900);
        Assert.True(gas.Bottom > 640 && brake.Bottom > 640);
        Assert.True(nitro.Bottom <= gas.Top);
        Assert.InRange(nitro.Center.X, gas.Left, gas.Right);
    }

    [Fact]
    public void Switches_and_gear_slider_sit_bottom_left()
    {
        foreach (var c in new UiControl[] { Hud.FrontDrive, Hud.Pto, Hud.Gear })
        {
            var b = Box(c);
            Assert.True(b.Right < 400, c.Entity.Name);
            Assert.True(b.Top > 500, c.Entity.Name);
        }
    }

    [Fact]
    public void Dashboard_sits_bottom_centre_between_the_clusters()
    {
        var dash = Box(Hud.Dashboard.Entity.Get<UiRect>()!);
        Assert.Equal(640f, dash.Center.X, 1);
        Assert.True(dash.Bottom > 690);
        Assert.True(dash.Left > Box(Hud.Pto).Right);
        Assert.True(dash.Right < Box(Hud.Brake).Left);
    }

    [Fact]
    public void Progress_bar_is_top_centre_and_camera_button_top_right()
    {
        var bar = Box(Hud.ProgressBar);
        Assert.Equal(640f, bar.Center.X, 1);
        Assert.True(bar.Top < 60);
        var cam = Box(Hud.CameraMode);
        Assert.True(cam.Right > 1200 && cam.Top < 60);
    }

    [Fact]
    public void Message_panels_open_in_the_sky_band_under_the_progress_bar_clear_of_the_controls()
    {
        var bar = Box(Hud.ProgressBar.Entity.Parent!.Get<UiRect>()!);
        foreach (var panel in new[] { Hud.FuelLowPanel, Hud.OverheatPanel })
        {
            var box = Box(panel.Get<UiRect>()!);
            Assert.True(box.Top >= bar.Bottom, $"{panel.Name} covers the progress bar");
            // The car rides at about a third of the way down; the panel must end above it.
            Assert.True(box.Bottom <= 720 / 3f, $"{panel.Name} reaches down to {box.Bottom}");
            foreach (var c in Controls())
            {
                var b = Box(c);
                Assert.False(box.Left < b.Right && b.Left < box.Right && box.Top < b.Bottom && b.Top < box.Bottom,
                    $"{panel.Name} covers {c.Entity.Name}");
            }
            foreach (var text in panel.GetAllInChildren<UiText>())
            {
                var t = Box(text.Entity.Get<UiRect>()!);
                Assert.True(t.Top >= box.Top && t.Bottom <= box.Bottom, $"{text.Entity.Name} of {panel.Name} sticks out");
            }
        }
    }

    [Fact]
    public void A_pointer_on_each_control_reaches_that_control()
    {
        foreach (var c in Controls())
            Assert.Same(c, _scene.Stage.Ui.HitTest(Box(c).Center));
    }

    [Fact]
    public void Gear_slider_is_labelled_R_A_1_2_from_left_to_right()
    {
        var marks = Hud.Gear.Entity.GetAllInChildren<UiText>()
            .OrderBy(t => Box(t.Entity.Get<UiRect>()!).Center.X)
            .Select(t => t.Text);
        Assert.Equal(["R", "A", "1", "2"], marks);
    }

    [Fact]
    public void Bindings_cover_every_control_with_the_agreed_keys()
    {
        var rows = _scene.Stage.Ui.Bindings.ToDictionary(b => b.Label, b => (string.Join(",", b.Keys), string.Join(",", b.GamepadButtons)));
        Assert.Equal(("Right,D", "RightTrigger,A"), rows["Gas"]);
        Assert.Equal(("Left,A", "LeftTrigger,B"), rows["Brake"]);
        Assert.Equal(("LeftShift,Space", "X"), rows["Nitro"]);
        Assert.Equal(("F", "Y"), rows["4x4 front drive on/off"]);
        Assert.Equal(("P", ""), rows["PTO on/off"]);
        Assert.Equal(("PageUp,Up", "DPadUp"), rows["Gear slider up"]);
        Assert.Equal(("PageDown,Down", "DPadDown"), rows["Gear slider down"]);
        Assert.Equal(("C", ""), rows["Camera mode"]);
        Assert.All(_scene.Stage.Ui.Bindings, b => Assert.True(b.IsUsable, b.Label));
    }
}
