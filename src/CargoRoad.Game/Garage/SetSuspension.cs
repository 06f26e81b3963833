using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>The suspension tuning menu.</summary>
public class SetSuspension : Behaviour
{
    public static bool suspension = false;
}
