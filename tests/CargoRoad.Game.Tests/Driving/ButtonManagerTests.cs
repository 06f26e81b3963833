/*
 * Checks the driving controls, which turn button and slider calls into the static flags that
 * ButtonManager exposes. Controls wires a manager to six icon entities and a gear slider and puts
 * it on the stage, which already counts as an activation: it flips FrontDrive, sets the icons and
 * copies the slider position. Tests that care about the state before that must therefore set it
 * before they call Controls.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Driving;

public sealed class ButtonManagerTests : IDisposable
{
    private readonly GameRig _rig = new();
    /// <summary>
    /// Holds the icon entities by field name, so that Shown can look up their active state in the
    /// order a test asks for.
    /// </summary>
    private readonly Dictionary<string, Entity> _icons = [];

    public void Dispose() => _rig.Dispose();

    private ButtonManager Controls(float sliderAt = 1)
    {
        var root = new Entity("Controls");
        var manager = root.Add<ButtonManager>();
        // Each icon is both a child of the controls and an entry in _icons.
        Entity Icon(string name) => _icons[name] = root.AddChild(new Entity(name));
        manager.Off4x4 = Icon("Off4x4");
        manager.On4x4 = Icon("On4x4");
        manager.fuel2xOff = Icon("fuel2xOff");
        manager.fuel2xOn = Icon("fuel2xOn");
        manager.PtoOff = Icon("PtoOff");
        manager.PtoOn = Icon("PtoOn");
        var slider = root.AddChild(new Entity("Gear")).Add<UiSlider>();
        // The range is widened first so that the positions 2 and 3 used by the tests lie within
        // it.
        slider.Max = 3;
        slider.WholeNumbers = true;
        slider.Value = sliderAt;
        manager.slider = slider;
        // Joins the stage last, because activation uses the icons and the slider wired above.
        _rig.Stage.AddRoot(root);
        return manager;
    }

    private bool[] Shown(params string[] names) => names.Select(n => _icons[n].ActiveSelf).ToArray();

    [Theory]
    [InlineData("Gas_Down", "gas", true)]
    [InlineData("Gas_Up", "gas", false)]
    [InlineData("Brake_Down", "brake", true)]
    [InlineData("Brake_Up", "brake", false)]
    [InlineData("Nitro_Down", "nitro", true)]
    [InlineData("Nitro_Up", "nitro", false)]
    public void Press_and_release_set_their_flag(string operation, string flag, bool expected)
    {
        var m = Controls();
        // Starting from the opposite value proves that the call itself sets the flag.
        ButtonManager.gas = ButtonManager.brake = ButtonManager.nitro = !expected;
        Action call = operation switch
        {
            "Gas_Down" => m.Gas_Down,
            "Gas_Up" => m.Gas_Up,
            "Brake_Down" => m.Brake_Down,
            "Brake_Up" => m.Brake_Up,
            "Nitro_Down" => m.Nitro_Down,
            _ => m.Nitro_Up,
        };
        call();
        var value = flag switch { "gas" => ButtonManager.gas, "brake" => ButtonManager.brake, _ => ButtonManager.nitro };
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Gas_and_brake_can_be_held_together()
    {
        var m = Controls();
        m.Gas_Down();
        m.Brake_Down();
        Assert.True(ButtonManager.gas && ButtonManager.brake);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Each_activation_flips_front_drive_and_sets_the_icons(bool before, bool after)
    {
        // Has to come before Controls, whose activation does the flip under test.
        ButtonManager.FrontDrive = before;
        Controls();
        Assert.Equal(after, ButtonManager.FrontDrive);
        // The 4x4 and the fuel2x icon pairs both follow FrontDrive, so the expected off, on
        // pattern repeats.
        Assert.Equal([!after, after, !after, after], Shown("Off4x4", "On4x4", "fuel2xOff", "fuel2xOn"));
    }

    [Fact]
    public void A_second_activation_flips_front_drive_back()
    {
        var m = Controls();
        // The first activation, inside Controls, has already turned the flag from false to true.
        Assert.True(ButtonManager.FrontDrive);
        m.Entity.SetActive(false);
        m.Entity.SetActive(true);
        Assert.False(ButtonManager.FrontDrive);
        Assert.Equal([true, false, true, false], Shown("Off4x4", "On4x4", "fuel2xOff", "fuel2xOn"));
    }

    [Fact]
    public void Front_drive_switch_toggles_flag_and_icons()
    {
        var m = Controls();
        // Activation left front drive on, so the first use of the switch turns it off.
        m.Use_Front_Drive();
        Assert.False(ButtonManager.FrontDrive);
        Assert.Equal([true, false, true, false], Shown("Off4x4", "On4x4", "fuel2xOff", "fuel2xOn"));
        m.Use_Front_Drive();
        Assert.True(ButtonManager.FrontDrive);
        Assert.Equal([false, true, false, true], Shown("Off4x4", "On4x4", "fuel2xOff", "fuel2xOn"));
    }

    [Fact]
    public void Pto_switch_toggles_flag_and_icons()
    {
        var m = Controls();
        m.PTO_Button();
        Assert.True(ButtonManager.pto);
        Assert.Equal([false, true], Shown("PtoOff", "PtoOn"));
        m.PTO_Button();
        Assert.False(ButtonManager.pto);
        Assert.Equal([true, false], Shown("PtoOff", "PtoOn"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(3f)]
    public void Activation_and_Slider_Value_copy_the_slider_position(float position)
    {
        var m = Controls(sliderAt: position);
        Assert.Equal(position, ButtonManager.sliderValue);
        m.slider!.Value = 1;
        // Moving the slider alone leaves the static value as it was; only the call to Slider_Value
        // copies the new position.
        Assert.Equal(position, ButtonManager.sliderValue);
        m.Slider_Value();
        Assert.Equal(1f, ButtonManager.sliderValue);
    }

    [Fact]
    public void Nitro_restyles_the_driven_car_smoke()
    {
        var smoke = _rig.Add("Exhaust", tag: "Particle System").Add<ParticleEffect>();
        var car = new Entity("Pickup").Add<Car>();
        car.smoke = smoke;
        // Nitro finds the smoke through Car.instance, so the car itself does not need to be on the
        // stage.
        Car.instance = car;
        var m = Controls();

        m.Nitro_Down();
        // Nitro doubles both the emission rate and the particle lifetime, from 50 to 100 and from
        // 0.3 to 0.6; the release sets the lower pair.
        Assert.Equal((100f, 0.6f), (smoke.EmissionRate, smoke.StartLifetime));
        m.Nitro_Up();
        Assert.Equal((50f, 0.3f), (smoke.EmissionRate, smoke.StartLifetime));
    }

    [Fact]
    public void Nitro_without_a_live_car_only_sets_the_flag()
    {
        var car = new Entity("Pickup").Add<Car>();
        // The static instance still refers to the destroyed car, so a plain null check would not
        // be enough to tell that it is gone.
        car.Destroy();
        Car.instance = car;
        var m = Controls();
        m.Nitro_Down();
        Assert.True(ButtonManager.nitro);
        m.Nitro_Up();
        Assert.False(ButtonManager.nitro);
    }
}
