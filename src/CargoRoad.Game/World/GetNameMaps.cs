using CargoRoad.Engine.Core;

namespace CargoRoad.Game.World;

/// <summary>Trip state kept across scenes: destination, mode and the counts carried.</summary>
public class GetNameMaps : Behaviour
{
    public static string? getName;
    public static bool claim = false;
    public static bool generate = false;
    public static int countBak = 0;
    public static int countTrailer = 0;
    public static int price = 0;
}
