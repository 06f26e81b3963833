using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Driving;

/// <summary>Turns the driving controls into the flags the drivetrain reads.</summary>
public class ButtonManager : Behaviour
{
    /// <summary>Icons shown while front drive is off and on.</summary>
    public Entity? Off4x4, On4x4;
    /// <summary>Icons shown while the PTO is off and on.</summary>
    public Entity? PtoOff, PtoOn;
    /// <summary>Double-fuel-use indicator off and on; follows front drive.</summary>
    public Entity? fuel2xOff, fuel2xOn;
    /// <summary>The gear slider, whole-number positions 0 (reverse) to 3.</summary>
    public UiSlider? slider;

    /// <summary>The gas pedal is held.</summary>
    public static bool gas = false;
    /// <summary>The brake pedal is held; the camera and the finish line set it too.</summary>
    public static bool brake = false;
    /// <summary>The nitro button is held.</summary>
    public static bool nitro = false;
    /// <summary>The front wheel is driven as well as the back one.</summary>
    public static bool FrontDrive = false;
    /// <summary>The PTO switch is on; nothing in the driving depends on it.</summary>
    public static bool pto = false;
    /// <summary>Last value of the gear slider.</summary>
    public static float sliderValue = 0;

    protected override void OnActivate()
    {
        // A scene without a slider keeps the value the last one left.
        if (slider != null) sliderValue = slider.Value;
        Slider_Value();
        // Each activation flips front drive once, whatever state an earlier scene left.
        Use_Front_Drive();
    }

    public void Gas_Down() => gas = true;

    public void Gas_Up() => gas = false;

    public void Brake_Down() => brake = true;

    public void Brake_Up() => brake = false;

    public void Nitro_Down()
    {
        nitro = true;
        if (Car.instance.IsAlive()) Car.instance.Smoke_Nitro_Down();
    }

    public void Nitro_Up()
    {
        nitro = false;
        if (Car.instance.IsAlive()) Car.instance.Smoke_Nitro_Up();
    }

    public void Use_Front_Drive()
    {
        FrontDrive = !FrontDrive;
        // Exactly one of each pair is shown; an unassigned entity is skipped.
        Off4x4?.SetActive(!FrontDrive);
        On4x4?.SetActive(FrontDrive);
        fuel2xOff?.SetActive(!FrontDrive);
        fuel2xOn?.SetActive(FrontDrive);
    }

    public void PTO_Button()
    {
        pto = !pto;
        PtoOff?.SetActive(!pto);
        PtoOn?.SetActive(pto);
    }

    public void Slider_Value()
    {
        if (slider != null) sliderValue = slider.Value;
    }
}
