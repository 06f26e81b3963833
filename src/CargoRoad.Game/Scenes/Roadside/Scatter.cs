namespace CargoRoad.Game.Scenes.Roadside;

/// <summary>
/// Fixed pseudo-random picks for scenery, from an integer hash: the same road always gets the same trees, and
/// building the scenery never draws from the stage's random numbers, which the game's own behaviour depends on.
/// </summary>
public static class Scatter
{
    /// <summary>A well-mixed 32-bit hash of the two numbers.</summary>
    public static uint Hash(int a, int b = 0)
    {
        unchecked
        {
            var h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return h;
        }
    }

    /// <summary>A value in [0, 1) from the two numbers.</summary>
    public static float Unit(int a, int b = 0) => (Hash(a, b) >> 8) / (float)(1 << 24);
}
