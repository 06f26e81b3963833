using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>How a scene wants its map.</summary>
public sealed record MapPanelOptions
{
    /// <summary>
    /// Builds a place's panel into the panel column (given first) and returns its root; null shows the plain info
    /// panel with the Go panel.
    /// </summary>
    public Func<Entity, PlaceData, Entity>? PlacePanel { get; init; }

    /// <summary>What the "Yes" of the going-home question does; null leaves going home off the map.</summary>
    public Action? GoHome { get; init; }

    /// <summary>A MAP button outside the map owns the M key and toggles the map, so closing keeps to Escape.</summary>
    public bool MapKeyOutside { get; init; }
}
