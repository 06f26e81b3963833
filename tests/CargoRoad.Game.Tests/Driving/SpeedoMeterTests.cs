/*
 * Drives a SpeedoMeter on a small hand-built dashboard and checks needle angles, gear label,
 * overheat state and smoke flag. Each test builds the meter through Dashboard, which runs the
 * first frame, then sets inputs and runs further frames before asserting. Speed, rpm, fuel, gear
 * and nitro reach the meter through static fields on other classes, while heat and overheat sit on
 * the meter itself. Overheat is also saved in the preferences under a key per car.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Driving;

public sealed class SpeedoMeterTests : IDisposable
{
    private const float Frame60 = 1f / 60f;
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case gets its own rig
    /// and preferences, released in Dispose.
    /// </summary>
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds the meter with its needles and panels and returns it after one frame. Without
    /// selectCar, the saved overheat goes to car 1, the index behind the "Overheat1" key that the
    /// tests read.
    /// </summary>
    private SpeedoMeter Dashboard(int? selectCar = null, int? savedOverheat = null)
    {
        // Preferences are written before the root joins the stage, because the meter has to find
        // them on its first frame.
        if (selectCar is { } car) _rig.Stage.Prefs.SetInt(SavedKeys.SelectCar, car);
        if (savedOverheat is { } o)
            _rig.Stage.Prefs.SetInt(SavedKeys.ForCar(SavedKeys.Overheat, selectCar ?? 1), o);
        var root = new Entity("Dashboard");
        var meter = root.Add<SpeedoMeter>();
        Entity Child(string name) => root.AddChild(new Entity(name));
        // The minimum angles are larger than the maximum ones, so a needle's rotation falls as its
        // value rises.
        meter.minSpeed = 120; meter.maxSpeed = -120; meter.needleSpeed = Child("Speed needle");
        meter.minRpm = 100; meter.maxRpm = -100; meter.needleRpm = Child("Rpm needle");
        meter.minCelcius = -30; meter.maxCelsius = -90; meter.needleCelsius = Child("Heat needle");
        meter.minFuel = 60; meter.maxFuel = -60; meter.needleFuel = Child("Fuel needle");
        meter.HighCelOff = Child("Hot off");
        meter.HighCelOn = Child("Hot on");
        meter.panelOverHeat = Child("Overheat panel");
        meter.textGears = Child("Gear").Add<UiText>();
        _rig.Stage.AddRoot(root);
        _rig.FirstFrameOnly();
        return meter;
    }

    /// <summary>
    /// Speed 0 to 100 spans 120 to -120 degrees: 50 is halfway, 120 - 240 * 0.5 = 0. At 250 the
    /// needle stays at -120 instead of turning on.
    /// </summary>
    [Theory]
    [InlineData(0f, 120f)]
    [InlineData(50f, 0f)]
    [InlineData(100f, -120f)]
    [InlineData(250f, -120f)]
    public void Speed_needle_sweeps_and_stops_at_its_limits(float speed, float angle)
    {
        var meter = Dashboard();
        Car.speed = speed;
        _rig.Stage.RunFrame(Frame60);
        Assert.Equal(angle, meter.needleSpeed!.LocalRotation, 3);
    }

    /// <summary>
    /// The rpm scale ends at 1000, so 500 gives 100 - 200 * 0.5 = 0 and 4000 still reads -100.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(500f, 0f)]
    [InlineData(1000f, -100f)]
    [InlineData(4000f, -100f)]
    public void Rpm_needle_sweeps_and_stops_at_its_limits(float rpm, float angle)
    {
        var meter = Dashboard();
        Car.rpm = rpm;
        _rig.Stage.RunFrame(Frame60);
        Assert.Equal(angle, meter.needleRpm!.LocalRotation, 3);
    }

    /// <summary>
    /// A level of 50 gives 60 - 120 * 0.5 = 0, and 150 reads the same as a full 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(50f, 0f)]
    [InlineData(100f, -60f)]
    [InlineData(150f, -60f)]
    public void Fuel_needle_holds_full_above_100(float level, float angle)
    {
        var meter = Dashboard();
        FuelBar.fuelValue = level;
        _rig.Stage.RunFrame(Frame60);
        Assert.Equal(angle, meter.needleFuel!.LocalRotation, 3);
    }

    /// <summary>
    /// Slot -1 is treated like slot 0, so a negative gear shows a red R and not a number.
    /// </summary>
    [Theory]
    [InlineData(0, "R", 255, 0, 0)]
    [InlineData(-1, "R", 255, 0, 0)]
    [InlineData(1, "1", 255, 255, 255)]
    [InlineData(5, "5", 255, 255, 255)]
    public void Gear_label_shows_R_in_red_for_slot_zero_else_the_number_in_white(
        int gear, string text, byte r, byte g, byte b)
    {
        var meter = Dashboard();
        ButtonManager.sliderValue = 1;
        Car.currentGear = gear;
        _rig.Stage.RunFrame(Frame60);
        Assert.Equal(text, meter.textGears!.Text);
        Assert.Equal(new Color32(r, g, b), meter.textGears.Color);
    }

    [Fact]
    public void About_eleven_seconds_of_nitro_overheat_the_engine_and_save_it_per_car()
    {
        var meter = Dashboard(selectCar: 3);
        ButtonManager.nitro = true;

        // 600 frames are 10 s: the heat needle is already at its -90 stop and smoke is on, yet the
        // overheat state is still 0. The needle's limit and the overheat limit are therefore
        // different points.
        _rig.Stage.RunFrames(600, Frame60);
        Assert.Equal(-90f, meter.needleCelsius!.LocalRotation, 2);
        Assert.True(SpeedoMeter.overHeatSmoke);
        Assert.True(meter.HighCelOn!.ActiveSelf);
        Assert.False(meter.HighCelOff!.ActiveSelf);
        Assert.Equal(0, meter.overheat);

        // 654 frames in total, just short of the limit. The checks sit on both sides of 11 s, so
        // small rounding in the summed frame times does not decide the result.
        _rig.Stage.RunFrames(54, Frame60); // 10.9 s
        Assert.Equal(0, meter.overheat);
        Assert.False(meter.panelOverHeat!.ActiveSelf);

        _rig.Stage.RunFrames(18, Frame60); // 11.2 s
        Assert.Equal(1, meter.overheat);
        Assert.True(meter.panelOverHeat.ActiveSelf);
        // The key is spelled out rather than built with SavedKeys, so a change to the stored name
        // fails here. Car 1 must stay at 0 because car 3 is selected.
        Assert.Equal(1, _rig.Stage.Prefs.GetInt("Overheat3"));
        Assert.Equal(0, _rig.Stage.Prefs.GetInt("Overheat1"));
    }

    [Fact]
    public void Cooling_keeps_the_overheat_state_and_nitro_again_resumes_from_the_cooled_heat()
    {
        var meter = Dashboard();
        // Heat is set straight above the limit, which spares the eleven seconds of nitro; one
        // frame with nitro on then sets the state.
        meter.celciusCar = 1.2f;
        ButtonManager.nitro = true;
        _rig.Stage.RunFrame(Frame60);
        Assert.Equal(1, meter.overheat);

        ButtonManager.nitro = false;
        // One second without nitro takes the heat from 1.2 to 1.1. Cooling does not clear the
        // overheat state or its saved copy.
        _rig.Stage.RunFrames(60, Frame60);
        Assert.Equal(1.1f, meter.celciusCar, 3);
        Assert.Equal(1, meter.overheat);
        Assert.Equal(1, _rig.Stage.Prefs.GetInt("Overheat1"));

        ButtonManager.nitro = true;
        _rig.Stage.RunFrame(Frame60);
        // A restart from zero could not get near 1.09 in one frame, so this shows that heating
        // carries on from about 1.1.
        Assert.True(meter.celciusCar > 1.09f);
    }

    [Fact]
    public void Saved_overheat_opens_the_panel_on_the_first_frame()
    {
        // No further frame is run here: the first one, inside Dashboard, must load the car index
        // and the saved state and open the panel.
        var meter = Dashboard(selectCar: 2, savedOverheat: 1);
        Assert.Equal(2, meter.indexCar);
        Assert.Equal(1, meter.overheat);
        Assert.True(meter.panelOverHeat!.ActiveSelf);
    }

    [Fact]
    public void Cold_engine_without_saved_state_hides_the_panel()
    {
        var meter = Dashboard();
        Assert.False(meter.panelOverHeat!.ActiveSelf);
    }

    [Fact]
    public void Repair_is_undone_next_frame_while_nitro_stays_held()
    {
        var meter = Dashboard();
        meter.celciusCar = 1.1f;
        ButtonManager.nitro = true;
        _rig.Stage.RunFrame(Frame60);

        // The repair closes the panel and saves 0 at once, but with nitro still held the next
        // frame sets and saves the overheat again.
        meter.OverheatPanel();
        Assert.False(meter.panelOverHeat!.ActiveSelf);
        Assert.Equal(0, _rig.Stage.Prefs.GetInt("Overheat1"));

        _rig.Stage.RunFrame(Frame60);
        Assert.True(meter.panelOverHeat.ActiveSelf);
        Assert.Equal(1, _rig.Stage.Prefs.GetInt("Overheat1"));
    }

    [Fact]
    public void Repair_after_release_clears_the_state_for_good()
    {
        var meter = Dashboard(savedOverheat: 1);
        meter.OverheatPanel();
        // Nitro is not switched on here, so a few more frames must not bring the state back.
        _rig.Stage.RunFrames(5, Frame60);
        Assert.Equal(0, meter.overheat);
        Assert.False(meter.panelOverHeat!.ActiveSelf);
        Assert.Equal(0, _rig.Stage.Prefs.GetInt("Overheat1"));
    }

    // Heat -30 → -90 over 0..1: heat 0.75 gives -75 (between -80 and -65), 0.9 gives -84, 0.3 gives -48.
    [Theory]
    [InlineData(0.9f, false, true, true)]
    [InlineData(0.75f, true, false, true)]
    [InlineData(0.3f, true, true, false)]
    [InlineData(0.3f, false, false, false)]
    public void Smoke_flag_changes_only_inside_the_hot_zone(float heat, bool smokeBefore, bool smokeAfter, bool lightOn)
    {
        // The light follows the needle angle in each case, but smoke is rewritten only in the hot
        // zone. At 0.75 an earlier true turns false, while at 0.3 the flag keeps whatever it held
        // before.
        var meter = Dashboard();
        SpeedoMeter.overHeatSmoke = smokeBefore;
        meter.celciusCar = heat;
        meter.celciusCalculate = 0;
        _rig.Stage.RunFrame(Frame60);
        Assert.Equal(smokeAfter, SpeedoMeter.overHeatSmoke);
        Assert.Equal(lightOn, meter.HighCelOn!.ActiveSelf);
        Assert.Equal(!lightOn, meter.HighCelOff!.ActiveSelf);
    }
}
