using CargoRoad.Engine.Core;

namespace CargoRoad.Game.World;

/// <summary>Carries the driven car from one driving scene to the next.</summary>
public class DontDestroy : Behaviour
{
    /// <summary>Start position of the car in the newly loaded scene, written by the scene's start marker.</summary>
    public static float x = 0;
    public static float y = 0;
    public static DontDestroy? instance;
}
