using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Cargo;

/// <summary>The crane hook.</summary>
public class Jangkar : Behaviour
{
    public static bool jangkarValue = false;
    public static bool jangkar = false;
}
