/*
 * Root object of the place list, holding 2 to 64 places.
 */
namespace CargoRoad.Game.Content;

/// <summary>The places.json file.</summary>
public sealed class PlaceList
{
    [Count(2, 64)] public required PlaceData[] Places { get; init; }
}
