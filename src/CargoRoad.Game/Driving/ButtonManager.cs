using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Driving;

/// <summary>Turns the driving controls into the flags the drivetrain reads.</summary>
public class ButtonManager : Behaviour
{
    public static bool gas = false;
    public static bool brake = false;
    public static bool nitro = false;
    public static bool FrontDrive = false;
    public static bool pto = false;
    public static float sliderValue = 0;
}
