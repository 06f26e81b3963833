using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Driving;

/// <summary>Dashboard needles, gear label and the engine-heat model.</summary>
public class SpeedoMeter : Behaviour
{
    public static bool overHeatSmoke = false;
    public static SpeedoMeter? instance;
}
