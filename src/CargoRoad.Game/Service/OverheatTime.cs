using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Service;

/// <summary>The overheat repair timer.</summary>
public class OverheatTime : Behaviour
{
    public static OverheatTime? instance;
}
