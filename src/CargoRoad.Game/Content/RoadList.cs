namespace CargoRoad.Game.Content;

/// <summary>The roads.json file.</summary>
public sealed class RoadList
{
    public required RoadData[] Roads { get; init; }
}
