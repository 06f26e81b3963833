using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>What a place's page on the map's sheet is built from.</summary>
public sealed record PlaceSheetSpec
{
    /// <summary>The place the page shows.</summary>
    public required PlaceData Place { get; init; }

    /// <summary>The place's icon on the map.</summary>
    public required Entity Icon { get; init; }

    /// <summary>Every place, for the lines that name where goods come from and go to.</summary>
    public required IReadOnlyList<PlaceData> World { get; init; }
}
