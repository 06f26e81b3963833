/*
 * Checks where the driving HUD's controls land on the canvas and which shortcuts reach them. The
 * tests share the shape of one HudScene, built with a crane so that the camera mode button is on
 * offer, and measure it through Box, which reads the bounds at the moment of the call. A theory
 * therefore hands its width to the canvas or to LayoutCheck before it measures. X grows to the
 * right and Y grows downward, so a large Top means low on the screen.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Tests.Ui;

namespace CargoRoad.Game.Tests.Hud;

public sealed class HudLayoutTests : IDisposable
{
    private readonly HudScene _scene = new(crane: true);

    public void Dispose() => _scene.Dispose();

    private DrivingHudParts Hud => _scene.Hud;

    private static ScreenRect Box(UiControl c) => LayoutCheck.Bounds(c.Rect!);

    private static ScreenRect Box(UiRect r) => LayoutCheck.Bounds(r);

    /// <summary>
    /// CameraMode is nullable and is taken as present here, which relies on the scene being built
    /// with crane: true.
    /// </summary>
    private UiControl[] Controls() =>
        [Hud.Gas, Hud.Brake, Hud.Nitro, Hud.FrontDrive, Hud.Pto, Hud.Gear, Hud.CameraMode!, Hud.ProgressBar];

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void Hud_keeps_the_layout_rules_and_its_groups_apart(float width)
    {
        Assert.Empty(LayoutCheck.Problems(_scene.Stage, width));
        Assert.Empty(LayoutCheck.ChildOverlaps(Hud.Root));
    }

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void An_open_message_panel_keeps_the_layout_rules(float width)
    {
        // The panels are opened one at a time and closed before the next, so each is measured
        // against the HUD alone and never against the other panel.
        foreach (var panel in new[] { Hud.FuelLowPanel, Hud.OverheatPanel })
        {
            panel.SetActive(true);
            Assert.Empty(LayoutCheck.Problems(_scene.Stage, width));
            Assert.Empty(LayoutCheck.ChildOverlaps(Hud.Root));
            panel.SetActive(false);
        }
    }

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void Pedals_sit_bottom_right_with_gas_right_of_brake_and_nitro_above_gas(float width)
    {
        _scene.Stage.Ui.CanvasSize = new(width, LayoutCheck.Height);
        var (gas, brake, nitro) = (Box(Hud.Gas), Box(Hud.Brake), Box(Hud.Nitro));
        Assert.True(gas.Left >= brake.Right);
        // At a width of 1280 the gas must end right of 1240 and the brake must start right of
        // 1000, so the pair follows the right edge as the canvas widens.
        Assert.True(width - gas.Right < 40 && width - brake.Left < 280);
        Assert.True(gas.Bottom > 680 && brake.Bottom > 680);
        Assert.True(nitro.Bottom <= gas.Top);
        // Nitro need not be centred on the gas; its centre only has to fall within the gas pedal's
        // left and right edges.
        Assert.InRange(nitro.Center.X, gas.Left, gas.Right);
    }

    [Fact]
    public void Switches_and_gear_slider_sit_bottom_left()
    {
        foreach (var c in new UiControl[] { Hud.FrontDrive, Hud.Pto, Hud.Gear })
        {
            var b = Box(c);
            Assert.True(b.Right < 260, c.Entity.Name);
            Assert.True(b.Top > 500, c.Entity.Name);
        }
    }

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void Dashboard_sits_bottom_centre_and_the_progress_bar_top_centre(float width)
    {
        _scene.Stage.Ui.CanvasSize = new(width, LayoutCheck.Height);
        var dash = Box(Hud.Dashboard.Entity.Get<UiRect>()!);
        // The last argument is a number of decimal places, not a tolerance of one unit: at a width
        // of 1280 the centre must round to 640.0.
        Assert.Equal(width / 2, dash.Center.X, 1);
        Assert.True(dash.Bottom > 690);
        var bar = Box(Hud.ProgressBar);
        Assert.Equal(width / 2, bar.Center.X, 1);
        Assert.True(bar.Top < 60);
        var cam = Box(Hud.CameraMode!);
        Assert.True(width - cam.Right < 40 && cam.Top < 60);
    }

    [Fact]
    public void Message_panels_open_in_the_sky_band_under_the_progress_bar()
    {
        // The box of the bar's parent is measured, so a panel must clear that whole box and not
        // just the bar. With the limit below at 720 / 3 = 240, the panel has to fit between the
        // two.
        var bar = Box(Hud.ProgressBar.Entity.Parent!.Get<UiRect>()!);
        foreach (var panel in new[] { Hud.FuelLowPanel, Hud.OverheatPanel })
        {
            var box = Box(panel.Get<UiRect>()!);
            Assert.True(box.Top >= bar.Bottom, $"{panel.Name} covers the progress bar");
            // The car rides at about a third of the way down; the panel must end above it.
            Assert.True(box.Bottom <= 720 / 3f, $"{panel.Name} reaches down to {box.Bottom}");
        }
    }

    [Fact]
    public void A_pointer_on_each_control_reaches_that_control()
    {
        // HitTest must return the very same control, so anything else that takes the pointer at
        // its centre fails the test.
        foreach (var c in Controls().Where(c => c.Interactable))
            Assert.Same(c, _scene.Stage.Ui.HitTest(Box(c).Center));
    }

    [Fact]
    public void Gear_slider_is_labelled_R_A_1_2_from_left_to_right()
    {
        // Sorting by the centre on screen makes the result depend on where the marks are drawn,
        // not on their order in the hierarchy.
        var marks = Hud.Gear.Entity.GetAllInChildren<UiText>()
            .OrderBy(t => Box(t.Entity.Get<UiRect>()!).Center.X)
            .Select(t => t.Text);
        Assert.Equal(["R", "A", "1", "2"], marks);
    }

    [Fact]
    public void Shortcuts_cover_every_control_with_the_agreed_keys()
    {
        // ToDictionary throws on a repeated label, so this also requires the labels to be unique.
        // Keys are joined in binding order, and an empty second string means the action has no
        // gamepad button.
        var rows = _scene.Stage.Ui.Bindings.ToDictionary(b => b.Label, b => (string.Join(",", b.Keys), string.Join(",", b.GamepadButtons)));
        Assert.Equal(("Right,D", "RightTrigger,A"), rows["Gas"]);
        Assert.Equal(("Left,A", "LeftTrigger,B"), rows["Brake"]);
        Assert.Equal(("LeftShift,Space", "X"), rows["Nitro"]);
        Assert.Equal(("F", "Y"), rows["4x4 front drive on/off"]);
        Assert.Equal(("P", ""), rows["PTO on/off"]);
        Assert.Equal(("1", ""), rows["Gear R (reverse)"]);
        Assert.Equal(("2", ""), rows["Gear A (automatic)"]);
        Assert.Equal(("3", ""), rows["Gear 1 (held first)"]);
        Assert.Equal(("4", ""), rows["Gear 2 (held second)"]);
        Assert.Equal(("PageUp,Up", "DPadUp"), rows["Gear slider up"]);
        Assert.Equal(("PageDown,Down", "DPadDown"), rows["Gear slider down"]);
        Assert.Equal(("C", ""), rows["Camera mode (car or crane view)"]);
        // This goes over the whole binding list, so a shortcut with no row above must be usable
        // too.
        Assert.All(_scene.Stage.Ui.Bindings, b => Assert.True(b.IsUsable, b.Label));
    }
}
