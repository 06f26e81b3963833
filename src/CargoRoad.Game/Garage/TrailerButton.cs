using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>Trailer browsing and purchase buttons.</summary>
public class TrailerButton : Behaviour
{
    public static bool nextButton = false;
    public static TrailerButton? instance;
}
