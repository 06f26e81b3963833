/*
 * Tests the driving HUD's controls and panels: pedals, switches, gear slider, progress bar, and
 * the low fuel and overheat panels. HudScene builds the stage; a test sends pointer, key or
 * gamepad input to Stage.Ui or sets a value directly, and then runs frames so that the HUD reacts.
 * The outcome is read from static fields in ButtonManager, FuelBar and SpeedoMeter and from which
 * icons or panels are active. Input that is sent but not followed by a frame should not be
 * expected to show yet.
 */
using System.Numerics;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;

namespace CargoRoad.Game.Tests.Hud;

public sealed class DrivingHudTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts from a fresh
    /// scene and Dispose closes it afterwards.
    /// </summary>
    private readonly HudScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private DrivingHudParts Hud => _scene.Hud;

    private static Vector2 Centre(UiControl c) => c.Rect!.GetCorners().Center;

    [Fact]
    public void Panels_start_hidden_and_the_dashboard_starts_cold_in_automatic()
    {
        Assert.False(Hud.FuelLowPanel.ActiveSelf);
        Assert.False(Hud.OverheatPanel.ActiveSelf);
        Assert.Equal(1f, Hud.Gear.Value);
        Assert.Equal(1f, ButtonManager.sliderValue);
        Assert.True(FuelBar.lifeEngine);
        Assert.Equal(FuelBar.maxTankFuel, FuelBar.fuelValue);
        Assert.Equal("R", Hud.Dashboard.textGears!.Text);
    }

    [Fact]
    public void First_activation_turns_front_drive_on_with_its_icons()
    {
        // Front drive comes with double fuel use, so the 4x4 and fuel2x icons change together,
        // while the PTO starts off.
        Assert.True(ButtonManager.FrontDrive);
        Assert.True(Hud.Controls.On4x4!.ActiveSelf);
        Assert.False(Hud.Controls.Off4x4!.ActiveSelf);
        Assert.True(Hud.Controls.fuel2xOn!.ActiveSelf);
        Assert.False(Hud.Controls.fuel2xOff!.ActiveSelf);
        Assert.True(Hud.Controls.PtoOff!.ActiveSelf);
        Assert.False(Hud.Controls.PtoOn!.ActiveSelf);
    }

    [Fact]
    public void Heat_needle_angles_fit_the_hot_zone_test()
    {
        // Needle angles fall as the heat rises. The cold end must therefore lie above the hot
        // zone's angle and the hot end at or below the smoke angle, or a full needle could never
        // count as smoking.
        Assert.True(Hud.Dashboard.minCelcius > SpeedoMeter.HotZoneAngle);
        Assert.True(Hud.Dashboard.maxCelsius <= SpeedoMeter.SmokeAngle);
    }

    [Theory]
    [InlineData("gas")]
    [InlineData("brake")]
    [InlineData("nitro")]
    public void Pedals_follow_pointer_down_and_up_and_shrink_while_held(string which)
    {
        var (button, flag) = Pedal(which);
        // Down and up carry the same pointer number, 1, so the release belongs to the press that
        // holds the pedal.
        _scene.Stage.Ui.PointerDown(1, Centre(button));
        _scene.Frame();
        Assert.True(flag());
        Assert.Equal(0.9f, button.Entity.LocalScale.X, 5);

        _scene.Stage.Ui.PointerUp(1, Centre(button));
        _scene.Frame();
        Assert.False(flag());
        Assert.Equal(1f, button.Entity.LocalScale.X, 5);
    }

    /// <summary>
    /// Pairs a pedal's button with a function that reads its flag. A plain bool would be fixed at
    /// the time of the call and miss the later change. Any name other than gas or brake gives
    /// nitro.
    /// </summary>
    private (UiButton, Func<bool>) Pedal(string which) => which switch
    {
        "gas" => (Hud.Gas, () => ButtonManager.gas),
        "brake" => (Hud.Brake, () => ButtonManager.brake),
        _ => (Hud.Nitro, () => ButtonManager.nitro),
    };

    [Theory]
    [InlineData("key", "Right", "gas")]
    [InlineData("key", "D", "gas")]
    [InlineData("pad", "RightTrigger", "gas")]
    [InlineData("pad", "A", "gas")]
    [InlineData("key", "Left", "brake")]
    [InlineData("key", "A", "brake")]
    [InlineData("pad", "LeftTrigger", "brake")]
    [InlineData("pad", "B", "brake")]
    [InlineData("key", "LeftShift", "nitro")]
    [InlineData("key", "Space", "nitro")]
    [InlineData("pad", "X", "nitro")]
    public void Held_keys_and_pad_buttons_work_the_pedals(string device, string name, string which)
    {
        // Only the flag is needed, because the shortcuts must work without the pointer touching
        // the button.
        var (_, flag) = Pedal(which);
        var ui = _scene.Stage.Ui;
        if (device == "key") ui.KeyDown(name); else ui.GamepadButtonDown(name);
        _scene.Frame();
        Assert.True(flag());
        if (device == "key") ui.KeyUp(name); else ui.GamepadButtonUp(name);
        _scene.Frame();
        Assert.False(flag());
    }

    [Theory]
    [InlineData("key", "F")]
    [InlineData("pad", "Y")]
    public void Front_drive_switch_flips_on_click_and_by_shortcut(string device, string name)
    {
        var ui = _scene.Stage.Ui;
        // The key is not released, yet the click below brings front drive back on and it stays on,
        // so a held shortcut flips the switch once and not in every frame.
        if (device == "key") ui.KeyDown(name); else ui.GamepadButtonDown(name);
        _scene.Frame();
        Assert.False(ButtonManager.FrontDrive);
        Assert.True(Hud.Controls.Off4x4!.ActiveSelf);

        ui.PointerDown(1, Centre(Hud.FrontDrive));
        ui.PointerUp(1, Centre(Hud.FrontDrive));
        _scene.Frame();
        Assert.True(ButtonManager.FrontDrive);
        Assert.True(Hud.Controls.On4x4!.ActiveSelf);
    }

    [Fact]
    public void Pto_switch_flips_by_its_shortcut()
    {
        _scene.Stage.Ui.KeyDown("P");
        _scene.Frame();
        Assert.True(ButtonManager.pto);
        Assert.True(Hud.Controls.PtoOn!.ActiveSelf);
    }

    [Theory]
    [InlineData("1", 0f)]
    [InlineData("2", 1f)]
    [InlineData("3", 2f)]
    [InlineData("4", 3f)]
    public void Number_keys_put_the_gear_slider_in_each_position(string key, float position)
    {
        // Starts the slider at the mirrored position, 3 for 0 and 2 for 1. That is never the
        // expected one, so the test cannot pass unless the key moves the slider.
        Hud.Gear.Value = 3 - position;
        _scene.Stage.Ui.KeyDown(key);
        _scene.Frame();
        Assert.Equal(position, Hud.Gear.Value);
        Assert.Equal(position, ButtonManager.sliderValue);
    }

    [Theory]
    [InlineData("key", "PageUp", 2f)]
    [InlineData("key", "Up", 2f)]
    [InlineData("pad", "DPadUp", 2f)]
    [InlineData("key", "PageDown", 0f)]
    [InlineData("key", "Down", 0f)]
    [InlineData("pad", "DPadDown", 0f)]
    public void Step_shortcuts_move_the_gear_slider_one_position(string device, string name, float expected)
    {
        var ui = _scene.Stage.Ui;
        if (device == "key") ui.KeyDown(name); else ui.GamepadButtonDown(name);
        _scene.Frame();
        // The slider starts at 1, so a step up gives 2 and a step down gives 0.
        Assert.Equal(expected, ButtonManager.sliderValue);
    }

    [Fact]
    public void Moving_the_gear_slider_to_reverse_slides_the_camera_offset()
    {
        // Frames are run first to show that the offset rests at 0 while the gear is left alone.
        _scene.Game.Frames(50);
        Assert.Equal(0f, _scene.Camera.distanceValue);
        _scene.Stage.Ui.KeyDown("1");
        // The offset slides over many frames instead of jumping, so the test gives it 100 before
        // expecting its end value.
        _scene.Game.Frames(100);
        Assert.Equal(-2.05f, _scene.Camera.distanceValue, 3);
    }

    [Fact]
    public void Progress_bar_reads_the_distance_left_to_the_finish()
    {
        // The bar counts down from 97 at the start, so with the car at 47 it reads 50. The trip
        // readout counts to a finish 100 metres away, so the two figures differ by 3.
        Assert.Equal(97f, Hud.ProgressBar.Max);
        Assert.Equal(97f, Hud.ProgressBar.Value);
        _scene.Car.Position = new Vector3(47, 0, 0);
        _scene.Frame();
        Assert.Equal(50f, Hud.ProgressBar.Value, 3);
    }

    [Fact]
    public void Progress_bar_ignores_the_pointer()
    {
        // A hit test at the bar's centre finds nothing, so the bar only displays a value and
        // cannot be dragged like the gear slider.
        Assert.Null(_scene.Stage.Ui.HitTest(Centre(Hud.ProgressBar)));
    }

    [Fact]
    public void Empty_tank_opens_the_low_fuel_panel()
    {
        // A large FuelTime drains the full tank within two frames, which saves driving until it is
        // empty.
        FuelBar.FuelTime = 1000f;
        _scene.Game.Frames(2);
        Assert.False(FuelBar.lifeEngine);
        Assert.True(Hud.FuelLowPanel.ActiveSelf);
        // Refuelling closes the panel within the call itself; no frame is run before the check.
        Hud.Fuel.reFuel(20);
        Assert.False(Hud.FuelLowPanel.ActiveSelf);
    }

    [Fact]
    public void Overheat_opens_the_overheat_panel()
    {
        // Heat and nitro are both set directly, without pressing the pedal, and a single frame is
        // enough to open the panel.
        Hud.Dashboard.celciusCar = 1.2f;
        ButtonManager.nitro = true;
        _scene.Frame();
        Assert.True(Hud.OverheatPanel.ActiveSelf);
    }
}
