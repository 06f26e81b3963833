using CargoRoad.Engine.Core;

namespace CargoRoad.Game.World;

/// <summary>The wallet.</summary>
public class Score : Behaviour
{
    public static float coin = 0;
    public static bool timelife = false;
    public static Score? instance;
}
