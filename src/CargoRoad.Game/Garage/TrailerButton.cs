using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>Trailer browsing and purchase buttons.</summary>
public class TrailerButton : Behaviour
{
    public static bool nextButton = false;
    public static TrailerButton? instance;

    /// <summary>Shows the trailer of the given slot.</summary>
    public void ButtonAktiv(int index) { }
}
