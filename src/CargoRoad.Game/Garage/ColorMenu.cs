using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>The paint menu.</summary>
public class ColorMenu : Behaviour
{
    public static bool color = false;
}
