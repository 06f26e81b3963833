using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Driving;

/// <summary>The driven vehicle: gearbox, motor commands, nitro, fuel burn rate, engine pitch and smoke.</summary>
public class Car : Behaviour
{
    public static float speed = 0;
    public static float rpm = 0;
    public static int currentGear = 0;
    public static float shiftDelay = 0;
    public static Car? instance;
}
