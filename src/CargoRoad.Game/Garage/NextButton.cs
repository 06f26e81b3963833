using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>Browsing arrows of the garage.</summary>
public class NextButton : Behaviour
{
    public static int prevCars = 0;
    public static int prevTrailer = 0;
}
