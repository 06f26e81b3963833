/*
 * Root object of the road list, holding 1 to 16 roads.
 */
namespace CargoRoad.Game.Content;

/// <summary>The roads.json file.</summary>
public sealed class RoadList
{
    [Count(1, 16)] public required RoadData[] Roads { get; init; }
}
