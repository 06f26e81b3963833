using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>A car's trailer holder and menu.</summary>
public class TrailerMenu : Behaviour
{
    public static TrailerMenu? instance;
}
