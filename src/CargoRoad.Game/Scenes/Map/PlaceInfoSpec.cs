using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>What a place's plain info panel shows.</summary>
public sealed record PlaceInfoSpec
{
    public required PlaceData Place { get; init; }

    /// <summary>The place's icon on the map.</summary>
    public required Entity Icon { get; init; }
}
