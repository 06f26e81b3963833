using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Driving;

/// <summary>Dashboard needles, gear label and the engine-heat model.</summary>
public class SpeedoMeter : Behaviour
{
    /// <summary>Speed needle angles, degrees, at speed 0 and speed 100.</summary>
    public float minSpeed, maxSpeed;
    /// <summary>The speed needle.</summary>
    public Entity? needleSpeed;
    /// <summary>Engine-speed needle angles, degrees, at wheel speed 0 and 1000.</summary>
    public float minRpm, maxRpm;
    /// <summary>The engine-speed needle.</summary>
    public Entity? needleRpm;
    /// <summary>Gear indicator: "R" in <see cref="ReverseColor"/>, else the gear number in <see cref="GearColor"/>.</summary>
    public UiText? textGears;
    /// <summary>Heat needle angles, degrees, at heat 0 and heat 1.</summary>
    public float minCelcius, maxCelsius;
    /// <summary>The heat needle.</summary>
    public Entity? needleCelsius;
    /// <summary>Hot-zone warning light off and on.</summary>
    public Entity? HighCelOff, HighCelOn;
    /// <summary>The overheat panel with the repair offers.</summary>
    public Entity? panelOverHeat;
    /// <summary>Fuel needle angles, degrees, at fuel 0 and fuel 100.</summary>
    public float minFuel, maxFuel;
    /// <summary>The fuel needle.</summary>
    public Entity? needleFuel;

    /// <summary>Last speed and engine-speed needle angles.</summary>
    public float SpeedCar, rpmCar;
    /// <summary>Engine heat, nominally 0 to 1.1: nitro heats it, and at 1.1 the engine overheats.</summary>
    public float celciusCar = 0;
    /// <summary>Last fuel needle angle.</summary>
    public float fuelCar;
    /// <summary>Heating and cooling rate, heat units per second.</summary>
    public float celciusCalculate = 0.1f;
    /// <summary>1 while the engine is overheated, else 0; saved as the car's overheat mark.</summary>
    public int overheat = 0;
    /// <summary>Prefix of the car's overheat mark key, "Overheat" + car index.</summary>
    public string overheatkey = SavedKeys.Overheat;

    /// <summary>The car shows the overheat smoke.</summary>
    public static bool overHeatSmoke = false;

    /// <summary>Saved key of the selected car index, "Select Car".</summary>
    public string SelectCar = SavedKeys.SelectCar;
    /// <summary>The selected car's index, the suffix of the overheat key; read from the store.</summary>
    public int indexCar;

    /// <summary>The dashboard last created.</summary>
    public static SpeedoMeter? instance;

    /// <summary>Heat-needle angle from which the warning light is on.</summary>
    public const float HotZoneAngle = -65f;

    /// <summary>Heat-needle angle from which the overheat smoke shows.</summary>
    public const float SmokeAngle = -80f;

    /// <summary>Colour of the gear indicator in reverse.</summary>
    public static readonly Color32 ReverseColor = Color32.Red;
    /// <summary>Colour of the gear indicator in a forward gear.</summary>
    public static readonly Color32 GearColor = Color32.White;

    // The label is refreshed every frame; cached texts keep that free of allocations.
    private static readonly string[] GearTexts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    protected override void OnCreate() => instance = this;

    protected override void OnActivate()
    {
        indexCar = Stage.Prefs.GetInt(SelectCar, SavedKeys.StartCarIndex);
        // Written every frame, so the key text is built once per activation.
        _overheatKey = SavedKeys.ForCar(overheatkey, indexCar);
    }

    protected override void OnFirstFrame()
    {
        // The flag comes back from storage while the heat starts at 0, so the panel can be up over
        // a cold needle.
        overheat = Stage.Prefs.GetInt(OverheatKey, 0);
        SetShown(panelOverHeat, overheat == 1);
    }

    protected override void OnFrameEnd()
    {
        // A speed of 50 puts the needle halfway; 100 or more holds it at maxSpeed, because Lerp
        // clamps the fraction.
        SpeedCar = Lerp(minSpeed, maxSpeed, Car.speed / 100f);
        Point(needleSpeed, SpeedCar);

        rpmCar = Lerp(minRpm, maxRpm, Car.rpm / 1000f);
        Point(needleRpm, rpmCar);

        Celcius();

        fuelCar = Lerp(minFuel, maxFuel, FuelBar.fuelValue / 100f);
        Point(needleFuel, fuelCar);

        Gears();
    }

    /// <summary>
    /// Clears the field as well as the stored value: Celcius writes the field back every frame and
    /// would undo a change to the store alone.
    /// </summary>
    public void OverheatPanel()
    {
        SetShown(panelOverHeat, false);
        overheat = 0;
        Stage.Prefs.SetInt(OverheatKey, 0);
    }

    private string _overheatKey = "";

    /// <summary>
    /// Builds the key on the spot if no activation has cached one yet.
    /// </summary>
    private string OverheatKey => _overheatKey.Length > 0 ? _overheatKey : SavedKeys.ForCar(overheatkey, indexCar);

    private void Celcius()
    {
        var dt = Stage.Clock.DeltaTime;
        if (ButtonManager.nitro)
        {
            // At the default 0.1 per second, a cold engine overheats after about 11 seconds of
            // nitro, one second after the needle reaches its end at 1.0.
            if (celciusCar < 1.1f)
            {
                celciusCar += celciusCalculate * dt;
            }
            else
            {
                overheat = 1;
                SetShown(panelOverHeat, true);
            }
        }
        // The last cooling step can land just below 0; the clamp in Lerp still rests the needle at
        // minCelcius. Cooling leaves the overheat flag set.
        if (!ButtonManager.nitro && celciusCar > 0) celciusCar -= celciusCalculate * dt;

        var angle = Lerp(minCelcius, maxCelsius, celciusCar);
        Point(needleCelsius, angle);

        // Hotter means a smaller angle here: -70 lights the warning without smoke, -80 or less
        // brings both.
        if (angle <= HotZoneAngle)
        {
            SetShown(HighCelOff, false);
            SetShown(HighCelOn, true);
            overHeatSmoke = angle <= SmokeAngle;
        }
        else
        {
            SetShown(HighCelOff, true);
            SetShown(HighCelOn, false);
        }

        Stage.Prefs.SetInt(OverheatKey, overheat);
    }

    private void Gears()
    {
        if (textGears == null) return;
        if (Car.currentGear <= 0)
        {
            textGears.Text = "R";
            textGears.Color = ReverseColor;
        }
        else
        {
            var gear = Car.currentGear;
            // Gears 1 to 9 use the cached texts; from 10 up the text is formatted on each frame.
            textGears.Text = gear < GearTexts.Length ? GearTexts[gear] : gear.ToString(CultureInfo.InvariantCulture);
            textGears.Color = GearColor;
        }
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);

    private static void Point(Entity? needle, float angle)
    {
        if (needle != null) needle.LocalRotation = angle;
    }

    private static void SetShown(Entity? entity, bool shown) => entity?.SetActive(shown);
}
