using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>A car's trailer holder and menu.</summary>
public class TrailerMenu : Behaviour
{
    /// <summary>Number of trailer slots, slot 0 being no trailer.</summary>
    public int max;

    public static TrailerMenu? instance;
}
