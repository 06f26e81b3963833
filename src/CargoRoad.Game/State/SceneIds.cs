namespace CargoRoad.Game.State;

/// <summary>The scene indexes the game loads by; 2 to 6 are the roads of "1 KM" to "5 KM".</summary>
public static class SceneIds
{
    /// <summary>The garage and the map; no carried car survives into it.</summary>
    public const int Home = 0;

    /// <summary>The loading dock of every place, entered in claim or sell mode.</summary>
    public const int Depot = 1;

    public const int Road1Km = 2;
    public const int Road2Km = 3;
    public const int Road3Km = 4;
    public const int Road4Km = 5;
    public const int Road5Km = 6;

    /// <summary>The road scenes, shortest first.</summary>
    public static IReadOnlyList<int> Roads { get; } = [Road1Km, Road2Km, Road3Km, Road4Km, Road5Km];

    public static IReadOnlyList<int> All { get; } = [Home, Depot, .. Roads];

    public static bool IsRoad(int scene) => scene is >= Road1Km and <= Road5Km;

    /// <summary>The road scene for a trip of 1 to 5 KM.</summary>
    public static int RoadForKm(int km)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(km, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(km, Roads.Count);
        return Roads[km - 1];
    }
}
