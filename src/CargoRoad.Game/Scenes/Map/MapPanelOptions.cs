using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>How a scene wants its map.</summary>
public sealed record MapPanelOptions
{
    /// <summary>
    /// Builds a place's panel into the place sheet (given first, with the place and its map icon) and returns its
    /// root; the sheet covers the land while a panel is open. Null shows the plain info panel in the column.
    /// </summary>
    public Func<Entity, PlaceData, Entity, Entity>? PlacePanel { get; init; }

    /// <summary>What the "Yes" of the going-home question does; null leaves going home off the map.</summary>
    public Action? GoHome { get; init; }

    /// <summary>A MAP button outside the map owns the M key and toggles the map, so closing keeps to Escape.</summary>
    public bool MapKeyOutside { get; init; }
}
