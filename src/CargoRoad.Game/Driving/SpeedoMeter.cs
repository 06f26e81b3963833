/*
 * Turns the car's static speed, rpm and gear and the tank's fuel level into needle angles and a
 * gear label at the end of each frame. Heat is the one value worked out here: it rises while nitro
 * is on, falls while it is off, and sets an overheat flag once it passes the top of the scale. The
 * flag is stored per car, so activation picks the car's key before the first frame reads the flag
 * back. OverheatPanel clears it.
 */
using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Driving;

/// <summary>Dashboard needles, gear label and the engine-heat model.</summary>
public class SpeedoMeter : Behaviour
{
    public float minSpeed, maxSpeed;
    public Entity? needleSpeed;
    public float minRpm, maxRpm;
    public Entity? needleRpm;
    public UiText? textGears;
    public float minCelcius, maxCelsius;
    public Entity? needleCelsius;
    public Entity? HighCelOff, HighCelOn;
    public Entity? panelOverHeat;
    public float minFuel, maxFuel;
    public Entity? needleFuel;

    public float SpeedCar, rpmCar;
    public float celciusCar = 0;
    public float fuelCar;
    public float celciusCalculate = 0.1f;
    public int overheat = 0;
    public string overheatkey = SavedKeys.Overheat;

    public static bool overHeatSmoke = false;

    public string SelectCar = SavedKeys.SelectCar;
    public int indexCar;

    public static SpeedoMeter? instance;

    /// <summary>Heat-needle angle from which the warning light is on.</summary>
    public const float HotZoneAngle = -65f;

    /// <summary>Heat-needle angle from which the overheat smoke shows.</summary>
    public const float SmokeAngle = -80f;

    public static readonly Color32 ReverseColor = Color32.Red;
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
