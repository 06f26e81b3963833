/*
 * Keeps the driver's input in static fields, which Car reads on its physics steps and CameraFollow
 * reads when an offset slide starts. Press and release handlers set and clear the pedal flags,
 * while the two toggles flip theirs and swap the matching on and off entities. Being static, the
 * values outlive the scene that set them.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Driving;

/// <summary>Turns the driving controls into the flags the drivetrain reads.</summary>
public class ButtonManager : Behaviour
{
    public Entity? Off4x4, On4x4;
    public Entity? PtoOff, PtoOn;
    public Entity? fuel2xOff, fuel2xOn;
    public UiSlider? slider;

    public static bool gas = false;
    public static bool brake = false;
    public static bool nitro = false;
    public static bool FrontDrive = false;
    public static bool pto = false;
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
