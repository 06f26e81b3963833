using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Service;

/// <summary>The real-time clock.</summary>
public class TimeLifeTime : Behaviour
{
    public static TimeLifeTime? instance;
}
